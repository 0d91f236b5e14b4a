namespace Pellwin.Engine;

/// <summary>
/// Lets an endless world stay near zero, where floats are exact. The game moves its own objects;
/// this tells the parts of the engine that remember world positions.
/// </summary>
public static class WorldOrigin
{
    /// <summary>The sum of all shifts, for patterns that must not jump.</summary>
    public static Vector3 TotalShift => Service<State>.Instance.Total;

    /// <summary>Raised with what is being added to every world position.</summary>
    public static event Action<Vector3>? Shifted
    {
        add => Service<State>.Instance.Shifted += value;
        remove => Service<State>.Instance.Shifted -= value;
    }

    /// <summary>Adds an offset to live particles, trails and tweens towards world positions.</summary>
    public static void Shift(Vector3 offset)
    {
        Service<State>.Instance.Total += offset;
        Service<State>.Instance.Shifted?.Invoke(offset);
    }

    private sealed class State
    {
        public Vector3 Total;
        public Action<Vector3>? Shifted;
    }
}

namespace Pellwin.Engine;

/// <summary>The particle systems and trails that are at work.</summary>
internal sealed class Effects
{
    /// <summary>An object that moves farther than this in one frame has jumped, and leaves nothing along the way.</summary>
    public const float LongestStride = 10f;

    public Effects() => WorldOrigin.Shifted += offset =>
    {
        Systems.Visit(offset, static (system, by) => system.Shift(by));
        Trails.Visit(offset, static (trail, by) => trail.Shift(by));
    };

    public Roster<ParticleSystem> Systems { get; } = new();

    public Roster<TrailRenderer> Trails { get; } = new();

    /// <summary>One number for an object's world scale, for things that must not be squashed.</summary>
    public static float SizeOf(Transform transform) => Vector3.Sum(Vector3.Abs(transform.WorldScale)) / 3f;

    public void Step()
    {
        Systems.Visit(static system => system.Step());
        Trails.Visit(static trail => trail.Step());
    }
}

namespace Pellwin.Engine;

/// <summary>A value that the game sets and the mixer follows, taking some seconds for a change of 1.</summary>
internal sealed class Glide(float seconds)
{
    public float Target { get; set; }

    public float Value { get; private set; }

    /// <summary>Moves on by one block.</summary>
    public float Advance() => Value = Interpolate.MoveTowards(Value, Target, Mixer.BlockSeconds / MathF.Max(seconds, Mixer.Declick));

    public void Arrive() => Value = Target;
}

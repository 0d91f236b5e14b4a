namespace Pellwin.Engine;

/// <summary>An instrument and its place in the mix of one event.</summary>
public abstract class Part
{
    public Instrument Instrument { get; init; } = null!;

    public float Volume { get; init; } = 1f;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>How much of it goes to the bus's reverb as well, from 0 to about 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Semitones.</summary>
    public int Transpose { get; init; }

    /// <summary>Each note is softer by a random fraction of up to this much.</summary>
    public float Unevenness { get; init; }

    /// <summary>The parameter that drives its volume: a global one if the mixer has that name, else one of the instance.</summary>
    public string? Layer { get; init; }

    /// <summary>The factor on its volume, over the value of the <see cref="Layer"/> parameter.</summary>
    public Curve LayerVolume { get; init; } = Curve.Linear;
}

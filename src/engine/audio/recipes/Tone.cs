namespace Pellwin.Engine;

public enum Wave { Sine, Triangle, Saw, Square, Noise }

public enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>One oscillator with its filter and envelope. Times are in seconds, and curves run over the seconds since it began.</summary>
public sealed class Tone
{
    // Decays are timed to a fall of 60 dB, which is e to this power.
    private const float Fall = -6.9f;

    public Wave Wave { get; init; }

    /// <summary>The strengths of the first harmonics, in place of <see cref="Wave"/>.</summary>
    public float[]? Harmonics { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>Added to the part's.</summary>
    public float Pan { get; init; }

    public float Delay { get; init; }

    /// <summary>Hertz, whatever the note; 0 follows the note.</summary>
    public float Frequency { get; init; }

    /// <summary>A factor on the frequency.</summary>
    public float Ratio { get; init; } = 1f;

    /// <summary>Semitones added to the pitch.</summary>
    public Curve? Bend { get; init; }

    /// <summary>Hertz, and depth in semitones.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Hertz, and depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>Frequency modulation by a sine: its ratio to the tone's frequency, and its depth in radians.</summary>
    public Vector2 Fm { get; init; }

    public float FmDecay { get; init; } = float.PositiveInfinity;

    public FilterKind Filter { get; init; }

    /// <summary>Hertz.</summary>
    public Curve Cutoff { get; init; } = new(new Vector2(0f, 1000f));

    /// <summary>The filter's Q.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>A sway of the cutoff: hertz, and depth in octaves.</summary>
    public Vector2 Wobble { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>How long it takes to settle at <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    /// <summary>The level held until the note ends. With 0 the tone is struck: it rings for its decay, however long the note.</summary>
    public float Sustain { get; init; }

    public float Release { get; init; } = 0.1f;

    internal Wavetable Table => field ??= Harmonics is null ? Wavetable.Of(Wave) : new Wavetable(Harmonics);

    internal double Lifetime(double noteLength) => Sustain > 0f ? noteLength + Release : Attack + Decay;

    internal float Envelope(double age, double noteLength)
    {
        if (age >= Lifetime(noteLength))
            return 0f;

        float level = age < Attack
            ? Interpolate.SmoothStep((float)age / Attack)
            : float.Lerp(Sustain, 1f, Fade(age - Attack, Decay));
        float left = Sustain > 0f && age > noteLength ? 1f - (float)(age - noteLength) / Release : 1f;
        return level * left * left;
    }

    /// <summary>What is left of something that dies away over a time. It ends at 0, short of the slow subnormal numbers.</summary>
    internal static float Fade(double age, float time) => age > 3f * time ? 0f : MathF.Exp(Fall * (float)age / time);
}

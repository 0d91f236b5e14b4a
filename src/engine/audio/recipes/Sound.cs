namespace Pellwin.Engine;

/// <summary>A sound effect: a few parts that start together, once or as a loop.</summary>
public sealed class Sound : SoundEvent
{
    private double _lastPlayed = double.NegativeInfinity;
    private int _lastSteps;

    public SoundPart[] Parts { get; init; } = [];

    /// <summary>The seconds after which it repeats; 0 plays it once.</summary>
    public float Loop { get; init; }

    /// <summary>Each instance is out of tune by up to this many semitones.</summary>
    public float Detune { get; init; }

    /// <summary>Each instance is moved by one of these numbers of notes along the mixer's scale.</summary>
    public int[] ScaleSteps { get; init; } = [0];

    /// <summary>When set, instances at most this many seconds apart take <see cref="ScaleSteps"/> in turn, not by chance.</summary>
    public float Streak { get; init; }

    internal override Take NextTake()
    {
        if (Streak > 0f)
            _lastSteps = Time.UnscaledNow - _lastPlayed <= Streak ? (_lastSteps + 1) % ScaleSteps.Length : 0;
        else
            _lastSteps = Chance.Cosmetic.Range(0, ScaleSteps.Length);

        _lastPlayed = Time.UnscaledNow;
        return new Take(ScaleSteps: ScaleSteps[_lastSteps], Detune: Chance.Cosmetic.Spread(Detune));
    }

    private protected override Timeline Compose()
    {
        if (ScaleSteps.Length == 0)
            throw Fault("scaleSteps cannot be empty");
        if (Loop <= 0f && Parts.Any(part => part.Held))
            throw Fault("only a loop can have a held part");

        Note[] notes = [.. Parts.SelectMany(part => part.Notes.Play(part, part.Delay, part.Step)
            .Select(note => part.Held ? note with { Length = double.PositiveInfinity } : note))];
        if (Loop > 0f && notes.Any(note => note.Start >= Loop))
            throw Fault($"a note starts after the loop's {Loop} s");
        return new Timeline(notes, Loop > 0f ? (0, Loop) : null);
    }
}

public sealed class SoundPart : Part
{
    public Phrase Notes { get; init; } = Phrase.Hit;

    /// <summary>Seconds for each step of the notes.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>Seconds before the first step.</summary>
    public float Delay { get; init; }

    /// <summary>Its notes sound for as long as the loop plays.</summary>
    public bool Held { get; init; }
}

namespace Pellwin.Engine;

/// <summary>A piece of music: sections played in an order, and then again. Notes ring on over the seam.</summary>
public sealed class Score : SoundEvent
{
    private readonly Dictionary<string, double> _sectionStarts = [];

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 100f;

    public int BeatsPerBar { get; init; } = 4;

    public Dictionary<string, ScorePart> Parts { get; init; } = [];

    public Dictionary<string, ScoreSection> Sections { get; init; } = [];

    /// <summary>Names of sections.</summary>
    public string[] Order { get; init; } = [];

    /// <summary>The section that follows the last; by default the first.</summary>
    public string? LoopFrom { get; init; }

    /// <summary>The global parameter that chooses among <see cref="Starts"/>.</summary>
    public string? StartParameter { get; init; }

    /// <summary>For a value of the parameter, the sections to start at, one by chance. Any other value starts at the beginning.</summary>
    public Dictionary<int, string[]> Starts { get; init; } = [];

    /// <summary>Seconds from the beginning to the first repeat.</summary>
    public double Length => Timeline.Loop!.Value.To;

    internal override Take NextTake() =>
        StartParameter is not null && Starts.GetValueOrDefault((int)Audio.GetParameter(StartParameter)) is [_, ..] sections
            ? new Take(_sectionStarts[Chance.Cosmetic.Pick(sections)])
            : default;

    private protected override Timeline Compose()
    {
        if (Tempo <= 0f || BeatsPerBar <= 0 || Sections.Values.Any(section => section.Bars <= 0))
            throw Fault("tempo, beatsPerBar and bars must be above 0");
        if (StartParameter is not null && !MixerLayout.Shipped.Parameters.ContainsKey(StartParameter))
            throw Fault($"there is no global parameter '{StartParameter}'");

        List<Note> notes = [];
        double time = 0, beat = 60.0 / Tempo;
        foreach (string name in Order)
        {
            var section = Sections.GetValueOrDefault(name) ?? throw Fault($"there is no section '{name}'");
            _sectionStarts.TryAdd(name, time);
            foreach (var (part, phrase) in section.Notes)
                notes.AddRange(Fill(section, Parts.GetValueOrDefault(part) ?? throw phrase.Fault($"there is no part '{part}'"), phrase));
            time += section.Bars * BeatsPerBar * beat;
        }

        if (Starts.Values.SelectMany(names => names).Append(LoopFrom).Except(Order).OfType<string>().FirstOrDefault() is { } stray)
            throw Fault($"the section '{stray}' is not in the order");
        return new Timeline(notes, (LoopFrom is null ? 0 : _sectionStarts[LoopFrom], time));

        IEnumerable<Note> Fill(ScoreSection section, ScorePart part, Phrase phrase)
        {
            int stepsPerBar = BeatsPerBar * part.StepsPerBeat, steps = section.Bars * stepsPerBar;
            phrase.CheckBars(stepsPerBar);
            if (steps <= 0 || steps % phrase.Steps != 0)
                throw phrase.Fault($"{phrase.Steps} steps do not go evenly into the section's {steps}");

            double start = time, step = beat / part.StepsPerBeat;
            return Enumerable.Range(0, steps / phrase.Steps).SelectMany(pass => phrase.Play(part, start + pass * phrase.Steps * step, step));
        }
    }
}

public sealed class ScorePart : Part
{
    public int StepsPerBeat { get; init; } = 2;
}

public sealed class ScoreSection
{
    public int Bars { get; init; } = 4;

    /// <summary>What each part plays, by its name. A phrase shorter than the section repeats.</summary>
    public Dictionary<string, Phrase> Notes { get; init; } = [];
}

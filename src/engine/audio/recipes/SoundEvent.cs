namespace Pellwin.Engine;

/// <summary>
/// Anything an emitter can play: a <see cref="Sound"/> or a <see cref="Score"/>. Its path is that of its file.
/// Both come down to a list of notes, which the mixer synthesises as it reaches them, so there is nothing to preload.
/// </summary>
public abstract class SoundEvent : DataAsset
{
    private string[] _parameters = [];

    public string Bus { get; init; } = MixerLayout.MasterBus;

    public float Volume { get; init; } = 1f;

    /// <summary>Seconds.</summary>
    public float FadeIn { get; init; }

    /// <summary>The seconds it takes to die away when stopped.</summary>
    public float FadeOut { get; init; } = 0.03f;

    /// <summary>The seconds an instance's parameter takes to glide by 1.</summary>
    public float ParameterGlide { get; init; } = 1f;

    /// <summary>The names of the parameters that each instance has of its own.</summary>
    public IReadOnlyList<string> Parameters => _parameters;

    public bool Loops => Timeline.Loop is not null;

    /// <summary>Seconds until the last note has died away; infinite for a loop.</summary>
    public double Duration { get; private set; }

    internal Timeline Timeline { get; private set; } = null!;

    internal int ParameterIndex(string name) => Array.IndexOf(_parameters, name);

    /// <summary>Draws what differs from one instance to the next.</summary>
    internal abstract Take NextTake();

    private protected abstract Timeline Compose();

    protected override void OnLoaded()
    {
        var layout = MixerLayout.Shipped;
        if (!layout.Buses.ContainsKey(Bus))
            throw Fault($"there is no bus '{Bus}'");

        Timeline = Compose();
        if (Timeline.Notes.Length == 0)
            throw Fault("there are no notes to play");
        if (Timeline.Notes.Any(note => note.Part.Instrument is null))
            throw Fault("every part needs an instrument");

        _parameters = [.. Timeline.Notes.Select(note => note.Part.Layer).OfType<string>().Except(layout.Parameters.Keys)];
        Duration = Loops
            ? double.PositiveInfinity
            : Timeline.Notes.Max(note => note.Start + note.Part.Instrument.Tones.Max(tone => tone.Delay + tone.Lifetime(note.Length)));
    }
}

/// <summary>How one instance is played: from which second, moved by how many notes of the scale and by how many semitones.</summary>
internal readonly record struct Take(double Start = 0, int ScaleSteps = 0, float Detune = 0f);

/// <summary>Times are in seconds, and the pitch is in semitones with middle C at 60. An infinite note starts only once.</summary>
internal readonly record struct Note(Part Part, double Start, double Length, int Pitch, float Strength);

/// <summary>Notes in order of their start, and the span of seconds that repeats.</summary>
internal sealed class Timeline(IEnumerable<Note> notes, (double From, double To)? loop)
{
    public Note[] Notes { get; } = [.. notes.OrderBy(note => note.Start)];

    public (double From, double To)? Loop => loop;

    /// <summary>The index of the first note that starts at a time or later.</summary>
    public int FirstNoteFrom(double time)
    {
        int index = 0;
        while (index < Notes.Length && Notes[index].Start < time - 1e-6)
            index++;
        return index;
    }
}

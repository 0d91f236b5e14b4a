using System.Text.RegularExpressions;

namespace Pellwin.Engine;

/// <summary>
/// Notes on a grid of steps, written as in <c>C5 . E5:2 G4+B4! - x? . |</c>: a note, a rest, a note of two steps,
/// a loud chord held for one more step, a soft hit without a pitch, a rest and a bar line.
/// </summary>
public sealed partial class Phrase : IAuthoredValue<Phrase>
{
    private const int MiddleC = 60;
    private const float Loud = 1.4f, Soft = 0.55f;

    /// <summary>One note, for an instrument that needs no pitch.</summary>
    public static readonly Phrase Hit = Read(new ScalarNode(default, "x"));

    private readonly List<(int Step, int Length, int[] Pitches, float Strength)> _chords = [];
    private readonly List<int> _barLines = [];
    private readonly DataNode _node;

    private Phrase(DataNode node) => _node = node;

    public int Steps { get; private set; }

    public static Phrase Read(DataNode node)
    {
        var phrase = new Phrase(node);
        foreach (string word in node.AsText().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            phrase.Append(word);
        return phrase.Steps > 0 ? phrase : throw node.Fault("there are no notes");
    }

    internal static int ReadPitch(string name, DataNode node)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. var sign and ("" or "#" or "b"), >= '0' and <= '9' and var octave])
            throw node.Fault($"'{name}' is not a note such as C4, F#5 or Bb2");
        return 12 * (octave - '0' + 1) + "C D EF G A B".IndexOf(letter) + sign switch { "#" => 1, "b" => -1, _ => 0 };
    }

    internal DataException Fault(string reason) => _node.Fault(reason);

    internal void CheckBars(int stepsPerBar)
    {
        for (int bar = 0; bar < _barLines.Count; bar++)
        {
            if (_barLines[bar] - bar * stepsPerBar is var steps && steps != stepsPerBar)
                throw Fault($"bar {bar + 1} has {steps} steps instead of {stepsPerBar}");
        }
    }

    /// <summary>Its notes from a start time on, both that and the step in seconds.</summary>
    internal IEnumerable<Note> Play(Part part, double start, double step) => _chords.SelectMany(chord => chord.Pitches.Select(pitch =>
        new Note(part, start + chord.Step * step, chord.Length * step, pitch + part.Transpose, chord.Strength)));

    [GeneratedRegex(@"^(?<what>[^:!?]+)(?<accent>[!?])?(:(?<steps>[1-9]\d{0,2}))?$")]
    private static partial Regex Word();

    private void Append(string word)
    {
        if (word == "|")
        {
            _barLines.Add(Steps);
            return;
        }

        var match = Word().Match(word) is { Success: true } found ? found.Groups : throw Fault($"cannot read '{word}'");
        string what = match["what"].Value;
        int length = match["steps"].Success ? int.Parse(match["steps"].ValueSpan) : 1;
        if (what == "-")
        {
            if (_chords is not [.., var held] || held.Step + held.Length != Steps)
                throw Fault("'-' must follow a note");
            _chords[^1] = held with { Length = held.Length + length };
        }
        else if (what != ".")
        {
            int[] pitches = what == "x" ? [MiddleC] : [.. what.Split('+').Select(name => ReadPitch(name, _node))];
            _chords.Add((Steps, length, pitches, match["accent"].Value switch { "!" => Loud, "?" => Soft, _ => 1f }));
        }

        Steps += length;
    }
}

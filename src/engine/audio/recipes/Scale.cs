namespace Pellwin.Engine;

/// <summary>A set of note names, in every octave. In data: <c>C D E G A</c>.</summary>
public readonly record struct Scale(int Semitones) : IAuthoredValue<Scale>
{
    public static readonly Scale Chromatic = new(0xFFF);

    /// <summary>Moves a pitch up or down by a number of the scale's notes.</summary>
    public int Move(int pitch, int steps)
    {
        while (steps != 0)
        {
            pitch += Math.Sign(steps);
            if ((Semitones >> (pitch % 12 + 12) % 12 & 1) != 0)
                steps -= Math.Sign(steps);
        }

        return pitch;
    }

    public static Scale Read(DataNode node) =>
        new(node.AsText().Split(' ').Aggregate(0, (semitones, name) => semitones | 1 << Phrase.ReadPitch(name + "4", node) % 12));
}

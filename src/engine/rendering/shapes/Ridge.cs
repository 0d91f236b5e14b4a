namespace Pellwin.Engine;

/// <summary>One row of a ridge. In data: <c>[z, y]</c>, and then, if wanted, how far it may rise and sink, and its share of mist.</summary>
public readonly record struct RidgeRow(float Z, float Y, float Roughness, float Mist) : IAuthoredValue<RidgeRow>
{
    public static RidgeRow Read(DataNode node) => node.AsFloats(node.AsList().Count) is { Length: >= 2 and <= 4 } n
        ? new RidgeRow(n[0], n[1], n.ElementAtOrDefault(2), n.ElementAtOrDefault(3))
        : throw node.Fault("a row has two to four numbers");

    internal RidgeRow Towards(RidgeRow end, float t) =>
        new(float.Lerp(Z, end.Z, t), float.Lerp(Y, end.Y, t), float.Lerp(Roughness, end.Roughness, t), float.Lerp(Mist, end.Mist, t));
}

/// <summary>
/// A jittered strip from x 0 to its length: ground, hills, ceilings. Its two ends are exactly its profile,
/// so strips with the same profile join without a seam.
/// </summary>
public sealed class Ridge : Shape
{
    /// <summary>From the front to the back.</summary>
    public RidgeRow[] Profile { get; init; } = [];

    /// <summary>Another ridge, whose profile this one eases into by its far end.</summary>
    public Ridge? Into { get; init; }

    public float Length { get; init; } = 20f;

    public int Steps { get; init; } = 8;

    /// <summary>At 0 all rows rise and sink together like one hill; at 1 each corner goes its own way.</summary>
    public float Scramble { get; init; } = 0.35f;

    /// <summary>A colour for each band between two rows; the last one goes on.</summary>
    public Color[] Colors { get; init; } = [];

    protected override void OnLoaded()
    {
        if (Profile.Length < 2 || (Into ?? this).Profile.Length != Profile.Length)
            throw Fault("a ridge needs at least two rows, and as many as the one it runs into");
    }

    private protected override void Draw(Pen pen)
    {
        pen = pen with { DrawsGround = true };
        Corner[][] columns = [.. Enumerable.Range(0, Steps + 1).Select(step => Column(step, pen.Rng))];
        for (int step = 0; step < Steps; step++)
        {
            Corner[] left = columns[step], right = columns[step + 1];
            for (int row = 0; row + 1 < Profile.Length; row++)
            {
                Color? color = Colors.Length > 0 ? Colors[Math.Min(row, Colors.Length - 1)] : null;
                if ((step + row) % 2 == 0)
                    pen.Face(color, left[row], left[row + 1], right[row + 1], right[row]);
                else
                    pen.Face(color, left[row + 1], right[row + 1], right[row], left[row]);
            }
        }
    }

    private Corner[] Column(int step, Rng rng)
    {
        float free = step == 0 || step == Steps ? 0f : 1f;
        float share = (float)step / Steps, swell = rng.Spread(1f);
        return [.. Profile.Select((start, i) =>
        {
            var row = start.Towards((Into ?? this).Profile[i], Interpolate.SmoothStep(share));

            // A smooth row stays on the grid, so that it can meet another strip along its length.
            float stray = row.Roughness > 0f ? free * rng.Spread(0.3f) / Steps : 0f;
            float rise = free * row.Roughness * float.Lerp(swell, rng.Spread(1f), Scramble);
            return new Corner(new Vector3((share + stray) * Length, row.Y + rise, row.Z), Mist: row.Mist);
        })];
    }
}

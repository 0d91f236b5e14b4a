namespace Pellwin.Engine;

/// <summary>
/// A jittered strip from x 0 to its length: ground, hills, ceilings. Its two ends are exactly its profile,
/// so strips with the same profile join without a seam.
/// </summary>
public sealed class Ridge : Shape
{
    /// <summary>Rows from the front to the back, each <c>[z, y, how far it may rise and sink]</c>.</summary>
    public Vector3[] Profile { get; init; } = [];

    /// <summary>The profile at the far end, if it differs; the strip eases from one to the other.</summary>
    public Vector3[]? EndProfile { get; init; }

    public float Length { get; init; } = 20f;

    public int Steps { get; init; } = 8;

    /// <summary>At 0 all rows rise and sink together like a hill; at 1 each corner goes its own way.</summary>
    public float Scramble { get; init; } = 0.35f;

    /// <summary>A colour for each band between two rows; the last one goes on.</summary>
    public Color[] Colors { get; init; } = [];

    protected override void OnLoaded()
    {
        if (Profile.Length < 2 || (EndProfile ?? Profile).Length != Profile.Length)
            throw Fault("a ridge needs at least two rows, and as many at its end");
    }

    private protected override void Draw(Pen pen)
    {
        pen = pen with { DrawsGround = true };
        Vector3[][] columns = [.. Enumerable.Range(0, Steps + 1).Select(step => Column(step, pen.Rng))];
        for (int step = 0; step < Steps; step++)
        {
            Vector3[] left = columns[step], right = columns[step + 1];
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

    private Vector3[] Column(int step, Rng rng)
    {
        float free = step == 0 || step == Steps ? 0f : 1f;
        float share = (step + free * rng.Spread(0.25f)) / Steps, swell = rng.Spread(1f);
        return [.. Profile.Select((start, i) =>
        {
            var row = Vector3.Lerp(start, (EndProfile ?? Profile)[i], Interpolate.SmoothStep(share));
            float stray = free * Scramble * rng.Spread(0.2f) * MathF.Min(row.Z * 4f, 1f) / Steps;
            return new Vector3((share + stray) * Length, row.Y + free * row.Z * float.Lerp(swell, rng.Spread(1f), Scramble), row.X);
        })];
    }
}

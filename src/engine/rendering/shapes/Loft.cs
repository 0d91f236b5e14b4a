namespace Pellwin.Engine;

/// <summary>
/// One cross-section of a loft. In data: <c>[x, y, radius]</c>, <c>[x, y, half height, half width]</c>
/// or <c>[x, y, z, half height, half width]</c>. Height lies across the spine in the x-y plane, width along z.
/// </summary>
public readonly record struct LoftRing(Vector3 Center, float HalfHeight, float HalfWidth) : IAuthoredValue<LoftRing>
{
    public static LoftRing Read(DataNode node) => node.AsFloats(node.AsList().Count) switch
    {
        [var x, var y, var radius] => new(new Vector3(x, y, 0f), radius, radius),
        [var x, var y, var height, var width] => new(new Vector3(x, y, 0f), height, width),
        [var x, var y, var z, var height, var width] => new(new Vector3(x, y, z), height, width),
        _ => throw node.Fault("a ring has three, four or five numbers"),
    };
}

/// <summary>A closed skin over rings along a spine: bodies, limbs, trunks and towers.</summary>
public class Loft : Shape
{
    public LoftRing[] Rings { get; init; } = [];

    public int Sides { get; init; } = 6;

    /// <summary>Turns the rings about the spine, in degrees. At 0 an edge runs along the top.</summary>
    public float Roll { get; init; }

    /// <summary>How far corners stray, as a share of their ring's size.</summary>
    public float Jitter { get; init; }

    /// <summary>A colour for each band between two rings; the last one goes on.</summary>
    public Color[] Colors { get; init; } = [];

    /// <summary>A bone for each ring, so that the skin bends between them; the last one goes on.</summary>
    public string[] Bones { get; init; } = [];

    private protected virtual LoftRing[] Sections => Rings;

    protected override void OnLoaded()
    {
        if (Sections.Length < 2 || Sides < 3)
            throw Fault("a loft needs two rings and three sides");
    }

    private protected override void Draw(Pen pen)
    {
        var sections = Sections;
        Corner[][] rings = [.. sections.Select((_, i) => CornersOf(sections, i, pen.Rng))];
        for (int i = 0; i + 1 < rings.Length; i++)
        {
            for (int side = 0; side < Sides; side++)
            {
                int next = (side + 1) % Sides;

                // The two flanks are split along mirrored diagonals, which keeps a body symmetrical.
                if (side < Sides / 2)
                    pen.Face(ColorOf(i), rings[i][side], rings[i][next], rings[i + 1][next], rings[i + 1][side]);
                else
                    pen.Face(ColorOf(i), rings[i][next], rings[i + 1][next], rings[i + 1][side], rings[i][side]);
            }
        }

        pen.Face(ColorOf(0), [.. rings[0].Reverse()]);
        pen.Face(ColorOf(rings.Length - 2), rings[^1]);
    }

    private Color? ColorOf(int band) => Colors.Length > 0 ? Colors[Math.Min(band, Colors.Length - 1)] : null;

    private Corner[] CornersOf(LoftRing[] sections, int index, Rng rng)
    {
        var ring = sections[index];
        var along = ((ring.Center - sections[Math.Max(index - 1, 0)].Center).Normalized()
            + (sections[Math.Min(index + 1, sections.Length - 1)].Center - ring.Center).Normalized()).Normalized();
        var overall = (sections[^1].Center - sections[0].Center).Normalized();
        var wide = MathF.Abs(overall.Z) > 0.8f ? Vector3.UnitX : Vector3.UnitZ;
        var up = Vector3.Cross(wide, along).Normalized();
        wide = Vector3.Cross(along, up);

        string? bone = Bones.Length > 0 ? Bones[Math.Min(index, Bones.Length - 1)] : null;
        return [.. Enumerable.Range(0, Sides).Select(side =>
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides + Roll * Angles.ToRadians);
            var offset = up * (cos * ring.HalfHeight) + wide * (sin * ring.HalfWidth);
            return new Corner(ring.Center + offset + rng.Spread(new Vector3(Jitter * offset.Length())), bone);
        })];
    }
}

/// <summary>A cone or a cylinder that stands on its origin.</summary>
public sealed class Cone : Loft
{
    public float Radius { get; init; } = 0.5f;

    public float TopRadius { get; init; }

    public float Height { get; init; } = 1f;

    /// <summary>Where the tip is, for a cone that leans. It replaces <see cref="Height"/>.</summary>
    public Vector3? To { get; init; }

    private protected override LoftRing[] Sections
    {
        get
        {
            // Several colours cut it into even bands.
            int bands = Math.Max(Colors.Length, 1);
            return [.. Enumerable.Range(0, bands + 1).Select(i => RingAt((float)i / bands))];
        }
    }

    private LoftRing RingAt(float share)
    {
        float radius = float.Lerp(Radius, TopRadius, share);
        return new LoftRing((To ?? Vector3.UnitY * Height) * share, radius, radius);
    }
}

namespace Pellwin.Engine;

/// <summary>A disc, ring or arc in the x-y plane, seen from both sides.</summary>
public sealed class Disc : Shape
{
    public float Radius { get; init; } = 0.5f;

    public float InnerRadius { get; init; }

    public int Sides { get; init; } = 12;

    /// <summary>Where it starts and ends, in degrees anticlockwise from +x.</summary>
    public FloatRange Arc { get; init; } = new(0f, 360f);

    /// <summary>The colour at the outer edge, for a glow that fades out.</summary>
    public Color? RimColor { get; init; }

    private protected override void Draw(Pen pen)
    {
        for (int i = 0; i < Sides; i++)
        {
            Vector3 from = Direction(i), to = Direction(i + 1);
            Corner a = from * InnerRadius, b = to * InnerRadius;
            Corner c = new(to * Radius, Color: RimColor), d = new(from * Radius, Color: RimColor);
            pen.Face(null, a, b, c, d);
            pen.Face(null, a, d, c, b);
        }
    }

    private Vector3 Direction(int side)
    {
        var (sin, cos) = MathF.SinCos(float.Lerp(Arc.Min, Arc.Max, (float)side / Sides) * Angles.ToRadians);
        return new Vector3(cos, sin, 0f);
    }
}

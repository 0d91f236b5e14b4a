namespace Pellwin.Engine;

/// <summary>
/// Recolours the faces of a shape whose centres meet every condition given, in the shape's own space.
/// With <see cref="Fade"/> it blends in from corner to corner instead.
/// </summary>
public sealed class Marking
{
    private static readonly FloatRange Anywhere = new(float.MinValue, float.MaxValue);

    public Color Color { get; init; }

    public FloatRange X { get; init; } = Anywhere;

    public FloatRange Y { get; init; } = Anywhere;

    public FloatRange Z { get; init; } = Anywhere;

    /// <summary>Only faces that look this way, within <see cref="Angle"/> degrees.</summary>
    public Vector3? Facing { get; init; }

    public float Angle { get; init; } = 60f;

    /// <summary>The share of the matching faces that take the colour.</summary>
    public float Chance { get; init; } = 1f;

    /// <summary>Two points: the colour is absent at the first and full at the second.</summary>
    public Vector3[] Fade { get; init; } = [];

    internal bool Covers(Vector3 center, Vector3 normal, Rng rng) =>
        Holds(X, center.X) && Holds(Y, center.Y) && Holds(Z, center.Z)
        && (Facing is not { } facing || Angles.Between(normal, facing) <= Angle)
        && (Chance >= 1f || rng.Value < Chance);

    internal float StrengthAt(Vector3 point) =>
        Fade is [var from, var to] ? Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to) : 1f;

    private static bool Holds(FloatRange range, float value) => value >= range.Min && value <= range.Max;
}

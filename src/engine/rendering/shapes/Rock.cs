namespace Pellwin.Engine;

/// <summary>A faceted ball around its origin: stones, bushes, clouds and, without jitter, eyes and berries.</summary>
public sealed class Rock : Shape
{
    private const float Phi = 1.618034f;

    private static readonly Vector3[] Corners =
    [
        new(-1, Phi, 0), new(1, Phi, 0), new(-1, -Phi, 0), new(1, -Phi, 0), new(0, -1, Phi), new(0, 1, Phi),
        new(0, -1, -Phi), new(0, 1, -Phi), new(Phi, 0, -1), new(Phi, 0, 1), new(-Phi, 0, -1), new(-Phi, 0, 1),
    ];

    private static readonly int[] Faces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>One number, or one for each axis.</summary>
    public Vector3 Radius { get; init; } = new(0.5f);

    /// <summary>How far corners stray, as a share of the radius.</summary>
    public float Jitter { get; init; } = 0.15f;

    /// <summary>0 gives 20 faces, and each step four times as many.</summary>
    public int Detail { get; init; }

    private protected override void Draw(Pen pen)
    {
        Dictionary<Vector3, Vector3> placed = [];
        foreach (int[] face in Faces.Chunk(3))
            Divide(Corners[face[0]].Normalized(), Corners[face[1]].Normalized(), Corners[face[2]].Normalized(), Detail);

        void Divide(Vector3 a, Vector3 b, Vector3 c, int depth)
        {
            if (depth <= 0)
            {
                pen.Face(null, Place(a), Place(b), Place(c));
                return;
            }

            Vector3 ab = (a + b).Normalized(), bc = (b + c).Normalized(), ca = (c + a).Normalized();
            Divide(a, ab, ca, depth - 1);
            Divide(b, bc, ab, depth - 1);
            Divide(c, ca, bc, depth - 1);
            Divide(ab, bc, ca, depth - 1);
        }

        Vector3 Place(Vector3 direction) => placed.TryGetValue(direction, out var point)
            ? point
            : placed[direction] = (direction + pen.Rng.Spread(new Vector3(Jitter))) * Radius;
    }
}

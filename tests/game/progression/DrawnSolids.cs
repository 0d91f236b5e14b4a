namespace Pellwin.Tests;

/// <summary>
/// The trail test's own measure of what a segment draws solid, apart from the spawners' so that a fault in theirs shows: every
/// triangle of the ground, rock and hazards drawn in the segment, in the world, those of a part that turns in every pose of its
/// turn, against the coin's gem as an upright ellipsoid a little smaller than the spawners take it to be.
/// </summary>
internal sealed class DrawnSolids
{
    /// <summary>The materials of the ground, rock and hazards.</summary>
    private static readonly string[] SolidMaterials = ["road", "scenery", "hazard"];

    /// <summary>
    /// Half the gem's width and height, less the few centimetres by which the spawners' own measure of a turning part may err:
    /// the test finds what is clearly inside, not what grazes it.
    /// </summary>
    private const float HalfWidth = 0.15f, HalfHeight = 0.24f;

    /// <summary>Poses of a turning part, all round: its tips move less than a centimetre and a half between two.</summary>
    private const int TurningPoses = 360;

    /// <summary>The triangles by the square metre of the world's x and y that a gem touching them may stand in, with their owners.</summary>
    private readonly Dictionary<(int X, int Y), List<(Vector3 A, Vector3 B, Vector3 C, SceneObject Owner)>> _bySquare = [];

    public DrawnSolids(ForegroundTrackSegment segment)
    {
        foreach (var renderer in segment.Object.FindAllInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Mesh is not { } mesh || renderer.Object.FindInParents<IncomingMovingObstacle>() is not null)
                continue;

            var owner = renderer.Object.FindInParents<Obstacle>()?.Object ?? renderer.Object;
            var turning = renderer.Object.FindInParents<ObstacleConstantRotator>();
            var poses = turning is null
                ? [Matrix4x4.Identity]
                : Enumerable.Range(0, TurningPoses).Select(pose => Turn(turning, MathF.Tau * pose / TurningPoses)).ToArray();
            for (int slot = 0; slot < mesh.Slots.Count; slot++)
            {
                if (!SolidMaterials.Contains(renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)].Name))
                    continue;

                var corners = mesh.Slots[slot].Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, renderer.Transform.WorldMatrix)).ToArray();
                foreach (var pose in poses)
                {
                    for (int i = 0; i + 2 < corners.Length; i += 3)
                        Add(Vector3.Transform(corners[i], pose), Vector3.Transform(corners[i + 1], pose), Vector3.Transform(corners[i + 2], pose), owner);
                }
            }
        }
    }

    /// <summary>What a coin's gem would show inside, if it reaches into a solid triangle.</summary>
    public SceneObject? Touched(Vector3 coin)
    {
        // Squashed upright by the gem's shape, the ellipsoid is a ball.
        var squash = new Vector3(1f, HalfWidth / HalfHeight, 1f);
        if (!_bySquare.TryGetValue(((int)MathF.Floor(coin.X), (int)MathF.Floor(coin.Y)), out var near))
            return null;

        foreach (var (a, b, c, owner) in near)
        {
            if (Distance((a - coin) * squash, (b - coin) * squash, (c - coin) * squash) < HalfWidth)
                return owner;
        }

        return null;
    }

    /// <summary>The turn about a part's axis through its pivot, in the world.</summary>
    private static Matrix4x4 Turn(ObstacleConstantRotator turning, float radians) =>
        Matrix4x4.CreateTranslation(-turning.Transform.Position) * Matrix4x4.CreateFromAxisAngle(turning.WorldAxis, radians)
        * Matrix4x4.CreateTranslation(turning.Transform.Position);

    /// <summary>Files a triangle under every square metre that a gem touching it may stand in.</summary>
    private void Add(Vector3 a, Vector3 b, Vector3 c, SceneObject owner)
    {
        var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int x = (int)MathF.Floor(low.X - HalfWidth); x <= (int)MathF.Floor(high.X + HalfWidth); x++)
        {
            for (int y = (int)MathF.Floor(low.Y - HalfHeight); y <= (int)MathF.Floor(high.Y + HalfHeight); y++)
            {
                if (!_bySquare.TryGetValue((x, y), out var triangles))
                    _bySquare[(x, y)] = triangles = [];
                triangles.Add((a, b, c, owner));
            }
        }
    }

    /// <summary>
    /// How far the origin is from a triangle: from the plane, when its foot falls inside, else from the nearest of its sides,
    /// by where the origin lies against the corners' own regions.
    /// </summary>
    private static float Distance(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = -a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a.Length();

        var bp = -b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b.Length();

        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return (a + ab * (d1 / (d1 - d3))).Length();

        var cp = -c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c.Length();

        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return (a + ac * (d2 / (d2 - d6))).Length();

        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return (b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)))).Length();

        float sum = va + vb + vc;
        if (MathF.Abs(sum) < 1e-12f)
            return MathF.Min(a.Length(), MathF.Min(b.Length(), c.Length()));

        return (a + ab * (vb / sum) + ac * (vc / sum)).Length();
    }
}

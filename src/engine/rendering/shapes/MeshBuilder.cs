/*
 * Gathers the triangles of a list of shapes into one geometry per slot, with the bounds and bone
 * names of the whole. Build hands one pen to the shapes in turn, and Add also keeps the ground
 * triangles aside. GroundHeight sees only those added so far, so ground must come before whatever
 * asks for its height.
 */
namespace Pellwin.Engine;

/// <summary>Collects the triangles of one mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _ground = [];

    public List<Geometry> Slots { get; } = [];

    /// <summary>
    /// Bind writes positions in this list into vertices, so names are only appended; on a new
    /// builder "hip+knee" gives (1, 2, 0.5, 0).
    /// </summary>
    public List<string> BoneNames { get; } = [""];

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public static MeshBuilder Build(Shape[] shapes, int seed)
    {
        // The shapes share one Rng, so their order can change the result for the same seed.
        var pen = new Pen(new MeshBuilder(), new Rng(seed));
        foreach (var shape in shapes)
            shape.Emit(pen);
        return pen.Mesh;
    }

    public void Add(int slot, ReadOnlySpan<Vertex> triangle, bool isGround)
    {
        while (Slots.Count <= slot)
            Slots.Add(new Geometry());

        Slots[slot].Add(triangle);
        foreach (var vertex in triangle)
            Bounds = Bounds.Including(vertex.Position);
        if (isGround)
            _ground.Add((triangle[0].Position, triangle[1].Position, triangle[2].Position));
    }

    /// <summary>The vertex data for one bone, or for two joined by a plus.</summary>
    public Vector4 Bind(string bones) => bones.Split('+') is [var first, var second]
        ? new Vector4(IndexOf(first), IndexOf(second), 0.5f, 0f)
        : new Vector4(IndexOf(bones), 0f, 0f, 0f);

    /// <summary>The height of the highest ridge so far over a point, if there is one.</summary>
    public float? GroundHeight(float x, float z)
    {
        float? highest = null;
        foreach (var (a, b, c) in _ground)
        {
            float area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            // The weights of b and c, seen from above; dividing by the signed area makes either
            // winding work. With a (0, 2, 0), b (4, 2, 0), c (0, 6, 4), the point (1, 1) gets 0.25
            // each and height 3. An area of 0 gives infinity or NaN, which fails the test below.
            float u = ((x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z)) / area;
            float v = ((b.X - a.X) * (z - a.Z) - (x - a.X) * (b.Z - a.Z)) / area;
            if (u >= 0f && v >= 0f && u + v <= 1f)
                highest = MathF.Max(highest ?? float.MinValue, a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y));
        }

        return highest;
    }

    private int IndexOf(string bone)
    {
        if (!BoneNames.Contains(bone))
            BoneNames.Add(bone);
        return BoneNames.IndexOf(bone);
    }
}

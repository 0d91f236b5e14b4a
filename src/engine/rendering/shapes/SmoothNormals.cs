namespace Pellwin.Engine;

/// <summary>
/// A copy of a list of triangles whose normals are shared by every corner at one place: the mean of the faces that meet there,
/// each weighed by its angle at that place, so that a face cut into more triangles counts no more. Flat faces pushed out
/// along these stay joined, which makes a closed shell for an outline.
/// </summary>
internal static class SmoothNormals
{
    /// <summary>Corners closer than this, in the model's units, are one place.</summary>
    private const float Weld = 1e-4f;

    public static Geometry Of(Geometry faces)
    {
        var vertices = faces.Vertices;
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var corner = vertices[i].Position;
            int first = i - i % 3;
            var (next, previous) = (vertices[first + (i + 1) % 3].Position, vertices[first + (i + 2) % 3].Position);
            var place = PlaceOf(corner);
            sums[place] = sums.GetValueOrDefault(place) + vertices[i].Normal * AngleBetween(next - corner, previous - corner);
        }

        var smoothed = new Vertex[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var sum = sums[PlaceOf(vertices[i].Position)];
            smoothed[i] = vertices[i] with { Normal = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : vertices[i].Normal };
        }

        var geometry = new Geometry();
        geometry.Add(smoothed);
        return geometry;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        return lengths < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f));
    }

    private static (int, int, int) PlaceOf(Vector3 position) =>
        ((int)MathF.Round(position.X / Weld), (int)MathF.Round(position.Y / Weld), (int)MathF.Round(position.Z / Weld));
}

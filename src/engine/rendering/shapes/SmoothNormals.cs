namespace Pellwin.Engine;

/// <summary>
/// A copy of a list of triangles whose normals are shared by every corner at one place: the mean of the faces that meet there,
/// each weighed by its angle at that place, so that a face cut into more triangles counts no more. Flat faces pushed out
/// along these stay joined, which makes a closed shell for an outline. Where the two sides of a flat sheet (a fin, a wing)
/// meet at its rim, their normals cancel; there the corners are pushed out across the sheet, away from it, so that the sheet
/// has a line round it even when it is seen face on. Each corner's uv holds in x the thickness of its part (see
/// <see cref="PartThickness"/>).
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

        var rims = RimsOf(vertices);
        var thickness = PartThickness.Of(vertices, PlaceOf);
        var smoothed = new Vertex[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var place = PlaceOf(vertices[i].Position);
            var sum = sums[place];
            if (rims.TryGetValue(place, out var across) && across.LengthSquared() > 1e-12f)
                sum = Vector3.Normalize(across);
            smoothed[i] = vertices[i] with
            {
                Normal = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : vertices[i].Normal,
                Uv = new Vector2(thickness[i], 0f),
            };
        }

        var geometry = new Geometry();
        geometry.Add(smoothed);
        geometry.Add(Skirts(smoothed, rims));
        return geometry;
    }

    // Seen edge on, a flat sheet shows as a sliver, and its rim, pushed out in the sheet, gives the line no width across it. So
    // along every rim edge a strip joins the sheet's two sides, its corners pushed out to either side of the sheet as well: no
    // wider than an edge at rest, and seen face on no more than the rim's own line, it opens across the sliver as the sheet turns
    // edge on. It faces both ways, so that one side of it is always drawn from behind.
    private static Vertex[] Skirts(Vertex[] smoothed, Dictionary<(int, int, int), Vector3> rims)
    {
        var faces = new Dictionary<((int, int, int) From, (int, int, int) To), List<Vector3>>();
        for (int i = 0; i + 2 < smoothed.Length; i += 3)
        {
            var normal = Vector3.Cross(smoothed[i + 1].Position - smoothed[i].Position, smoothed[i + 2].Position - smoothed[i].Position);
            if (normal.LengthSquared() < 1e-12f)
                continue;

            for (int corner = i; corner < i + 3; corner++)
            {
                var (from, to) = EdgeFrom(smoothed, corner);
                var key = (PlaceOf(from), PlaceOf(to));
                if (!faces.TryGetValue(key, out var normals))
                    faces[key] = normals = [];
                normals.Add(Vector3.Normalize(normal));
            }
        }

        List<Vertex> skirts = [];
        var done = new HashSet<((int, int, int), (int, int, int))>();
        for (int i = 0; i < smoothed.Length; i++)
        {
            int next = i - i % 3 + (i + 1) % 3;
            var (start, end) = (PlaceOf(smoothed[i].Position), PlaceOf(smoothed[next].Position));
            if (!rims.ContainsKey(start) || !rims.ContainsKey(end) || !faces.TryGetValue((start, end), out var own)
                || !faces.TryGetValue((end, start), out var others) || others.Any(other => Vector3.Dot(other, own[0]) > -0.95f)
                || !done.Add((start, end)) || !done.Add((end, start)))
                continue;

            var side = own[0];
            Vertex Pushed(Vertex corner, float away) => corner with { Normal = Vector3.Normalize(corner.Normal + side * away) };
            var (a, b) = (smoothed[i], smoothed[next]);
            var (aOut, bOut, aIn, bIn) = (Pushed(a, 1f), Pushed(b, 1f), Pushed(a, -1f), Pushed(b, -1f));
            skirts.AddRange([aOut, bOut, bIn, aOut, bIn, aIn, aOut, bIn, bOut, aOut, aIn, bIn]);
        }

        return [.. skirts];
    }

    // An edge is on a rim when every triangle across it faces the other way. Each rim corner gets the sum of the directions,
    // in the sheet, that lead out of its triangles across their rim edges.
    private static Dictionary<(int, int, int), Vector3> RimsOf(ReadOnlySpan<Vertex> vertices)
    {
        var across = new Dictionary<((int, int, int) From, (int, int, int) To), List<Vector3>>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var (from, to) = EdgeFrom(vertices, i);
            var key = (PlaceOf(from), PlaceOf(to));
            if (!across.TryGetValue(key, out var normals))
                across[key] = normals = [];
            normals.Add(vertices[i].Normal);
        }

        var rims = new Dictionary<(int, int, int), Vector3>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var (from, to) = EdgeFrom(vertices, i);
            var (start, end) = (PlaceOf(from), PlaceOf(to));
            var normal = vertices[i].Normal;
            if (!across.TryGetValue((end, start), out var others) || others.Any(other => Vector3.Dot(other, normal) > -0.95f))
                continue;

            var along = to - from;
            var outward = from - vertices[i - i % 3 + (i + 2) % 3].Position;
            outward -= along * (Vector3.Dot(outward, along) / Math.Max(along.LengthSquared(), 1e-12f));
            if (outward.LengthSquared() < 1e-12f)
                continue;

            outward = Vector3.Normalize(outward);
            rims[start] = rims.GetValueOrDefault(start) + outward;
            rims[end] = rims.GetValueOrDefault(end) + outward;
        }

        return rims;
    }

    private static (Vector3 From, Vector3 To) EdgeFrom(ReadOnlySpan<Vertex> vertices, int corner) =>
        (vertices[corner].Position, vertices[corner - corner % 3 + (corner + 1) % 3].Position);

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        return lengths < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f));
    }

    private static (int, int, int) PlaceOf(Vector3 position) =>
        ((int)MathF.Round(position.X / Weld), (int)MathF.Round(position.Y / Weld), (int)MathF.Round(position.Z / Weld));
}

namespace Pellwin.Engine;

/// <summary>
/// How thick each part of a list of triangles is, in the model's units: a part is a set of triangles joined at their corners,
/// and its thickness its area over 2π times the diagonal of its box. That is the radius of a long rod, and about half that of
/// a ball; a flat sheet gets about a third of its width. An outline keeps to a share of it, so that small parts such as
/// paws and whiskers keep their shape under the line.
/// </summary>
internal static class PartThickness
{
    /// <summary>One for each corner, in the order of the triangles' corners.</summary>
    public static float[] Of(ReadOnlySpan<Vertex> vertices, Func<Vector3, (int, int, int)> placeOf)
    {
        var places = new Dictionary<(int, int, int), int>();
        var parent = new List<int>();
        var corners = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var place = placeOf(vertices[i].Position);
            if (!places.TryGetValue(place, out int index))
            {
                places[place] = index = parent.Count;
                parent.Add(index);
            }

            corners[i] = index;
            if (i % 3 == 2)
            {
                Join(parent, corners[i - 2], corners[i - 1]);
                Join(parent, corners[i - 1], index);
            }
        }

        var parts = new Dictionary<int, (float Area, Vector3 Min, Vector3 Max)>();
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            int part = Root(parent, corners[i]);
            var (area, min, max) = parts.GetValueOrDefault(part, (0f, new Vector3(float.MaxValue), new Vector3(float.MinValue)));
            parts[part] = (area + Vector3.Cross(b - a, c - a).Length() / 2f,
                Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))), Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c))));
        }

        var thickness = new float[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var (area, min, max) = parts.GetValueOrDefault(Root(parent, corners[i]));
            float diagonal = Vector3.Distance(min, max);
            thickness[i] = diagonal > 1e-6f ? area / (2f * MathF.PI * diagonal) : 0f;
        }

        return thickness;
    }

    private static int Root(List<int> parent, int node)
    {
        while (parent[node] != node)
            node = parent[node] = parent[parent[node]];
        return node;
    }

    private static void Join(List<int> parent, int a, int b) => parent[Root(parent, a)] = Root(parent, b);
}

namespace Pellwin.Engine;

/// <summary>
/// The triangles of a geometry in runs of a few that lie close together, each with the box round it, so that a look for the
/// triangles near a place passes over most of them a run at a time. It holds the geometry as it was when it was made.
/// </summary>
public sealed class TriangleIndex
{
    private const int RunLength = 16;

    private readonly int[] _firstVertices;
    private readonly Bounds[] _runs;

    public TriangleIndex(ReadOnlySpan<Vertex> vertices)
    {
        _firstVertices = new int[vertices.Length / 3];
        var centers = new Vector3[_firstVertices.Length];
        for (int triangle = 0; triangle < _firstVertices.Length; triangle++)
        {
            _firstVertices[triangle] = triangle * 3;
            centers[triangle] = (vertices[triangle * 3].Position + vertices[triangle * 3 + 1].Position + vertices[triangle * 3 + 2].Position) / 3f;
        }

        Split(centers, 0, centers.Length);
        _runs = new Bounds[(_firstVertices.Length + RunLength - 1) / RunLength];
        for (int run = 0; run < _runs.Length; run++)
        {
            var box = Bounds.Empty;
            for (int i = run * RunLength; i < Math.Min(_firstVertices.Length, (run + 1) * RunLength); i++)
            {
                for (int corner = 0; corner < 3; corner++)
                    box = box.Including(vertices[_firstVertices[i] + corner].Position);
            }

            _runs[run] = box;
        }
    }

    /// <summary>
    /// Replaces the list's content with the first vertex of every triangle in a run whose box meets the given one, in the
    /// geometry's own space: every triangle that reaches into the box is among them.
    /// </summary>
    public void Near(Bounds box, List<int> firstVertices)
    {
        firstVertices.Clear();
        for (int run = 0; run < _runs.Length; run++)
        {
            if (!_runs[run].Intersects(box))
                continue;

            for (int i = run * RunLength; i < Math.Min(_firstVertices.Length, (run + 1) * RunLength); i++)
                firstVertices.Add(_firstVertices[i]);
        }
    }

    /// <summary>
    /// Orders the triangles so that each run of them lies close together: halves along the longest side of their middles, and
    /// again. The middles are those of the triangles in their first order.
    /// </summary>
    private void Split(Vector3[] centers, int start, int count)
    {
        if (count <= RunLength)
            return;

        var spread = Bounds.Empty;
        for (int i = start; i < start + count; i++)
            spread = spread.Including(centers[_firstVertices[i] / 3]);
        var size = spread.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var keys = new float[count];
        for (int i = 0; i < count; i++)
            keys[i] = centers[_firstVertices[start + i] / 3][axis];
        keys.AsSpan().Sort(_firstVertices.AsSpan(start, count));

        // Halves of whole runs, so that no run straddles two halves.
        int first = (count / 2 + RunLength - 1) / RunLength * RunLength;
        Split(centers, start, first);
        Split(centers, start + first, count - first);
    }
}

using System.Runtime.InteropServices;

namespace Pellwin.Engine;

/// <summary>
/// A list of triangles, three vertices each, clockwise from the front.
/// It may be refilled every frame; the host uploads it again whenever it has changed.
/// </summary>
public sealed class Geometry
{
    private readonly List<Vertex> _vertices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public int Count => _vertices.Count;

    /// <summary>Goes up at every change.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        Version++;
    }

    public void Add(params ReadOnlySpan<Vertex> vertices)
    {
        _vertices.AddRange(vertices);
        Version++;
    }

    /// <summary>Adds two triangles from four corners that go round.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => Add(a, b, c, a, c, d);
}

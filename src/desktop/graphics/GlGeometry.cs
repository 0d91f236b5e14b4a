/*
 * Keeps one Geometry's vertices on the graphics card and draws instances of them. The constructor
 * records the vertex layout once in a vertex array object. Draw uploads the vertices again only
 * when the geometry's version has changed, then points the instance attributes into a buffer that
 * the caller owns and has already filled.
 */
using Silk.NET.OpenGL;

namespace Pellwin.Desktop;

internal sealed unsafe class GlGeometry : IDisposable
{
    /// <summary>
    /// Locations 0 to 5 are the vertex fields in Layout, so the instance's vectors take 6 to 10.
    /// The shaders must use the same numbers.
    /// </summary>
    private const uint FirstInstanceLocation = 6, InstanceVectors = 5;

    /// <summary>The fields of <see cref="Vertex"/>, in order: how many numbers each has, and whether they are bytes.</summary>
    private static readonly (int Count, bool Packed)[] Layout = [(3, false), (3, false), (4, true), (4, true), (2, false), (4, false)];

    private readonly GL _gl;
    private readonly uint _array, _buffer;
    /// <summary>
    /// Below zero means nothing is uploaded yet. The first upload is hinted as static; a geometry
    /// that changes later is hinted as streamed.
    /// </summary>
    private int _version = -1;

    public GlGeometry(GL gl)
    {
        (_gl, _array, _buffer) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);

        // Offsets run 0, 12, 24, 28, 32, 40 and end at 56 bytes. They must follow the fields of
        // Vertex without padding between them.
        nint offset = 0;
        for (uint location = 0; location < Layout.Length; location++)
        {
            var (count, packed) = Layout[location];
            var type = packed ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, type, packed, (uint)sizeof(Vertex), offset);
            offset += packed ? count : count * sizeof(float);
        }

        for (uint i = 0; i < InstanceVectors; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceLocation + i);
            gl.VertexAttribDivisor(FirstInstanceLocation + i, 1);
        }
    }

    public void Draw(DrawCall call, uint instanceBuffer, int firstInstance)
    {
        _gl.BindVertexArray(_array);
        if (_version != call.Geometry.Version)
        {
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, call.Geometry.Vertices, _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw);
            _version = call.Geometry.Version;
        }

        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < InstanceVectors; i++)
        {
            // OpenGL 3.3 has no first-instance argument, so the pointers are moved for each call
            // instead. Each pointer keeps the buffer bound when it is set, hence the bind just
            // above.
            nint offset = firstInstance * sizeof(Instance) + (int)i * sizeof(Vector4);
            _gl.VertexAttribPointer(FirstInstanceLocation + i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Instance), offset);
        }

        _gl.DrawArraysInstanced(PrimitiveType.Triangles, call.FirstVertex, (uint)call.VertexCount, (uint)call.Instances.Count);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_buffer);
    }
}

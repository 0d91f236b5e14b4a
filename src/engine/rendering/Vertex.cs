using System.Runtime.InteropServices;

namespace Pellwin.Engine;

/// <summary>One corner of a triangle. Shaders get the fields at locations 0 to 5, in this order.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>See <see cref="Engine.Color.Pack"/>.</summary>
    public uint Color;

    /// <summary>Four shares of 0..1 packed like a colour: glow, own colour, mist and sway. See <see cref="Shape"/>.</summary>
    public uint Traits;

    public Vector2 Uv;

    /// <summary>In a skinned mesh, two bone indices and the share of the second; otherwise free for the shader.</summary>
    public Vector4 Extra;

    public Vertex(Vector3 position, Color color, Vector2 uv = default, Vector4 extra = default) =>
        (Position, Normal, Color, Uv, Extra) = (position, -Vector3.UnitZ, color.Pack(), uv, extra);
}

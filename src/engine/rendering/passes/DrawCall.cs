using System.Runtime.InteropServices;

namespace Pellwin.Engine;

/// <summary>One copy in a draw call. Shaders get the matrix at locations 6 to 9 and the tint at 10.</summary>
/// <param name="Matrix">From the geometry's space to the world, less the position of the camera.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Instance(Matrix4x4 Matrix, Color Tint);

/// <summary>Copies of one range of triangles with one material. It is only valid until the next frame is composed.</summary>
public sealed class DrawCall
{
    public Geometry Geometry { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    public int FirstVertex { get; internal set; }

    public int VertexCount { get; internal set; }

    public List<Instance> Instances { get; } = [];

    /// <summary>The "_Bones" of a skinned mesh.</summary>
    public Matrix4x4[]? Bones { get; internal set; }

    /// <summary>Takes the place of the material's "_MainTex".</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>Draws the material's outline: the backs of the triangles, with <c>OUTLINE</c> defined in the shader.</summary>
    public bool Outline { get; internal set; }

    /// <summary>
    /// For an outline: the upright box that holds what it rings, its centre from the camera in xyz and, in <see cref="Reach"/>,
    /// its half sizes, in world units; the shader looks round it to find what lies behind.
    /// </summary>
    public Vector4 Around { get; internal set; }

    /// <summary>The half sizes of the box of <see cref="Around"/>.</summary>
    public Vector4 Reach { get; internal set; }

    /// <summary>
    /// For an outline, and for a call that keeps its ink: x is its place in the camera's ink memory, or -1 for none, and y is
    /// 1 when it has no memory yet, so that it takes its ink at once.
    /// </summary>
    public Vector4 Ink { get; internal set; }

    /// <summary>The only pixels that may be drawn.</summary>
    public Rect? Clip { get; internal set; }

    internal (int Stage, int Order, float Distance, int Sequence) SortKey { get; set; }

    internal void Reset(Geometry geometry, Material material)
    {
        (Geometry, Material, FirstVertex, VertexCount, Bones, Texture, Clip, Outline, Around, Reach, Ink) =
            (geometry, material, 0, geometry.Count, null, null, null, false, default, default, OutlineInks.None);
        Instances.Clear();
    }
}

namespace Pellwin.Engine;

/// <summary>Flat things over the finished picture, in the order given and in pixels from the lower left corner.</summary>
public sealed class OverlayPass : RenderPass
{
    /// <summary>Draws a range of triangles. A range that goes on from the last one, with the same state, joins its draw call.</summary>
    public void Add(Geometry geometry, int firstVertex, int vertexCount, Material material, Texture? texture = null, Rect? clip = null)
    {
        if (vertexCount == 0)
            return;

        if (Calls is [.., var last] && last.Geometry == geometry && last.FirstVertex + last.VertexCount == firstVertex
            && last.Material == material && last.Texture == texture && last.Clip == clip)
        {
            last.VertexCount += vertexCount;
            return;
        }

        var call = NewCall(geometry, material);
        (call.FirstVertex, call.VertexCount, call.Texture, call.Clip) = (firstVertex, vertexCount, texture, clip);
        call.Instances.Add(new Instance(Matrix4x4.Identity, Color.White));
    }

    internal void Begin(bool clear)
    {
        Begin(null, clear ? Color.Black : null);
        ViewProjection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0f, Screen.Width, 0f, Screen.Height, -1f, 1f);
    }
}

namespace Pellwin.Engine;

/// <summary>Draws a mesh. All renderers with the same mesh and material share one draw call.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>How far bones or a shader may move the mesh beyond its bounds, in its own units.</summary>
    public float Margin { get; set; } = 0.5f;

    /// <summary>In world space and the rest pose.</summary>
    public Bounds Bounds => Mesh?.Bounds.Transformed(Transform.WorldMatrix) ?? new Bounds(Transform.Position, Transform.Position);

    public override void OnEditorValidate()
    {
        base.OnEditorValidate();
        Mesh?.OnEditorValidate();
    }

    protected internal sealed override void Draw(CameraPass pass)
    {
        if (Mesh is null || !pass.Sees(Mesh.Bounds.Grown(Margin).Transformed(Transform.WorldMatrix)))
            return;

        for (int slot = 0; slot < Mesh.Slots.Count; slot++)
            DrawSlot(pass, Mesh, slot, Materials[Math.Min(slot, Materials.Length - 1)]);
    }

    private protected virtual void DrawSlot(CameraPass pass, Mesh mesh, int slot, Material material)
    {
        var center = Transform.TransformPoint(mesh.Bounds.Center);
        pass.Add(mesh.Slots[slot], material, Transform.WorldMatrix, Tint, center);
        if (material.HasOutline)
            pass.Add(mesh.OutlineOf(slot), material, Transform.WorldMatrix, Tint, center, outlined: Bounds);
    }
}

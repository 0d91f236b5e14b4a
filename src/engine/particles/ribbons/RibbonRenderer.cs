/*
 * Builds a strip of quads along the joints that a subclass supplies. Each draw collects them
 * afresh, culls by their bounds, then sets a left and a right vertex at every joint, because the
 * sides depend on where the camera looks.
 */
namespace Pellwin.Engine;

/// <summary>A band through some points that turns its face to the camera.</summary>
public abstract class RibbonRenderer : Renderer
{
    private readonly Geometry _geometry = new();

    private protected RibbonRenderer() => Material = Assets.Load<Material>("materials/unlit");

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from 0 at the start to 1 at the end.</summary>
    public Curve WidthOverLength { get; set; } = Curve.One;

    public Gradient Color { get; set; } = Gradient.White;

    protected internal sealed override void Draw(CameraPass pass)
    {
        using var joints = ScratchList<Joint>.Rent();
        CollectJoints(joints);
        var bounds = Bounds.Empty;
        foreach (var joint in joints)
            bounds = bounds.Including(joint.Position);
        // One joint has no direction to follow. The margin of a full Width covers width curves up
        // to 2, as each side takes half.
        if (joints.Count < 2 || !pass.Sees(bounds.Grown(Width)))
            return;

        _geometry.Clear();
        // Vertices are kept relative to the first joint and moved back by the matrix, which spares
        // float precision far from the world's origin.
        var (origin, view) = (joints[0].Position, pass.Camera.Transform.Forward);
        Vertex left = default, right = default;
        for (int i = 0; i < joints.Count; i++)
        {
            var (position, along) = joints[i];
            // Inner joints take the line between their two neighbours, which smooths corners; the
            // ends use their single neighbour.
            var direction = joints[Math.Min(i + 1, joints.Count - 1)].Position - joints[Math.Max(i - 1, 0)].Position;
            // Where the band runs straight along the view the cross product is zero, and
            // Normalized keeps it so: the band narrows to nothing instead of becoming NaN.
            var side = Vector3.Cross(view, direction).Normalized() * (Width * WidthOverLength.Evaluate(along) / 2f);
            var color = Color.Evaluate(along);
            Vertex nextLeft = new(position - origin + side, color, new Vector2(along, 1f));
            Vertex nextRight = new(position - origin - side, color, new Vector2(along, 0f));
            if (i > 0)
                _geometry.AddQuad(left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }

        pass.Add(_geometry, Material, Matrix4x4.CreateTranslation(origin), Tint, bounds.Center);
    }

    /// <summary>
    /// Joints must be added in order along the band, since each quad links one to the joint before.
    /// </summary>
    private protected abstract void CollectJoints(List<Joint> joints);

    /// <summary>A world point and its place along the band, 0..1.</summary>
    private protected readonly record struct Joint(Vector3 Position, float Along);
}

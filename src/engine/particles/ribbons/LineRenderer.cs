namespace Pellwin.Engine;

/// <summary>Draws a line through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>In the object's own space, unless <see cref="WorldSpace"/> is set.</summary>
    public List<Vector3> Points { get; set; } = [];

    public bool WorldSpace { get; set; }

    private protected override void CollectJoints(List<Joint> joints)
    {
        for (int i = 0; i < Points.Count; i++)
            joints.Add(new Joint(WorldSpace ? Points[i] : Transform.TransformPoint(Points[i]), i / (Points.Count - 1f)));
    }
}

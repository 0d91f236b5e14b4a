/*
 * Gives Hull a convex volume known only by its points: Farthest searches them, and Enter leaves
 * the ray to the library's narrow phase, which asks Farthest in turn through a Hull.
 */
using Jitter2.Collision;

namespace Pellwin.Engine;

/// <summary>The smallest convex volume around some points: a spike, a ramp, a boulder.</summary>
public sealed class ConvexCollider : Collider
{
    /// <summary>In the object's own space, measured from <see cref="Collider.Center"/>.</summary>
    public Vector3[] Points { get; set => Reshape(ref field, value); } = [];

    public override void OnEditorValidate()
    {
        if (Points.Length < 4 || !Vector3.GreaterThanAll(new Hull(this, Matrix4x4.Identity).Bounds.Size, Vector3.Zero))
            Log.Error($"{this}: needs at least four points that enclose a volume.");
    }

    internal override Vector3 Farthest(Vector3 direction)
    {
        // Starting below any reach lets points behind the centre win too; an empty array yields
        // zero, and of equals the first stays.
        var (farthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var point in Points)
        {
            if (Vector3.Dot(point, direction) is var along && along > reach)
                (farthest, reach) = (point, along);
        }

        return farthest;
    }

    internal override bool Enter(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Center plays no part here, since both the ray and the hull's support points are measured
        // from it.
        bool hit = NarrowPhase.RayCast(new Hull(this, Matrix4x4.Identity), origin, direction, out distance, out var outwards);
        normal = outwards;
        return hit;
    }
}

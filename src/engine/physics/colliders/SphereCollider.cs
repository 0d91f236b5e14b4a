/*
 * Answers farthest-point and ray queries for a ball centred on zero.
 */
namespace Pellwin.Engine;

/// <summary>A ball, which an uneven scale stretches into an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Vector3 Farthest(Vector3 direction) => direction.Normalized() * Radius;

    internal override bool Enter(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        float nearest = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        float depthSquared = Radius * Radius - (origin + direction * nearest).LengthSquared();
        // Measured in lengths of direction: radius 1, origin (0,0,-3), direction (0,0,2) give 1.5
        // - 0.5 = 1. The clamp keeps a miss from yielding NaN.
        distance = nearest - MathF.Sqrt(MathF.Max(depthSquared, 0f) / direction.LengthSquared());
        // On a hit its length is Radius, not 1.
        normal = origin + direction * distance;
        return depthSquared >= 0f;
    }
}

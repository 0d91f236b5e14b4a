using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pellwin.Engine;

/// <summary>
/// A collider's shape under a transformation. Every test works relative to <see cref="Origin"/>,
/// so it is as exact far down the track as near zero.
/// </summary>
internal readonly struct Hull(Collider collider, in Matrix4x4 matrix) : ISupportMappable
{
    /// <summary>A ray that enters a shape sooner than this began on it.</summary>
    private const float SurfaceTolerance = 1e-5f;

    private readonly Matrix4x4 _linear = matrix with { Translation = Vector3.Zero };

    public Vector3 Origin { get; } = Vector3.Transform(collider.Center, matrix);

    public Bounds Bounds => new(Origin + Reach(-1f), Origin + Reach(1f));

    /// <summary>Measured from <see cref="Origin"/>.</summary>
    public Vector3 Farthest(Vector3 direction) =>
        Vector3.TransformNormal(collider.Farthest(Vector3.TransformNormal(direction, Matrix4x4.Transpose(_linear))), _linear);

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    // The mean of the six extreme points lies inside any convex shape, which its origin need not.
    public void GetCenter(out JVector point) => point = (Farthest(Vector3.UnitX) + Farthest(-Vector3.UnitX)
        + Farthest(Vector3.UnitY) + Farthest(-Vector3.UnitY) + Farthest(Vector3.UnitZ) + Farthest(-Vector3.UnitZ)) / 6f;

    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        if (!Matrix4x4.Invert(_linear, out var inverse))
            return false;

        Vector3 start = Vector3.TransformNormal(origin - Origin, inverse), along = Vector3.TransformNormal(direction, inverse);
        if (!collider.Enter(start, along, out distance, out normal))
            return false;

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse)).Normalized();
        return distance > SurfaceTolerance;
    }

    public Vector3 ClosestPoint(Vector3 point) => NarrowPhase.Distance(
        this, SupportPrimitives.CreatePoint(), JQuaternion.Identity, point - Origin, out var nearest, out _, out _, out _)
        ? Origin + (Vector3)nearest
        : point;

    /// <summary>Whether another shape, standing at a world position, is no farther away than the gap.</summary>
    public bool IsWithin<T>(float gap, in T other, Vector3 position) where T : ISupportMappable =>
        !NarrowPhase.Distance(this, other, JQuaternion.Identity, position - Origin, out _, out _, out _, out float distance)
        || distance <= gap;

    /// <summary>
    /// Whether another hull met this one on the way that brought it to where it is, and at which fraction of that way.
    /// </summary>
    public bool WasMetBy(in Hull other, Vector3 way, out float fraction) =>
        NarrowPhase.Sweep(this, other, JQuaternion.Identity, other.Origin - Origin - way, way, out _, out _, out _, out fraction)
        && fraction <= 1f;

    /// <summary>
    /// A world point on this hull where another, moved by an offset, touches it, and the normal towards the other.
    /// </summary>
    public (Vector3 Point, Vector3 Normal) Touch(in Hull other, Vector3 offset)
    {
        var position = other.Origin - Origin + offset;
        NarrowPhase.Collision(this, other, JQuaternion.Identity, position, out var point, out _, out var normal, out _);
        return (Origin + (Vector3)point, normal);
    }

    private Vector3 Reach(float sign) =>
        new(Farthest(Vector3.UnitX * sign).X, Farthest(Vector3.UnitY * sign).Y, Farthest(Vector3.UnitZ * sign).Z);
}

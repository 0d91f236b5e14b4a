namespace Pellwin;

// Directions and searches. Their parameter is a share of the length.
public sealed partial class SplineComponent
{
    private const float QueryStep = 1f / SplineIndex.Resolution;

    public Vector3 GetForward(float t) =>
        (GetPoint(MathF.Min(t + QueryStep, 1f)) - GetPoint(MathF.Max(t - QueryStep, 0f))).Normalized();

    public Vector3 GetBackward(float t) => -GetForward(t);

    public Vector3 GetRight(float t) => Vector3.Cross(Vector3.UnitY, GetForward(t)).Normalized();

    public Vector3 GetLeft(float t) => -GetRight(t);

    public Vector3 GetUp(float t) => Vector3.Cross(GetForward(t), GetRight(t));

    public Vector3 GetDown(float t) => -GetUp(t);

    /// <summary>The point at a distance from the start, measured along the spline.</summary>
    public Vector3 GetDistance(float distance) =>
        GetPoint((Length ?? GetLength(QueryStep)) is > 0f and var length ? distance / length : 0f);

    public Vector3 FindClosest(Vector3 worldPoint) => GetPoint(FindPercentageOfClosestPoint(worldPoint));

    public float FindPercentageOfClosestPoint(Vector3 worldPoint) => Enumerable.Range(0, SplineIndex.Resolution + 1)
        .Select(i => i * QueryStep)
        .MinBy(t => Vector3.DistanceSquared(GetPoint(t), worldPoint));
}

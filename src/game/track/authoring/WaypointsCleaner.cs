namespace Pellwin;

/// <summary>Thins a rough path out and smooths its corners, as long as the smoothing keeps clear of the obstacles' boxes.</summary>
public static class WaypointsCleaner
{
    private const int BoundsSamples = 20;

    private static SplineComponent _splineComponent = null!;
    private static BoundsInfo[] _sortedBoundInfos = [];

    public static List<Vector3> FilterAndSmoothWaypoints(ForegroundTrackSegment segment, SplineComponent splineComponent, List<Vector3> waypoints,
        int numberOfSmoothingIterations, float minAcceptingAngle, float minAllowedDistance)
    {
        (_splineComponent, _sortedBoundInfos) = (splineComponent, ObstacleBoundsSorter.GetSortedObstacleBoundsInfo(segment));
        var merged = MergePointsThatAreTooCloseTogether(waypoints, minAllowedDistance);
        var filtered = FilterPoints(merged, minAcceptingAngle);
        return ApplySmoothing(filtered.Count > 2 ? filtered : merged, numberOfSmoothingIterations);
    }

    /// <summary>Two points closer along x than the distance become their midpoint.</summary>
    public static List<Vector3> MergePointsThatAreTooCloseTogether(List<Vector3> points, float minAllowedDistance)
    {
        if (points.Count <= 2)
            return [.. points];

        List<Vector3> merged = [points[0]];
        int i = 1;
        while (i < points.Count - 1)
        {
            if (points[i + 1].X - points[i].X < minAllowedDistance)
            {
                merged.Add((points[i] + points[i + 1]) / 2f);
                i += 2;
            }
            else
            {
                merged.Add(points[i++]);
            }
        }

        merged.Add(points[^1]);
        return merged;
    }

    /// <summary>Keeps the ends, and the inner points at which the path turns by at least the angle in degrees.</summary>
    public static List<Vector3> FilterPoints(List<Vector3> points, float minAcceptingAngle)
    {
        if (points.Count <= 2)
            return [.. points];

        List<Vector3> kept = [points[0]];
        for (int i = 1; i < points.Count - 1; i++)
        {
            if (MathF.Abs(SignedTurn(points[i] - points[i - 1], points[i + 1] - points[i])) >= minAcceptingAngle)
                kept.Add(points[i]);
        }

        kept.Add(points[^1]);
        return kept;
    }

    /// <summary>Cuts corners: each pair of neighbours becomes two points a quarter in from either end.</summary>
    public static List<Vector3> ApplySmoothing(List<Vector3> points, int iterations)
    {
        if (iterations <= 0 || points.Count <= 2)
            return [.. points];

        var current = points;
        for (int iteration = 0; iteration < iterations; iteration++)
        {
            List<Vector3> cut = [];
            for (int i = 0; i < current.Count - 1; i++)
            {
                cut.Add(0.75f * current[i] + 0.25f * current[i + 1]);
                cut.Add(0.25f * current[i] + 0.75f * current[i + 1]);
            }

            // A later pass that cuts into an obstacle is dropped, and the ends go back on what was kept.
            if (iteration > 0 && SmoothingIterationStepsIntoObstacleBounds(cut))
                break;
            current = cut;
        }

        return [points[0], .. current, points[^1]];
    }

    public static bool SmoothingIterationStepsIntoObstacleBounds(List<Vector3> points)
    {
        _splineComponent.Points = [points[0], .. points[..^1], points[^1], points[^1]];
        for (int sample = 0; sample < BoundsSamples; sample++)
        {
            var point = _splineComponent.GetNonUniformPoint(sample / (float)BoundsSamples);
            if (_sortedBoundInfos.Any(info => info.Bounds.Size != Vector3.Zero && info.Bounds.Contains(point)))
            {
                Log.Info("CONTAINS!");
                return true;
            }
        }

        return false;
    }

    private static float SignedTurn(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y) * Angles.ToDegrees;
}

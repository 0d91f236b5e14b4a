/*
 * Builds a grid over the segment, asks PathRequestManager for a path across it, and cleans the
 * result with WaypointsCleaner. The grid must be made first, and Pathfinding must refer to the
 * same grid, since the search reads its own reference. Points closer than ClosestPoints are
 * dropped before and after the cleaning.
 */
namespace Pellwin;

/// <summary>Finds a way through an air segment over a grid, from its left edge to its right edge at mid height, and cleans it.</summary>
public sealed class AirChunkPathfinder : Component
{
    private const float ClosestPoints = 2f;

    [Authored] private readonly CustomGrid _grid = null!;
    [Authored] private readonly SplineComponent _splineComponent = null!;
    [Authored] private readonly float _minAllowedDistance = 1.5f;
    [Authored] private readonly float _minAcceptingAngle = 15f;
    [Authored] private readonly int _numOfSmoothingIterations = 2;
    [Authored] private readonly float _airChunkMediumHeight = 10f;
    [Authored] private readonly float _gridSizeY = 15f;

    /// <summary>In the segment's frame; empty when there is no way.</summary>
    public List<Vector3> GenerateWaypoints(ForegroundTrackSegment segment)
    {
        _grid.CreateGridOfSize(segment.SegmentWidth, _gridSizeY, segment, _airChunkMediumHeight);
        Vector3 start = new(0f, _airChunkMediumHeight, 0f), end = new(segment.SegmentWidth, _airChunkMediumHeight, 0f);
        // The result comes back directly, so the callback is not called on this route.
        var result = PathRequestManager.Instance.RequestPathOnSingleThread(new PathRequest(start, end, (_, _) => { }));
        if (!result.Success)
        {
            Log.Error("Couldn't find path!");
            return [];
        }

        var path = DropClosePoints([start, .. result.Path, end]);
        path = DropClosePoints(WaypointsCleaner.FilterAndSmoothWaypoints(segment, _splineComponent, path, _numOfSmoothingIterations,
            _minAcceptingAngle, _minAllowedDistance));
        // The cleaner tries smoothed curves out in the spline's points, so the spline is reset
        // afterwards.
        _splineComponent.Reset();
        return path;
    }

    private static List<Vector3> DropClosePoints(List<Vector3> points)
    {
        List<Vector3> kept = [.. points];
        // The index stays put after a removal, and the last point is left to the step below: x of
        // 0, 1, 2.5 and 3.5 on a line end as 0 and 3.5.
        for (int i = 0; i < kept.Count - 2;)
        {
            if (Vector3.Distance(kept[i], kept[i + 1]) < ClosestPoints)
                kept.RemoveAt(i + 1);
            else
                i++;
        }

        if (kept.Count >= 2 && Vector3.Distance(kept[^1], kept[^2]) < ClosestPoints)
            kept.RemoveAt(kept.Count - 2);
        return kept;
    }
}

/*
 * Plans a way through a segment from left to right, with waypoints at the obstacles' centres
 * between a start and an end at mid height. CalculateWaypoints takes the boxes sorted by x,
 * gathers those that cover each centre, and lets CalculateWaypointHeight pick a gap with a helper
 * for each mix of positions. Where two gaps are open, Choose may decide by _previousWaypoint, so
 * waypoints must be worked out in order and one call must end before the next begins.
 * WaypointsCleaner then merges, thins and smooths the list.
 */
namespace Pellwin;

/// <summary>Finds a way through a water segment: at each obstacle, a free height in the gap that suits the way so far.</summary>
public sealed partial class WaypointsScanner : Component
{
    [Authored] private readonly float _terrainBottom = -12f;
    [Authored] private readonly float _terrainTop = -3f;
    [Authored] private readonly float _minScanDistance = 0.5f;
    [Authored] private readonly float _minAcceptingAngle = 25f;
    [Authored] private readonly float _waypointOffsetFromObstacle = 1.5f;
    [Authored] private readonly int _numOfSmoothingIterations = 1;
    [Authored] private readonly float _minAllowedDistance = 1.5f;
    [Authored] private readonly bool _selectMaxFreeSpace;
    [Authored] private readonly SplineComponent _splineComponent = null!;

    private Vector3 _previousWaypoint;
    private BoundsInfo[] _sortedBoundInfos = [];

    public enum SelectedWaypoint { Top = 0, Bottom = 1 }

    /// <summary>A height and the free gap around it.</summary>
    public readonly record struct WaypointInfo(float WaypointHeight, float MaxAllowedHeight, float MinAllowedHeight);

    private float Mid => (_terrainTop + _terrainBottom) / 2f;

    /// <summary>The cleaned way, in the segment's frame; it throws where no height is free.</summary>
    public Vector3[] CalculateWaypoints(ForegroundTrackSegment segment)
    {
        _sortedBoundInfos = ObstacleBoundsSorter.GetSortedObstacleBoundsInfo(segment);
        float start = 0f;
        _previousWaypoint = new Vector3(start, Mid, 0f);
        List<Vector3> waypoints = [_previousWaypoint];
        List<float> scanned = [];
        foreach (var info in _sortedBoundInfos)
        {
            float x = info.Bounds.Center.X;
            // A centre within _minScanDistance of one already used adds no waypoint: after x = 10,
            // a centre at 10.3 is passed over. Its box still counts at x = 10 if it reaches that
            // far.
            if (scanned.Exists(done => MathF.Abs(done - x) < _minScanDistance))
                continue;

            scanned.Add(x);
            var here = _sortedBoundInfos.Where(box => box.Bounds.Min.X <= x && x <= box.Bounds.Max.X).ToList();
            // The height is worked out before the field is assigned, so Choose still sees the
            // waypoint before this one. The index starts at 1 here, as x was just added to
            // scanned.
            _previousWaypoint = new Vector3(x, CalculateWaypointHeight(here, scanned.Count).WaypointHeight, 0f);
            waypoints.Add(_previousWaypoint);
        }

        waypoints.Add(new Vector3(start + segment.SegmentWidth, Mid, 0f));
        return [.. WaypointsCleaner.FilterAndSmoothWaypoints(segment, _splineComponent, waypoints, _numOfSmoothingIterations,
            _minAcceptingAngle, _minAllowedDistance)];
    }

    public WaypointInfo CalculateWaypointHeight(List<BoundsInfo> boxes, int waypointIndex)
    {
        var (top, bottom, offset) = (_terrainTop, _terrainBottom, _waypointOffsetFromObstacle);
        if (boxes.Count == 0)
            return new WaypointInfo(Mid, top, bottom);

        var falling = boxes.Where(box => box.BoundsPosition == BoundsPosition.Top).Select(box => box.Bounds).ToList();
        var mid = boxes.Where(box => box.BoundsPosition == BoundsPosition.Mid).Select(box => box.Bounds).ToList();
        var grounded = boxes.Where(box => box.BoundsPosition == BoundsPosition.Bottom).Select(box => box.Bounds).ToList();
        // A missing kind gets a value at the far end of the float range, so the tests below fail
        // for it without a check of their own.
        float f = falling.Count > 0 ? falling.Min(box => box.Min.Y) : float.MaxValue;
        float b = grounded.Count > 0 ? grounded.Max(box => box.Max.Y) : -float.MaxValue;
        float mt = mid.Count > 0 ? mid.Max(box => box.Max.Y) : -float.MaxValue;
        float mb = mid.Count > 0 ? mid.Min(box => box.Min.Y) : float.MaxValue;
        // No way through: falling meets grounded, or the mid boxes, taken as one block, close the
        // way to both, or that block covers the whole terrain. With f = -5, mt = -4, mb = -10 and
        // b = -9 the second test throws.
        if (f <= b || (f <= mt && b >= mb) || (mt > top && mb < bottom))
            throw new InvalidOperationException("This section is impossible to pass!");

        return (falling.Count > 0, mid.Count > 0, grounded.Count > 0) switch
        {
            (false, false, true) => OnlyBottom(MathF.Max(b, bottom)),
            (true, false, false) => OnlyFalling(MathF.Min(f, top)),
            (false, true, false) => OnlyMid(mid, mt, mb, waypointIndex),
            (false, true, true) => Select(new(MathF.Max(mt, b) + offset, top, MathF.Max(mt, b)),
                new((MathF.Max(bottom, b) + mb) / 2f, mb, MathF.Max(bottom, b)), waypointIndex, b < mb),
            (true, false, true) => Gap(MathF.Min(f, top), MathF.Max(b, bottom)),
            (true, true, false) => FallingAndMid(f, mt, mb, waypointIndex),
            _ => AllThree(f, mt, mb, b, waypointIndex),
        };

        // Keeps the offset above the floor but stays within the terrain: a floor of -8 gives -6.5,
        // and one of -4 gives -3, not -2.5.
        WaypointInfo OnlyBottom(float floor) => new(MathF.Min(floor + offset, top), top, floor);

        WaypointInfo OnlyFalling(float ceiling) => new(MathF.Max(ceiling - offset, bottom), ceiling, bottom);
    }

    private static WaypointInfo Gap(float upper, float lower) => new((upper + lower) / 2f, upper, lower);

    /// <summary>
    /// Neighbours in order of their tops leave a gap where the upper one's bottom is above the
    /// lower one's top. Boxes from -6 to -4 and from -11 to -9 give a height of -7.5. Such a gap
    /// wins over passing above or below.
    /// </summary>
    private WaypointInfo OnlyMid(List<Bounds> mid, float mt, float mb, int index)
    {
        var stacked = mid.OrderByDescending(box => box.Max.Y).ToList();
        WaypointInfo? widest = null;
        for (int i = 0; i < stacked.Count - 1; i++)
        {
            float a = stacked[i].Min.Y, b = stacked[i + 1].Max.Y;
            if (a > b && (widest is null || a - b > widest.Value.MaxAllowedHeight - widest.Value.MinAllowedHeight))
                widest = Gap(a, b);
        }

        if (widest is { } gap)
            return gap;

        WaypointInfo above = new(mt + _waypointOffsetFromObstacle, _terrainTop, mt), below = new((_terrainBottom + mb) / 2f, mb, _terrainBottom);
        return mt < _terrainTop && mb > _terrainBottom ? Choose(above, below, index) : mt < _terrainTop ? above : below;
    }

    private WaypointInfo FallingAndMid(float f, float mt, float mb, int index)
    {
        WaypointInfo above = new((MathF.Min(_terrainTop, f) + mt) / 2f, MathF.Min(_terrainTop, f), mt);
        WaypointInfo below = new((_terrainBottom + mb) / 2f, mb, _terrainBottom);
        return f > mt && mb > _terrainBottom ? Choose(above, below, index) : mb > _terrainBottom ? below : above;
    }

    private WaypointInfo AllThree(float f, float mt, float mb, float b, int index)
    {
        // Falling overlaps the mid block, so the way goes under both: f = -5, mt = -4, mb = -7 and
        // b = -10 give a gap from -10 to -7 and a height of -8.5.
        if (f < mt)
            return Gap(MathF.Min(f, mb), MathF.Max(_terrainBottom, b));
        if (b > mb)
            return Gap(MathF.Min(_terrainTop, f), MathF.Max(b, mt));
        return Choose(new((mt + MathF.Min(f, _terrainTop)) / 2f, MathF.Min(f, _terrainTop), mt),
            new((mb + MathF.Max(b, _terrainBottom)) / 2f, mb, MathF.Max(b, _terrainBottom)), index);
    }

    private WaypointInfo Select(WaypointInfo top, WaypointInfo bottom, int index, bool canChoose) => canChoose ? Choose(top, bottom, index) : top;

    /// <summary>The wider gap when asked for, or else the one nearer the way so far; ties go to the top.</summary>
    private WaypointInfo Choose(WaypointInfo top, WaypointInfo bottom, int index)
    {
        // Equal widths give the bottom gap here; the tie for the top belongs to the nearness test
        // below.
        if (_selectMaxFreeSpace && index != 0)
            return top.MaxAllowedHeight - top.MinAllowedHeight > bottom.MaxAllowedHeight - bottom.MinAllowedHeight ? top : bottom;

        // Index 0 ignores the previous waypoint and measures from mid height. From -7.5, heights
        // of -4.5 and -9 are 3 and 1.5 away, so the bottom gap wins.
        float reference = index == 0 ? Mid : _previousWaypoint.Y;
        return MathF.Abs(top.WaypointHeight - reference) > MathF.Abs(bottom.WaypointHeight - reference) ? bottom : top;
    }
}

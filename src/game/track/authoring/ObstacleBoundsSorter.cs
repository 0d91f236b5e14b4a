namespace Pellwin;

/// <summary>Where an obstacle sits in the height of its terrain.</summary>
public enum BoundsPosition { Top = 0, Mid = 1, Bottom = 2 }

/// <summary>An obstacle's box in the segment's frame, and where it sits.</summary>
public readonly record struct BoundsInfo(Bounds Bounds, BoundsPosition BoundsPosition);

/// <summary>The boxes of a segment's obstacles, for the tools that find a way through it.</summary>
public static class ObstacleBoundsSorter
{
    /// <summary>One box a spawn point, sorted by centre x; a point without an obstacle gives an empty box at the top.</summary>
    public static BoundsInfo[] GetSortedObstacleBoundsInfo(ForegroundTrackSegment segment)
    {
        var infos = segment.ObstacleSpawnPoints.Select(point =>
            point.SpawnPoint.Object.FindInChildren<Obstacle>(includeInactive: true) is { } obstacle
                ? new BoundsInfo(Moved(obstacle.ManualCalculatedBounds, point.SpawnPoint.Position - segment.Transform.Position),
                    GetBoundsPosition(point.ObstacleType))
                : new BoundsInfo(default, BoundsPosition.Top)).ToArray();
        Array.Sort(infos, static (a, b) => a.Bounds.Center.X.CompareTo(b.Bounds.Center.X));
        return infos;
    }

    public static BoundsPosition GetBoundsPosition(ObstacleType obstacleType) => obstacleType switch
    {
        ObstacleType.AttachedToGround => BoundsPosition.Bottom,
        ObstacleType.FallingFromTop => BoundsPosition.Top,
        _ => BoundsPosition.Mid,
    };

    private static Bounds Moved(Bounds bounds, Vector3 offset) => new(bounds.Min + offset, bounds.Max + offset);
}

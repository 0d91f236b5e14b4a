/*
 * Spawns and removes the obstacles and special coins at a segment's authored points. Before
 * placement, changes are made by setting Disabled on a point, which the spawn methods then skip.
 * After OnCreated has set IsInstantiated, removal acts on the objects themselves. Random obstacles
 * are borrowed from the ObstacleRepositoryController and recorded for return, while special ones
 * are instantiated for their point and destroyed. Cleanup and ObstacleRecycleEvent both go through
 * RemoveObstacles.
 */
namespace Pellwin;

/// <summary>
/// A piece of the playable track. While it is only planned it is a dormant copy that already stands at its place;
/// it fills its spawn points when it is placed.
/// </summary>
public class ForegroundTrackSegment : TrackSegment
{
    [Authored] private readonly SegmentDifficulty _segmentDifficulty;
    [Authored] private readonly bool _shouldBeRemovedOnProDifficulty;
    [Authored] private readonly bool _allowsNormalCoinSpawning = true;
    [Authored] private readonly Transform? _caveForegroundHolder;
    [Authored] private readonly Transform? _powerupSpawnPoint;

    /// <summary>Units at each end without obstacles, so that any two segments can follow each other.</summary>
    private const float ClearEnds = 3f;

    /// <summary>
    /// Only borrowed obstacles are listed; special ones are found under their spawn points instead.
    /// </summary>
    private readonly List<SceneObject> _objectPooledObstacles = [];

    public SegmentDifficulty SegmentDifficulty => _segmentDifficulty;

    public bool ShouldBeRemovedOnProDifficulty => _shouldBeRemovedOnProDifficulty;

    public bool HasObstacles { get; set; } = true;

    public ObstacleSpawnPoint[] ObstacleSpawnPoints { get; set; } = [];

    /// <summary>A way past the obstacles, relative to the segment.</summary>
    public List<Vector3> Waypoints { get; set; } = [];

    /// <summary>Where coins lie in water and air, relative to the segment.</summary>
    public List<Vector3> CoinPositions { get; set; } = [];

    public bool HasSpecialCoins { get; set; }

    public SpecialCoinSpawnPoint[] SpecialCoinSpawnPoints { get; set; } = [];

    public Template? SpecialCoinTemplate { get; set; }

    public bool AllowsCoinSpawning => _allowsNormalCoinSpawning;

    public Transform? PowerupSpawnPoint => _powerupSpawnPoint;

    /// <summary>False while it is only planned.</summary>
    public bool IsInstantiated { get; private set; }

    /// <summary>
    /// Disabled points still count, so this stays true after RemoveObstacles on a planned segment,
    /// and SpawnObstacles then skips each point.
    /// </summary>
    public bool SupportsObstacles() => HasObstacles && ObstacleSpawnPoints.Length > 0;

    /// <summary>
    /// Undoes both what the template had disabled and an earlier removal on this copy.
    /// </summary>
    public void EnableObstaclesSpawning() => Array.ForEach(ObstacleSpawnPoints, static point => point.Disabled = false);

    public void EnableSpecialCoinsSpawning() => Array.ForEach(SpecialCoinSpawnPoints, static point => point.Disabled = false);

    public void SpawnObstacles(ObstacleRepositoryController repository)
    {
        foreach (var point in ObstacleSpawnPoints)
        {
            if (point.Disabled)
                continue;

            // A special point must have its SpecialObstacle, which OnEditorValidate checks; the
            // other types are drawn from the repository.
            if (point.ObstacleType == ObstacleType.Special)
                point.SpecialObstacle!.Instantiate(point.SpawnPoint).Spawn(point.SpawnPoint);
            else
                SpawnRandomObstacleAt(point, repository);
        }
    }

    public void SpawnSpecialCoins()
    {
        foreach (var point in SpecialCoinSpawnPoints)
        {
            // Each enabled point takes its own chance, so a segment may show all of its coins,
            // some or none.
            if (!point.Disabled && CollectablesConstants.SPECIAL_COINS_SPAWN_PERCENTAGE > Chance.Value)
                SpecialCoinTemplate!.Instantiate(point.SpawnPoint, point.SpawnPoint.Position);
        }
    }

    /// <summary>On a planned segment, sees to it that none will appear.</summary>
    public void RemoveObstacles()
    {
        if (!SupportsObstacles())
            return;

        // The reusable obstacles must go back first, as the sweep below destroys whatever is still
        // under the points, such as special or broken ones.
        FreeNormalObstacles();
        foreach (var point in ObstacleSpawnPoints)
        {
            // A placed segment keeps its points enabled, so it can be filled again, as the
            // tutorial's refresh does.
            if (IsInstantiated)
                point.SpawnPoint.Object.FindAllInChildren<Obstacle>(includeInactive: true).ForEach(static left => left.RemoveObstacle());
            else
                point.Disabled = true;
        }
    }

    /// <summary>Makes room for a power-up pickup.</summary>
    public void RemoveObstaclesAtSpawnPoint(int obstacleSpawnPointIndex)
    {
        if (!SupportsObstacles())
            return;

        // The index must lie within ObstacleSpawnPoints, or this throws; only a segment without
        // obstacles ignores it.
        var point = ObstacleSpawnPoints[obstacleSpawnPointIndex];
        point.Disabled = true;
        // The point is hidden, not emptied, so a borrowed obstacle stays in the list and can still
        // be returned later.
        if (IsInstantiated)
            point.SpawnPoint.Object.SetActive(false);
    }

    /// <summary>Takes away the rock in front of the track, which would hide the bat's coins.</summary>
    public void HideForegroundCaveElements() => _caveForegroundHolder?.Object.SetActive(false);

    /// <summary>
    /// The obstacles go first, so that borrowed ones are back in the repository before the base
    /// class cleans up.
    /// </summary>
    public override void Cleanup()
    {
        RemoveObstacles();
        base.Cleanup();
    }

    public override void OnEditorValidate()
    {
        if (ObstacleSpawnPoints.Any(point => point.SpawnPoint is null) || SpecialCoinSpawnPoints.Any(point => point.SpawnPoint is null))
            Log.Error("every spawn point needs its 'spawnPoint'");
        if (ObstacleSpawnPoints.Any(point => point is { ObstacleType: ObstacleType.Special, SpecialObstacle: null }))
            Log.Error("a special spawn point needs its 'specialObstacle'");
        if (HasSpecialCoins && SpecialCoinTemplate is null)
            Log.Error("a segment with special coins needs their template");
        // Points without a transform were reported above and are skipped here, since their
        // position cannot be read.
        foreach (var point in ObstacleSpawnPoints.Where(point => point.SpawnPoint is not null))
        {
            float x = point.SpawnPoint.Position.X - Transform.Position.X;
            // Both limits are allowed: at a width of 20, x may run from 3 to 17, and 17.5 is
            // reported. Two neighbours thus keep at least 6 clear units where they meet.
            if (x < ClearEnds || x > SegmentWidth - ClearEnds)
                Log.Error($"the spawn point '{point.SpawnPoint.Object.Name}' at x {x} leaves less than {ClearEnds} clear at an end, where any two segments meet");
        }
    }

    public override void OnEditorDraw(IEditorCanvas canvas)
    {
        if (HasObstacles && TerrainType is TerrainType.Water or TerrainType.Air)
        {
            foreach (var point in ObstacleSpawnPoints)
            {
                // Shows the first obstacle found under the point, with its box moved to the
                // point's position; a point without one draws nothing.
                point.SpawnPoint.Object.FindInChildren<Obstacle>()?
                    .DrawBounds(canvas, point.SpawnPoint.Position, Color.White, new Color(0.5f, 0.5f, 0.5f));
            }
        }

        // Both lists are relative to the segment, so its position is added: waypoints are the
        // larger green balls, coins the smaller yellow ones.
        Waypoints.ForEach(point => canvas.Sphere(Transform.Position + point, 0.2f, new Color(0f, 1f, 0f)));
        CoinPositions.ForEach(point => canvas.Sphere(Transform.Position + point, 0.1f, new Color(1f, 1f, 0f)));
    }

    protected override void OnCreated()
    {
        // From here on RemoveObstacles clears real objects instead of disabling points.
        IsInstantiated = true;
        Listen<ObstacleRecycleEvent>(_ => RemoveObstacles());
    }

    /// <summary>
    /// The obstacle is recorded before it is spawned, so that FreeNormalObstacles can return it.
    /// The segment's own terrain and the point's exclusions narrow the choice.
    /// </summary>
    protected virtual void SpawnRandomObstacleAt(ObstacleSpawnPoint point, ObstacleRepositoryController repository)
    {
        var obstacle = repository.GetObstacle(TerrainType, point.ObstacleType, point.ExcludedObstacles, point.SpawnPoint);
        _objectPooledObstacles.Add(obstacle);
        obstacle.Get<Obstacle>().Spawn(point.SpawnPoint);
    }

    protected virtual void FreeNormalObstacles()
    {
        foreach (var obstacle in _objectPooledObstacles)
        {
            // An obstacle may have been destroyed or broken since it was spawned. IsAlive is
            // tested first, before its component is fetched, and a broken one is not returned.
            if (obstacle.IsAlive && obstacle.Get<Obstacle>().IsReusable)
                ObstacleRepositoryController.Instance.FreeObstacle(obstacle);
        }

        // Emptying the list keeps a second call, such as Cleanup after a recycle event, from
        // returning the same obstacle twice.
        _objectPooledObstacles.Clear();
    }
}

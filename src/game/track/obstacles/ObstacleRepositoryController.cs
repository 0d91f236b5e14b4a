namespace Pellwin;

/// <summary>The main scene is about to be reloaded: segments give their obstacles back, so that those outlive it.</summary>
public sealed class ObstacleRecycleEvent : BlankEvent;

/// <summary>A pool of copies for each obstacle template, kept across runs.</summary>
public sealed class ObstacleRepositoryController : Singleton<ObstacleRepositoryController>
{
    [Authored] private readonly ObstaclesRepository _obstacleRepository = null!;
    [Authored] private readonly int _initialObjectPoolerSize = 10;

    private readonly Dictionary<string, (ObjectPooler Pooler, Transform Holder)> _poolsByName = [];

    /// <summary>An active copy of a random fitting template, under the parent at the world's origin. The caller spawns it.</summary>
    public SceneObject GetObstacle(
        TerrainType terrainType, ObstacleType obstacleType, Template<Obstacle>[]? excludedObstacles, Transform obstacleParent)
    {
        if (!Terrains.Playable.Contains(terrainType))
            throw new ArgumentException("Terrain type for spawning obstacles need to be of type land, air or water!");

        var candidates = _obstacleRepository.Candidates(terrainType, obstacleType, excludedObstacles);
        if (candidates.Length == 0)
            throw new NotSupportedException($"Implement obstacles for {terrainType} with obstacle type: {obstacleType}");

        var template = Chance.Pick(candidates);
        if (!_poolsByName.TryGetValue(template.Name, out var pool))
            throw new InvalidOperationException("Couldn't find object pooler for obstacle: " + template.Name);

        // Pools keep the world pose, which would carry one spawn point's turn and size over to the next.
        var obstacle = pool.Pooler.GetAndReparent(obstacleParent, Vector3.Zero);
        var authored = template.Prototype.Transform;
        (obstacle.Transform.LocalRotation, obstacle.Transform.LocalScale) = (authored.LocalRotation, authored.LocalScale);
        return obstacle;
    }

    public void FreeObstacle(SceneObject? obstacle)
    {
        string name = ObjectNameCleaner.RemoveCloneFromName(obstacle?.Name ?? "");
        if (obstacle is not { IsAlive: true })
            Log.Error($"Couldn't free obstacle: {name} because it's null!");
        else if (_poolsByName.TryGetValue(name, out var pool))
            pool.Pooler.Free(obstacle);
        else
            Log.Error("Couldn't find obstacle pooler for obstacle: " + name);
    }

    protected override void OnRegistered()
    {
        foreach (var template in _obstacleRepository.All)
        {
            var (pooler, holder) = (new ObjectPooler(), new SceneObject(template.Name, Transform).Transform);
            _poolsByName.Add(template.Name, (pooler, holder));
            pooler.InitObjectPool(template, _initialObjectPoolerSize, holder);
            CoinClearance.PrepareSweeps(template.Prototype.Object);
        }

        ListenToMainSceneLoaded(TopUpPools);
    }

    /// <summary>Replaces the copies that were broken, or went down with the last scene.</summary>
    private void TopUpPools()
    {
        foreach (var (name, (pooler, holder)) in _poolsByName)
        {
            int free = pooler.NumberOfElements;
            if (free != holder.Children.Count)
                Log.Error($"Object pooler: {name} has {free} pooled obstacles, and {holder.Children.Count} children");
            pooler.InstantiateAdditionalInstances(_initialObjectPoolerSize - free);
        }
    }
}

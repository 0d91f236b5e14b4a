namespace Pellwin;

/// <summary>
/// Raises the boar's own obstacles a few units ahead of it at random intervals while its power-up lasts, so that it has
/// something to break, and takes them away again when it ends.
/// </summary>
public sealed class BoarObstaclesSpawner : GameComponent
{
    [Authored] private readonly Template<HeavyAnimalStaticObstacle> _obstacleTemplate = null!;
    [Authored] private readonly int _initialPoolSize = 20;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _maxDelayBetweenSpawning = 1.5f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _minDelayBetweenSpawning = 1f;
    [Authored] private readonly float _minSpawningDistanceFromPlayer = 5f;
    [Authored] private readonly float _maxSpawningDistanceFromPlayer = 10f;
    [Authored] private readonly float _minDistanceBetweenObstacles = 2f;

    /// <summary>World y.</summary>
    [Authored] private readonly float _landSpawningHeight;

    // The pool hangs under an object that stays in the world, not under the moving boar.
    [Authored] private readonly Transform _obstaclesHolder = null!;

    private ObjectPooler? _obstaclePooler;
    private Routine? _spawningRoutine;
    private List<HeavyAnimalStaticObstacle> _spawnedObstacles = [];
    private Vector3 _lastSpawnPosition;
    private bool _timerFreezed;

    public void SpawnHeavyAnimalSpecificObstacles(TerrainType terrainType, Transform animalTransform, PowerupAnimalUpgradeableItem item)
    {
        RoutineCleanup();
        MakePool();
        _spawningRoutine = StartRoutine(Spawning(animalTransform, item.Duration, item.PowerupAnimalMovementSpeed));
    }

    public void RemoveHeavyAnimalObstaclesAndDestroyAfterDelay()
    {
        RoutineCleanup();
        foreach (var obstacle in _spawnedObstacles.Where(obstacle => obstacle.IsAlive))
            obstacle.HideObstacle(_obstaclePooler);
    }

    public void FreezeTimer() => _timerFreezed = true;

    public void ResumeTimer() => _timerFreezed = false;

    public void RoutineCleanup()
    {
        _spawningRoutine?.Stop();
        _spawningRoutine = null;
    }

    // The pool is made at the first charge, so that a boar shown in the shop makes no stones.
    protected override void OnCreated() => ListenWhileEnabled<RecenterSceneEvent>(OnRecenter);

    protected override void OnEnabled() => RoutineCleanup();

    protected override void OnDisabled() => RoutineCleanup();

    private void MakePool()
    {
        if (_obstaclePooler is not null)
            return;

        _obstaclePooler = new ObjectPooler();
        _obstaclePooler.InitObjectPool(_obstacleTemplate, _initialPoolSize, _obstaclesHolder);
    }

    private IEnumerator<Wait> Spawning(Transform player, float duration, float speed)
    {
        _spawnedObstacles = [];
        _lastSpawnPosition = Vector3.Zero;
        float delay = 0f, elapsed = 0f;
        float margin = _maxSpawningDistanceFromPlayer / speed + 0.25f;
        while (elapsed < duration)
        {
            yield return Wait.NextFrame;
            if (_timerFreezed)
                continue;

            if (delay > 0f)
            {
                elapsed += Time.Delta;
                delay -= Time.Delta;
                continue;
            }

            // None comes so late that the boar could not reach it before it turns back.
            delay = Chance.Range(_minDelayBetweenSpawning, _maxDelayBetweenSpawning);
            if (elapsed + delay > duration - margin)
                delay = duration - margin - elapsed;
            if (delay < _minDelayBetweenSpawning)
                yield break;

            float x = player.Position.X + Chance.Range(_minSpawningDistanceFromPlayer, _maxSpawningDistanceFromPlayer);
            if (x < _lastSpawnPosition.X + _minDistanceBetweenObstacles)
                x = _lastSpawnPosition.X + _minDistanceBetweenObstacles;
            var at = new Vector3(x, _landSpawningHeight, player.Position.Z);
            var obstacle = _obstaclePooler!.Get(at).Get<HeavyAnimalStaticObstacle>();
            obstacle.Pool = _obstaclePooler;
            obstacle.Spawn(_obstaclesHolder);
            obstacle.Transform.Position = obstacle.Transform.Position with { X = x, Z = at.Z };
            _spawnedObstacles.Add(obstacle);
            _lastSpawnPosition = at;
        }
    }

    private void OnRecenter(RecenterSceneEvent e)
    {
        foreach (var obstacle in _spawnedObstacles.Where(obstacle => obstacle.IsAlive))
            obstacle.Transform.Position -= e.RecenteringVector;
        _lastSpawnPosition -= e.RecenteringVector;
    }
}

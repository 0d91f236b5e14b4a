namespace Pellwin;

/// <summary>
/// Waits off-screen ahead, then flies toward the player so that both reach its spawn point together. It is warned of 3 s and
/// 1 s before it comes into view, and plans again whenever the player's motion changes.
/// </summary>
public sealed partial class IncomingMovingObstacle : Obstacle
{
    public const float MAX_SPAWNING_DISTANCE = 200f;
    public const float CAMERA_INITIALIZATION_DELAY = 0.3f;
    public const float MAX_DISTANCE_FROM_PLAYER_ON_COLLISION = 20f;

    /// <summary>The terrain whose camera gives the edge of the screen.</summary>
    [Authored] private readonly TerrainType _terrainType;

    /// <summary>How far right of its spawn point it waits, and how far behind the player it may fly.</summary>
    [Authored] private readonly float _spawningDistanceOffset = 15f;

    /// <summary>Units per second.</summary>
    [Authored] private readonly float _obstacleSpeed = 10f;
    [Authored] private readonly float _warningDuration = 3f;
    [Authored] private readonly float _strongerWarningDuration = 1f;
    [Authored] private readonly bool _triggerUiEvents;

    private bool _startedMoving, _warningShowed, _strongerWarningShowed, _warningsOverShowed, _powerupCollectedEventCalled;
    private bool _spawningRoutineCalled;
    private Routine? _spawningRoutine, _movementStartRoutine, _warningRoutine, _strongerWarningRoutine, _removeWarningRoutine;
    private Transform? _obstacleSpawnPoint;

    /// <summary>Only a copy that stands at a live spawn point plans; one resting in its pool ignores the player.</summary>
    private bool IsSpawned => _obstacleSpawnPoint is { IsAlive: true } && Transform.IsWithin(_obstacleSpawnPoint);

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        StopRoutines();
        (_startedMoving, _warningShowed, _strongerWarningShowed, _warningsOverShowed) = (false, false, false, false);
        (_powerupCollectedEventCalled, _spawningRoutineCalled) = (false, false);
        _obstacleSpawnPoint = spawnPoint;
        Transform.Position = spawnPoint.Position + Vector3.UnitX * _spawningDistanceOffset;
        if (PowerupsHolder.Instance.IsPowerupActive)
            return;
        if (MathF.Abs(Transform.Position.X - ApproachingPlayer.X) < MAX_SPAWNING_DISTANCE)
            PlanAfter(CAMERA_INITIALIZATION_DELAY);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen<PowerupCollectedEvent>(OnPowerupCollected);
        Listen<PowerupExpiredEvent>(_ =>
        {
            if (IsSpawned && !_powerupCollectedEventCalled)
                Replan();
        });
        Listen<OnPlayerCollidedWithObstacleEvent>(_ =>
        {
            if (IsSpawned && Transform.Position.X - ApproachingPlayer.X >= MAX_DISTANCE_FROM_PLAYER_ON_COLLISION && !_warningShowed)
                Object.SetActive(false);
        });
        Listen<PlayerResurrectAnimationFinishedEvent>(_ => OnRevived());
        Listen<PlayerMaxSpeedIncreasedEvent>(_ =>
        {
            if (IsSpawned && Object.ActiveInHierarchy && !_warningShowed)
                Replan();
        });
        Listen<TransitionFinishedEvent>(_ =>
        {
            if (IsSpawned && Object.ActiveInHierarchy)
                Replan();
        });
    }

    protected override void OnFrame()
    {
        if (_obstacleSpawnPoint is null)
            return;

        if (!_spawningRoutineCalled && MathF.Abs(ApproachingPlayer.X - Transform.Position.X) < MAX_SPAWNING_DISTANCE)
            PlanAfter(CAMERA_INITIALIZATION_DELAY);
        if (!_startedMoving)
            return;

        Transform.Position -= Transform.Right * (_obstacleSpeed * Time.Delta);
        if (ApproachingPlayer.X - Transform.Position.X > _spawningDistanceOffset)
            Object.SetActive(false);
    }

    /// <summary>A warning that was raised is always taken down again.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopRoutines();
        if (_warningsOverShowed || !_triggerUiEvents)
            return;

        if (_strongerWarningShowed)
        {
            Events.Raise(new MovingObstacleWarningOverEvent(this));
        }
        else if (_warningShowed)
        {
            Events.Raise(new MovingObstacleStrongerWarningEvent(this));
            Events.Raise(new MovingObstacleWarningOverEvent(this));
        }

        _warningsOverShowed = _warningShowed;
    }
}

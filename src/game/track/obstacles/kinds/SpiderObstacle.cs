namespace Pellwin;

/// <summary>Waits up high on its thread, then goes down to its spawn point and back up again, timed to meet the player.</summary>
public sealed class SpiderObstacle : Obstacle
{
    public const int FALLING_BLEND_INDEX = 0;
    public const int RAISING_BLEND_INDEX = 1;

    /// <summary>Units per second; each spawn draws a speed between the two.</summary>
    [Authored] private readonly float _minMovementSpeed = 0.5f;
    [Authored] private readonly float _maxMovementSpeed = 3f;
    [Authored] private readonly Animator? _spiderAnimator;
    [Authored] private readonly float _initializingDistanceFromPlayer = 40f;
    [Authored] private readonly string _switchTriggerName = "Switch";

    private bool _movingDown, _initializedMaxHeight, _armed;
    private float _maxHeight, _minHeight, _timeForReachingMinPoint, _movementSpeed;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        _spiderAnimator?.Rebind();
        Transform.LocalPosition = Vector3.Zero;
        _initializedMaxHeight = false;
        _minHeight = spawnPoint.Position.Y;
        _movementSpeed = Chance.Range(_minMovementSpeed, _maxMovementSpeed);
        (_movingDown, _armed) = (true, true);
    }

    protected override void OnFrame()
    {
        if (!_armed || (!_initializedMaxHeight && !TryToClimb()))
            return;

        if (ApproachingPlayer.X > Transform.Position.X + _initializingDistanceFromPlayer)
        {
            Object.SetActive(false);
            return;
        }

        float secondsLeft = (Transform.Position.X - ApproachingPlayer.X) / ApproachingPlayer.Controller.HorizontalSpeed;
        if (_timeForReachingMinPoint < secondsLeft)
            return;

        Transform.Position += (_movingDown ? -Transform.Up : Transform.Up) * (_movementSpeed * Time.Delta);
        float y = Transform.Position.Y;
        if ((_movingDown && y < _minHeight) || (!_movingDown && y > _maxHeight))
        {
            _movingDown = !_movingDown;
            _spiderAnimator?.SetTrigger(_switchTriggerName);
        }
    }

    /// <summary>Goes up to the top of its thread once the player is near enough to have a terrain to look at.</summary>
    private bool TryToClimb()
    {
        if (Transform.Position.X - ApproachingPlayer.X >= _initializingDistanceFromPlayer)
            return false;

        var terrain = TrackManager.Instance.GetSegmentTypeAtPosition(Transform.Position);
        if (terrain == TerrainType.Land)
            _maxHeight = ObstaclesConstants.SPIDER_MAX_HEIGHT_LAND;
        else if (terrain == TerrainType.Air)
            _maxHeight = ObstaclesConstants.SPIDER_MAX_HEIGHT_AIR;
        Transform.Position = Transform.Position with { Y = _maxHeight };
        _timeForReachingMinPoint = (_maxHeight - _minHeight) / _movementSpeed;
        _initializedMaxHeight = true;
        return true;
    }
}

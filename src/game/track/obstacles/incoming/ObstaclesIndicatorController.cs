/*
 * Moves warning marks through two stages in answer to events from incoming obstacles. A warning
 * takes a mark from the pool into the first list, the stronger warning moves it to the second, and
 * the end of the warning returns it to the pool. Marks are matched by their obstacle. A collected
 * powerup or a collision clears both lists at once.
 */
namespace Pellwin;

/// <summary>Shows a warning mark at the right edge of the screen, at the height of each incoming obstacle, and takes it down.</summary>
public sealed class ObstaclesIndicatorController : GameComponent
{
    [Authored] private readonly Camera _camera = null!;
    [Authored] private readonly Template<ObstaclesIndicator> _obstacleIndicator3DTemplate = null!;

    /// <summary>Across the screen, 0 at the left and 1 at the right.</summary>
    [Authored] private readonly float _screenPosXPercentage = 0.93f;
    [Authored] private readonly float _distanceFromCamera = 1f;
    [Authored] private readonly int _initPoolSize = 7;

    private readonly ObstacleIndicatorsObjectPooler _indicatorsPooler = new();
    private readonly List<ObstaclesIndicator> _spawnedWarningIndicators = [], _spawnedStrongerWarningIndicators = [];

    public void RemoveAllIndicators()
    {
        foreach (var indicator in _spawnedWarningIndicators)
        {
            indicator.StopScaling();
            _indicatorsPooler.Free(indicator.Object);
        }

        foreach (var indicator in _spawnedStrongerWarningIndicators)
            _indicatorsPooler.Free(indicator.Object);
        // Emptied because the marks now belong to the pool; a late event for one of their
        // obstacles then finds nothing and is ignored.
        _spawnedWarningIndicators.Clear();
        _spawnedStrongerWarningIndicators.Clear();
    }

    /// <summary>
    /// Pooled under the camera, to which OnWarning also attaches the marks it takes out, so that
    /// they keep their place on the screen as it moves.
    /// </summary>
    protected override void OnFirstFrame() => _indicatorsPooler.InitObjectPool(_obstacleIndicator3DTemplate, _initPoolSize, _camera.Transform);

    protected override void OnCreated()
    {
        ListenWhileEnabled<MovingObstacleWarningEvent>(OnWarning);
        ListenWhileEnabled<MovingObstacleStrongerWarningEvent>(e =>
        {
            if (_spawnedWarningIndicators.Find(indicator => indicator.Obstacle == e.Obstacle) is { } found)
            {
                _spawnedWarningIndicators.Remove(found);
                _spawnedStrongerWarningIndicators.Add(found);
            }
        });
        ListenWhileEnabled<MovingObstacleWarningOverEvent>(e =>
        {
            // Looks in the second list alone, so the stronger warning has to come before the end.
            // That is why an obstacle switched off after its first warning raises both events in
            // turn.
            if (_spawnedStrongerWarningIndicators.Find(indicator => indicator.Obstacle == e.Obstacle) is not { } found)
                return;

            _spawnedStrongerWarningIndicators.Remove(found);
            ObstacleSoundsController.Instance.StopObstacleSound(ObstacleSoundType.ArrowDraw);
            ObstacleSoundsController.Instance.PlayObstacleSound(ObstacleSoundType.ArrowShot);
            // The entry leaves the list in any case, but a mark that has been destroyed is not
            // handed back to the pool.
            if (found.IsAlive)
                _indicatorsPooler.Free(found.Object);
        });
        ListenWhileEnabled<PowerupCollectedEvent>(_ => RemoveAllIndicators());
        ListenWhileEnabled<OnPlayerCollidedWithObstacleEvent>(_ => RemoveAllIndicators());
    }

    private void OnWarning(MovingObstacleWarningEvent e)
    {
        // Just the height is taken from the obstacle, which is still off screen. The mark's place
        // across the screen and its depth come from the authored values, and the result is turned
        // back into a world position.
        float screenY = _camera.WorldToViewport(e.ObstaclePosition).Y;
        var at = _camera.ViewportToWorld(new Vector3(_screenPosXPercentage, screenY, _distanceFromCamera));
        var indicator = _indicatorsPooler.GetAndReparent(_camera.Transform, at).Get<ObstaclesIndicator>();
        indicator.Initialize(e.Obstacle, e.WarningDuration);
        _spawnedWarningIndicators.Add(indicator);
    }
}

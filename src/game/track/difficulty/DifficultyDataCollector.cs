/*
 * Turns each obstacle collision into a DifficultyDataCollectedEvent, using the distance and hit
 * count kept since RunStartedEvent cleared them.
 */
namespace Pellwin;

/// <summary>Reports every hit of a run, with the distance since the one before.</summary>
public sealed class DifficultyDataCollector : GameComponent
{
    [Authored] private readonly FloatVariable _totalDistanceReachedInSingleRun = null!;

    private float _lastCollisionDistance;
    private int _numberOfRevives;

    public MovementController MovementController => field ??= MovementController.Instance;

    protected override void OnCreated()
    {
        Listen<RunStartedEvent>(_ => (_lastCollisionDistance, _numberOfRevives) = (0f, 0));
        Listen<OnPlayerCollidedWithObstacleEvent>(_ =>
        {
            float distance = _totalDistanceReachedInSingleRun;
            // Built from the values before this hit, which are updated afterwards. Hits at 300 and
            // 450 report 300 with count 0, then 150 with count 1; DynamicDifficultyAdjuster uses
            // just the report with count 0.
            Events.Raise(new DifficultyDataCollectedEvent(new DifficultyData(distance, distance - _lastCollisionDistance,
                MovementController.HorizontalSpeed, MovementController.SpeedRatio, _numberOfRevives)));
            (_lastCollisionDistance, _numberOfRevives) = (distance, _numberOfRevives + 1);
        });
    }
}

namespace Pellwin;

/// <summary>The run has passed 500, 1000, 1500 and so on.</summary>
public sealed class MilestoneDistanceReachedEvent(float distance) : BlankEvent
{
    public float Distance { get; } = distance;
}

/// <summary>The run's distance, in the whole metres that the run and its summary show, has grown by the increment.</summary>
public sealed class DistanceUpdateEvent(float updatedDistance, float updateIncrement) : BlankEvent
{
    public float UpdatedDistance { get; } = updatedDistance;

    public float UpdateIncrement { get; } = updateIncrement;
}

/// <summary>A run has ended and been added to the distance of all runs.</summary>
public sealed class CumulativeDistanceUpdatedEvent(float distance) : BlankEvent
{
    public float Distance { get; } = distance;
}

/// <summary>
/// Turns the run distance into events: milestones, which after a jump catch up by one a frame, and updates in the whole metres
/// shown on the screen, a step at a time so that a run makes no garbage a frame, and caught up to the metre whenever the
/// missions are shown (a pause, the end of a run), so that a distance mission counts what the player sees. The tutorial's
/// track is not counted: the count starts at the run's own 0, when the tutorial is completed, as the distance on the screen does.
/// </summary>
public sealed class DistanceStatisticsController : GameComponent
{
    [Authored] private readonly FloatVariable _totalDistanceTraveledInSingleRun = null!;
    [Authored] private readonly float _milestoneDistance = 500f;
    [Authored] private readonly float _updateDistanceIncrement = 10f;

    private float _lastMilestoneDistance;
    private int _lastUpdatedDistance;
    private bool _counting = true;

    protected override void OnCreated()
    {
        _totalDistanceTraveledInSingleRun.Value = 0f;
        Listen<PlayerDiedEvent>(OnPlayerDied);
        Listen<GamePausedEvent>(_ => CatchUp());
        Listen<PlayerStunnedEvent>(_ => CatchUp());
        Listen<RunStartedEvent>(e => _counting = !e.StartingWithTutorial);
        Listen<TutorialCompletedEvent>(_ => (_lastMilestoneDistance, _lastUpdatedDistance, _counting) = (0f, 0, true));
    }

    protected override void OnFrame()
    {
        if (!_counting)
            return;

        float distance = _totalDistanceTraveledInSingleRun;
        if (distance - _lastMilestoneDistance > _milestoneDistance)
            Events.Raise(new MilestoneDistanceReachedEvent(_lastMilestoneDistance += _milestoneDistance));
        if (DistanceValueFormatter.ToWholeMetres(distance) - _lastUpdatedDistance >= _updateDistanceIncrement)
            CatchUp();
    }

    private void CatchUp()
    {
        int shown = DistanceValueFormatter.ToWholeMetres(_totalDistanceTraveledInSingleRun), grown = shown - _lastUpdatedDistance;
        if (!_counting || grown <= 0)
            return;

        _lastUpdatedDistance = shown;
        Events.Raise(new DistanceUpdateEvent(shown, grown));
    }

    private void OnPlayerDied(PlayerDiedEvent e)
    {
        var store = StorageController.Instance.StatisticsStorageController;
        float distance = _totalDistanceTraveledInSingleRun;
        int cumulative = store.GetCumulativeDistance() + (int)distance;
        store.SetCumulativeDistance(cumulative);
        Events.Raise(new CumulativeDistanceUpdatedEvent(cumulative));
        Events.Raise(new ReachDistanceEvent(distance));
    }
}

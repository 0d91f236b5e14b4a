namespace Pellwin;

/// <summary>A distance from the run's start that has a marker; the personal best has one of its own.</summary>
public sealed record MilestoneRewardInfo(float PositionX, bool IsPersonalBest);

/// <summary>
/// Puts up distance markers 100 ahead of the player: at the first few hundreds, at every 500 after them and at the personal best.
/// Passing one pays a burst of coins.
/// </summary>
public sealed class MilestoneRewardsController : GameComponent
{
    public const float MAX_IMPOSSIBLE_DISTANCE = 500000f;

    [Authored] private readonly Transform _playerTransform = null!;
    [Authored] private readonly Camera _mainCamera = null!;
    [Authored] private readonly RectTransform _gameCanvas = null!;
    [Authored] private readonly Transform _milestoneLinesHolder = null!;
    [Authored] private readonly Template<MilestoneLineController> _milestoneLineTemplate = null!;
    [Authored] private readonly Template<MilestoneRewardTrigger> _milestoneTemplate = null!;
    [Authored] private readonly int _initialPoolSize = 2;
    [Authored] private readonly float _spawnDistance = 100f;
    [Authored] private readonly float[] _startingMilestones = [100f, 250f, 500f, 750f, 1000f, 1250f, 1500f, 1750f];
    [Authored] private readonly float _laterIncrement = 500f;

    private readonly ObjectPooler _milestoneLinesObjectPooler = new();
    private readonly ObjectPooler _milestonesObjectPooler = new();
    private readonly List<SceneObject> _spawnedMilestones = [];
    private List<MilestoneRewardInfo> _milestoneDistancesInfos = [];
    private bool _milestoneSpawningEnabled;
    private float _initialPlayerOffset;
    private bool _startingWithTutorial;
    private float _tutorialDistance;

    /// <summary>The distances in the order they come, from the game's rules and the player's best.</summary>
    public static List<MilestoneRewardInfo> BuildMilestones(float[] startingMilestones, float laterIncrement, int personalBest)
    {
        float[] raises = [DistanceMilestoneConstants.FIRST_SPEED_INCREASE_DISTANCE, DistanceMilestoneConstants.SECOND_SPEED_INCREASE_DISTANCE];

        // One marker a distance: where the best falls on a fixed one, the best's label is the one that tells something.
        List<MilestoneRewardInfo> list = personalBest > 0 ? [new MilestoneRewardInfo(personalBest, true)] : [];
        foreach (float distance in raises.Concat(startingMilestones))
        {
            if (!list.Exists(info => info.PositionX == distance))
                list.Add(new MilestoneRewardInfo(distance, false));
        }

        for (float x = laterIncrement; x <= MAX_IMPOSSIBLE_DISTANCE; x += laterIncrement)
        {
            if (!raises.Contains(x) && x != personalBest && !startingMilestones.Contains(x))
                list.Add(new MilestoneRewardInfo(x, false));
        }

        return [.. list.OrderBy(info => info.PositionX)];
    }

    protected override void OnCreated()
    {
        _milestoneDistancesInfos = BuildMilestones(
            _startingMilestones, _laterIncrement, StorageController.Instance.StatisticsStorageController.GetPersonalBestDistance());
        _milestoneLinesObjectPooler.InitObjectPool(_milestoneLineTemplate, _initialPoolSize, _milestoneLinesHolder);
        _milestonesObjectPooler.InitObjectPool(_milestoneTemplate, _initialPoolSize, Transform);
        _initialPlayerOffset = _playerTransform.Position.X;

        Listen<RunStartedEvent>(e => _startingWithTutorial |= e.StartingWithTutorial);
        Listen<IntroCameraAnimationFinishedEvent>(_ => _milestoneSpawningEnabled |= !_startingWithTutorial);
        Listen<TutorialCompletedEvent>(_ => OnTutorialCompleted());
        Listen<MilestoneRewardTriggeredEvent>(OnMilestoneRewardTriggered);
        Listen<RecenterSceneEvent>(OnRecenter);
    }

    protected override void OnFrame()
    {
        if (!_milestoneSpawningEnabled)
            return;

        while (_milestoneDistancesInfos.Count > 0
            && _milestoneDistancesInfos[0].PositionX + _initialPlayerOffset + _tutorialDistance - _playerTransform.Position.X <= _spawnDistance)
        {
            Spawn(_milestoneDistancesInfos[0]);
            _milestoneDistancesInfos.RemoveAt(0);
        }
    }

    private void OnTutorialCompleted()
    {
        if (!_startingWithTutorial)
            return;

        (_tutorialDistance, _initialPlayerOffset, _milestoneSpawningEnabled) = (_playerTransform.Position.X, 0f, true);
    }

    private void Spawn(MilestoneRewardInfo info)
    {
        float x = info.PositionX + _initialPlayerOffset + _tutorialDistance;
        var marker = _milestonesObjectPooler.Get(new Vector3(x, 0f, 0f));
        var line = _milestoneLinesObjectPooler.Get(Vector3.Zero);
        marker.Get<MilestoneRewardTrigger>().Setup(line);
        line.Get<MilestoneLineController>().SetTarget(marker.Transform, _mainCamera, _gameCanvas, info);
        _spawnedMilestones.Add(marker);
    }

    private void OnMilestoneRewardTriggered(MilestoneRewardTriggeredEvent e)
    {
        _spawnedMilestones.Remove(e.MilestoneObject);
        _milestonesObjectPooler.Free(e.MilestoneObject);
        _milestoneLinesObjectPooler.Free(e.MilestoneLineObject);
    }

    // The markers still to come are counted from the start, which moves back with the world.
    private void OnRecenter(RecenterSceneEvent e)
    {
        _initialPlayerOffset -= e.RecenteringVector.X;
        foreach (var marker in _spawnedMilestones)
            marker.Transform.Position -= e.RecenteringVector;
    }
}

/*
 * Counts gameplay events towards the three missions of the current level. Each listener passes its
 * deed to Count, which advances the matching slots and raises MissionCompletedEvent when one is
 * finished. Level, missions and progress are loaded together by LoadLevel and share slot numbers.
 * Counting changes the progress in memory; it reaches the store through
 * SaveMissionCompletionProgress. GiveRewardToUser pays out, moves the store to the next level and
 * loads that.
 */
using static Pellwin.Missions.MissionType;

namespace Pellwin.Missions;

/// <summary>
/// Raised as a mission goes from active to completed. Skipping a mission doesn't raise it.
/// </summary>
public sealed class MissionCompletedEvent(Mission mission) : BlankEvent
{
    public Mission Mission { get; } = mission;
}

/// <summary>Turns the player's deeds into progress on the three current missions, and moves on to the next level.</summary>
public sealed class MissionProgressLevelController : Singleton<MissionProgressLevelController>
{
    /// <summary>
    /// Applied to both coin events, as they carry the undoubled value: a coin of 5 counts as 10.
    /// </summary>
    private const int CoinMultiplier = 2;

    [Authored] private readonly MissionsRewardsController _missionsRewardsController = null!;

    /// <summary>
    /// Null until the first LoadLevel.
    /// </summary>
    private MissionProgressLevel? _currentMissionProgressLevel;
    private MissionProgressLevelCompletionInfo _missionProgressLevelCompletionInfo;
    /// <summary>
    /// Position in this array is the slot in the completion info, so the two must be replaced
    /// together, as LoadLevel does.
    /// </summary>
    private Mission[] _missions = [];
    /// <summary>
    /// True from the first portal event until the next terrain transition, so that one passage
    /// counts once.
    /// </summary>
    private bool _portalCounted;

    /// <summary>Raised for every deed that a mission could count, whether one does or not.</summary>
    public event Action<MissionType>? DeedDone;

    /// <summary>
    /// Loads on demand for a caller that comes before OnRegistered. That load fills the missions
    /// and progress too.
    /// </summary>
    public MissionProgressLevel CurrentMissionProgressLevel => _currentMissionProgressLevel ?? LoadLevel();

    /// <summary>
    /// The info is a struct, so callers get a copy and cannot change the live progress through it.
    /// </summary>
    public MissionProgressLevelCompletionInfo MissionProgressLevelCompletionInfo => _missionProgressLevelCompletionInfo;

    public MissionsRewardsController MissionsRewardsController => _missionsRewardsController;

    private static MissionsStorageController Store => StorageController.Instance.MissionsStorageController;

    /// <summary>
    /// Skipped missions count as done here. Before a level is loaded there are no slots to count,
    /// and the result is true.
    /// </summary>
    public bool AreAllMissionsCompleted() => CountWithStatus(MissionCompletionStatus.ACTIVE) == 0;

    public int GetNumberOfSkippedMissions() => CountWithStatus(MissionCompletionStatus.SKIPPED);

    public string GetCurrentMissionLevelRewardDescription() => CurrentMissionProgressLevel.GetRewardString(_missionsRewardsController);

    public MissionRewardInfo GetCurrentMissionRewardInfo() => CurrentMissionProgressLevel.MissionReward;

    /// <summary>Grants the level's reward and starts the next level.</summary>
    public void GiveRewardToUser()
    {
        // The reward is read from the current level, so it has to be granted before the store
        // moves on. LoadLevel comes last to replace the cached level, missions and progress with
        // the new ones.
        _missionsRewardsController.ActivateReward(GetCurrentMissionRewardInfo());
        Store.IncreasePlayerLevelAndUpdateMissions();
        LoadLevel();
    }

    public void SkipMission(Mission mission)
    {
        // Missions are matched by reference, so the argument must be one of the current level's
        // own objects. For a copy no slot is found, and just the save below takes place. A skipped
        // mission keeps the progress it had.
        if (Array.IndexOf(_missions, mission) is >= 0 and var slot)
            SetProgress(slot, MissionCompletionStatus.SKIPPED, _missionProgressLevelCompletionInfo[slot].Percentage);

        // The run is over by now, so its unfinished single-run progress must not be stored with the skip.
        SaveMissionCompletionProgress();
    }

    /// <summary>
    /// Writes the reset copy; the live progress stays as it is.
    /// </summary>
    public void SaveMissionCompletionProgress() => Store.SaveMissionProgressLevelCompletionInfo(ResetUncompletedSingleRunMissions());

    /// <summary>The progress as the next run will find it.</summary>
    public MissionProgressLevelCompletionInfo ResetUncompletedSingleRunMissions()
    {
        // Assigning the struct copies it, so the resets below don't touch the live progress.
        var info = _missionProgressLevelCompletionInfo;
        foreach (var (slot, mission) in _missions.Index())
        {
            // An active single-run mission at 0.4 goes back to 0. Completed and skipped ones keep
            // their progress, as do those that run across runs.
            if (mission.MissionDurationType == MissionDurationType.SINGLE_RUN && info[slot].Status == MissionCompletionStatus.ACTIVE)
                info[slot] = (MissionCompletionStatus.ACTIVE, 0f);
        }

        return info;
    }

    protected override void OnRegistered()
    {
        // Loaded before the listeners are added, so that the first deed already finds its
        // missions.
        LoadLevel();
        Listen<JumpOverObstacleEvent>(e => Count(JUMP_OVER_OBSTACLE, obstacle: e.MissionObstacleType));
        Listen<GoUnderObstacleEvent>(e => Count(GO_UNDER_OBSTACLE, obstacle: e.MissionObstacleType));
        Listen<BecomeAFishEvent>(_ => Count(BECOME_A_FISH));
        Listen<BecomeABirdEvent>(_ => Count(BECOME_A_BIRD));
        Listen<BecomeALandAnimalEvent>(_ => Count(BECOME_A_LAND_ANIMAL));
        // Arms the portal count again for the next passage.
        Listen<TerrainTransitionEvent>(_ => _portalCounted = false);
        Listen<GoThroughPortalEvent>(OnGoThroughPortal);
        Listen<DistanceUpdateEvent>(e => Count(REACH_DISTANCE, (int)e.UpdateIncrement));
        Listen<CoinCollectedEvent>(e => Count(COLLECT_COINS, CoinMultiplier * e.CoinValue));
        Listen<ObstacleBrokenCoinCollectedEvent>(e => Count(COLLECT_COINS, CoinMultiplier * e.CoinValue));
        Listen<PowerupCollectedEvent>(e => Count(COLLECT_POWERUP, animal: e.PowerupAnimalUpgradeableItem.PowerupAnimalType));
        Listen<CollectSpecialCoinsEvent>(_ => Count(COLLECT_SPECIAL_COIN));
        // A hidden bat coin is two deeds: it advances special coin missions here and its own kind
        // of mission in the next listener.
        Listen<PickupHiddenBatCoinEvent>(_ => Count(COLLECT_SPECIAL_COIN));
        Listen<PickupHiddenBatCoinEvent>(_ => Count(PICKUP_HIDDEN_BAT_COIN));
        Listen<DoubleJumpEvent>(_ => Count(DOUBLE_JUMP));
        Listen<JumpOutOfTheWaterEvent>(_ => Count(JUMP_OUT_OF_THE_WATER));
        Listen<DestroyObstacleWithBoarEvent>(_ => Count(DESTROY_OBSTACLE_WITH_BOAR));
        Listen<DestroyObstacleWithHammerheadEvent>(_ => Count(DESTROY_OBSTACLE_WITH_HAMMERHEAD));
        Listen<EvadeArrowEvent>(_ => Count(EVADE_ARROW));
        Listen<GrazeWaterFloorEvent>(_ => Count(GRAZE_WATER_FLOOR));
    }

    // A level can be finished without its reward having been taken, if the game was closed on the summary.
    protected override void OnFirstFrame()
    {
        if (AreAllMissionsCompleted())
            GiveRewardToUser();
    }

    private MissionProgressLevel LoadLevel()
    {
        var level = Store.LoadCurrentMissionProgressLevel();
        (_missions, _missionProgressLevelCompletionInfo) = (level.GetMissions(), Store.LoadCurrentMissionProgressLevelCompletionInfo());
        // Saves store mission types as numbers. No deed would match a number without an enum
        // member, so such a mission could never be completed by playing.
        if (!_missions.All(mission => Enum.IsDefined(mission.MissionType)))
            throw new InvalidOperationException("No event created for this mission type!");
        return _currentMissionProgressLevel = level;
    }

    // The event comes at both ends of the passage.
    private void OnGoThroughPortal(GoThroughPortalEvent e)
    {
        if (!_portalCounted)
            Count(GO_THROUGH_PORTAL);
        _portalCounted = true;
    }

    private void Count(MissionType deed, int amount = 1, MissionObstacleType? obstacle = null, PowerupAnimalType? animal = null)
    {
        // Comes before the slots are updated, so a handler that reads the progress sees it without
        // this deed.
        DeedDone?.Invoke(deed);
        // All slots are checked, as one deed may advance more than one mission of the same type.
        for (int slot = 0; slot < _missions.Length; slot++)
        {
            var mission = _missions[slot];
            if (mission.MissionType != deed || IsUnwanted(mission, obstacle, animal))
                continue;

            var (status, percentage) = _missionProgressLevelCompletionInfo[slot];
            // Progress is kept as a share of the mission's amount, where 1 is done, and not as a
            // count of deeds.
            percentage = Tally.Add(percentage, amount, mission.Amount);
            // The status check makes completion happen once. A completed or skipped mission may go
            // on past 1, but it keeps its status and raises no further event.
            bool completes = status == MissionCompletionStatus.ACTIVE && percentage >= 1f;
            // Stored before the event is raised, so that a handler asking AreAllMissionsCompleted
            // gets an answer that includes this mission.
            SetProgress(slot, completes ? MissionCompletionStatus.COMPLETED : status, percentage);
            if (completes)
                Events.Raise(new MissionCompletedEvent(mission));
        }
    }

    /// <summary>
    /// Assumes that the mission type already matches the deed. A mission for HEDGEHOG turns down a
    /// jump over a SPIKED_ROCK, while one for ANY takes both. A power-up mission for one animal
    /// turns down the others, unless AnyPowerup is set.
    /// </summary>
    private static bool IsUnwanted(Mission mission, MissionObstacleType? obstacle, PowerupAnimalType? animal) =>
        (mission.SpecificPowerupAnimalWanted() && mission.PowerupAnimalType != animal)
        || (mission.IsObstacleRelatedEvent() && mission.MissionObstacleType != MissionObstacleType.ANY && mission.MissionObstacleType != obstacle);

    /// <summary>
    /// Writes through the indexer of the field itself; setting a slot on a copy of the struct would
    /// leave the live progress unchanged.
    /// </summary>
    private void SetProgress(int slot, MissionCompletionStatus status, float percentage) =>
        _missionProgressLevelCompletionInfo[slot] = (status, percentage);

    private int CountWithStatus(MissionCompletionStatus status) =>
        Enumerable.Range(0, _missions.Length).Count(slot => _missionProgressLevelCompletionInfo[slot].Status == status);
}

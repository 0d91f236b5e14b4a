/*
 * Keeps the hand-made mission levels in one array whose order is the level order: index 0 belongs
 * to player level 1. Lookups turn a player level into an index and give null outside the array,
 * and a separate test tells when the player has gone past the last entry. The editor validation
 * walks the same array, reporting a unique prize that two levels share and resetting obstacle
 * types that don't suit their mission.
 */
namespace Pellwin.Missions;

/// <summary>The levels that were designed by hand, starting with player level 1.</summary>
public sealed class MissionProgressLevelsRepository : DataAsset
{
    [Authored] private readonly MissionProgressLevel[] _missionProgressLevels = [];

    /// <summary>
    /// With 10 levels, player level 10 gives 9 &gt;= 10, which is false, and level 11 gives 10
    /// &gt;= 10, which is true.
    /// </summary>
    public bool FinishedAllManuallyGeneratedMissions(int playerLevel) => playerLevel - 1 >= _missionProgressLevels.Length;

    public MissionProgressLevel? GetMissionProgressForPlayerLevel(int playerLevel) =>
        GetCurrentMissionProgressLevelForIndex(playerLevel - 1);

    /// <summary>
    /// ElementAtOrDefault gives null for a negative index as well as for one past the end, so
    /// player level 0 doesn't throw.
    /// </summary>
    public MissionProgressLevel? GetCurrentMissionProgressLevelForIndex(int index) =>
        _missionProgressLevels.ElementAtOrDefault(index);

    public override void OnEditorValidate()
    {
        // One set serves every kind of prize, because boxed values of different enum types are
        // never equal even when their numbers match.
        HashSet<Enum> rewarded = [];
        foreach (var (index, level) in _missionProgressLevels.Index())
        {
            // A coin reward has no unique prize, so the pattern fails on null and coins may repeat
            // from level to level.
            if (UniquePrizeOf(level.MissionReward) is var (kind, prize) && !rewarded.Add(prize))
                Log.Error($"Already rewarded this {kind}! Please choose another reward! {prize}");

            foreach (var mission in level.GetMissions())
                ValidateObstacle(mission, index + 1);
        }
    }

    private static (string Kind, Enum Prize)? UniquePrizeOf(MissionRewardInfo reward) => reward.MissionRewardType switch
    {
        MissionRewardType.TRAIL => ("trail set", reward.TrailType),
        MissionRewardType.ENVIRONMENT_COLOR => ("color set", reward.EnvironmentColorSetType),
        MissionRewardType.BASIC_ANIMAL => ("basic animal", reward.BasicAnimalType),
        MissionRewardType.POWERUP_ANIMAL => ("powerup animal", reward.PowerupAnimalType),
        MissionRewardType.POWERUP => ("powerup", reward.PowerupType),
        _ => null,
    };

    private static void ValidateObstacle(Mission mission, int playerLevel)
    {
        if (MissionObstacleTypesChecker.CanBeUsedFor(mission.MissionType, mission.MissionObstacleType))
            return;

        string deed = mission.MissionType == MissionType.GO_UNDER_OBSTACLE ? "going under" : "jumping over";
        Log.Error($"Obstacle type {mission.MissionObstacleType} can't be used for {deed}! Setting "
            + $"mission obstacle type to ANY for missions on player level {playerLevel}");
        mission.MissionObstacleType = MissionObstacleType.ANY;
    }
}

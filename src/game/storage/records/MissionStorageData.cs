/*
 * Records the player's level with the mission level in progress and its completion info; a new
 * save starts at level 1.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class MissionStorageData
{
    public int PlayerLevel;

    /// <summary>Stored whole, so that a generated level stays the same after a restart.</summary>
    public MissionProgressLevel MissionProgressLevel = null!;

    public MissionProgressLevelCompletionInfo MissionProgressLevelCompletionInfo;

    public MissionStorageData() { }

    public MissionStorageData(MissionStorageData other)
    {
        PlayerLevel = other.PlayerLevel;
        // The level is an object of its own, so it goes through Copy rather than being shared with
        // the source record.
        MissionProgressLevel = other.MissionProgressLevel.Copy();
        MissionProgressLevelCompletionInfo = other.MissionProgressLevelCompletionInfo;
    }

    public MissionStorageData(MissionProgressLevelsRepository levels) =>
        (PlayerLevel, MissionProgressLevel) = (1, levels.GetMissionProgressForPlayerLevel(1)!);
}

/*
 * Holds the mission save data and writes it out after each setter that changes a value in it.
 * Loads return what the data holds at that moment, and replacing the data does not save. Levelling
 * up goes through one method, which renews the level, the completion and the missions together.
 */
namespace Pellwin.Storage;

public sealed class PlayerLevelIncreasedEvent(int newLevel) : BlankEvent
{
    public int NewLevel { get; } = newLevel;
}

/// <summary>The player's level, its three missions and how far they have come.</summary>
public sealed class MissionsStorageController(
    MissionProgressLevelsRepository missionsRepository, AutoMissionsGenerationData autoMissionsGenerationData, MissionStorageData data)
{
    private MissionStorageData _missionStorageData = data;

    public void UpdateMissionStorageData(MissionStorageData data) => _missionStorageData = data;

    public int LoadPlayerLevel() => _missionStorageData.PlayerLevel;

    public void SavePlayerLevel(int playerLevel)
    {
        _missionStorageData.PlayerLevel = playerLevel;
        Save();
    }

    public MissionProgressLevel LoadCurrentMissionProgressLevel() => _missionStorageData.MissionProgressLevel;

    public void SaveMissionProgressLevel(MissionProgressLevel level)
    {
        _missionStorageData.MissionProgressLevel = level;
        Save();
    }

    public MissionProgressLevelCompletionInfo LoadCurrentMissionProgressLevelCompletionInfo() =>
        _missionStorageData.MissionProgressLevelCompletionInfo;

    public void SaveMissionProgressLevelCompletionInfo(MissionProgressLevelCompletionInfo info)
    {
        // Values are copied into the held object, so whoever loaded it earlier sees them, and the
        // caller's own object stays separate.
        _missionStorageData.MissionProgressLevelCompletionInfo.CopyValuesFrom(info);
        Save();
    }

    public void IncreasePlayerLevelAndUpdateMissions()
    {
        // Raised first, because the missions are looked up for the new level: from 4, those of
        // level 5.
        int level = ++_missionStorageData.PlayerLevel;
        _missionStorageData.MissionProgressLevelCompletionInfo.Reset();
        _missionStorageData.MissionProgressLevel = missionsRepository.FinishedAllManuallyGeneratedMissions(level)
            ? AutoMissionsGenerator.GenerateMissionProgressLevel(level, autoMissionsGenerationData)
            : missionsRepository.GetMissionProgressForPlayerLevel(level)!;
        // By now the level, the cleared completion and the new missions agree, so a listener can
        // load them.
        Events.Raise(new PlayerLevelIncreasedEvent(level));
        Save();
    }

    public void Save() => StorageController.Instance.SaveMissionsStorage(_missionStorageData);
}

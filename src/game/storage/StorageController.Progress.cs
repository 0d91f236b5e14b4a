namespace Pellwin.Storage;

// Changes to the progress as a whole: the player's reset, and the development shortcuts.
public sealed partial class StorageController
{
    private const int LastUnlockingLevel = 24;

    /// <summary>
    /// Goes back to the initial save, keeping the settings and achievements. If that cannot be read, nothing changes.
    /// </summary>
    public void ResetAllProgress()
    {
        if (PlayerDataLoader.ReadInitialSave() is not { } fresh)
            return;

        fresh.ProgressWasReset = true;
        fresh.ApplicationSettingsStorageData = _playerData.ApplicationSettingsStorageData;
        fresh.AchievementsStorageData = _playerData.AchievementsStorageData;
        Adopt(fresh);
        CloudStorageController.Existing?.SyncrhonizeDataWithCloud();
    }

    /// <summary>Replaces all progress, and starts the main scene afresh on it.</summary>
    public void OverridePlayerData(PlayerData playerData)
    {
        Adopt(playerData);
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
    }

    public void SetResetProgressFlag() => Save(ref _playerData.ProgressWasReset, true);

    public void RemoveProgressResetFlag() => Save(ref _playerData.ProgressWasReset, false);

    public void UnlockEverything()
    {
        while (MissionsStorageController.LoadPlayerLevel() <= LastUnlockingLevel)
            MissionProgressLevelController.Instance.GiveRewardToUser();

        Events.Raise(new UpdateNewItemsIndicatorsEvent());
        StatisticsStorageController.SaveNumberOfCoins(1_000_000);
        TutorialStorageController.SetTutorialStarted();
        TutorialStorageController.SetTutorialCompleted();
        DifficultyStorageController.UnlockSegmentDifficulty(SegmentDifficulty.Medium);
        DifficultyStorageController.UnlockSegmentDifficulty(SegmentDifficulty.Hard);
    }

    public void DebugAddThousandCoins() => StatisticsStorageController.AddCoinsAndSave(990);

    private void Adopt(PlayerData playerData)
    {
        _playerData = playerData;
        UpdateAllStorageControllersWithPlayerData();
        Save();
    }
}

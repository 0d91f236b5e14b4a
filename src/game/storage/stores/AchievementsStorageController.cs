/*
 * Reads and updates achievement progress in the live record and passes that record to
 * StorageController after each change. When the record is replaced, UpdateAchievementsStorageData
 * must be called, or later changes would go to the old one.
 */
namespace Pellwin.Storage;

public sealed class AchievementsStorageController(AchievementsStorageData data)
{
    private AchievementsStorageData _achievementsStorageData = data;

    public void UpdateAchievementsStorageData(AchievementsStorageData data) => _achievementsStorageData = data;

    /// <summary>A new list of the live entries.</summary>
    public List<AchievementStorageData> LoadAchievementsProgress() => [.. _achievementsStorageData.Achievements];

    /// <summary>
    /// The first entry with exactly this id is changed and saved. The value is stored as given, so
    /// it may also lower the progress; an unknown id is logged and nothing is saved.
    /// </summary>
    public void UpdateAchievement(string achievementId, float completionProgress)
    {
        foreach (var entry in _achievementsStorageData.Achievements)
        {
            if (entry.AchievementGlobalId != achievementId)
                continue;

            entry.CompletionPercentage = completionProgress;
            StorageController.Instance.SaveAchievementsStorageData(_achievementsStorageData);
            return;
        }

        Log.Error($"No achievement found with id: {achievementId} in achievements storage data! Can't update it's progress!");
    }

    public void UpdateAchievementCompletionPercentage(string achievementId, float completionProgress) =>
        UpdateAchievement(achievementId, completionProgress);

    public void SaveAchievementCompleted(string achievementId) => UpdateAchievement(achievementId, 1f);
}

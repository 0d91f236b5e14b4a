/*
 * Reads and changes the difficulty record and passes it to StorageController after each change.
 * Tier methods go through Find, which logs a missing tier and returns null, so an unknown tier
 * reads as locked and can't be changed.
 */
namespace Pellwin.Storage;

/// <summary>The difficulty level, the recent performances behind it, and the unlocked tiers of track segments.</summary>
public sealed class DifficultyStorageController(DynamicDifficultyStorageData data)
{
    private DynamicDifficultyStorageData _dynamicDifficultyStorageData = data;

    public void UpdateDynamicDifficultyStorageData(DynamicDifficultyStorageData data) => _dynamicDifficultyStorageData = data;

    public DifficultyType LoadCurrentDifficulty() => _dynamicDifficultyStorageData.CurrentDifficulty;

    public void SaveCurrentDifficutly(DifficultyType difficulty)
    {
        _dynamicDifficultyStorageData.CurrentDifficulty = difficulty;
        Save();
    }

    /// <summary>Oldest first; empty when none are stored.</summary>
    public float[] LoadEarlyGamePerformances() => _dynamicDifficultyStorageData.PlayerPerformances ?? [];

    /// <summary>
    /// The array is stored without copying, and LoadEarlyGamePerformances returns that same array,
    /// so changing its elements elsewhere changes the record without saving it.
    /// </summary>
    public void SaveEarlyGamePerformances(float[] performances)
    {
        _dynamicDifficultyStorageData.PlayerPerformances = performances;
        Save();
    }

    public bool IsSegmentDifficultyUnlocked(SegmentDifficulty tier) => Find(tier, "Returning false!") is { IsUnlocked: true };

    public void UnlockSegmentDifficulty(SegmentDifficulty tier) => SetUnlocked(Find(tier, "Unlocked nothing!"), true);

    public void LockSegmentDifficulty(SegmentDifficulty tier) => SetUnlocked(Find(tier, "Locked nothing!"), false);

    public void Save() => StorageController.Instance.SaveDifficultyStorageData(_dynamicDifficultyStorageData);

    private void SetUnlocked(SegmentDifficultyStorageData? entry, bool unlocked)
    {
        // Find has already logged the missing tier; returning here avoids saving an unchanged
        // record.
        if (entry is null)
            return;

        entry.IsUnlocked = unlocked;
        Save();
    }

    /// <summary>
    /// The consequence only completes the log message, telling what the caller does about a missing
    /// tier, such as "Unlocked nothing!". It has no effect on the result.
    /// </summary>
    private SegmentDifficultyStorageData? Find(SegmentDifficulty tier, string consequence)
    {
        foreach (var entry in _dynamicDifficultyStorageData.SegmentDifficulties)
        {
            if (entry.SegmentDifficulty == tier)
                return entry;
        }

        Log.Error($"No segment difficulty found for: {tier}! {consequence}");
        return null;
    }
}

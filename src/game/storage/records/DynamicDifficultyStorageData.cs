/*
 * Stores the current difficulty, the performances it is based on and one unlock flag for each
 * SegmentDifficulty value. A new save takes the difficulty and flags from the initial settings,
 * while the copy constructor serves snapshots.
 */
namespace Pellwin.Storage;

/// <summary>How hard the start of a run is. It follows how well the player has been doing.</summary>
public enum DifficultyType { CHILD = 0, EASY = 1, NORMAL = 2, HARD = 3, PRO = 4 }

[Serializable]
public sealed class DynamicDifficultyStorageData
{
    public DifficultyType CurrentDifficulty = DifficultyType.NORMAL;
    public float[]? PlayerPerformances;
    public SegmentDifficultyStorageData[] SegmentDifficulties = null!;

    public DynamicDifficultyStorageData() { }

    public DynamicDifficultyStorageData(DynamicDifficultyStorageData other)
    {
        CurrentDifficulty = other.CurrentDifficulty;
        // Null means that no performances are stored and stays null; otherwise the array is
        // duplicated so that the copies don't share it.
        PlayerPerformances = other.PlayerPerformances?.ToArray();
        SegmentDifficulties = Array.ConvertAll(other.SegmentDifficulties, entry => entry with { });
    }

    /// <summary>
    /// The performances array is kept as passed, not copied, so the caller shares it with this
    /// record.
    /// </summary>
    public DynamicDifficultyStorageData(InitialApplicationSettings settings, float[] playerPerformances)
    {
        CurrentDifficulty = settings.InitialDifficulty;
        PlayerPerformances = playerPerformances;
        SegmentDifficulties = Array.ConvertAll(Enum.GetValues<SegmentDifficulty>(), tier => new SegmentDifficultyStorageData
        {
            SegmentDifficulty = tier,
            IsUnlocked = settings.UnlockedSegmentDifficulties.Contains(tier),
        });
    }
}

[Serializable]
public sealed record SegmentDifficultyStorageData
{
    public SegmentDifficulty SegmentDifficulty;
    public bool IsUnlocked;
}

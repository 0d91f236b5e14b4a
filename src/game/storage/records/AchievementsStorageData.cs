/*
 * Holds the saved progress of each achievement, keyed by its id, and can be copied, built from the
 * repository or merged with an initial save.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class AchievementsStorageData
{
    public AchievementStorageData[] Achievements = null!;

    public AchievementsStorageData() { }

    /// <summary>
    /// Clones each entry as well, so progress made in the copy does not show in the other.
    /// </summary>
    public AchievementsStorageData(AchievementsStorageData other) =>
        Achievements = Array.ConvertAll(other.Achievements, entry => entry with { });

    public AchievementsStorageData(AchievementsRepository repository) =>
        Achievements = [.. repository.GetAllAchievements().Select(id => new AchievementStorageData { AchievementGlobalId = id })];

    public void Expand(AchievementsStorageData initial) =>
        Achievements = Entries.Merge(Achievements, initial.Achievements, entry => entry.AchievementGlobalId);
}

[Serializable]
public sealed record AchievementStorageData
{
    public string AchievementGlobalId = "";

    /// <summary>From 0 to 1.</summary>
    public float CompletionPercentage;
}

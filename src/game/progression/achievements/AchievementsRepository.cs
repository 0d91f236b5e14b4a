namespace Pellwin;

/// <summary>The ids that the initial save has an achievement entry for.</summary>
public sealed class AchievementsRepository : DataAsset
{
    [Authored] private readonly string[] _achievementIds = [];

    public IReadOnlyList<string> GetAllAchievements() => _achievementIds;
}

namespace Pellwin.Storage;

/// <summary>
/// All of a player's progress. The full names of this class and of every class under it, and the names and order of
/// their fields, are the save format: changing one makes existing saves unreadable.
/// </summary>
[Serializable]
public sealed class PlayerData(
    StatisticsStorageData statistics,
    MissionStorageData missions,
    BasicAnimalsStorageData basicAnimals,
    TrailsStorageData trails,
    EnvironmentColorSetsStorageData colorSets,
    PowerupAnimalsStorageData powerupAnimals,
    PowerupItemsStorageData powerupItems,
    DynamicDifficultyStorageData difficulty,
    TutorialStorageData tutorial,
    ApplicationSettingsStorageData settings,
    AchievementsStorageData achievements)
{
    public bool ProgressWasReset;
    public StatisticsStorageData StatisticsStorageData = statistics;
    public MissionStorageData MissionStorageData = missions;
    public BasicAnimalsStorageData BasicAnimalsStorageData = basicAnimals;
    public TrailsStorageData TrailsStorageData = trails;
    public EnvironmentColorSetsStorageData EnvironmentColorSetsStorageData = colorSets;
    public PowerupAnimalsStorageData PowerupAnimalsStorageData = powerupAnimals;
    public PowerupItemsStorageData PowerupItemsStorageData = powerupItems;
    public DynamicDifficultyStorageData DynamicDifficultyStorageData = difficulty;
    public TutorialStorageData TutorialStorageData = tutorial;
    public ApplicationSettingsStorageData ApplicationSettingsStorageData = settings;
    public AchievementsStorageData AchievementsStorageData = achievements;

    /// <summary>The record of each topic.</summary>
    public object[] GetRecords() =>
    [
        StatisticsStorageData, MissionStorageData, BasicAnimalsStorageData, TrailsStorageData, EnvironmentColorSetsStorageData,
        PowerupAnimalsStorageData, PowerupItemsStorageData, DynamicDifficultyStorageData, TutorialStorageData,
        ApplicationSettingsStorageData, AchievementsStorageData,
    ];

    /// <summary>A copy that shares nothing changeable with this one.</summary>
    public PlayerData Snapshot() => new(
        new(StatisticsStorageData), new(MissionStorageData), new(BasicAnimalsStorageData), new(TrailsStorageData),
        new(EnvironmentColorSetsStorageData), new(PowerupAnimalsStorageData), new(PowerupItemsStorageData),
        new(DynamicDifficultyStorageData), new(TutorialStorageData), new(ApplicationSettingsStorageData), new(AchievementsStorageData))
    {
        ProgressWasReset = ProgressWasReset,
    };

    /// <summary>Takes in the items and achievements that an update has added to the initial save.</summary>
    public void Expand(PlayerData initial)
    {
        BasicAnimalsStorageData.Expand(initial.BasicAnimalsStorageData);
        TrailsStorageData.Expand(initial.TrailsStorageData);
        EnvironmentColorSetsStorageData.Expand(initial.EnvironmentColorSetsStorageData);
        PowerupAnimalsStorageData.Expand(initial.PowerupAnimalsStorageData);
        PowerupItemsStorageData.Expand(initial.PowerupItemsStorageData);
        AchievementsStorageData.Expand(initial.AchievementsStorageData);
    }
}

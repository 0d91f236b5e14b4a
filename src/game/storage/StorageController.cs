/*
 * Holds the one PlayerData that the game works on, and builds a store around each of its records.
 * Start-up calls LoadAndInitializeRepositories once the save is read; until then the stores are
 * null and saving is held back. A store works on its own record, and a save method puts that
 * record back into _playerData before the whole is written. When all the data is replaced, the
 * stores are kept and handed their new records through UpdateAllStorageControllersWithPlayerData,
 * so references to them stay good.
 */
namespace Pellwin.Storage;

/// <summary>
/// Owns the player's data and the stores that read and change it. Every change saves all of it, except that
/// saves wait while a run is being played.
/// </summary>
public sealed partial class StorageController : Singleton<StorageController>
{
    /// <summary>
    /// The catalogues are passed to the stores' constructors, so they must be set before
    /// LoadAndInitializeRepositories runs.
    /// </summary>
    [Authored] private readonly BasicAnimalUnlockableItemsDatabase _basicAnimalsRepository = null!;
    [Authored] private readonly PowerupAnimalsUpgradeableItemsDatabase _powerupAnimalsRepository = null!;
    [Authored] private readonly PowerupUpgradeableItemsRepository _powerupsRepository = null!;
    [Authored] private readonly EnvironmentColorSetsRepository _environmentColorSetsRepository = null!;
    [Authored] private readonly TrailItemsRepository _trailItemsRepository = null!;
    [Authored] private readonly MissionProgressLevelsRepository _missionsRepository = null!;
    /// <summary>
    /// Goes to the missions store together with the missions catalogue.
    /// </summary>
    [Authored] private readonly AutoMissionsGenerationData _autoMissionsGenerationData = null!;
    /// <summary>
    /// Does the writing in the background. This class decides when it gets the data.
    /// </summary>
    [Authored] private readonly InGameSaveController _inGameSaveController = null!;

    /// <summary>
    /// Null until start-up has loaded a save. A reset or an override puts a whole new object here,
    /// so a reference kept from before then goes stale.
    /// </summary>
    private PlayerData _playerData = null!;
    /// <summary>
    /// Guards both ways to the writer, SaveWhenAllowed and Flush, against running without data.
    /// </summary>
    private bool _initialized;
    /// <summary>
    /// Set by Save and cleared by HandToWriter; in between, a change is in memory but not yet with
    /// the writer.
    /// </summary>
    private bool _saveRequested;

    /// <summary>
    /// The live object and not a copy: a change made through it reaches the disk only with the next
    /// save.
    /// </summary>
    public PlayerData PlayerData => _playerData;

    /// <summary>False until start-up has built the stores.</summary>
    public bool IsInitialized => _initialized;

    /// <summary>
    /// Like the stores below, null until LoadAndInitializeRepositories has run, and afterwards the
    /// same object even when the progress is replaced.
    /// </summary>
    public StatisticsStorageController StatisticsStorageController { get; private set; } = null!;

    public BasicAnimalsStorageController BasicAnimalsStorageController { get; private set; } = null!;

    public EnvironmentColorSetsStorageController EnvironmentColorSetsStorageController { get; private set; } = null!;

    public MissionsStorageController MissionsStorageController { get; private set; } = null!;

    public TrailsStorageController TrailsStorageController { get; private set; } = null!;

    public PowerupAnimalsStorageController PowerupAnimalsStorageController { get; private set; } = null!;

    public PowerupItemsStorageController PowerupItemsStorageController { get; private set; } = null!;

    public DifficultyStorageController DifficultyStorageController { get; private set; } = null!;

    public TutorialStorageController TutorialStorageController { get; private set; } = null!;

    public ApplicationSettingsStorageController ApplicationSettingsStorageController { get; private set; } = null!;

    public AchievementsStorageController AchievementsStorageController { get; private set; } = null!;

    /// <summary>True while a run is being played, and false while it is paused.</summary>
    public bool IsRunActive =>
        !Scenes.Active.Name.Equals(ScenesConstants.PRELOAD_SCENE_NAME, StringComparison.OrdinalIgnoreCase)
        && GameManager.Existing?.TopState is { IsPaused: false } state
        && state.GetStateType() == GameStateType.RUNNING;

    /// <summary>Builds the stores around what <see cref="PlayerDataLoader"/> has read.</summary>
    public void LoadAndInitializeRepositories(PlayerData playerData)
    {
        // Set before the stores are built, so that a store which reads or saves through this
        // controller while it is constructed finds the new data.
        _playerData = playerData;
        // A store with items to unlock or upgrade, or with missions, gets its catalogue as well as
        // its record; the others get the record alone.
        StatisticsStorageController = new(playerData.StatisticsStorageData);
        BasicAnimalsStorageController = new(_basicAnimalsRepository, playerData.BasicAnimalsStorageData);
        EnvironmentColorSetsStorageController = new(_environmentColorSetsRepository, playerData.EnvironmentColorSetsStorageData);
        MissionsStorageController = new(_missionsRepository, _autoMissionsGenerationData, playerData.MissionStorageData);
        TrailsStorageController = new(_trailItemsRepository, playerData.TrailsStorageData);
        PowerupAnimalsStorageController = new(_powerupAnimalsRepository, playerData.PowerupAnimalsStorageData);
        PowerupItemsStorageController = new(_powerupsRepository, playerData.PowerupItemsStorageData);
        DifficultyStorageController = new(playerData.DynamicDifficultyStorageData);
        TutorialStorageController = new(playerData.TutorialStorageData);
        ApplicationSettingsStorageController = new(playerData.ApplicationSettingsStorageData);
        AchievementsStorageController = new(playerData.AchievementsStorageData);
        // Last, so that a save requested while the stores are being built is only noted, and is
        // handed over once all of them exist.
        _initialized = true;
    }

    /// <summary>
    /// Must follow every replacement of _playerData, as in Adopt. A store left with its old record
    /// would put it back over the new one at its next save. Needs the stores to exist already.
    /// </summary>
    public void UpdateAllStorageControllersWithPlayerData()
    {
        StatisticsStorageController.UpdateStatisticsStorageData(_playerData.StatisticsStorageData);
        BasicAnimalsStorageController.UpdateBasicAnimalsStorageData(_playerData.BasicAnimalsStorageData);
        EnvironmentColorSetsStorageController.UpdateEnvironmentColorsStorageData(_playerData.EnvironmentColorSetsStorageData);
        MissionsStorageController.UpdateMissionStorageData(_playerData.MissionStorageData);
        TrailsStorageController.UpdateTrailsStorageData(_playerData.TrailsStorageData);
        PowerupAnimalsStorageController.UpdatePowerupAnimalsStorageData(_playerData.PowerupAnimalsStorageData);
        PowerupItemsStorageController.UpdatePowerupItemsStorageData(_playerData.PowerupItemsStorageData);
        DifficultyStorageController.UpdateDynamicDifficultyStorageData(_playerData.DynamicDifficultyStorageData);
        TutorialStorageController.UpdateTutorialStorageData(_playerData.TutorialStorageData);
        ApplicationSettingsStorageController.UpdateApplicationSettingsStorageData(_playerData.ApplicationSettingsStorageData);
        AchievementsStorageController.UpdateAchievementsStorageData(_playerData.AchievementsStorageData);
    }

    /// <summary>Gives or takes back the daily-reward items, by the number of the last reward. Nothing is saved.</summary>
    public void UpdateUnlockableItemsDailyRewardObtainability()
    {
        // A count of rewards and not a date: 0 before the first, and also 0 when the stored number
        // is out of range.
        int lastRewardedDay = PreferencesStorageWrapper.LoadLastGivenRewardedDay();
        BasicAnimalsStorageController.UpdateBasicAnimalsDailyRewardObtainability(lastRewardedDay);
        TrailsStorageController.UpdateTrailsDailyRewardObtainability(lastRewardedDay);
    }

    /// <summary>
    /// Looks through the records by their runtime type and gives the first that fits, or logs an
    /// error and gives null. The result is the record itself, so a change to it shows in
    /// _playerData at once but is not saved by that.
    /// </summary>
    public T? GetStorageDataOfType<T>() where T : class
    {
        var record = _playerData.GetRecords().OfType<T>().FirstOrDefault();
        if (record is null)
            Log.Error("No storage data found of type: " + typeof(T).Name);
        return record;
    }
}

/*
 * Maps each storage record type to its cloud key and receives the callbacks of a cloud service.
 * Sending, loading, synchronising and deleting do no cloud work: SaveDataToCloud answers false and
 * LoadPlayerDataFromCloud logs an error and returns null. The two state flags change only through
 * OnCloudStorageInitialised, and an external change clears the progress reset flag in
 * StorageController.
 */
namespace Pellwin.Storage;

/// <summary>
/// The game's side of a cloud save. No service is connected, so it never becomes initialised and sends nothing.
/// </summary>
public sealed class CloudStorageController : Singleton<CloudStorageController>
{
    public const string STATISTICS_KEY = "Statistics";
    public const string BASIC_ANIMALS_KEY = "BasicAnimals";
    public const string POWERUP_ANIMALS_KEY = "PowerupAnimals";
    public const string POWERUPS_KEY = "Powerups";
    public const string ENVIRONMENT_COLORS_KEY = "EnvironmentColors";
    public const string TRAILS_KEY = "Trails";
    public const string MISSIONS_KEY = "Missions";
    /// <summary>
    /// The key texts don't all follow the type names: DynamicDifficultyStorageData goes under
    /// "Segments" and PowerupItemsStorageData under "Powerups".
    /// </summary>
    public const string DIFFICULTY_KEY = "Segments";
    public const string TUTORIAL_KEY = "Tutorial";
    public const string APPLICATION_SETTINGS_KEY = "ApplicationSettings";
    public const string ACHIEVEMENTS_KEY = "Achievements";

    /// <summary>
    /// Looked up by exact runtime type, so a new record class needs its own entry here; a subclass
    /// would not match its parent's.
    /// </summary>
    private static readonly Dictionary<Type, string> Keys = new()
    {
        [typeof(StatisticsStorageData)] = STATISTICS_KEY,
        [typeof(BasicAnimalsStorageData)] = BASIC_ANIMALS_KEY,
        [typeof(PowerupAnimalsStorageData)] = POWERUP_ANIMALS_KEY,
        [typeof(PowerupItemsStorageData)] = POWERUPS_KEY,
        [typeof(EnvironmentColorSetsStorageData)] = ENVIRONMENT_COLORS_KEY,
        [typeof(TrailsStorageData)] = TRAILS_KEY,
        [typeof(MissionStorageData)] = MISSIONS_KEY,
        [typeof(DynamicDifficultyStorageData)] = DIFFICULTY_KEY,
        [typeof(TutorialStorageData)] = TUTORIAL_KEY,
        [typeof(ApplicationSettingsStorageData)] = APPLICATION_SETTINGS_KEY,
        [typeof(AchievementsStorageData)] = ACHIEVEMENTS_KEY,
    };

    private bool _cloudServicesInitialized;
    private bool _cloudInitializationCompleted;

    public bool CloudServicesInitialized => _cloudServicesInitialized;

    public bool InitializationCompleted => _cloudInitializationCompleted;

    /// <summary>
    /// An unknown type is logged and gives an empty string rather than an exception, so a caller
    /// has to check for it. The record itself must not be null, because its type is read first.
    /// </summary>
    public static string GetKeyForObjectType(object record)
    {
        if (Keys.TryGetValue(record.GetType(), out string? key))
            return key;

        Log.Error("No key found for object of type: " + record.GetType());
        return "";
    }

    /// <summary>Whether the record was sent.</summary>
    public bool SaveDataToCloud(object record) => false;

    /// <summary>
    /// The result is null whatever the state flags say, so callers need a local save to fall back
    /// on.
    /// </summary>
    public PlayerData? LoadPlayerDataFromCloud()
    {
        Log.Error("Couldn't load player data from cloud because cloud services aren't initialized yet!");
        return null;
    }

    public void InitializeCloudServices() { }

    public void SyncrhonizeDataWithCloud() { }

    public void DeletePlayerCloudData() { }

    /// <summary>
    /// Completed means only that the attempt has ended: with ok false, InitializationCompleted is
    /// true while CloudServicesInitialized stays false.
    /// </summary>
    public void OnCloudStorageInitialised(bool ok)
    {
        (_cloudInitializationCompleted, _cloudServicesInitialized) = (true, ok);
        if (ok)
            Log.Info("Cloud storage initialized successfully!");
        else
            Log.Error("Cloud services initialization failed!");
    }

    public void OnCloudStorageSynchronized(bool ok)
    {
        if (!ok)
            Log.Error("Manual cloud storage syncrhonization failed!");
        Log.Info("Cloud storage synced!");
    }

    public void OnCloudStorageChangedExternally()
    {
        // The flag is removed only when it is set, which avoids a needless call to
        // StorageController.
        if (StorageController.Instance.PlayerData.ProgressWasReset)
            StorageController.Instance.RemoveProgressResetFlag();
    }
}

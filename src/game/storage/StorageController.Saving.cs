/*
 * Turns each change of the player's data into a request to save, held in _saveRequested. The typed
 * methods put a record into its slot of _playerData and make the request, which goes to the writer
 * at once or, if that is not allowed yet, from a later OnFrame. Requests made meanwhile merge into
 * one, because a handover takes the whole data. Flush passes over the wait for a run and blocks
 * until the writer is done.
 */
namespace Pellwin.Storage;

public sealed partial class StorageController
{
    /// <summary>Whether a write has failed since the last one that succeeded.</summary>
    public bool HasUnsavedProgress => _inGameSaveController.HasUnsavedProgress;

    /// <inheritdoc cref="InGameSaveController.FailureNoticeAnswered"/>
    public void SaveFailureNoticeAnswered() => _inGameSaveController.FailureNoticeAnswered();

    public void Save()
    {
        // Set before the branch, because Flush hands over only when a request stands.
        _saveRequested = true;
        if (App.IsQuitting)
            Flush();
        else
            SaveWhenAllowed();
    }

    /// <summary>Writes whatever is waiting or held back, even during a run, and returns when the writing is over.</summary>
    public void Flush()
    {
        // Before start-up has built the stores there is no data to write. A request made that
        // early stays set and is handed over by a later frame.
        if (!_initialized)
            return;

        if (_saveRequested)
            HandToWriter();
        // Called even without a new request, since an earlier snapshot may still be waiting or
        // have failed.
        _inGameSaveController.Flush();
    }

    public void SaveStatisticsStorageData(StatisticsStorageData data) => Save(ref _playerData.StatisticsStorageData, data);

    public void SaveBasicAnimalsStorage(BasicAnimalsStorageData data) => Save(ref _playerData.BasicAnimalsStorageData, data);

    public void SaveEnvironmentColorsStorage(EnvironmentColorSetsStorageData data) =>
        Save(ref _playerData.EnvironmentColorSetsStorageData, data);

    public void SaveMissionsStorage(MissionStorageData data) => Save(ref _playerData.MissionStorageData, data);

    public void SaveTrailsStorage(TrailsStorageData data) => Save(ref _playerData.TrailsStorageData, data);

    public void SavePowerupAnimalsStorageData(PowerupAnimalsStorageData data) =>
        Save(ref _playerData.PowerupAnimalsStorageData, data);

    public void SavePowerupItemsStorageData(PowerupItemsStorageData data) => Save(ref _playerData.PowerupItemsStorageData, data);

    public void SaveDifficultyStorageData(DynamicDifficultyStorageData data) =>
        Save(ref _playerData.DynamicDifficultyStorageData, data);

    public void SaveTutorialStorageData(TutorialStorageData data) => Save(ref _playerData.TutorialStorageData, data);

    public void SaveApplicationSettingsStorageData(ApplicationSettingsStorageData data) =>
        Save(ref _playerData.ApplicationSettingsStorageData, data);

    public void SaveAchievementsStorageData(AchievementsStorageData data) => Save(ref _playerData.AchievementsStorageData, data);

    protected override void OnRegistered() => App.Quitting += Flush;

    protected override void OnFrame() => SaveWhenAllowed();

    protected override void OnRemoved() => App.Quitting -= Flush;

    private void Save<T>(ref T slot, T record)
    {
        slot = record;
        Save();
    }

    private void SaveWhenAllowed()
    {
        // Ten saves during a run leave one request, met in the first frame after the run pauses or
        // ends.
        if (_saveRequested && _initialized && !IsRunActive)
            HandToWriter();
    }

    private void HandToWriter()
    {
        // Cleared first, so that a request made during the handover stands for another round.
        _saveRequested = false;
        // The writer takes a snapshot here, so a record changed afterwards needs a new save.
        _inGameSaveController.Save(_playerData);
        foreach (object record in _playerData.GetRecords())
            CloudStorageController.Existing?.SaveDataToCloud(record);
    }
}

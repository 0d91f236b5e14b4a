/*
 * Reads and changes the settings in the live record, saving after each change. The setters store a
 * choice but don't apply it to the sound or graphics. Only UpdateApplicationSettingsStorageData
 * does that, and the constructor doesn't call it.
 */
namespace Pellwin.Storage;

/// <summary>What the player has chosen on the settings screen.</summary>
public sealed class ApplicationSettingsStorageController(ApplicationSettingsStorageData data)
{
    private ApplicationSettingsStorageData _applicationSettingsStorageData = data;

    /// <summary>Takes another record and puts its settings into effect.</summary>
    public void UpdateApplicationSettingsStorageData(ApplicationSettingsStorageData data)
    {
        // This has to come first, because GetMusicMuted and GetSoundMuted below read the field.
        _applicationSettingsStorageData = data;
        AudioController.Instance.SetMute(AudioBusType.Music, GetMusicMuted());
        AudioController.Instance.SetMute(AudioBusType.Sounds, GetSoundMuted());
        PostProcessingVolumeController.Instance.SwitchTo(data.GraphicsQuality);
    }

    public GraphicsQuality GetGraphicsQuality() => _applicationSettingsStorageData.GraphicsQuality;

    public void SetGraphicsQuality(GraphicsQuality quality) => Save(ref _applicationSettingsStorageData.GraphicsQuality, quality);

    /// <summary>
    /// The record stores whether music plays, the opposite of muted: SetMusicMuted(true) writes
    /// MusicPlaying = false.
    /// </summary>
    public bool GetMusicMuted() => !_applicationSettingsStorageData.MusicPlaying;

    public void SetMusicMuted(bool muted) => Save(ref _applicationSettingsStorageData.MusicPlaying, !muted);

    public bool GetSoundMuted() => !_applicationSettingsStorageData.SoundPlaying;

    public void SetSoundMuted(bool muted) => Save(ref _applicationSettingsStorageData.SoundPlaying, !muted);

    public bool ShouldAutoLoginUser() => _applicationSettingsStorageData.AutoLogInToGameServices;

    public void SetAutoLoginToGameServices(bool autoLogin) =>
        Save(ref _applicationSettingsStorageData.AutoLogInToGameServices, autoLogin);

    public bool WasGraphicsWarningAlreadyShown() => _applicationSettingsStorageData.GraphicsWarningAlreadyShown;

    public void GraphicsWarningShown() => Save(ref _applicationSettingsStorageData.GraphicsWarningAlreadyShown, true);

    /// <summary>
    /// The reference points at a field inside the live record, so the assignment changes the record
    /// before it is saved whole. The settings must remain fields, as a property can't be passed
    /// this way. An unchanged value is saved too.
    /// </summary>
    private void Save<T>(ref T setting, T value)
    {
        setting = value;
        StorageController.Instance.SaveApplicationSettingsStorageData(_applicationSettingsStorageData);
    }
}

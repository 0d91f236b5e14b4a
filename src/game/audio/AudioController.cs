/*
 * Sets the volume and mute of the master, music and sound buses, and the two global parameters
 * that follow the terrain and where a track starts. Registration resets the controllers below and
 * subscribes to game events; loading the main scene sets the parameters, repeats the reset and
 * then starts the menu music. Mutes come from the stored settings, once the preload completes and
 * again with each main scene. A temporary mute works over them through a remembered value per bus.
 * One routine at a time fades the master bus.
 */
namespace Pellwin;

public enum AudioBusType { Music = 0, Sounds = 1 }

/// <summary>Owns the buses and the global parameters, and resets every sound controller under it when the main scene loads.</summary>
public sealed class AudioController : Singleton<AudioController>, IAudioResetter
{
    public const string MASTER = "bus:/Master";
    public const string MUSIC = "bus:/Master/Music";
    public const string SOUNDS = "bus:/Master/Sounds";
    public const string TERRAIN_PARAMETER = "Land_Water_Air";
    public const string FIRST_CHUNK_PARAMETER = "FirstChunk";

    [Authored] private readonly BackgroundAudioController? _backgroundAudioController;
    [Authored] private readonly float _startingMusicVolume = 1f;
    [Authored] private readonly float _startingSoundsVolume = 1f;

    private readonly AudioBus _masterBus = Audio.Bus(MASTER);
    private readonly AudioBus _musicBus = Audio.Bus(MUSIC);
    private readonly AudioBus _soundsBus = Audio.Bus(SOUNDS);
    /// <summary>
    /// What RemoveTemporaryMute puts back, written by SetMute alone. A type not yet set reads as
    /// false, so removing a temporary mute then unmutes its bus.
    /// </summary>
    private readonly Dictionary<AudioBusType, bool> _temporaryMutePreviousValuesByType = [];
    private Routine? _soundFadingRoutine;

    public AudioBus GetBusByType(AudioBusType type) => type switch
    {
        AudioBusType.Music => _musicBus,
        AudioBusType.Sounds => _soundsBus,
        _ => _masterBus,
    };

    /// <summary>The player's choice, which is also what the end of a temporary mute returns to.</summary>
    public void SetMute(AudioBusType type, bool mute) => GetBusByType(type).IsMuted = _temporaryMutePreviousValuesByType[type] = mute;

    /// <summary>Leaves the restore value alone: a pause during a stun must not take the stun's silence for the player's choice.</summary>
    public void SetTemporaryMute(AudioBusType type) => GetBusByType(type).IsMuted = true;

    public void RemoveTemporaryMute(AudioBusType type) =>
        GetBusByType(type).IsMuted = _temporaryMutePreviousValuesByType.GetValueOrDefault(type);

    public void SetVolume(AudioBusType type, float volume) => GetBusByType(type).Volume = volume;

    public void FadeInAllAudio(float fadeDuration) => FadeAllAudio(1f, fadeDuration);

    public void FadeOutAllAudio(float fadeDuration) => FadeAllAudio(0f, fadeDuration);

    /// <summary>Stops a running master fade where it stands.</summary>
    public void Cleanup()
    {
        _soundFadingRoutine?.Stop();
        _soundFadingRoutine = null;
    }

    public void SwitchGlobalSoundEffectsParameter(TerrainType terrainType) =>
        Audio.SetParameter(TERRAIN_PARAMETER, terrainType switch { TerrainType.Water => 1f, TerrainType.Air => 2f, _ => 0f });

    public void EnableStartingFromStartOfTheTrack() => Audio.SetParameter(FIRST_CHUNK_PARAMETER, 1f);

    public void EnableStartingFromRandomPointInTheTrack() => Audio.SetParameter(FIRST_CHUNK_PARAMETER, 0f);

    /// <summary>Applies the stored mutes.</summary>
    public void InitializeStartingBusesState()
    {
        // SetMute also overwrites the restore value, so a temporary mute still in force ends here
        // unless the stored choice is muted.
        var settings = StorageController.Instance.ApplicationSettingsStorageController;
        SetMute(AudioBusType.Music, settings.GetMusicMuted());
        SetMute(AudioBusType.Sounds, settings.GetSoundMuted());
    }

    public void SetStartingValues()
    {
        SetVolume(AudioBusType.Music, _startingMusicVolume);
        SetVolume(AudioBusType.Sounds, _startingSoundsVolume);
    }

    public void ResetAudioParameters()
    {
        foreach (var resetter in OtherResetters())
            resetter.ResetAudioParameters();
        SetStartingValues();
    }

    public void ClearAudioData()
    {
        foreach (var resetter in OtherResetters())
            resetter.ClearAudioData();
    }

    protected override void OnRegistered()
    {
        ResetAudioParameters();
        Listen<TerrainTransitionEvent>(_ => EnableStartingFromRandomPointInTheTrack());
        Listen<TransitionFinishedEvent>(e => SwitchGlobalSoundEffectsParameter(e.Type));
        Listen<PreloadDataCompletedEvent>(_ => InitializeStartingBusesState());
        ListenToMainSceneLoaded(OnMainSceneLoaded);
        WhenRemoved(ClearAudioData);
    }

    /// <summary>
    /// This object is itself an IAudioResetter, so without the filter ResetAudioParameters and
    /// ClearAudioData would call themselves without end.
    /// </summary>
    private IEnumerable<IAudioResetter> OtherResetters() =>
        Object.FindAllInChildren<IAudioResetter>().Where(resetter => resetter != this);

    private void OnMainSceneLoaded()
    {
        SwitchGlobalSoundEffectsParameter(StartingEnvironmentChooser.Instance.StartingTerrainType);
        EnableStartingFromStartOfTheTrack();
        // The reset stops the music emitters under this object, so the menu music has to start
        // after it.
        ResetAudioParameters();
        _backgroundAudioController?.PlayMainMenuMusic();
        InitializeStartingBusesState();
    }

    private void FadeAllAudio(float end, float duration)
    {
        Cleanup();
        // The start is the opposite end, not the current level: a fade in begins at 0 and a fade
        // out at 1, even if an earlier fade was stopped halfway. With an end of 0 and a duration
        // of 2, the volume is 0.5 after one second.
        _soundFadingRoutine = StartRoutine(VolumeFade.Run(1f - end, end, duration, volume => _masterBus.Volume = volume));
    }
}

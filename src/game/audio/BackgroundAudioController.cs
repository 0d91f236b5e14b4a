/*
 * Moves the music between the menu and the terrains as game events arrive. A run start fades the
 * menu out and the starting terrain in; a terrain transition stops the piece being left, and its
 * end starts the next one without a fade. Power-ups and a raised top speed switch parameter layers
 * on the terrain pieces through the triggers, and a stun mutes the music bus through
 * AudioController, which in turn calls the resets and starts the menu piece.
 */
namespace Pellwin;

/// <summary>Plays the music: the menu's piece, and one for each terrain with a layer for power-ups and one for high speed.</summary>
public sealed class BackgroundAudioController : GameComponent, IAudioResetter
{
    public const float FADE_DURATION = 1f;
    public const string POWERUP_PARAMETER = "Special ON";
    public const string EXCELLENT_PLAYER_PARAMETER = "Excellent player";

    [Authored] private readonly AudioEmitter _menuEventEmitter = null!;
    [Authored] private readonly AudioEmitter _landEventEmitter = null!;
    [Authored] private readonly AudioEmitter _waterEventEmitter = null!;
    [Authored] private readonly AudioEmitter _airEventEmitter = null!;
    [Authored] private readonly AudioParameterTrigger _landParameterTrigger = null!;
    [Authored] private readonly AudioParameterTrigger _waterParameterTrigger = null!;
    [Authored] private readonly AudioParameterTrigger _airParameterTrigger = null!;

    /// <summary>
    /// Kept so that the speed layer can be set again on the piece that a transition starts. It
    /// stays true until ResetAllParameters, at a run start or an audio reset.
    /// </summary>
    private bool _excellentPlayerTriggered;

    private AudioEmitter[] Emitters => [_menuEventEmitter, _landEventEmitter, _waterEventEmitter, _airEventEmitter];

    public void PlayMainMenuMusic() => AudioEmitterFader.Instance.FadeInAudioEmitter(_menuEventEmitter, FADE_DURATION, 1f);

    public void PlayCorrectBackgroundMusic() => AudioEmitterFader.Instance.FadeInAudioEmitter(
        GetEmitterByType(StartingEnvironmentChooser.Instance.StartingTerrainType), FADE_DURATION, 1f);

    /// <summary>
    /// Any terrain but air and water counts as land.
    /// </summary>
    public AudioEmitter GetEmitterByType(TerrainType terrain) => terrain switch
    {
        TerrainType.Air => _airEventEmitter,
        TerrainType.Water => _waterEventEmitter,
        _ => _landEventEmitter,
    };

    public AudioParameterTrigger GetParameterTriggerByType(TerrainType terrain) => terrain switch
    {
        TerrainType.Air => _airParameterTrigger,
        TerrainType.Water => _waterParameterTrigger,
        _ => _landParameterTrigger,
    };

    public void ResetAllParameters()
    {
        SetLayer(POWERUP_PARAMETER, false);
        SetLayer(EXCELLENT_PLAYER_PARAMETER, _excellentPlayerTriggered = false);
    }

    public void ResetAudioParameters()
    {
        ResetAllParameters();
        Array.ForEach(Emitters, emitter => emitter.Stop());
    }

    public void ClearAudioData() => Array.ForEach(Emitters, AudioEmitterCleaner.CleanAudioEmitter);

    protected override void OnCreated()
    {
        Listen<RunStartedEvent>(OnRunStarted);
        Listen<TerrainTransitionEvent>(e => GetEmitterByType(e.From).Stop());
        Listen<TransitionFinishedEvent>(OnTransitionFinished);
        Listen<PowerupCollectedEvent>(_ => SetLayer(POWERUP_PARAMETER, true));
        Listen<PowerupExpiredEvent>(_ => SetLayer(POWERUP_PARAMETER, false));
        Listen<PlayerMaxSpeedIncreasedEvent>(_ => SetLayer(EXCELLENT_PLAYER_PARAMETER, _excellentPlayerTriggered = true));
        // Muting the bus leaves the emitters running, so the music needs no restart after the
        // stun. Either of the two events below lifts the mute.
        Listen<PlayerStunnedEvent>(_ => AudioController.Instance.SetTemporaryMute(AudioBusType.Music));
        Listen<PlayerResurrectAnimationFinishedEvent>(_ => AudioController.Instance.RemoveTemporaryMute(AudioBusType.Music));
        Listen<RefreshTutorialChunksEvent>(_ => AudioController.Instance.RemoveTemporaryMute(AudioBusType.Music));
    }

    private void OnRunStarted(RunStartedEvent e)
    {
        // Clears layers left on by the previous run before the terrain's piece starts.
        ResetAllParameters();
        AudioEmitterFader.Instance.FadeOutAudioEmitter(_menuEventEmitter, FADE_DURATION);
        PlayCorrectBackgroundMusic();
    }

    private void OnTransitionFinished(TransitionFinishedEvent e)
    {
        GetEmitterByType(e.Type).Play();
        // A parameter is set on what is playing, so this has to come after Play.
        if (_excellentPlayerTriggered)
            GetParameterTriggerByType(e.Type).SetParameterValue(EXCELLENT_PLAYER_PARAMETER, 1f);
    }

    /// <summary>
    /// Sets the triggers of all three terrains, not just the current one, with 1 for on and 0 for
    /// off.
    /// </summary>
    private void SetLayer(string parameter, bool on)
    {
        foreach (var trigger in (ReadOnlySpan<AudioParameterTrigger>)[_landParameterTrigger, _waterParameterTrigger, _airParameterTrigger])
            trigger.SetParameterValue(parameter, on ? 1f : 0f);
    }
}

/*
 * Keeps two lasting sounds, swimming and scraping, in step with the player, and plays one-off
 * splashes through a pool. Bus events start, stop or mute the swimming sound at run starts,
 * terrain transitions, stuns and deaths. Between them OnFrame compares the player's state with
 * what is playing and corrects a difference. Switch is the common path for turning either lasting
 * sound on or off.
 */
namespace Pellwin;

/// <summary>Splashes, swimming and the scrape along the floor. It also muffles the effects while the fish is under the surface.</summary>
public sealed class WaterAudioController : GameComponent, IAudioResetter
{
    [Authored] private readonly SoundEvent? _jumpIntoWaterEvent, _jumpOutOfWaterEvent, _scrapingWaterFloorEvent, _swimmingEventName;
    [Authored] private readonly float _jumpIntoWaterVolume = 1f, _jumpOutOfWaterVolume = 1f, _scrapingWaterFloorVolume = 1f;
    [Authored] private readonly float _swimmingVolume = 1.35f;

    private readonly AudioEmitterPooler _audioEmitterPooler = new();
    /// <summary>
    /// True from the start of a run until the main scene is unloaded. Outside that span OnFrame
    /// returns before it touches the grazing checker or the movement controller.
    /// </summary>
    private bool _runStarted;

    /// <summary>
    /// Created on first use and then kept, so even a Stop or a cleaning creates it if nothing has
    /// asked for it before.
    /// </summary>
    private AudioEmitter Swimming =>
        field ??= AudioEmitterFactory.InitializeEventEmitter("SwimmingAudioEmitter", _swimmingEventName, Transform);

    private AudioEmitter Scraping =>
        field ??= AudioEmitterFactory.InitializeEventEmitter("ScrapingWaterFloorAudioEmitter", _scrapingWaterFloorEvent, Transform);

    public void StopAllEmitters()
    {
        Scraping.Stop();
        Swimming.Stop();
        _audioEmitterPooler.StopAllEmitters();
    }

    public void ResetAudioParameters() => StopAllEmitters();

    public void ClearAudioData()
    {
        AudioEmitterCleaner.CleanAudioEmitter(Scraping);
        AudioEmitterCleaner.CleanAudioEmitter(Swimming);
        _audioEmitterPooler.CleanAudioEmitters();
    }

    protected override void OnCreated()
    {
        _audioEmitterPooler.Initialize(Transform);
        ListenToMainSceneUnloaded(() => _runStarted = false);
        Listen<RunStartedEvent>(OnRunStarted);
        Listen<WaveCreatedEvent>(OnWaveCreated);
        Listen<TerrainTransitionEvent>(_ => Swimming.Stop());
        Listen<TransitionFinishedEvent>(e => SwimIn(e.Type));
        Listen<PlayerStunnedEvent>(OnPlayerStunned);
        Listen<PlayerDiedEvent>(_ => Swimming.Stop());
        Listen<PlayerResurrectAnimationFinishedEvent>(_ => Swimming.Volume = _swimmingVolume);
        Listen<RefreshTutorialChunksEvent>(_ => Swimming.Volume = _swimmingVolume);
    }

    protected override void OnFrame()
    {
        if (!_runStarted)
            return;

        // Acts only on a mismatch, so a playing scrape is not restarted every frame. Grazing true
        // with IsPlaying false starts it; grazing false with IsPlaying true stops it.
        if (FloorGrazingChecker.Instance.GrazingWaterFloor != Scraping.IsPlaying)
            Switch(Scraping, _scrapingWaterFloorVolume, on: !Scraping.IsPlaying);

        // Applies only while water movement is in control and enabled, so a swimming sound stopped
        // by death is not restarted here while movement is disabled.
        if (MovementController.Instance is { MovementDisabled: false, CurrentMovementController: WaterMovementController fish }
            && fish.IsUnderwater != Swimming.IsPlaying)
        {
            AudioController.Instance.SwitchGlobalSoundEffectsParameter(fish.IsUnderwater ? TerrainType.Water : TerrainType.Land);
            Switch(Swimming, _swimmingVolume, fish.IsUnderwater);
        }
    }

    private static void PlayAudioEmitter(AudioEmitter emitter, float volume) => emitter.Play(volume);

    private static void Switch(AudioEmitter emitter, float volume, bool on)
    {
        if (on)
            PlayAudioEmitter(emitter, volume);
        else
            emitter.Stop();
    }

    private void SwimIn(TerrainType terrain) => Switch(Swimming, _swimmingVolume, terrain == TerrainType.Water);

    private void OnRunStarted(RunStartedEvent e)
    {
        _runStarted = true;
        SwimIn(StartingEnvironmentChooser.Instance.StartingTerrainType);
    }

    private void OnWaveCreated(WaveCreatedEvent e)
    {
        // Down selects the splash into the water; every other wave type selects the one out of it.
        if (e.WaveType == WaveAnimationType.Down)
            _audioEmitterPooler.PlaySound(_jumpIntoWaterEvent, _jumpIntoWaterVolume);
        else
            _audioEmitterPooler.PlaySound(_jumpOutOfWaterEvent, _jumpOutOfWaterVolume);
    }

    private void OnPlayerStunned(PlayerStunnedEvent e)
    {
        // Outside a scrape, swimming is muted rather than stopped, because OnFrame could take a
        // stopped emitter for a mismatch and play it again. The resurrection and tutorial refresh
        // listeners restore the volume.
        if (Scraping.IsPlaying)
            Scraping.Stop();
        else
            Swimming.Volume = 0f;
    }
}

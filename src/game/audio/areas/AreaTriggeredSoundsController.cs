/*
 * Counts the areas of each kind that the player is in and plays that kind's emitter while the
 * count is above zero. Enter and exit events move the count, and OnFrame restarts a sound that has
 * run out. Transitions, obstacle hits, resurrection and scene unload set all counts to zero. The
 * three tables share their keys, filled at creation, so Tracks checks one for all.
 */
namespace Pellwin;

public readonly record struct AreaTriggerInfo(SoundAreaType SoundAreaType, SoundEvent? Event, float Volume);

/// <summary>Keeps one loop playing for each kind of area that the player is in, however many of them overlap.</summary>
public sealed class AreaTriggeredSoundsController : GameComponent
{
    [Authored] private readonly List<AreaTriggerInfo> _areaTriggerInfos = [];

    private readonly Dictionary<SoundAreaType, int> _triggersCountByType = [];
    private readonly Dictionary<SoundAreaType, AudioEmitter> _audioEmittersByType = [];
    private readonly Dictionary<SoundAreaType, float> _volumeByType = [];

    public void InitializeAudioEmitters()
    {
        foreach (var (type, audioEvent, volume) in _areaTriggerInfos)
        {
            // Only the first entry of a kind counts.
            if (!_triggersCountByType.TryAdd(type, 0))
                continue;

            _audioEmittersByType[type] = AudioEmitterFactory.InitializeEventEmitter(type.ToString(), audioEvent, Transform);
            _volumeByType[type] = volume;
        }
    }

    public void OnSoundAreaTriggerEnter(SoundAreaTriggerEnterEvent e)
    {
        // Only the step from 0 to 1 starts the sound: two overlapping hives count 1, then 2, and
        // play once; leaving one gives 1 and it goes on, leaving both gives 0 and it stops.
        if (Tracks(e.SoundAreaType) && _triggersCountByType[e.SoundAreaType]++ == 0)
            Play(e.SoundAreaType);
    }

    public void OnSoundAreaTriggerExit(SoundAreaTriggerExitEvent e)
    {
        var type = e.SoundAreaType;
        // An exit can arrive after a reset has zeroed the count. Without the check it would become
        // -1, and the next entry would see -1 instead of 0 and stay silent.
        if (Tracks(type) && _triggersCountByType[type] > 0 && --_triggersCountByType[type] == 0)
            _audioEmittersByType[type].Stop();
    }

    public void StopAndResetAllEmitters()
    {
        foreach (var (type, emitter) in _audioEmittersByType)
        {
            _triggersCountByType[type] = 0;
            emitter.Stop();
        }
    }

    public override void OnEditorValidate() => SoundTable.Validate(_areaTriggerInfos.Select(info => (info.SoundAreaType, info.Event)));

    protected override void OnCreated()
    {
        InitializeAudioEmitters();
        Listen<SoundAreaTriggerEnterEvent>(OnSoundAreaTriggerEnter);
        Listen<SoundAreaTriggerExitEvent>(OnSoundAreaTriggerExit);
        Listen<TerrainTransitionEvent>(_ => StopAndResetAllEmitters());
        Listen<PlayerResurrectedEvent>(_ => StopAndResetAllEmitters());
        Listen<OnPlayerCollidedWithObstacleEvent>(_ => StopAndResetAllEmitters());
        ListenToMainSceneUnloaded(StopAndResetAllEmitters);
    }

    protected override void OnFrame()
    {
        foreach (var (type, count) in _triggersCountByType)
        {
            if (count > 0 && !_audioEmittersByType[type].IsPlaying)
                Play(type);
        }
    }

    private void Play(SoundAreaType type) => _audioEmittersByType[type].Play(_volumeByType[type]);

    private bool Tracks(SoundAreaType type)
    {
        bool tracked = _triggersCountByType.ContainsKey(type);
        if (!tracked)
            Log.Error("Area sounds controller doesn't track this type of sound area yet!");
        return tracked;
    }
}

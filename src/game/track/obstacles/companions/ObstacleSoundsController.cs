/*
 * Finds a sound by kind in the authored list and plays it through its own pool of emitters. Player
 * hits arrive as events and need no call, while others, such as ObstacleMissTrigger, ask for a
 * kind directly.
 */
namespace Pellwin;

/// <summary>A sound of the obstacles, by kind.</summary>
public sealed class ObstacleSoundInfo
{
    public SoundEvent? Event { get; set; }

    public float Volume { get; set; } = 1f;

    public ObstacleSoundType ObstacleSoundType { get; set; }
}

/// <summary>Plays the obstacles' sounds by kind, and the hit sound of every hit.</summary>
public sealed class ObstacleSoundsController : Singleton<ObstacleSoundsController>, IAudioResetter
{
    [Authored] private readonly List<ObstacleSoundInfo> _soundInfos = [];

    private readonly AudioEmitterPooler _audioEmitterPooler = new();

    /// <summary>The first sound of that kind; none, no sound.</summary>
    public void PlayObstacleSound(ObstacleSoundType obstacleSoundType)
    {
        if (Find(obstacleSoundType) is { } info)
            _audioEmitterPooler.PlaySound(info.Event, info.Volume);
    }

    public void StopObstacleSound(ObstacleSoundType obstacleSoundType)
    {
        // The pool is asked by sound event and not by kind, so kinds that share an event are not
        // told apart.
        if (Find(obstacleSoundType) is { } info)
            _audioEmitterPooler.StopAudioEmitter(info.Event);
    }

    public void PlayAudioEmitter(SoundEvent? eventName, float volume) => _audioEmitterPooler.PlaySound(eventName, volume);

    public void StopAllEmitters() => _audioEmitterPooler.StopAllEmitters();

    public void ResetAudioParameters() => StopAllEmitters();

    public void ClearAudioData() => _audioEmitterPooler.CleanAudioEmitters();

    protected override void OnRegistered()
    {
        // Comes before the listener, so that the pool is ready for the first hit.
        _audioEmitterPooler.Initialize(Transform);
        Listen<OnPlayerCollidedWithObstacleEvent>(e => PlayObstacleSound(e.ObstacleHitSoundType));
    }

    /// <summary>
    /// Null when no entry has the kind; callers then do nothing and log nothing.
    /// </summary>
    private ObstacleSoundInfo? Find(ObstacleSoundType type) => _soundInfos.Find(info => info.ObstacleSoundType == type);
}

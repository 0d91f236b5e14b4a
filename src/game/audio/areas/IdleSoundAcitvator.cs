/*
 * Gives its object an emitter through Initialize, then plays it on contact enter and stops it on
 * exit; contacts before Initialize do nothing.
 */
namespace Pellwin;

/// <summary>Plays an obstacle's idle sound while the player is inside its trigger volume.</summary>
public sealed class IdleSoundAcitvator : Component
{
    private AudioEmitter? _idleAudioEmitter;
    private float _volume;

    public void Initialize(SoundEvent? audioEvent, float idleSoundVolume)
    {
        // A repeated call reuses the emitter and only swaps its event and volume.
        _idleAudioEmitter ??= Object.Add<AudioEmitter>();
        (_idleAudioEmitter.Event, _volume) = (audioEvent, idleSoundVolume);
    }

    protected override void OnContactEnter(Collider other) => _idleAudioEmitter?.Play(_volume);

    protected override void OnContactExit(Collider other) => _idleAudioEmitter?.Stop();

    protected override void OnRemoved()
    {
        if (_idleAudioEmitter is not null)
            AudioEmitterCleaner.CleanAudioEmitter(_idleAudioEmitter);
    }
}

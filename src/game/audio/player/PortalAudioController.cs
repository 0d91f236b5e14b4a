/*
 * Plays two authored emitters on request, and pauses, resumes, stops or cleans them together
 * through ForBoth. Other code starts the sounds through the public methods, while the pause and
 * resume events subscribed to in OnRegistered hold and continue them. An unassigned emitter is
 * passed over.
 */
namespace Pellwin;

/// <summary>The burst and the passage of a portal. Both hold through a pause.</summary>
public sealed class PortalAudioController : Singleton<PortalAudioController>, IAudioResetter
{
    [Authored] private readonly AudioEmitter? _portalExplosionEmitter;
    [Authored] private readonly AudioEmitter? _portalTransitionEmitter;

    public void PlayExplosionSound() => _portalExplosionEmitter?.Play();

    public void PlayPortalTransitionSound() => _portalTransitionEmitter?.Play();

    public void StopPortalTransitionSound() => _portalTransitionEmitter?.Stop();

    public void UnpauseEmitters() => ForBoth(emitter => emitter.Resume());

    public void StopAllEmitters() => ForBoth(emitter => emitter.Stop());

    public void ResetAudioParameters() => StopAllEmitters();

    public void ClearAudioData() => ForBoth(AudioEmitterCleaner.CleanAudioEmitter);

    protected override void OnRegistered()
    {
        Listen<GamePausedEvent>(_ => ForBoth(emitter => emitter.Pause()));
        Listen<GameResumedEvent>(_ => UnpauseEmitters());
    }

    private void ForBoth(Action<AudioEmitter> action)
    {
        // OfType drops nulls, so with one emitter unassigned the action still runs on the other.
        foreach (var emitter in new[] { _portalExplosionEmitter, _portalTransitionEmitter }.OfType<AudioEmitter>())
            action(emitter);
    }
}

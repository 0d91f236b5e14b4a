/*
 * Watches an animation state and, on the first update at or past the set share of it, plays the
 * event on the animator object's emitter.
 */
namespace Pellwin;

/// <summary>Plays an arrow's thud when its animation is nearly over, once.</summary>
public sealed class IntroArrowSoundActivator : StateBehaviour
{
    [Authored] private readonly SoundEvent? _eventName;
    [Authored] private readonly float _soundActivationPercentage = 0.9f;

    private bool _audioStarted;

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (_audioStarted || state.NormalizedTime < _soundActivationPercentage)
            return;

        // Not cleared again here, so later updates and loops stay silent.
        _audioStarted = true;
        InitializeAudioEmitter(animator).Play();
    }

    private AudioEmitter InitializeAudioEmitter(Animator animator)
    {
        // Adds an emitter only if the object has none.
        var emitter = animator.Object.Find<AudioEmitter>() ?? animator.Object.Add<AudioEmitter>();
        emitter.Event = _eventName;
        return emitter;
    }
}

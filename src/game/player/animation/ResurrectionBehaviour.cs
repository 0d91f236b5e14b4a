/*
 * Raises PlayerResurrectAnimationFinishedEvent when the clip reaches 95 percent or the state is
 * left, whichever comes first. Entering the state clears the flag that both paths check.
 */
namespace Pellwin;

/// <summary>On the revival state: announces its end once, even when it is cut short.</summary>
public sealed class ResurrectionBehaviour : StateBehaviour
{
    private const float FinishedAt = 0.95f;

    private bool _resurrectionFinishedEventRaised;

    public override void OnStateEnter(Animator animator, StateInfo state) => _resurrectionFinishedEventRaised = false;

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime >= FinishedAt)
            Announce();
    }

    public override void OnStateExit(Animator animator, StateInfo state) => Announce();

    private void Announce()
    {
        if (_resurrectionFinishedEventRaised)
            return;

        // Set before raising, so a handler that leads back here does not announce the end twice.
        _resurrectionFinishedEventRaised = true;
        Events.Raise(new PlayerResurrectAnimationFinishedEvent());
    }
}

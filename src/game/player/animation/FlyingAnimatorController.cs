/*
 * Turns each FlapWingsEvent heard while the component is enabled into the flap trigger on its
 * animator, ignoring the event's data.
 */
namespace Pellwin;

/// <summary>Beats a bird's wings at every flap.</summary>
public sealed class FlyingAnimatorController : GameComponent
{
    [Authored] private readonly Animator _flyingAnimator = null!;

    protected override void OnCreated() => ListenWhileEnabled<FlapWingsEvent>(OnFlapWings);

    private void OnFlapWings(FlapWingsEvent e) => _flyingAnimator.SetTrigger(AnimationConstants.FLAP_WINGS_KEY);
}

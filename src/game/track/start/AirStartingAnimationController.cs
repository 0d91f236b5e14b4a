namespace Pellwin;

/// <summary>Shakes rocks loose from the canyon when a run in the air begins.</summary>
public sealed class AirStartingAnimationController : AnimatorsStartingAnimationController
{
    [Authored] private readonly Animator[] _earthquakeAnimators = [];

    protected override Animator[] Animators => _earthquakeAnimators;
}

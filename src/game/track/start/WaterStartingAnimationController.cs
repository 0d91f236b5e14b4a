namespace Pellwin;

/// <summary>Sets the lagoon moving when a run in the water begins.</summary>
public sealed class WaterStartingAnimationController : AnimatorsStartingAnimationController
{
    [Authored] private readonly Animator[] _animators = [];

    protected override Animator[] Animators => _animators;
}

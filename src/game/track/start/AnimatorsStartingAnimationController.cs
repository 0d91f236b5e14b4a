namespace Pellwin;

/// <summary>Holds a start scenery's animators still until the run begins, then sets them all going.</summary>
public abstract class AnimatorsStartingAnimationController : StartingEnvironmentAnimationController
{
    protected abstract Animator[] Animators { get; }

    protected override void InitializeAnimations() => Switch(false);

    protected override void StartAnimations(RunStartedEvent e) => Switch(true);

    private void Switch(bool on)
    {
        foreach (var animator in Animators)
            animator.Enabled = on;
    }
}

namespace Pellwin;

/// <summary>Shows the arrows that point a run on land off the mark. The holder's animator brings them in one by one.</summary>
public sealed class LandStartingAnimationController : StartingEnvironmentAnimationController
{
    [Authored] private readonly SceneObject _introArrowsHolder = null!;

    protected override void InitializeAnimations()
    {
        foreach (var arrow in _introArrowsHolder.Transform.Children)
            arrow.Object.SetActive(false);
        _introArrowsHolder.SetActive(false);
    }

    // The tutorial teaches the tap itself, so it needs no arrows.
    protected override void StartAnimations(RunStartedEvent e)
    {
        if (!e.StartingWithTutorial)
            _introArrowsHolder.SetActive(true);
    }
}

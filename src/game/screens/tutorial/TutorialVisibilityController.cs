namespace Pellwin;

/// <summary>Hides its object while the tutorial is pending, until the player reaches a given hint.</summary>
public sealed class TutorialVisibilityController : GameComponent
{
    [Authored] private readonly TutorialHintType _hintOnWhichObjectWillTurnOn = TutorialHintType.TutorialEnd;

    // On creation, which comes in the frame that first shows it: a first frame's hook would come after it had been drawn once.
    protected override void OnCreated()
    {
        Listen<TutorialHintTriggeredEvent>(e =>
        {
            if (e.TutorialHint.HintType == _hintOnWhichObjectWillTurnOn)
                Object.SetActive(true);
        });
        if (TutorialController.Instance.StartingWithTutorial)
            Object.SetActive(false);
    }
}

namespace Pellwin;

/// <summary>Hides its object while the tutorial is pending, until the player reaches a given hint.</summary>
public sealed class TutorialVisibilityController : GameComponent
{
    [Authored] private readonly TutorialHintType _hintOnWhichObjectWillTurnOn = TutorialHintType.TutorialEnd;

    protected override void OnFirstFrame()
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

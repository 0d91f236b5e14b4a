namespace Pellwin;

/// <summary>Raised when the player reaches a hint of the tutorial's track.</summary>
public sealed class TutorialHintTriggeredEvent(TutorialHint tutorialHint) : BlankEvent
{
    public TutorialHint TutorialHint { get; } = tutorialHint;
}

/// <summary>
/// A volume on the tutorial's track that raises its hint the first time the player enters it, and again after the track has been
/// put back for another try (<see cref="ReArm"/>), so that a lesson failed is taught again.
/// </summary>
public sealed class TutorialTrigger : Component
{
    [Authored] private readonly TutorialHint _tutorialHint = new();

    private bool _alreadyTriggered;

    public void ReArm() => _alreadyTriggered = false;

    protected override void OnContactEnter(Collider other)
    {
        if (_alreadyTriggered)
            return;

        _alreadyTriggered = true;
        Events.Raise(new TutorialHintTriggeredEvent(_tutorialHint with { }));
    }
}

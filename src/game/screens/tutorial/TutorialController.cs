namespace Pellwin;

/// <summary>Raised when the tutorial's last hint is shown.</summary>
public sealed class TutorialCompletedEvent : BlankEvent;

/// <summary>Knows where the player stands with the tutorial. It reads the save anew at every load of the main scene.</summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    /// <summary>When false, a new player goes straight to ordinary runs.</summary>
    [Authored] private readonly bool _offersTutorial = true;

    private bool _tutorialAlreadyStartedBefore;
    private bool _startingWithTutorial;
    private bool _tutorialCompleted;

    public bool TutorialInProgress => _startingWithTutorial && !_tutorialCompleted;

    public bool TutorialCompleted => _tutorialCompleted;

    public bool StartingWithTutorial => _startingWithTutorial;

    public bool IsThisFirstTimeTutorial => !_tutorialAlreadyStartedBefore;

    /// <summary>Where a hit in the tutorial puts the player back.</summary>
    public Vector3 LastCheckpointTutorialHintPosition { get; private set; }

    private static TutorialStorageController Store => StorageController.Instance.TutorialStorageController;

    public void SkipTutorial()
    {
        Store.SetTutorialCompleted();
        Store.SetTutorialStarted();
        RefreshStatus();
    }

    protected override void OnRegistered() => RefreshStatus();

    private void RefreshStatus()
    {
        _tutorialAlreadyStartedBefore = Store.HasTutorialBeenStartedAlready();
        _tutorialCompleted = Store.HasTutorialBeenCompleted();
        _startingWithTutorial = _offersTutorial && !_tutorialCompleted;
    }
}

namespace Pellwin;

/// <summary>Everything has been unlocked by the development button.</summary>
public sealed class DebugUnlockEverythingEvent : BlankEvent;

/// <summary>
/// A development button, present only when the game is started with <c>--dev</c>: it unlocks everything, or in a run rushes the
/// player ahead to top speed and 2000 further, in which case it goes away by itself if it is not used.
/// </summary>
public sealed class DevelopmentSkipButtonController : Component
{
    /// <summary>From this mission level on there is nothing left to unlock.</summary>
    private const int LastLevelWithLocks = 24;

    [Authored] private readonly Button _developmentSkipButton = null!;
    [Authored] private readonly Graphic[] _buttonGraphics = [];
    [Authored] private readonly bool _activatesPlayerRush;

    /// <summary>Seconds of scaled time.</summary>
    [Authored] private readonly float _hideDelay = 5f;

    private Routine? _selfDestruction;

    protected override void OnCreated() => DevelopmentOnly.RemovedUnlessDevelopment(Object);

    protected override void OnFirstFrame()
    {
        _developmentSkipButton.OnClick.AddListener(OnClick);
        if (_activatesPlayerRush)
            _selfDestruction = StartRoutine(DestroyLater());
        else if (StorageController.Instance.MissionsStorageController.LoadPlayerLevel() > LastLevelWithLocks)
            Disable();
    }

    protected override void OnDisabled() => StopSelfDestruction();

    private IEnumerator<Wait> DestroyLater()
    {
        yield return Wait.Seconds(_hideDelay);
        Object.Destroy();
    }

    private void OnClick()
    {
        StopSelfDestruction();
        if (_activatesPlayerRush)
        {
            MovementController.Instance.SetMaxSpeed();
            TrackManager.Instance.DebugAdd2000MetersToTotalDistance();
            Disable();
            return;
        }

        PopupWindowController.Instance.SpawnUnlockEverythingPopup(() =>
        {
            StorageController.Instance.UnlockEverything();
            Events.Raise(new DebugUnlockEverythingEvent());
            Disable();
        });
    }

    private void StopSelfDestruction()
    {
        if (_selfDestruction is { IsRunning: true })
            StopAllRoutines();
        _selfDestruction = null;
    }

    private void Disable()
    {
        _developmentSkipButton.Interactable = false;
        foreach (var graphic in _buttonGraphics)
            graphic.Enabled = false;
    }
}

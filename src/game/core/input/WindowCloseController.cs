using Pellwin.Storage;

namespace Pellwin;

/// <summary>
/// Answers the window's close (its button, a shortcut, the window manager) as the game's own ways out would: at once where
/// nothing would be lost; in a run with the question of leaving it, over the pause screen; at the last chance by letting the
/// offer go, so that the run's coins are banked; and wherever progress is not on the disk, with the quit question that says so.
/// A popup on the screen takes the keys, and the close too: a close asks nothing over it.
/// </summary>
public sealed class WindowCloseController : Component
{
    /// <summary>A close waiting for the last chance to hand over to the summary.</summary>
    private Routine? _endingRun;

    private static GameState? StateOnScreen =>
        Scenes.Active.Name == ScenesConstants.MAIN_SCENE_NAME && SceneFadeTransitioner.Existing is not { IsReloading: true }
            ? GameManager.Existing?.TopState
            : null;

    protected override void OnCreated() => Object.KeepAcrossScenes();

    protected override void OnEnabled() => App.CloseRequested += OnCloseRequested;

    protected override void OnDisabled() => App.CloseRequested -= OnCloseRequested;

    /// <summary>Neither a run nor progress that the disk refused would be lost by closing now.</summary>
    private static bool NothingToLose =>
        StateOnScreen is not (RunningState or LastChanceState) && StorageController.Existing is not { HasUnsavedProgress: true };

    private void OnCloseRequested()
    {
        if (_endingRun is { IsRunning: true })
            return;

        // The question up, this close's own, the pause screen's leave or the Escape quit, or any other popup, is the player's
        // to answer first; it is only passed over where the close loses nothing.
        if (PopupWindowController.Instance.AnyPopupActive)
        {
            if (NothingToLose)
                App.Quit();
            return;
        }

        switch (StateOnScreen)
        {
            case RunningState run:
                run.HoldPaused();
                PopupWindowController.Instance.SpawnProgressLosingPopup(QuitOrAsk);
                break;
            case LastChanceState lastChance:
                _endingRun = StartRoutine(LetTheOfferGo(lastChance));
                break;
            default:
                QuitOrAsk();
                break;
        }
    }

    /// <summary>As the offer's close button does, once it is live; then the close is answered again where that led.</summary>
    private IEnumerator<Wait> LetTheOfferGo(LastChanceState lastChance)
    {
        yield return Wait.Until(() => lastChance.ShowAnimationCompleted || StateOnScreen != lastChance);
        if (StateOnScreen == lastChance)
            lastChance.OnCloseButtonClick();
        yield return Wait.Until(() => StateOnScreen != lastChance);
        _endingRun = null;
        OnCloseRequested();
    }

    private void QuitOrAsk()
    {
        if (StorageController.Existing is { HasUnsavedProgress: true })
            PopupWindowController.Instance.SpawnQuitGamePopup(App.Quit);
        else
            App.Quit();
    }
}

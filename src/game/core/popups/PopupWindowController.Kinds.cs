/*
 * Pairs the templates of the game's own popups with methods that spawn them and pass on the
 * caller's callbacks. Notices go through SpawnEmptyPopup and take one callback for closing;
 * questions go through SpawnChoicePopup and take one for accepting and, optionally, one for
 * declining. The richer kinds call Show and then their controller's own Initialize. Only the coin
 * reward lets its caller ask to wait for the main menu.
 */
using Notice = Pellwin.Engine.Template<Pellwin.EmptyPopupController>;
using Question = Pellwin.Engine.Template<Pellwin.ChoicePopupController>;

namespace Pellwin;

// The popups of the game itself: a template and an operation for each kind.
public sealed partial class PopupWindowController
{
    [Authored] private readonly Notice _noInternetConnection = null!;
    [Authored] private readonly Notice _tutorialObstacleHit = null!;
    [Authored] private readonly Notice _graphicsSwitchWarning = null!;
    [Authored] private readonly Notice _videoNotReady = null!;
    [Authored] private readonly Question _tutorialSkip = null!;
    [Authored] private readonly Question _tutorialDirectSkip = null!;
    [Authored] private readonly Question _replayTutorial = null!;
    /// <summary>
    /// Shown by SpawnQuitGamePopup when StorageController reports no unsaved progress; otherwise
    /// _quitGameUnsaved takes its place.
    /// </summary>
    [Authored] private readonly Question _quitGame = null!;
    [Authored] private readonly Question _progressLosing = null!;
    [Authored] private readonly Question _unlockEverything = null!;
    [Authored] private readonly Question _resettingProgressFirstWarning = null!;
    [Authored] private readonly Question _resettingProgressLastWarning = null!;
    [Authored] private readonly Template<InsufficientFundsPopupController> _insufficientFunds = null!;
    [Authored] private readonly Template<LevelUpPopupController> _levelUp = null!;
    /// <summary>
    /// NotificationsSender asks for this one with waitForMainMenu set, so coins from a tapped
    /// reminder are held while the menu is not on top.
    /// </summary>
    [Authored] private readonly Template<CoinRewardPopupController> _coinReward = null!;
    [Authored] private readonly Template<UnlockableItemRewardPopupController> _unlockableItemCollected = null!;
    [Authored] private readonly Template<RewardVideoErrorPopupController> _rewardVideoError = null!;
    [Authored] private readonly Template<ApplicationUpdatePopupController> _applicationNeedsUpdating = null!;

    public void SpawnNoInternetConnectionPopup(Action? onClosed) => SpawnEmptyPopup(_noInternetConnection, onClosed);

    public void SpawnTutorialObstacleHitPopup(Action? onClosed) => SpawnEmptyPopup(_tutorialObstacleHit, onClosed);

    public void SpawnGraphicsSwitchWarningPopup(Action? onClosed) => SpawnEmptyPopup(_graphicsSwitchWarning, onClosed);

    public void SpawnVideoNotReadyPopup() => SpawnEmptyPopup(_videoNotReady);

    /// <summary>
    /// Declining is an action of its own here: it runs onShowTutorial, whereas the direct skip
    /// below passes no decline callback.
    /// </summary>
    public void SpawnTutorialSkipPopup(Action? onSkip, Action? onShowTutorial) =>
        SpawnChoicePopup(_tutorialSkip, onSkip, onShowTutorial);

    /// <summary>
    /// Hands back the popup, so the caller can still act on it while it is open.
    /// </summary>
    public ChoicePopupController SpawnTutorialDirectSkipPopup(Action? onSkip) => SpawnChoicePopup(_tutorialDirectSkip, onSkip);

    public void SpawnReplayTutorialPopup(Action? onAccept) => SpawnChoicePopup(_replayTutorial, onAccept);

    public ChoicePopupController SpawnProgressLosingPopup(Action? onAccept) => SpawnChoicePopup(_progressLosing, onAccept);

    public void SpawnUnlockEverythingPopup(Action? onAccept) => SpawnChoicePopup(_unlockEverything, onAccept);

    /// <summary>
    /// Accepting only runs onAccept. Nothing here leads on to the last warning, so a caller that
    /// wants both has to spawn the second from this callback.
    /// </summary>
    public void SpawnResettingProgressFirstWarningPopup(Action? onAccept) => SpawnChoicePopup(_resettingProgressFirstWarning, onAccept);

    public void SpawnResettingProgressLastWarningPopup(Action? onAccept) => SpawnChoicePopup(_resettingProgressLastWarning, onAccept);

    /// <param name="onClosed">Called when the player has read it.</param>
    /// <param name="canWatchAdForCoins">Makes no difference: the game has no videos to offer.</param>
    public void SpawnInsufficientFundsPopup(Action? onClosed, bool canWatchAdForCoins = false) =>
        Show(_insufficientFunds).Initialize(onClosed);

    /// <summary>
    /// Opens at once, wherever the player is, since Show is called without waitForMainMenu.
    /// </summary>
    public void SpawnLevelUpPopup(
        MissionRewardInfo rewardInfo, int completedLevel, string rewardText, Action? onClosed, Action? onGoToShop) =>
        Show(_levelUp).Initialize(rewardInfo, completedLevel, rewardText, onClosed, onGoToShop);

    /// <summary>The coins are given when the player accepts them.</summary>
    public void SpawnCoinRewardPopup(Action? onClosed, int coins, bool waitForMainMenu) =>
        Show(_coinReward, waitForMainMenu).Initialize(onClosed, coins);

    /// <summary>The item is given when the player accepts it.</summary>
    public void SpawnUnlockableItemCollectedPopup(Action? onClosed, UnlockableItem item, string itemText) =>
        Show(_unlockableItemCollected).Initialize(onClosed, item, itemText);

    public void SpawnRewardVideoErrorPopup(RewardVideoError error, Action? onClosed) =>
        Show(_rewardVideoError).Initialize(error, onClosed);

    public void SpawnApplicationNeedsUpdatingPopup(Action? onDiscarded)
    {
        // Instantiated directly rather than through Show, so no popup sound plays and it is not
        // held for the main menu.
        var popup = _applicationNeedsUpdating.Instantiate();
        popup.Initialize(onDiscarded);
        // Without tracking, AnyPopupActive would not count this popup and DestroyAllPopups would
        // leave it standing.
        Track(popup.Object);
    }
}

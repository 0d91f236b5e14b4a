/*
 * Asks the player to confirm paying coins to skip one mission. Show stores the mission and the
 * price, fills in the texts and starts the enter animation. A click on skip then either pays and
 * skips or opens the insufficient funds popup, while cancel and the back key close without paying.
 * Both ways out go through AnimateOut, which raises the closed event when the exit animation
 * completes. One flag blocks both buttons from the first accepted click on.
 */
namespace Pellwin.Missions;

/// <summary>Raised when the skip popup has finished closing, whether a mission was skipped or not.</summary>
public sealed class MissionSkipPopupClosedEvent : BlankEvent;

/// <summary>
/// Offers to skip a mission of the summary for coins; each skip of a level costs more than the one before. Escape keeps the
/// mission, as its cancel does.
/// </summary>
public sealed class MissionSkipPopupController : GameComponent
{
    public const string SKIP_MISSION_PREFIX = "Skip this mission for ";
    public const string SKIP_MISSION_SUFFIX = " coins?";
    public const int FIRST_SKIP_PRICE = 1000;
    public const int SECOND_SKIP_PRICE = 2500;
    public const int THIRD_SKIP_PRICE = 5000;

    [Authored] private readonly Text _skipMissionText = null!;
    [Authored] private readonly Text _totalNumberOfCoinsText = null!;
    [Authored] private readonly BasicScreenElementsAnimator _elementsAnimator = null!;
    [Authored] private readonly Button _skipButton = null!;
    [Authored] private readonly Button _cancelButton = null!;
    [Authored] private readonly SceneObject[] _objectsWithSwitchingStates = [];

    private readonly ConfirmKeys _backKeys = ConfirmKeys.Back();
    /// <summary>
    /// Set once in Show, so the price the player reads is the price that is checked and charged.
    /// </summary>
    private int _skipCost;
    private Mission? _missionToSkip;
    private bool _buttonsDisabled;

    private static StatisticsStorageController Bank => StorageController.Instance.StatisticsStorageController;

    /// <summary>
    /// The count of skipped missions sets the price: none gives 1000, one gives 2500, and two or
    /// more give 5000.
    /// </summary>
    public static int GetSkipCost() => MissionProgressLevelController.Instance.GetNumberOfSkippedMissions() switch
    {
        0 => FIRST_SKIP_PRICE,
        1 => SECOND_SKIP_PRICE,
        _ => THIRD_SKIP_PRICE,
    };

    public void Show(Mission mission)
    {
        // The objects are switched off whenever the popup is closed, so they are switched on
        // before the texts are set and the animation starts.
        _objectsWithSwitchingStates.SetActive(true);
        (_missionToSkip, _skipCost, _buttonsDisabled) = (mission, GetSkipCost(), false);
        ShowBalance();
        _skipMissionText.Value =
            $"{MissionToStringConverter.GetDescriptionForMission(mission)}\n{SKIP_MISSION_PREFIX}{_skipCost}{SKIP_MISSION_SUFFIX}";
        _elementsAnimator.AnimateEnter();
        // Armed here and disarmed in AnimateOut, which ties the back key to the time the popup is
        // open.
        _backKeys.Arm();
    }

    protected override void OnCreated()
    {
        _elementsAnimator.Reset();
        _objectsWithSwitchingStates.SetActive(false);
        // Keeps the shown balance current when coins change elsewhere while the popup is open.
        Listen<CoinsRefreshNeededEvent>(_ => ShowBalance());
        _skipButton.OnClick.AddListener(OnSkipButtonClicked);
        _cancelButton.OnClick.AddListener(OnCancelButtonClicked);
    }

    protected override void OnFrame()
    {
        // With another popup on top, such as the one for insufficient funds, the back key is left
        // to that one.
        if (_backKeys.WerePressed() && !PopupWindowController.Instance.AnyPopupActive)
            OnCancelButtonClicked();
    }

    private void ShowBalance() => _totalNumberOfCoinsText.Value = CoinsValueStringFormatter.CoinsToString(Bank.GetNumberOfCoins());

    private void OnSkipButtonClicked()
    {
        if (_buttonsDisabled || _missionToSkip is null)
            return;

        // Closing takes a moment, and a second click in it must not pay again.
        _buttonsDisabled = true;
        // A balance equal to the price is enough: 1000 coins pay for a skip that costs 1000.
        if (Bank.GetNumberOfCoins() < _skipCost)
        {
            UiAudioController.Instance.PlayNotEnoughCoinsSound();
            // The skip popup stays open beneath, and its buttons answer again only once this
            // callback has run.
            PopupWindowController.Instance.SpawnInsufficientFundsPopup(() => _buttonsDisabled = false);
            return;
        }

        UiAudioController.Instance.PlayBuySound();
        Bank.SubtractCoinsAndSave(_skipCost);
        // Skipping raises the price of the next skip, but this payment used the stored cost and
        // isn't affected.
        MissionProgressLevelController.Instance.SkipMission(_missionToSkip);
        AnimateOut();
    }

    private void OnCancelButtonClicked()
    {
        if (_buttonsDisabled)
            return;

        _buttonsDisabled = true;
        UiAudioController.Instance.PlayBackButtonSound();
        AnimateOut();
    }

    private void AnimateOut()
    {
        // Done before the animation, so the back key can't start a second exit while the first is
        // running.
        _backKeys.Disarm();
        _elementsAnimator.AnimateExit(stopCurrentAnimation: true, onAnimationCompleted: () =>
        {
            // Listeners run before the popup's objects are switched off, and they hear of a skip
            // and a cancel in the same way.
            Events.Raise(new MissionSkipPopupClosedEvent());
            _objectsWithSwitchingStates.SetActive(false);
        });
    }
}

/*
 * Shows the run's figures first and the missions second, each step unlocked when an animation
 * ends. Entering saves the bests and brings in the run page; once that is in, the next button, the
 * confirm keys or the back key turn to the missions page. Flags set along the way decide whether
 * the page may turn and whether the back key may leave. Restart and main menu both save mission
 * progress and reload the scene, and restart first stores a request that the main menu carries
 * out.
 */
using Pellwin.Missions;

namespace Pellwin;

/// <summary>The end of every run: a page with its figures beside the personal bests, then the missions' page and the ways out.</summary>
public sealed class SummaryState : GameState
{
    public const string COINS_COLLECTED_PREFIX = "COINS: ";
    public const string COINS_COLLECTED_SUFFIX = "   <voffset=0.35em><sprite index=0>";
    public const string DISTANCE_PREFIX = "DISTANCE: ";
    public const string DISTANCE_SUFFIX = " m";

    [Authored] private readonly BasicScreenElementsAnimator _runSummaryScreenAnimator = null!;
    [Authored] private readonly BasicScreenElementsAnimator _missionsSummaryScreenAnimator = null!;
    [Authored] private readonly BasicScreenElementsAnimator _bottomButtonsAnimator = null!;
    [Authored] private readonly MissionsOverviewController _missionsOverviewController = null!;
    [Authored] private readonly Button _nextButton = null!;
    [Authored] private readonly Button _restartButton = null!;
    [Authored] private readonly Button _mainMenuButton = null!;
    [Authored] private readonly Text _thisRunDistanceText = null!;
    [Authored] private readonly Text _thisRunCoinsCollectedText = null!;
    [Authored] private readonly Text _personalBestDistanceText = null!;
    [Authored] private readonly Text _personalBestCoinsCollectedText = null!;
    [Authored] private readonly Text _totalNumberOfCoinsText = null!;
    [Authored] private readonly FloatVariable _distanceReachedInRunVariable = null!;
    [Authored] private readonly IntVariable _coinsCollectedInRunVariable = null!;

    private bool _showAnimationCompleted;
    /// <summary>
    /// Set when the page turns and not cleared in this class, so one instance turns its page at
    /// most once.
    /// </summary>
    private bool _nextButtonClickedAlready;
    /// <summary>
    /// Holds back the back key's way to the main menu: it is false from the page turn until the
    /// missions page has finished coming in.
    /// </summary>
    private bool _missionsOverviewShowAnimationCompleted;
    private bool _returnToMainMenuStarted;

    private readonly ConfirmKeys _confirmKeys = new();

    /// <summary>The way forward that Enter and Space press: next, then run again; none while neither is live.</summary>
    private Button? _keyButton;

    private static StatisticsStorageController Statistics => StorageController.Instance.StatisticsStorageController;

    private bool CanTurnPage => _showAnimationCompleted && !_nextButtonClickedAlready;

    public override GameStateType GetStateType() => GameStateType.SUMMARY;

    public override void Tick()
    {
        if (_keyButton is { } button)
            _confirmKeys.PressOnScreen(button);
    }

    public override void Enter(GameState? fromState)
    {
        Object.SetActive(true);
        _runSummaryScreenAnimator.Reset();
        _missionsSummaryScreenAnimator.Reset();
        _bottomButtonsAnimator.Reset();
        RecordAndShowRun();
        _runSummaryScreenAnimator.AnimateEnter(() =>
        {
            _showAnimationCompleted = true;
            AnswerKeysWith(_nextButton);
        });
        MissionProgressLevelController.Instance.SaveMissionCompletionProgress();
    }

    /// <summary>
    /// The object goes inactive only in the callback, so that the missions page stays visible while
    /// it animates out.
    /// </summary>
    public override void Exit(GameState toState) => _missionsSummaryScreenAnimator.AnimateExit(() => Object.SetActive(false));

    public void OnAndroidBackButtonClicked()
    {
        // On the run page the back key acts as next, without the click sound; on the missions page
        // it leaves. While either page is still coming in it does nothing, and an open skip popup
        // also keeps it from leaving.
        if (CanTurnPage)
            GoToMissionsPage();
        else if (_missionsOverviewShowAnimationCompleted && !_missionsOverviewController.MissionSkipPopupActive)
            ReturnToMainMenu();
    }

    /// <summary>
    /// Also brings in the buttons, which the page turn withholds when all missions are completed.
    /// </summary>
    public void AnimateInMissionOverviewElements()
    {
        ShowWaysOut();
        AnimateInOnlyMissionProgressElements();
    }

    public void AnimateInOnlyMissionProgressElements() => _missionsSummaryScreenAnimator.AnimateEnter(OnMissionsPageShown);

    public void AnimateOutAllElements(Action? callback)
    {
        AnswerKeysWith(null);
        // The callback hangs on the missions page's exit alone; the buttons' exit is not waited
        // for.
        _bottomButtonsAnimator.AnimateExit(stopCurrentAnimation: true);
        _missionsSummaryScreenAnimator.AnimateExit(callback, stopCurrentAnimation: true);
    }

    protected override void OnCreated()
    {
        _nextButton.OnClick.AddListener(OnNextButtonClicked);
        _restartButton.OnClick.AddListener(OnRestartButtonClicked);
        _mainMenuButton.OnClick.AddListener(OnMainMenuButtonClicked);
        Listen<CoinsRefreshNeededEvent>(_ => ShowTotalCoins());
    }

    private static void Show(Text distanceText, int distance, Text coinsText, int coins)
    {
        distanceText.Value = DISTANCE_PREFIX + distance + DISTANCE_SUFFIX;
        coinsText.Value = COINS_COLLECTED_PREFIX + coins + COINS_COLLECTED_SUFFIX;
    }

    private static void Leave()
    {
        MissionProgressLevelController.Instance.SaveMissionCompletionProgress();
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
    }

    private static void OnRestartButtonClicked()
    {
        UiAudioController.Instance.PlayBackButtonSound();
        // Stored before the reload, because the main menu reads this request when it is enabled
        // and then goes straight into a run.
        PreferencesStorageWrapper.SaveImmediateRunStart(true);
        Leave();
    }

    private void RecordAndShowRun()
    {
        int distance = DistanceValueFormatter.ToWholeMetres(_distanceReachedInRunVariable), coins = _coinsCollectedInRunVariable;
        // With 120 m against a best of 100 and 5 coins against 9, the stored and shown bests
        // become 120 and 9. Each figure keeps its own maximum, so the two bests may come from
        // different runs.
        int bestDistance = Math.Max(distance, Statistics.GetPersonalBestDistance());
        int mostCoins = Math.Max(coins, Statistics.GetMostCoinsInRun());
        Statistics.UpdatePersonalBestStats(bestDistance, mostCoins);

        Show(_thisRunDistanceText, distance, _thisRunCoinsCollectedText, coins);
        Show(_personalBestDistanceText, bestDistance, _personalBestCoinsCollectedText, mostCoins);
    }

    private void ShowTotalCoins() => _totalNumberOfCoinsText.Value = CoinsValueStringFormatter.CoinsToString(Statistics.GetNumberOfCoins());

    private void OnNextButtonClicked()
    {
        if (!CanTurnPage)
            return;

        UiAudioController.Instance.PlayNormalButtonSound();
        GoToMissionsPage();
    }

    private void GoToMissionsPage()
    {
        // Set before the exit animation starts, so that a second click or back key during it finds
        // CanTurnPage false.
        _nextButtonClickedAlready = true;
        AnswerKeysWith(null);
        _missionsOverviewShowAnimationCompleted = false;
        _missionsSummaryScreenAnimator.Reset();
        _bottomButtonsAnimator.Reset();
        _missionsOverviewController.ShowWithoutFadeAnimation();
        _runSummaryScreenAnimator.AnimateExit(() =>
        {
            // With the whole level done, the buttons wait until the level-up popup has been answered.
            if (!MissionProgressLevelController.Instance.AreAllMissionsCompleted())
                ShowWaysOut();
            _missionsOverviewController.HideSkipButtons();
            _missionsSummaryScreenAnimator.AnimateEnter(OnMissionsPageShown);
        });
        // Runs at once, while the run page is still leaving, so the total is filled in before the
        // missions page enters; later changes arrive through CoinsRefreshNeededEvent.
        ShowTotalCoins();
    }

    /// <summary>
    /// The keys move to restart only after the buttons' entrance ends, so Enter or Space cannot
    /// restart before then.
    /// </summary>
    private void ShowWaysOut() => _bottomButtonsAnimator.AnimateEnter(() => AnswerKeysWith(_restartButton));

    private void AnswerKeysWith(Button? button)
    {
        // Tick presses whatever is held here, so the field and the arming of the keys change
        // together; null turns both off.
        _keyButton = button;
        if (button is null)
            _confirmKeys.Disarm();
        else
            _confirmKeys.Arm();
    }

    private void OnMissionsPageShown()
    {
        _missionsOverviewController.AnimateMissionCompletionProgressBars(true);
        _missionsOverviewShowAnimationCompleted = true;
    }

    private void OnMainMenuButtonClicked()
    {
        UiAudioController.Instance.PlayBackButtonSound();
        ReturnToMainMenu();
    }

    private void ReturnToMainMenu()
    {
        // The main menu button and the back key both come through here, and the flag keeps a
        // repeat from saving and starting the fade again.
        if (_returnToMainMenuStarted)
            return;

        _returnToMainMenuStarted = true;
        Leave();
    }
}

using System.Globalization;
using static Pellwin.CoinsValueStringFormatter;

namespace Pellwin;

/// <summary>
/// Offers a stunned player a revival, for twice as much each time. What the bank cannot pay becomes a debt on the run's coins,
/// which are banked when the offer is let go.
/// </summary>
public sealed class LastChanceState : GameState
{
    public const string COINS_SUFFIX = "  <voffset=0.4em> <sprite index=0>";

    [Authored] private readonly Button _coinsForReviveButton = null!;
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Text _numberOfCoinsCollectedInRunText = null!;
    [Authored] private readonly Text _distanceTraveledInRunText = null!;
    [Authored] private readonly Text _revivalPriceText = null!;
    [Authored] private readonly TimerController _timer = null!;
    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly FloatVariable _distanceTraveledInSingleRun = null!;
    [Authored] private readonly IntVariable _numberOfCoinsCollectedInRun = null!;
    [Authored] private readonly float _timerDuration = 5f;
    [Authored] private readonly int _startingCoinsForRevive = 1500;

    private int _currentRevivalIndex;
    private int _revivalPrice;

    /// <summary>The run's debt.</summary>
    private int _numberOfCoinsToSubtractOnRunEnd;

    private bool _alreadyTriggeredPlayerDeath;
    private bool _switchToSummaryStateTriggered;

    /// <summary>The entrance is over and the buttons are live.</summary>
    public bool ShowAnimationCompleted { get; private set; }

    private static StatisticsStorageController Bank => StorageController.Instance.StatisticsStorageController;

    private int UnbankedCoins => _numberOfCoinsCollectedInRun - _numberOfCoinsToSubtractOnRunEnd;

    private int SpendableCoins => int.CreateSaturating((long)Bank.GetNumberOfCoins() + UnbankedCoins);

    private ButtonBindings Buttons => field ??= new((_coinsForReviveButton, OnReviveButtonClick), (_closeButton, OnCloseButtonClick));

    public override GameStateType GetStateType() => GameStateType.LAST_CHANCE;

    public override void Enter(GameState? fromState)
    {
        Object.SetActive(true);
        ShowAnimationCompleted = false;
        _revivalPrice = int.CreateSaturating(Math.ScaleB(_startingCoinsForRevive, _currentRevivalIndex++));

        _numberOfCoinsCollectedInRunText.Value = CoinsToString(SpendableCoins);
        _distanceTraveledInRunText.Value = DistanceValueFormatter.ToWholeMetres(_distanceTraveledInSingleRun).ToString(CultureInfo.InvariantCulture);
        _revivalPriceText.Value = CoinsToString(_revivalPrice) + COINS_SUFFIX;

        _timer.InitializeTimer(_timerDuration, OnTimerFinished);
        _screenElementsAnimator.AnimateEnter(() =>
        {
            Buttons.Subscribe();
            ShowAnimationCompleted = true;
        });
    }

    public override void Exit(GameState toState)
    {
        Buttons.Unsubscribe();
        Object.SetActive(false);
    }

    /// <summary>Ends the run.</summary>
    public void OnCloseButtonClick()
    {
        if (_alreadyTriggeredPlayerDeath)
            return;

        _alreadyTriggeredPlayerDeath = true;
        _timer.PauseTimer();
        Bank.AddCoinsAndSave(UnbankedCoins);
        UiAudioController.Instance.PlayNormalButtonSound();
        Events.Raise(new PlayerDiedEvent());
        SwitchToSummaryScreen();
    }

    public void SwitchToSummaryScreen()
    {
        if (!ShowAnimationCompleted || _switchToSummaryStateTriggered)
            return;

        _switchToSummaryStateTriggered = true;
        _screenElementsAnimator.AnimateExit(() => GameManager.Instance.SwitchState(GameStateType.SUMMARY));
    }

    private void OnTimerFinished() => OnCloseButtonClick();

    private void OnReviveButtonClick()
    {
        if (_alreadyTriggeredPlayerDeath)
            return;

        _timer.PauseTimer();
        if (SpendableCoins < _revivalPrice)
        {
            UiAudioController.Instance.PlayNotEnoughCoinsSound();
            PopupWindowController.Instance.SpawnInsufficientFundsPopup(_timer.ResumeTimer, canWatchAdForCoins: false);
            return;
        }

        UiAudioController.Instance.PlayNormalButtonSound();
        Pay();
        GameManager.Instance.SwitchState(GameStateType.RUNNING);
        Events.Raise(new PlayerResurrectedEvent(resurrectedDuringTutorial: false));
    }

    private void Pay()
    {
        int stored = Bank.GetNumberOfCoins();
        _numberOfCoinsToSubtractOnRunEnd += Math.Max(0, _revivalPrice - stored);
        Bank.SaveNumberOfCoins(Math.Max(0, stored - _revivalPrice));
        _numberOfCoinsCollectedInRunText.Value = CoinsToString(SpendableCoins);
    }
}

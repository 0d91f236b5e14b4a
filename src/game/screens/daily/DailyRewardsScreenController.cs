/*
 * Leads the player through collecting today's reward as a chain of callbacks. Enabling the screen
 * fills the cards and plays the entrance, whose end binds the buttons. A click opens a reward
 * popup; closing it saves the reward and animates the tick, after which the exit animation plays,
 * the screen switches off and DailyRewardGivenEvent is raised. Enabling, clicking and closing the
 * popup run inside OrStepAside, so an exception there switches the screen off.
 */
namespace Pellwin;

/// <summary>Today's daily reward has been collected and the screen has gone.</summary>
public sealed class DailyRewardGivenEvent(int rewardDay) : BlankEvent
{
    public int RewardDay { get; } = rewardDay;
}

/// <summary>
/// The daily-reward screen of the menu: five cards, the coins, and a button that collects today's reward. Once the reward is
/// given and the screen has gone, or if it fails on the way, it switches itself off, and the menu comes back.
/// </summary>
public sealed class DailyRewardsScreenController : GameComponent
{
    public const string COLLECT_REWARD_PREFIX = "Collect ";
    public const string COLLECT_DOUBLE_PREFIX = "Collect \n";
    public const string COLLECT_DOUBLE_SUFFIX = DailyRewardInfo.COIN_REWARD_SUFFIX;

    private static DailyRewardsScreenController? instance;

    [Authored] private readonly DailyRewardsCardsSpawner _rewardsCardsSpawner = null!;
    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly Button? _doubleRewardButton;
    [Authored] private readonly Button _collectRewardButton = null!;
    [Authored] private readonly Text _collectRewardText = null!;
    [Authored] private readonly Text _coinAmountText = null!;

    /// <summary>
    /// Set on each enabling and read again by the click and popup steps; null when the group has no
    /// reward for today.
    /// </summary>
    private DailyRewardInfo? _currentRewardInfo;

    /// <summary>Armed while the collect button is live.</summary>
    private readonly ConfirmKeys _confirmKeys = new();

    public static DailyRewardsScreenController? Instance => instance;

    public void OnCollectRewardButtonClicked() => OrStepAside(() =>
    {
        // Done first, so a second click or key press cannot open another popup.
        UnbindButtons();
        UiAudioController.Instance.PlayNormalButtonSound();
        if (_currentRewardInfo is not { } reward)
            return;

        var popups = PopupWindowController.Instance;
        if (reward.RewardType == DailyRewardType.COINS)
            popups.SpawnCoinRewardPopup(OnDailyRewardCollectedPopupClosed, reward.NumberOfCoins, waitForMainMenu: false);
        else
            popups.SpawnUnlockableItemCollectedPopup(OnDailyRewardCollectedPopupClosed, reward.UnlockableItem!, reward.UnlockableItemText);
    });

    public void OnDailyRewardCollectedPopupClosed() => OrStepAside(() =>
    {
        var storage = StorageController.Instance;
        if (_currentRewardInfo is { RewardType: DailyRewardType.COINS })
            RefreshCoins();
        else if (_currentRewardInfo?.UnlockableItem is TrailItem trail)
            storage.TrailsStorageController.TurnOnNewItemIndicator(trail.TrailType);
        else if (_currentRewardInfo?.UnlockableItem is BasicAnimalUnlockableItem animal)
            storage.BasicAnimalsStorageController.TurnOnNewItemIndicator(animal.BasicAnimalType);
        // Raised after the indicator has been turned on, so that listeners reading storage find it
        // set.
        if (_currentRewardInfo is { RewardType: DailyRewardType.UNLOCKABLE_ITEM })
            Events.Raise(new UpdateNewItemsIndicatorsEvent());

        var (year, month, day) = DailyRewardChecker.Instance.LoadedDate;
        // Saved before the card is looked up, which can throw, so the reward stays recorded even
        // if the animation cannot start.
        PreferencesStorageWrapper.SaveGivenReward(year, month, day, _rewardsCardsSpawner.CurrentDay);
        _rewardsCardsSpawner.GetCurrentRewardCardController().AnimateCheckmarkAppear(OnCheckmarkAnimationFinished);
        storage.UpdateUnlockableItemsDailyRewardObtainability();
    });

    /// <summary>
    /// The buttons are bound only when the entrance ends, so in the normal flow nothing is running
    /// that would make the animator drop this request.
    /// </summary>
    public void OnCheckmarkAnimationFinished() => _screenElementsAnimator.AnimateExit(OnDailyRewardScreenHideAnimationFinish);

    public void OnDailyRewardScreenHideAnimationFinish()
    {
        // Switched off before the event, so listeners find the screen already gone.
        Object.SetActive(false);
        Events.Raise(new DailyRewardGivenEvent(_rewardsCardsSpawner.CurrentDay));
    }

    public void OnCoinsRefresNeeded(CoinsRefreshNeededEvent e) => RefreshCoins();

    protected override void OnCreated()
    {
        // The first screen created keeps the place, and OnRemoved clears it only for that one.
        instance ??= this;
        ListenWhileEnabled<CoinsRefreshNeededEvent>(OnCoinsRefresNeeded);
    }

    protected override void OnEnabled() => OrStepAside(() =>
    {
        _screenElementsAnimator.Reset();
        // Coin events are heard only while the screen is enabled, so the amount is brought up to
        // date here.
        RefreshCoins();
        // Also sets the spawner's CurrentDay, which the later steps use for saving, finding the
        // card and raising the event.
        _currentRewardInfo = _rewardsCardsSpawner.UpdateDailyRewardCards();
        _doubleRewardButton?.Object.SetActive(false);
        _collectRewardText.Value = COLLECT_REWARD_PREFIX + _currentRewardInfo?.GetDailyRewardText();
        // The buttons stay dead until the entrance has finished.
        _screenElementsAnimator.AnimateEnter(BindButtons);
    });

    protected override void OnDisabled() => UnbindButtons();

    // Enter and Space collect too, unless a popup lies over the screen.
    protected override void OnFrame() => _confirmKeys.PressOnScreen(_collectRewardButton);

    protected override void OnRemoved()
    {
        if (instance == this)
            instance = null;
    }

    private void RefreshCoins() =>
        _coinAmountText.Value = CoinsValueStringFormatter.CoinsToString(StorageController.Instance.StatisticsStorageController.GetNumberOfCoins());

    private void BindButtons()
    {
        // Removing first keeps a repeated call from adding the listeners twice, which would run a
        // click's handler twice.
        UnbindButtons();
        _collectRewardButton.OnClick.AddListener(OnCollectRewardButtonClicked);
        _doubleRewardButton?.OnClick.AddListener(HideDoubleRewardButton);
        _confirmKeys.Arm();
    }

    /// <summary>
    /// Also runs when nothing is bound, as at the first BindButtons or on disabling after a click.
    /// </summary>
    private void UnbindButtons()
    {
        _collectRewardButton.OnClick.RemoveListener(OnCollectRewardButtonClicked);
        _doubleRewardButton?.OnClick.RemoveListener(HideDoubleRewardButton);
        _confirmKeys.Disarm();
    }

    private void HideDoubleRewardButton() => _doubleRewardButton?.Object.SetActive(false);

    /// <summary>A screen that fails to give its reward steps aside, so that the menu comes back instead of waiting under it.</summary>
    private void OrStepAside(Action step)
    {
        try
        {
            // Only what the step does directly is covered; callbacks it hands out run later,
            // outside this try.
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            // The rest of the failed step is skipped, and OnDisabled then unbinds the buttons.
            Object.SetActive(false);
        }
    }
}

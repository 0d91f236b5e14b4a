/*
 * Shows one reward in one of three states, chosen by comparing its day with the current day.
 * Initialize sets the state when the cards are filled, and AnimateCheckmarkAppear later turns
 * today's card into a collected one. A single overlay image serves as both the tick and the lock,
 * so ShowOverlay sets its sprite and size together.
 */
namespace Pellwin;

/// <summary>One day's card: its icon, number and reward, with a check mark once collected or a lock while it is to come.</summary>
public sealed class DailyRewardCardController : Component
{
    public const string DAY_PREFIX = "Day ";

    [Authored] private readonly Image _rewardIcon = null!;
    [Authored] private readonly Image _alreadyCollectedIcon = null!;
    [Authored] private readonly Text _dayText = null!;
    [Authored] private readonly Text _rewardAmountText = null!;
    /// <summary>
    /// Tint of the reward icon on every card but today's; with the default alpha of 0 the icon is
    /// invisible and only the overlay shows.
    /// </summary>
    [Authored] private readonly Color _inactiveColor = Color.White with { A = 0f };
    [Authored] private readonly Color _activeColor = Color.White;
    [Authored] private readonly Sprite? _lockedSprite;
    [Authored] private readonly Sprite? _alreadyCollectedSprite;

    /// <summary>The overlay's colours: a lock reads quieter than a tick.</summary>
    [Authored] private readonly Color _lockedOverlayColor = Color.White;
    [Authored] private readonly Color _collectedOverlayColor = Color.White;

    /// <summary>Canvas units, square.</summary>
    [Authored] private readonly float _lockedIconSize = 100f;

    /// <inheritdoc cref="_lockedIconSize"/>
    [Authored] private readonly float _alreadyCollectedIconSize = 175f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _checkmarkAnimationDuration = 1.3f;
    [Authored] private readonly Ease _checkmarkAnimationType = Ease.InBounce;

    /// <summary>Today's card stands out from the others.</summary>
    [Authored] private readonly Image? _todayFrame;

    private Routine? _checkmarkAppearingRoutine;
    private int _rewardDay;

    /// <summary>
    /// The cards spawner finds today's card by this number, so it is only meaningful after
    /// Initialize.
    /// </summary>
    public int RewardDay => _rewardDay;

    public void Initialize(DailyRewardInfo reward, int currentDay)
    {
        _rewardIcon.Sprite = reward.Icon;
        _dayText.Value = DAY_PREFIX + reward.Day;
        _rewardAmountText.Value = reward.GetDailyRewardText();
        _rewardDay = reward.Day;
        _todayFrame?.Enabled = reward.Day == currentDay;
        // Today's reward is still to be collected: its icon is shown in full and the overlay is
        // hidden.
        if (reward.Day == currentDay)
        {
            _rewardIcon.Color = _activeColor;
            _alreadyCollectedIcon.Object.SetActive(false);
            return;
        }

        // With a current day of 3, the card for day 2 gets the tick at size 175 and the card for
        // day 4 the lock at size 100, by the default sizes.
        bool collected = reward.Day < currentDay;
        _rewardIcon.Color = _inactiveColor;
        ShowOverlay(collected ? _alreadyCollectedSprite : _lockedSprite, collected ? _alreadyCollectedIconSize : _lockedIconSize);
        _alreadyCollectedIcon.Color = collected ? _collectedOverlayColor : _lockedOverlayColor;
    }

    /// <summary>
    /// Meant for today's card; onFinished is called once the animation's duration has passed.
    /// </summary>
    public void AnimateCheckmarkAppear(Action onFinished) => _checkmarkAppearingRoutine = StartRoutine(Checkmark(onFinished));

    protected override void OnDisabled() => _checkmarkAppearingRoutine = null;

    private IEnumerator<Wait> Checkmark(Action onFinished)
    {
        _rewardIcon.TweenColor(_inactiveColor, _checkmarkAnimationDuration);
        // Initialize left the overlay hidden on today's card, so it is switched on here before it
        // grows.
        ShowOverlay(_alreadyCollectedSprite, _alreadyCollectedIconSize);
        _alreadyCollectedIcon.Color = _collectedOverlayColor;
        // Starts from nothing, so that the tween to full scale makes the tick pop in while the
        // reward icon fades.
        _alreadyCollectedIcon.Transform.LocalScale = Vector3.Zero;
        _alreadyCollectedIcon.Transform.TweenScale(1f, _checkmarkAnimationDuration).WithEase(_checkmarkAnimationType);
        // The tweens run by themselves; this wait of the same length holds back the callback until
        // they should be done.
        yield return Wait.Seconds(_checkmarkAnimationDuration);
        onFinished();
        _checkmarkAppearingRoutine = null;
    }

    private void ShowOverlay(Sprite? sprite, float size)
    {
        _alreadyCollectedIcon.Object.SetActive(true);
        _alreadyCollectedIcon.Sprite = sprite;
        RectTransform.Of(_alreadyCollectedIcon.Object).SizeDelta = new Vector2(size, size);
    }
}

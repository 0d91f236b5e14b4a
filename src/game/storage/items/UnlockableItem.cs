/*
 * Holds whether an animal or trail is open for buying, bought, selected or given as a daily
 * reward. The small setters change flags that belong together in one step, and callers combine
 * them. Restore replays a saved state through those same setters, in an order that matters because
 * some of them clear what others set.
 */
namespace Pellwin.Storage.Shop;

/// <summary>What a save says about an animal or a trail.</summary>
internal readonly record struct UnlockableState(
    bool IsSelected, bool IsBought, bool CanBeBought, int UnlockingLevel, bool IsNew, bool IsDailyReward, bool IsObtained, int Day);

/// <summary>An item that is bought once, or given as a daily reward, and can then be selected.</summary>
public abstract class UnlockableItem : StorableItem
{
    [Authored] private readonly int _itemCost;
    [Authored] private bool _canOnlyBeObtainedThroughDailyRewards;
    [Authored] private int _dayOfObtaining;
    [Authored] private int _unlockingLevel;

    /// <summary>False while it waits for its unlocking level.</summary>
    [Authored] private protected bool _canBeBought = true;

    private bool _isBought;
    private bool _isSelected;
    private bool _isObtained;

    public int ItemCost => _itemCost;

    public bool IsBought => _isBought;

    public bool IsSelected => _isSelected;

    /// <summary>It has been given as a daily reward.</summary>
    public bool IsObtained => _isObtained;

    public int UnlockingLevel => _unlockingLevel;

    public bool CanOnlyBeObtainedThroughDailyRewards => _canOnlyBeObtainedThroughDailyRewards;

    /// <summary>The number of the daily reward that gives it.</summary>
    public int ObtainingDay => _dayOfObtaining;

    /// <inheritdoc cref="ObtainingDay"/>
    public int DailyRewardDay => _dayOfObtaining;

    public bool CanBeBought() => _canBeBought;

    /// <summary>
    /// Leaves the price, the unlocking level, the daily reward settings and the permission to buy
    /// alone.
    /// </summary>
    public override void Reset() => _isBought = _isSelected = _isObtained = false;

    public void Buy() => _isBought = true;

    public void RemoveBoughtStatus() => _isBought = false;

    public void RemoveObtainedStatus() => _isObtained = false;

    public void Select() => _isSelected = true;

    public void Deselect() => _isSelected = false;

    /// <summary>
    /// Level 0 goes with being open for buying; SetUnlockingLevel makes the opposite pair.
    /// </summary>
    public void SetAsFreeForBuying() => (_canBeBought, _unlockingLevel) = (true, 0);

    public void SetUnlockingLevel(int unlockingLevel) => (_canBeBought, _unlockingLevel) = (false, unlockingLevel);

    public void SetAsItemWithoutDailyReward() =>
        (_dayOfObtaining, _isObtained, _canOnlyBeObtainedThroughDailyRewards) = (0, false, false);

    /// <summary>
    /// Clears the obtained mark, so it must come before CollectAsDailyReward, not after.
    /// </summary>
    public void SetDailyObtainingDay(int day) =>
        (_dayOfObtaining, _canBeBought, _canOnlyBeObtainedThroughDailyRewards, _isObtained) = (day, true, true, false);

    public void CollectAsDailyReward() => _isObtained = _canBeBought = _isBought = true;

    internal void Restore(UnlockableState state)
    {
        // For an item still waiting for its level, the saved bought, selected, new and daily
        // reward values are ignored.
        if (!state.CanBeBought)
        {
            Reset();
            HideNewItemIndicator();
            SetUnlockingLevel(state.UnlockingLevel);
            return;
        }

        SetAsFreeForBuying();
        (_isBought, _isSelected, IsNewItemIndicatorVisible) = (state.IsBought, state.IsSelected, state.IsNew);
        if (!state.IsDailyReward)
            return;

        // A reward of day 3 that was obtained is first set to day 3 and not obtained, then
        // collected. It therefore ends up bought, even if the record says IsBought is false.
        SetDailyObtainingDay(state.Day);
        if (state.IsObtained)
            CollectAsDailyReward();
    }
}

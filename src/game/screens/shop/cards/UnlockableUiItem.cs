/*
 * Draws one shop card from an UnlockableItem and makes its single button buy or equip that item.
 * Initialize binds the item, RefreshItemStatus picks the look from the item's present state, and
 * Clean unbinds it when the card is switched off. A click goes to Buy or Equip, which change and
 * save the item, then ask for a redraw through a callback. ShowInsteadOfButton switches the button
 * opposite to the level or daily-reward text, so the last such call decides whether the button is
 * seen.
 */
namespace Pellwin.Ui.Shop;

/// <summary>The card of an animal or a trail: bought once, then equipped.</summary>
public sealed class UnlockableUiItem : UiItem
{
    public const string UNLOCK_AT_LEVEL_PREFIX = "Unlock at level ";
    public const string SEPARATION_SPACE = "   ";
    public const string LOCK_ICON_VERTICAL_OFFSET = "<voffset=0.35em>";
    public const string LOCK_ICON_SIZE = "<size=120%>";
    public const string LOCK_ICON_SPRITE = "<sprite index=1>";
    public const string DAILY_REWARD_PREFIX = "Unlocked on day ";

    /// <summary>
    /// The offset and size tags are left open, so this has to stay at the end of a text or they
    /// would change the words after it.
    /// </summary>
    private const string LockSuffix = SEPARATION_SPACE + LOCK_ICON_VERTICAL_OFFSET + LOCK_ICON_SIZE + LOCK_ICON_SPRITE;

    [Authored] private readonly Text _levelLockText = null!;
    [Authored] private readonly Text _dailyRewardText = null!;
    [Authored] private readonly SceneObject _newItemIconHolder = null!;
    [Authored] private readonly Image _buyButtonBackground = null!;

    /// <summary>A price is the card's main action and stands out; equipping is a lesser one.</summary>
    [Authored] private readonly Color _priceButtonColor = Color.White;
    [Authored] private readonly Color _equipButtonColor = Color.White;

    /// <summary>
    /// The same object as _storableItem, cast once. It is null from Clean until the next
    /// Initialize, and refreshes and clicks then do nothing.
    /// </summary>
    private UnlockableItem? _unlockableItem;

    public override void Initialize(StorableItem storableItem, Action refreshCoinText, Action refreshAllItemsStatus, Action popupWindowClosed)
    {
        base.Initialize(storableItem, refreshCoinText, refreshAllItemsStatus, popupWindowClosed);
        _unlockableItem = (UnlockableItem)storableItem;
        // UnlockingLevel is one less than the level shown: 4 reads as level 5, and
        // RefreshItemStatus lifts the lock at player level 5 because 4 < 5.
        _levelLockText.Value = UNLOCK_AT_LEVEL_PREFIX + (_unlockableItem.UnlockingLevel + 1) + LockSuffix;
        _dailyRewardText.Value = DAILY_REWARD_PREFIX + _unlockableItem.ObtainingDay + LockSuffix;
        RefreshItemStatus();
    }

    public override void Clean()
    {
        base.Clean();
        _unlockableItem = null;
        // Turns the button's background back on, which IN USE had switched off, so the next item
        // does not inherit it.
        SwitchToUnselectedMode();
    }

    public override void RefreshItemStatus()
    {
        if (_unlockableItem is not { } item)
            return;

        _newItemIconHolder.SetActive(item.IsNewItemIndicatorVisible);
        if (item.CanBeBought())
        {
            // Has to come before ShowDailyRewardText, since hiding the lock also switches the
            // button on.
            HideLockedGraphics();
            if (item.CanOnlyBeObtainedThroughDailyRewards && !item.IsObtained)
            {
                ShowDailyRewardText();
                return;
            }

            HideDailyRewardtext();
            // A price sets only the words and the background's colour; the filled face is the one
            // that Clean left through SwitchToUnselectedMode.
            if (!item.IsBought)
                (_itemPriceText.Value, _buyButtonBackground.Color) = (Price(item.ItemCost), _priceButtonColor);
            else if (item.IsSelected)
                SwitchToSelectedMode();
            else
                SwitchToUnselectedMode();
            return;
        }

        HideDailyRewardtext();
        if (item.UnlockingLevel < StorageController.Instance.MissionsStorageController.LoadPlayerLevel())
            HideLockedGraphics();
        else
            ShowLockedGraphics();
    }

    public override void OnBuyOrUpgradeButtonClicked()
    {
        if (_unlockableItem is not { } item || !item.CanBeBought())
            return;

        if (!item.IsBought)
            Buy(item);
        else if (!item.IsSelected)
            Equip(item);
        // Runs after a refused payment too, and after a click on the item already in use.
        _refreshCoinText?.Invoke();
    }

    public void ShowLockedGraphics() => ShowInsteadOfButton(_levelLockText, true);

    public void HideLockedGraphics() => ShowInsteadOfButton(_levelLockText, false);

    public void ShowDailyRewardText() => ShowInsteadOfButton(_dailyRewardText, true);

    public void HideDailyRewardtext() => ShowInsteadOfButton(_dailyRewardText, false);

    public void ShowNewItemIcon() => _newItemIconHolder.SetActive(true);

    public void HideNewItemIcon() => _newItemIconHolder.SetActive(false);

    public void SwitchToSelectedMode()
    {
        _buyButtonBackground.Enabled = false;
        ShowButtonFace(filled: false, IN_USE_TEXT);
    }

    public void SwitchToUnselectedMode()
    {
        (_buyButtonBackground.Enabled, _buyButtonBackground.Color) = (true, _equipButtonColor);
        ShowButtonFace(filled: true, EQUIP_TEXT);
    }

    private void Buy(UnlockableItem item)
    {
        if (!TryPay(item.ItemCost, UiSoundType.BuyButton))
            return;

        item.Buy();
        item.Select();
        item.Save();
        if (item is BasicAnimalUnlockableItem animal)
            Events.Raise(new BasicAnimalBoughtEvent(animal.BasicAnimalType));
        else if (item is TrailItem trail)
            Events.Raise(new TrailBoughtEvent(trail.TrailType));
        // Nothing here redraws this card directly, so its change from price to IN USE depends on
        // this callback, called after the item is selected.
        _refreshAllItemsStatus?.Invoke();
    }

    private void Equip(UnlockableItem item)
    {
        UiAudioController.Instance.PlaySound(UiSoundType.UpgradeButton);
        item.Select();
        item.Save();
        _refreshAllItemsStatus?.Invoke();
    }

    private void ShowInsteadOfButton(Text text, bool shown)
    {
        text.Object.SetActive(shown);
        _buyOrUpgradeButton.Object.SetActive(!shown);
    }
}

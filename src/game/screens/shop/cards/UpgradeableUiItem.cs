/*
 * Draws one power-up's shop card and sells its unlock, then its upgrades, through the same button.
 * The item holds the state; the words and the button are redrawn from it by RefreshItemStatus,
 * while the diamonds are set once in Initialize and then moved on step by step with each purchase.
 * Clean must reset both before the card takes another item.
 */
namespace Pellwin.Ui.Shop;

/// <summary>The card of a power-up: unlocked once, then upgraded step by step up to its maximum.</summary>
public sealed class UpgradeableUiItem : UiItem
{
    public const string UNLOCK_FOR_TEXT = "Unlock ";

    [Authored] private readonly UpgradesViusalizerDiamond _upgradesVisualizer = null!;
    [Authored] private readonly SceneObject _newItemIconHolder = null!;
    [Authored] private readonly Image _buyButtonBackground = null!;

    private UpgradeableItem? _upgradeableItem;

    public override void Initialize(StorableItem storableItem, Action refreshCoinText, Action refreshAllItemsStatus, Action popupWindowClosed)
    {
        base.Initialize(storableItem, refreshCoinText, refreshAllItemsStatus, popupWindowClosed);
        _upgradeableItem = (UpgradeableItem)storableItem;
        _upgradesVisualizer.Initialize(_upgradeableItem.IsUnlocked, _upgradeableItem.NumberOfBoughtUpgrades);
        RefreshItemStatus();
    }

    public override void Clean()
    {
        base.Clean();
        _upgradeableItem = null;
        _upgradesVisualizer.Clean();
    }

    public override void RefreshItemStatus()
    {
        if (_upgradeableItem is not { } item)
            return;

        _newItemIconHolder.SetActive(item.IsNewItemIndicatorVisible);
        if (!item.IsUnlocked)
        {
            // Replaces the ordinary description that the base Initialize has just written.
            _itemDescriptionText.Value = item.LockedDescription;
            _itemPriceText.Value = UNLOCK_FOR_TEXT + Price(item.UnlockCost);
            return;
        }

        _itemDescriptionText.Value = item.ItemDescription;
        // With a maximum of 5, 4 bought upgrades still show a price, while 5 show MAX without a
        // background; the click handler refuses at the same limit.
        bool upgradable = item.NumberOfBoughtUpgrades < item.MaxNumberOfUpgrades;
        _buyButtonBackground.Enabled = upgradable;
        ShowButtonFace(upgradable, upgradable ? Price(item.UpgradeCost) : MAX_TEXT);
    }

    public override void OnBuyOrUpgradeButtonClicked()
    {
        if (_upgradeableItem is not { } item || (item.IsUnlocked && item.NumberOfBoughtUpgrades >= item.MaxNumberOfUpgrades))
            return;

        if (TryPay(item.IsUnlocked ? item.UpgradeCost : item.UnlockCost, UiSoundType.UpgradeButton))
        {
            // Still the state from before the payment, so it picks the same branch as the price
            // did. Item and diamonds must change together, as RefreshItemStatus does not touch the
            // diamonds.
            if (item.IsUnlocked)
            {
                item.IncreaseCurrentUpgradeIndex();
                _upgradesVisualizer.IncreaseUpgradeCount();
            }
            else
            {
                item.Unlock();
                _upgradesVisualizer.Unlock();
            }

            item.Save();
            RefreshItemStatus();
            Events.Raise(new PowerupUpgradedEvent());
        }

        _refreshCoinText?.Invoke();
    }

    public void ShowNewItemIcon() => _newItemIconHolder.SetActive(true);

    public void HideNewItemIcon() => _newItemIconHolder.SetActive(false);
}

namespace Pellwin.Ui.Shop;

/// <summary>One card of the shop's row: the item's picture, its words, and one button that buys, equips or upgrades it.</summary>
public abstract class UiItem : Component
{
    public const string BUY_TEXT = "BUY";
    public const string EQUIP_TEXT = "EQUIP";
    public const string IN_USE_TEXT = "IN USE";
    public const string UPGRADE_TEXT = "UPGRADE";
    public const string MAX_TEXT = "MAX";

    /// <summary>Three spaces, then the dark coin of the cards' sprite sheet.</summary>
    public const string BLACK_COIN_ICON_SUFFIX = "   <voffset=0.35em><size=120%><sprite index=2>";

    [Authored] private protected readonly ShopImageExtractor _shopImageExtractor = null!;
    [Authored] private protected readonly Text? _itemNameText;
    [Authored] private protected readonly Text _itemDescriptionText = null!;
    [Authored] private protected readonly Text _itemPriceText = null!;
    [Authored] private protected readonly Button _buyOrUpgradeButton = null!;

    /// <summary>The button's text on its face, and on the bare card where a state takes the button's place.</summary>
    [Authored] private readonly Color _buttonTextColor = Color.Black;
    [Authored] private readonly Color _stateTextColor = Color.White;

    private protected Action? _refreshCoinText, _refreshAllItemsStatus, _popupWindowClosed;
    private protected StorableItem? _storableItem;

    public StorableItem? Item => _storableItem;

    private static StatisticsStorageController Bank => StorageController.Instance.StatisticsStorageController;

    public virtual void Initialize(StorableItem storableItem, Action refreshCoinText, Action refreshAllItemsStatus, Action popupWindowClosed)
    {
        (_storableItem, _refreshCoinText, _refreshAllItemsStatus, _popupWindowClosed) =
            (storableItem, refreshCoinText, refreshAllItemsStatus, popupWindowClosed);
        _itemNameText?.Value = storableItem.ItemName;
        _itemDescriptionText.Value = storableItem.ItemDescription;
        _buyOrUpgradeButton.OnClick.RemoveListener(OnBuyOrUpgradeButtonClicked);
        _buyOrUpgradeButton.OnClick.AddListener(OnBuyOrUpgradeButtonClicked);
    }

    public virtual void Clean()
    {
        (_storableItem, _refreshCoinText, _refreshAllItemsStatus, _popupWindowClosed) = (null, null, null, null);
        _buyOrUpgradeButton.OnClick.RemoveListener(OnBuyOrUpgradeButtonClicked);
    }

    public abstract void RefreshItemStatus();

    public abstract void OnBuyOrUpgradeButtonClicked();

    public virtual void SetImageInfo(ShopImageInfo info) => _shopImageExtractor.SetShopImageInfo(info);

    /// <summary>A card goes back to its pool by being switched off.</summary>
    protected override void OnDisabled() => Clean();

    /// <summary>Takes the price, or says that there is not enough and changes nothing.</summary>
    private protected bool TryPay(int price, UiSoundType sound)
    {
        if (Bank.GetNumberOfCoins() < price)
        {
            UiAudioController.Instance.PlaySound(UiSoundType.NotEnoughCoins);
            PopupWindowController.Instance.SpawnInsufficientFundsPopup(_popupWindowClosed, true);
            return false;
        }

        UiAudioController.Instance.PlaySound(sound);
        Bank.SubtractCoinsAndSave(price);
        return true;
    }

    private protected static string Price(int coins) => CoinsValueStringFormatter.CoinsToString(coins) + BLACK_COIN_ICON_SUFFIX;

    private protected void ShowButtonFace(bool filled, string text)
    {
        _itemPriceText.Value = text;
        _itemPriceText.Color = filled ? _buttonTextColor : _stateTextColor;
        _itemPriceText.Bold = !filled;
    }
}

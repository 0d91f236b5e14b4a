namespace Pellwin.Storage.Shop;

/// <summary>The marks on new items have changed, so the badges must count again.</summary>
public sealed class UpdateNewItemsIndicatorsEvent : BlankEvent;

/// <summary>
/// Something that the shop sells or the game gives. It holds its tuning and its live state, which the stores rebuild from the
/// save. A change to that state lasts only if <see cref="Save"/> follows it.
/// </summary>
public abstract class StorableItem : DataAsset
{
    [Authored] private readonly string _itemName = "";
    [Authored] private readonly string _itemDescription = "";
    [Authored] private readonly ShopItemRenderInfo? _shopItemRenderInfo;

    private bool _newItemIndicatorVisible;

    public string ItemName => _itemName;

    public string ItemDescription => _itemDescription;

    public ShopItemRenderInfo? ShopItemRenderInfo => _shopItemRenderInfo;

    public bool IsNewItemIndicatorVisible
    {
        get => _newItemIndicatorVisible;
        private protected set => _newItemIndicatorVisible = value;
    }

    public abstract void Save();

    public abstract void Reset();

    public void ShowNewItemIndicator() => _newItemIndicatorVisible = true;

    public void HideNewItemIndicator() => _newItemIndicatorVisible = false;

    public override void OnEditorValidate()
    {
        if (_itemName.Length == 0)
            Log.Error("An item needs a name");
    }
}

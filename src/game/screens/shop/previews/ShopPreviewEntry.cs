namespace Pellwin;

/// <summary>One item's model in the preview grid.</summary>
public readonly record struct ShopPreviewEntry(Template Model, ShopItemRenderInfo Placement, StorableItem Item)
{
    /// <summary>The item's model, or none if its catalogue file names no placement.</summary>
    public static ShopPreviewEntry? For(StorableItem item) =>
        item.ShopItemRenderInfo is { } placement && placement.ModelFor(item.AssetName) is { } model ? new(model, placement, item) : null;
}

/// <summary>A part of a preview model that shows something of the item itself, such as its trail.</summary>
public interface IShopPreview
{
    void Show(StorableItem item);
}

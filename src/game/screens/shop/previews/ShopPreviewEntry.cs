namespace Pellwin;

/// <summary>One item's model in the preview grid.</summary>
public readonly record struct ShopPreviewEntry(Template Model, ShopItemRenderInfo Placement, StorableItem Item)
{
    /// <summary>A placeholder is centred in its cell as it is, whatever the placement meant for the model.</summary>
    private static readonly ShopItemRenderInfo Centred = new();

    /// <summary>The item's model, or none if its catalogue file names no placement.</summary>
    public static ShopPreviewEntry? For(StorableItem item) => item.ShopItemRenderInfo switch
    {
        { } placement when placement.ModelFor(item.AssetName) is { } model => new(model, placement, item),
        { PlaceholderTemplate: { } placeholder } => new(placeholder, Centred, item),
        _ => null,
    };
}

/// <summary>A part of a preview model that shows something of the item itself, such as its trail.</summary>
public interface IShopPreview
{
    void Show(StorableItem item);
}

namespace Pellwin.Storage.Shop;

/// <summary>Every item of one kind, in the order that the shop shows them. A type may appear only once.</summary>
public abstract class ItemCatalogue<TType, TItem> : DataAsset where TType : struct, Enum where TItem : StorableItem
{
    private readonly Dictionary<TType, TItem> _itemsByType = [];

    protected abstract TItem[] Items { get; }

    protected abstract TType TypeOf(TItem item);

    protected TItem? Find(TType type) => _itemsByType.GetValueOrDefault(type);

    protected override void OnLoaded()
    {
        foreach (var item in Items)
        {
            if (!_itemsByType.TryAdd(TypeOf(item), item))
                throw Fault($"{TypeOf(item)} is listed twice");
        }
    }
}

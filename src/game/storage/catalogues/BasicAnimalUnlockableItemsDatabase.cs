/*
 * Lists the basic animals of the shop and puts their saved states back into them, finding each by
 * its type in the index that the base class builds on loading.
 */
namespace Pellwin.Storage.Shop;

public sealed class BasicAnimalUnlockableItemsDatabase : ItemCatalogue<BasicAnimalType, BasicAnimalUnlockableItem>
{
    public BasicAnimalUnlockableItem[] BasicAnimalUnlockableItems = [];

    protected override BasicAnimalUnlockableItem[] Items => BasicAnimalUnlockableItems;

    public BasicAnimalUnlockableItem? GetBasicAnimalUnlockableItemForType(BasicAnimalType type) => Find(type);

    public IReadOnlyList<BasicAnimalUnlockableItem> GetAllBasicAnimalUnlockableItems() => Items;

    public void UpdateBasicAnimalItems(BasicAnimalsStorageData data)
    {
        // A saved type that the catalogue lacks is skipped, and an item without an entry stays as
        // it is.
        foreach (var entry in data.BasicAnimalsStorage)
            Find(entry.BasicAnimalType)?.Restore(entry.State);
    }

    protected override BasicAnimalType TypeOf(BasicAnimalUnlockableItem item) => item.BasicAnimalType;
}

/*
 * Lists the powerups and copies their saved unlocks and upgrades into the items, by way of the
 * base class's index by type.
 */
namespace Pellwin.Storage.Shop;

public sealed class PowerupUpgradeableItemsRepository : ItemCatalogue<PowerupType, PowerupUpgradeableItem>
{
    public PowerupUpgradeableItem[] PowerupUpgradeableItems = [];

    protected override PowerupUpgradeableItem[] Items => PowerupUpgradeableItems;

    public PowerupUpgradeableItem? GetUpgradeableItem(PowerupType type) => Find(type);

    public IReadOnlyList<PowerupUpgradeableItem> GetAllPowerupItems() => Items;

    public void UpdatePowerups(PowerupItemsStorageData data)
    {
        // Entries are matched by type and not by position, so the catalogue's order may change
        // without mixing up saves.
        foreach (var entry in data.PowerupItems)
            Find(entry.PowerupType)?.Restore(entry.IsUnlocked, entry.NumberOfBoughtUpgrades, entry.IsNewItemIconVisible);
    }

    protected override PowerupType TypeOf(PowerupUpgradeableItem item) => item.PowerupType;
}

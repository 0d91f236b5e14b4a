/*
 * Lists the powerup animals and puts saved unlocks, upgrades and markers back into the shared
 * items, which are found by type through the base class's index.
 */
namespace Pellwin.Storage.Shop;

public sealed class PowerupAnimalsUpgradeableItemsDatabase : ItemCatalogue<PowerupAnimalType, PowerupAnimalUpgradeableItem>
{
    public PowerupAnimalUpgradeableItem[] PowerupAnimalUpgradeableItems = [];

    protected override PowerupAnimalUpgradeableItem[] Items => PowerupAnimalUpgradeableItems;

    /// <summary>
    /// Null for a type that the catalogue does not list.
    /// </summary>
    public PowerupAnimalUpgradeableItem? GetUpgradeableItem(PowerupAnimalType type) => Find(type);

    public IReadOnlyList<PowerupAnimalUpgradeableItem> GetAllPowerupAnimalItems() => Items;

    public void UpdatePowerupAnimals(PowerupAnimalsStorageData data)
    {
        foreach (var entry in data.PowerupAnimals)
        {
            // Null when the catalogue lacks the saved type; both steps below then do nothing.
            var item = Find(entry.PowerupAnimalType);
            item?.Restore(entry.IsUnlocked, entry.NumberOfBoughtUpgrades, entry.IsNewItemIconVisible);
            // Set separately, because Restore is not given it.
            item?.AlreadyCollected = entry.AlreadyCollected;
        }
    }

    protected override PowerupAnimalType TypeOf(PowerupAnimalUpgradeableItem item) => item.PowerupAnimalType;
}

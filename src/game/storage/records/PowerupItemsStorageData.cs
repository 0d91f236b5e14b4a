/*
 * Keeps unlocks and bought upgrades for powerup items, keyed by PowerupType. Its entries come from
 * the catalogue for a new save, from cloned records for a snapshot, and from Expand for newly
 * added types.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class PowerupItemsStorageData
{
    public PowerupItemStorageData[] PowerupItems = null!;

    public PowerupItemsStorageData() { }

    public PowerupItemsStorageData(PowerupItemsStorageData other) =>
        PowerupItems = Array.ConvertAll(other.PowerupItems, entry => entry with { });

    /// <summary>
    /// An item unlocked by the settings still starts with zero bought upgrades.
    /// </summary>
    public PowerupItemsStorageData(PowerupUpgradeableItemsRepository catalogue, InitialApplicationSettings settings) =>
        PowerupItems = Array.ConvertAll(catalogue.PowerupUpgradeableItems, item => new PowerupItemStorageData
        {
            PowerupType = item.PowerupType,
            IsUnlocked = settings.UnlockedPowerups.Contains(item),
        });

    public void Expand(PowerupItemsStorageData initial) =>
        PowerupItems = Entries.Merge(PowerupItems, initial.PowerupItems, entry => entry.PowerupType);
}

[Serializable]
public sealed record PowerupItemStorageData
{
    public PowerupType PowerupType;
    public bool IsUnlocked;
    public int NumberOfBoughtUpgrades;
    public bool IsNewItemIconVisible;
}

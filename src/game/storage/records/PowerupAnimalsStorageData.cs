/*
 * Keeps unlocks, bought upgrades and hint flags for powerup animals, keyed by PowerupAnimalType.
 * The catalogue constructor makes one entry for each item, and Expand later appends types that the
 * save doesn't have yet.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class PowerupAnimalsStorageData
{
    public PowerupAnimalStorageData[] PowerupAnimals = null!;

    public PowerupAnimalsStorageData() { }

    public PowerupAnimalsStorageData(PowerupAnimalsStorageData other) =>
        PowerupAnimals = Array.ConvertAll(other.PowerupAnimals, entry => entry with { });

    /// <summary>
    /// Fields not set here start at their defaults: zero upgrades, not collected and no new-item
    /// icon, even for an animal that is unlocked from the start.
    /// </summary>
    public PowerupAnimalsStorageData(PowerupAnimalsUpgradeableItemsDatabase catalogue, InitialApplicationSettings settings) =>
        PowerupAnimals = Array.ConvertAll(catalogue.PowerupAnimalUpgradeableItems, item => new PowerupAnimalStorageData
        {
            PowerupAnimalType = item.PowerupAnimalType,
            IsUnlocked = settings.UnlockedPowerupAnimals.Contains(item),
        });

    public void Expand(PowerupAnimalsStorageData initial) =>
        PowerupAnimals = Entries.Merge(PowerupAnimals, initial.PowerupAnimals, entry => entry.PowerupAnimalType);
}

[Serializable]
public sealed record PowerupAnimalStorageData
{
    public PowerupAnimalType PowerupAnimalType;
    public bool IsUnlocked;
    public int NumberOfBoughtUpgrades;

    /// <summary>It has been picked up in a run, so its hint is not shown again.</summary>
    public bool AlreadyCollected;

    public bool IsNewItemIconVisible;
}

/*
 * Saves the kind, the unlocking and the upgrade count of a power-up through the store of power-up
 * items. SpecialCoinPowerupItem adds only tuning, so it is saved by the same method.
 */
namespace Pellwin.Storage.Shop;

/// <summary>A power-up that is not an animal.</summary>
public class PowerupUpgradeableItem : UpgradeableItem
{
    [Authored] private readonly PowerupType _powerupType;
    [Authored] private readonly TerrainType _terrainType;

    public PowerupType PowerupType => _powerupType;

    public TerrainType TerrainType => _terrainType;

    public override void Save() => StorageController.Instance.PowerupItemsStorageController.SavePowerupItem(new()
    {
        PowerupType = _powerupType,
        IsUnlocked = IsUnlocked,
        NumberOfBoughtUpgrades = NumberOfBoughtUpgrades,
    });
}

/*
 * Keeps the saved state of the power-ups and the catalogue built on it in agreement. A change is
 * made in the held entries, then RebuildAndSave updates the catalogue and writes the save. Data
 * that is replaced from outside reaches the catalogue but is not written back.
 */
namespace Pellwin.Storage;

/// <summary>Which power-ups are unlocked, and how far upgraded. It keeps the catalogue's items in step.</summary>
public sealed class PowerupItemsStorageController
{
    private readonly PowerupUpgradeableItemsRepository _powerupsRepository;
    private PowerupItemsStorageData _powerupItemsStorageData = null!;

    public PowerupItemsStorageController(PowerupUpgradeableItemsRepository catalogue, PowerupItemsStorageData data)
    {
        _powerupsRepository = catalogue;
        UpdatePowerupItemsStorageData(data);
    }

    private PowerupItemStorageData[] Powerups => _powerupItemsStorageData.PowerupItems;

    public void UpdatePowerupItemsStorageData(PowerupItemsStorageData data) =>
        _powerupsRepository.UpdatePowerups(_powerupItemsStorageData = data);

    public int GetNumberOfNewlyUnlockedItems() => Powerups.Count(powerup => powerup.IsNewItemIconVisible);

    /// <summary>
    /// True as well when the catalogue holds no items.
    /// </summary>
    public bool AreAllPowerupsMaxedOut() => !_powerupsRepository.GetAllPowerupItems().Any(item => item.CanUpgrade());

    public void SavePowerupItem(PowerupItemStorageData saved)
    {
        // The type is the key that decides which entry the saved one replaces.
        Entries.Replace(Powerups, saved, powerup => powerup.PowerupType);
        RebuildAndSave();
    }

    public void TurnOnNewItemIndicator(PowerupType type)
    {
        // Works on a copy with the flag set and saves it through the usual path; a type without an
        // entry leaves the save untouched.
        if (Array.Find(Powerups, powerup => powerup.PowerupType == type) is { } entry)
            SavePowerupItem(entry with { IsNewItemIconVisible = true });
    }

    public void RemoveNewItemsIndicators()
    {
        Array.ForEach(Powerups, powerup => powerup.IsNewItemIconVisible = false);
        RebuildAndSave();
    }

    private void RebuildAndSave()
    {
        _powerupsRepository.UpdatePowerups(_powerupItemsStorageData);
        StorageController.Instance.SavePowerupItemsStorageData(_powerupItemsStorageData);
    }
}

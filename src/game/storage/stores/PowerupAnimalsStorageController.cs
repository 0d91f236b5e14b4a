/*
 * Keeps the saved state of the power-up animals and passes it to the catalogue, which answers
 * whether an item can still be upgraded. The changing methods alter the entries first and then
 * call RebuildAndSave, which updates the catalogue before it writes the save. Replacing the whole
 * data updates the catalogue without saving.
 */
namespace Pellwin.Storage;

/// <summary>Which power-up animals are unlocked, and how far upgraded. It keeps the catalogue's items in step.</summary>
public sealed class PowerupAnimalsStorageController
{
    private readonly PowerupAnimalsUpgradeableItemsDatabase _powerupAnimalsRepository;
    private PowerupAnimalsStorageData _powerupAnimalsStorageData = null!;

    public PowerupAnimalsStorageController(PowerupAnimalsUpgradeableItemsDatabase catalogue, PowerupAnimalsStorageData data)
    {
        _powerupAnimalsRepository = catalogue;
        UpdatePowerupAnimalsStorageData(data);
    }

    private PowerupAnimalStorageData[] Animals => _powerupAnimalsStorageData.PowerupAnimals;

    public void UpdatePowerupAnimalsStorageData(PowerupAnimalsStorageData data) =>
        _powerupAnimalsRepository.UpdatePowerupAnimals(_powerupAnimalsStorageData = data);

    public int GetNumberOfNewlyUnlockedItems() => Animals.Count(animal => animal.IsNewItemIconVisible);

    /// <summary>
    /// A type with no item in the catalogue gives null, which is not false, so it counts as not
    /// maxed out.
    /// </summary>
    public bool IsPowerupAnimalMaxedOut(PowerupAnimalType type) =>
        _powerupAnimalsRepository.GetUpgradeableItem(type)?.CanUpgrade() == false;

    /// <summary>
    /// An empty catalogue also gives true.
    /// </summary>
    public bool AreAllPowerupAnimalsMaxedOut() =>
        !_powerupAnimalsRepository.GetAllPowerupAnimalItems().Any(item => item.CanUpgrade());

    public void SavePowerupAnimal(PowerupAnimalStorageData saved)
    {
        Entries.Replace(Animals, saved, animal => animal.PowerupAnimalType);
        RebuildAndSave();
    }

    public void TurnOnNewItemIndicator(PowerupAnimalType type)
    {
        // The copy differs in the one flag and takes the entry's place under the same type. A type
        // without an entry is ignored, with no save.
        if (Array.Find(Animals, animal => animal.PowerupAnimalType == type) is { } entry)
            SavePowerupAnimal(entry with { IsNewItemIconVisible = true });
    }

    public void RemoveNewItemsIndicators()
    {
        Array.ForEach(Animals, animal => animal.IsNewItemIconVisible = false);
        RebuildAndSave();
    }

    public void SetAllPowerupAnimalsAsCollected()
    {
        Array.ForEach(Animals, animal => animal.AlreadyCollected = true);
        RebuildAndSave();
    }

    private void RebuildAndSave()
    {
        _powerupAnimalsRepository.UpdatePowerupAnimals(_powerupAnimalsStorageData);
        StorageController.Instance.SavePowerupAnimalsStorageData(_powerupAnimalsStorageData);
    }
}

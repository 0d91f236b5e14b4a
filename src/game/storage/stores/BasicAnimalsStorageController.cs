/*
 * Answers questions about the player's animals and changes them in the live record. Changes then
 * go to the catalogue, so that its items match, and in most cases to StorageController for saving.
 * LoadSelectedAnimal relies on a selected animal for each terrain it is asked about, which the
 * methods that change IsSelected have to preserve.
 */
namespace Pellwin.Storage;

/// <summary>Which animals the player has, with one selected for each terrain. It keeps the catalogue's items in step.</summary>
public sealed class BasicAnimalsStorageController
{
    private readonly BasicAnimalUnlockableItemsDatabase _basicAnimalsRepository;
    private BasicAnimalsStorageData _basicAnimalsStorageData = null!;

    public BasicAnimalsStorageController(BasicAnimalUnlockableItemsDatabase catalogue, BasicAnimalsStorageData data)
    {
        _basicAnimalsRepository = catalogue;
        UpdateBasicAnimalsStorageData(data);
    }

    private BasicAnimalStorageData[] Animals => _basicAnimalsStorageData.BasicAnimalsStorage;

    /// <summary>
    /// The field is assigned within the call, so this controller and the catalogue receive the same
    /// record.
    /// </summary>
    public void UpdateBasicAnimalsStorageData(BasicAnimalsStorageData data) =>
        _basicAnimalsRepository.UpdateBasicAnimalItems(_basicAnimalsStorageData = data);

    public BasicAnimalType LoadSelectedAnimal(TerrainType terrain)
    {
        foreach (var animal in Animals)
        {
            if (animal.TerrainType == terrain && animal.IsSelected)
                return animal.BasicAnimalType;
        }

        throw new InvalidOperationException("No selected animal found for terrain type: " + terrain);
    }

    public int GetNumberOfNewlyUnlockedItems() => Animals.Count(animal => animal.IsNewItemIconVisible);

    /// <summary>
    /// Locked means not yet buyable, which is separate from not being bought.
    /// </summary>
    public int GetNumberOfLockedAnimals() => Animals.Count(animal => !animal.CanBeBought);

    public bool AreAllBasicAnimalsBought() => Animals.All(animal => animal.IsBought);

    /// <summary>
    /// The entry is replaced by the object passed in, not by a copy. If it is selected, the other
    /// animals of its terrain lose their selection, while other terrains keep theirs. Saving it
    /// unselected selects no substitute.
    /// </summary>
    public void SaveBasicAnimal(BasicAnimalStorageData saved)
    {
        Entries.Replace(Animals, saved, animal => animal.BasicAnimalType);
        foreach (var other in Animals)
        {
            if (saved.IsSelected && other.TerrainType == saved.TerrainType && other.BasicAnimalType != saved.BasicAnimalType)
                other.IsSelected = false;
        }

        RebuildAndSave();
    }

    public void TurnOnNewItemIndicator(BasicAnimalType type)
    {
        // The change is made on a copy, which SaveBasicAnimal puts in place of the old entry. A
        // type without an entry changes and saves nothing.
        if (Array.Find(Animals, animal => animal.BasicAnimalType == type) is { } entry)
            SaveBasicAnimal(entry with { IsNewItemIconVisible = true });
    }

    public void RemoveNewItemsIndicators()
    {
        Array.ForEach(Animals, animal => animal.IsNewItemIconVisible = false);
        RebuildAndSave();
    }

    /// <summary>
    /// With ObtainingDay 3, a count of 2 leaves the animal unobtained and 3 obtains it; a later
    /// count of 0 keeps it. A selected animal that isn't obtained gives way to its terrain's
    /// default. The catalogue is refreshed at the end, but nothing is saved here.
    /// </summary>
    public void UpdateBasicAnimalsDailyRewardObtainability(int lastRewardedDay)
    {
        foreach (var animal in Animals.Where(animal => animal.CanOnlyBeObtainedThroughDailyRewards))
        {
            // The save is the record of what the player has: a count that fell, from a damaged preference, takes nothing back.
            animal.IsObtained |= lastRewardedDay >= animal.ObtainingDay;
            if (animal is { IsObtained: false, IsSelected: true })
            {
                animal.IsSelected = false;
                SetDefaultAnimalAsSelectedForTerrainType(animal.TerrainType);
            }
        }

        _basicAnimalsRepository.UpdateBasicAnimalItems(_basicAnimalsStorageData);
    }

    /// <summary>
    /// This only adds a selection and clears no other, so the caller must first deselect the
    /// terrain's current animal. It neither refreshes the catalogue nor saves.
    /// </summary>
    public void SetDefaultAnimalAsSelectedForTerrainType(TerrainType terrain)
    {
        foreach (var animal in Animals.Where(animal => animal.TerrainType == terrain))
            animal.IsSelected |= animal.BasicAnimalType
                is BasicAnimalType.Fox or BasicAnimalType.OrdinaryFish or BasicAnimalType.Hummingbird;
    }

    private void RebuildAndSave()
    {
        _basicAnimalsRepository.UpdateBasicAnimalItems(_basicAnimalsStorageData);
        StorageController.Instance.SaveBasicAnimalsStorage(_basicAnimalsStorageData);
    }
}

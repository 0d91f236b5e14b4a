/*
 * Holds the saved state of the basic animals as an array of records, keyed by BasicAnimalType. A
 * new save builds it from the catalogue and the initial settings, a snapshot uses the copy
 * constructor, and Expand adds animals that an older save lacks. The parameterless constructor
 * leaves the array null, so it has to be filled before copying or expanding.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class BasicAnimalsStorageData
{
    public BasicAnimalStorageData[] BasicAnimalsStorage = null!;

    public BasicAnimalsStorageData() { }

    /// <summary>
    /// The empty "with" clones each record, so selecting or buying in one copy leaves the other
    /// unchanged.
    /// </summary>
    public BasicAnimalsStorageData(BasicAnimalsStorageData other) =>
        BasicAnimalsStorage = Array.ConvertAll(other.BasicAnimalsStorage, entry => entry with { });

    public BasicAnimalsStorageData(BasicAnimalUnlockableItemsDatabase catalogue, InitialApplicationSettings settings) =>
        BasicAnimalsStorage = Array.ConvertAll(catalogue.BasicAnimalUnlockableItems, item => item.ToRecord() with
        {
            IsSelected = settings.StartingBasicAnimals.Contains(item),
            IsBought = settings.UnlockedBasicAnimals.Contains(item),
            IsObtained = false,
        });

    /// <summary>
    /// Saved entries win over initial ones: own Fox plus initial Fox and Hummingbird gives own Fox,
    /// then Hummingbird.
    /// </summary>
    public void Expand(BasicAnimalsStorageData initial) =>
        BasicAnimalsStorage = Entries.Merge(BasicAnimalsStorage, initial.BasicAnimalsStorage, entry => entry.BasicAnimalType);
}

[Serializable]
public sealed record BasicAnimalStorageData
{
    public BasicAnimalType BasicAnimalType;
    public TerrainType TerrainType;
    public bool IsSelected;
    public bool IsBought;
    public bool CanBeBought;

    /// <summary>Finishing this player level makes it buyable.</summary>
    public int UnlockingLevel;

    public bool IsNewItemIconVisible;
    public bool CanOnlyBeObtainedThroughDailyRewards;
    public bool IsObtained;

    /// <summary>The number of the daily reward that gives it.</summary>
    public int ObtainingDay;

    internal UnlockableState State => new(
        IsSelected, IsBought, CanBeBought, UnlockingLevel, IsNewItemIconVisible,
        CanOnlyBeObtainedThroughDailyRewards, IsObtained, ObtainingDay);
}

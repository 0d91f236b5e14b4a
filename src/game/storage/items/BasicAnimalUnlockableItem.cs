/*
 * Ties an animal of the shop to its kind and terrain, and hands its current state to the animals'
 * store as a record.
 */
namespace Pellwin.Storage.Shop;

public sealed class BasicAnimalUnlockableItem : UnlockableItem
{
    [Authored] private readonly BasicAnimalType _basicAnimalType;
    [Authored] private readonly TerrainType _terrainType;

    public BasicAnimalType BasicAnimalType => _basicAnimalType;

    public TerrainType TerrainType => _terrainType;

    public override void Save() => StorageController.Instance.BasicAnimalsStorageController.SaveBasicAnimal(ToRecord());

    /// <summary>
    /// Makes a new record on each call, a snapshot that later changes to the item do not reach.
    /// UnlockingLevel matters only while CanBeBought is false.
    /// </summary>
    internal BasicAnimalStorageData ToRecord() => new()
    {
        BasicAnimalType = _basicAnimalType,
        TerrainType = _terrainType,
        IsSelected = IsSelected,
        IsBought = IsBought,
        CanBeBought = CanBeBought(),
        UnlockingLevel = UnlockingLevel,
        IsNewItemIconVisible = IsNewItemIndicatorVisible,
        CanOnlyBeObtainedThroughDailyRewards = CanOnlyBeObtainedThroughDailyRewards,
        IsObtained = IsObtained,
        ObtainingDay = ObtainingDay,
    };
}

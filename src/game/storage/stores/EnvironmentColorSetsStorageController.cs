/*
 * Keeps the saved palette data and lends the repository the same object, so that lookups go to the
 * repository while unlocking starts from the data. The constructor and later reloads take one
 * path, which sets the field and the repository together. Unlocking changes the held data in
 * place, hands it to the repository again and then saves it.
 */
namespace Pellwin.Storage;

/// <summary>Which palettes are in the player's rotation.</summary>
public sealed class EnvironmentColorSetsStorageController
{
    private readonly EnvironmentColorSetsRepository _environmentColorSetsRepository;
    private EnvironmentColorSetsStorageData _environmentColorSetsStorageData = null!;

    public EnvironmentColorSetsStorageController(EnvironmentColorSetsRepository repository, EnvironmentColorSetsStorageData data)
    {
        _environmentColorSetsRepository = repository;
        UpdateEnvironmentColorsStorageData(data);
    }

    public void UpdateEnvironmentColorsStorageData(EnvironmentColorSetsStorageData data) =>
        _environmentColorSetsRepository.UpdateEnvironmentColorSets(_environmentColorSetsStorageData = data);

    public EnvironmentColorSet GetColorSetForType(EnvironmentColorSetType type) =>
        _environmentColorSetsRepository.GetColorSetForType(type);

    public EnvironmentColorSet GetUnlockedColorSetForIndex(int index) =>
        _environmentColorSetsRepository.GetUnlockedColorSetForIndex(index);

    public int GetNumberOfUnlockedColorSets() => _environmentColorSetsRepository.GetNumberOfUnlockedColorSets();

    public void UnlockColorSetForType(EnvironmentColorSetType type)
    {
        var data = _environmentColorSetsStorageData;
        // A type without an entry changes nothing here, but the update and the save below still
        // run.
        Array.Find(data.EnvironmentColorSets, entry => entry.EnvironmentColorSetType == type)?.IsUnlocked = true;
        _environmentColorSetsRepository.UpdateEnvironmentColorSets(data);
        StorageController.Instance.SaveEnvironmentColorsStorage(data);
    }
}

/*
 * Keeps one unlock flag for each environment colour set the repository returned when the save was
 * made. Expand appends sets whose type is missing from the save, and saved flags win over initial
 * ones.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class EnvironmentColorSetsStorageData
{
    public EnvironmentColorSetStorageData[] EnvironmentColorSets = null!;

    public EnvironmentColorSetsStorageData() { }

    /// <summary>
    /// Cloning only the array would leave both copies pointing at the same mutable entries, so each
    /// entry is cloned too.
    /// </summary>
    public EnvironmentColorSetsStorageData(EnvironmentColorSetsStorageData other) =>
        EnvironmentColorSets = Array.ConvertAll(other.EnvironmentColorSets, entry => entry with { });

    public EnvironmentColorSetsStorageData(EnvironmentColorSetsRepository repository, InitialApplicationSettings settings) =>
        EnvironmentColorSets = [.. repository.GetAllEnvironmentColorSets().Select(colorSet => new EnvironmentColorSetStorageData
        {
            EnvironmentColorSetType = colorSet.EnvironmentColorSetType,
            IsUnlocked = settings.UnlockedEnvironmentColors.Contains(colorSet),
        })];

    public void Expand(EnvironmentColorSetsStorageData initial) =>
        EnvironmentColorSets = Entries.Merge(
            EnvironmentColorSets, initial.EnvironmentColorSets, entry => entry.EnvironmentColorSetType);
}

[Serializable]
public sealed record EnvironmentColorSetStorageData
{
    public EnvironmentColorSetType EnvironmentColorSetType;
    public bool IsUnlocked;
}

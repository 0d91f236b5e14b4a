/*
 * Joins the authored palettes with the player's save. UpdateEnvironmentColorSets rebuilds the
 * unlocked and locked lists from the save's entries and sets the flag on each palette it finds.
 * Lookups by index or among the unlocked palettes depend on that call and find nothing before it,
 * while GetColorSetForType searches all authored palettes at any time.
 */
namespace Pellwin;

/// <summary>The palettes that a player can have. The unlocked ones, in the order of the save, form the rotation.</summary>
public sealed class EnvironmentColorSetsRepository : DataAsset
{
    [Authored] private readonly List<EnvironmentColorSet> _environmentColorSets = [];

    private readonly List<EnvironmentColorSet> _unlockedEnvironmentColorSets = [];
    private readonly List<EnvironmentColorSet> _lockedEnvironmentColorSets = [];

    public IReadOnlyList<EnvironmentColorSet> GetAllEnvironmentColorSets() => _environmentColorSets;

    public int GetTotalNumberOfColorSets() => _environmentColorSets.Count;

    public int GetNumberOfUnlockedColorSets() => _unlockedEnvironmentColorSets.Count;

    /// <summary>
    /// An index is valid from 0 up to GetNumberOfUnlockedColorSets minus 1, and may mean another
    /// palette after the next update.
    /// </summary>
    public EnvironmentColorSet GetUnlockedColorSetForIndex(int colorSetIndex) => _unlockedEnvironmentColorSets[colorSetIndex];

    public EnvironmentColorSet GetColorSetForType(EnvironmentColorSetType type) => Require(_environmentColorSets, type);

    public EnvironmentColorSet GetUnlockedColorSetForType(EnvironmentColorSetType type) =>
        Require(_unlockedEnvironmentColorSets, type);

    public void UpdateEnvironmentColorSets(EnvironmentColorSetsStorageData environmentColorSetsStorageData)
    {
        // Cleared first, so a palette whose state has changed does not stay in its former list. A
        // palette without an entry in the save ends up in neither list and keeps its flag.
        _unlockedEnvironmentColorSets.Clear();
        _lockedEnvironmentColorSets.Clear();
        foreach (var entry in environmentColorSetsStorageData.EnvironmentColorSets)
        {
            // A saved type with no authored palette is skipped, so it does not stop the rest from
            // loading.
            if (Find(_environmentColorSets, entry.EnvironmentColorSetType) is not { } colorSet)
                continue;

            if (entry.IsUnlocked)
                colorSet.Unlock();
            else
                colorSet.Lock();

            var list = entry.IsUnlocked ? _unlockedEnvironmentColorSets : _lockedEnvironmentColorSets;
            // A type repeated in the save would otherwise take two places in the list and be drawn
            // more often.
            if (!list.Contains(colorSet))
                list.Add(colorSet);
        }
    }

    private static EnvironmentColorSet? Find(List<EnvironmentColorSet> colorSets, EnvironmentColorSetType type) =>
        colorSets.Find(colorSet => colorSet.EnvironmentColorSetType == type);

    private static EnvironmentColorSet Require(List<EnvironmentColorSet> colorSets, EnvironmentColorSetType type) =>
        Find(colorSets, type) ?? throw new InvalidOperationException("No environment color set found of type: " + type);
}

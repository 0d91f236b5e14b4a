/*
 * Holds the saved state of the trails, keyed by TrailType. A new save starts from each catalogue
 * item's own record and overrides the player's progress in it, and Expand appends trails that a
 * save lacks without touching those it has.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class TrailsStorageData
{
    public TrailStorageData[] Trails = null!;

    public TrailsStorageData() { }

    public TrailsStorageData(TrailsStorageData other) => Trails = Array.ConvertAll(other.Trails, entry => entry with { });

    /// <summary>
    /// The trail is matched by type, so a null StartingTrail selects none. An unlocked trail starts
    /// both bought and buyable; UnlockingLevel and the daily reward fields keep what ToRecord gave
    /// them.
    /// </summary>
    public TrailsStorageData(TrailItemsRepository catalogue, InitialApplicationSettings settings) =>
        Trails = Array.ConvertAll(catalogue.TrailItems, item => item.ToRecord() with
        {
            IsSelected = item.TrailType == settings.StartingTrail?.TrailType,
            IsBought = settings.UnlockedTrails.Contains(item),
            CanBeBought = settings.UnlockedTrails.Contains(item),
            IsNewItemIconVisible = false,
            IsObtained = false,
        });

    public void Expand(TrailsStorageData initial) => Trails = Entries.Merge(Trails, initial.Trails, entry => entry.TrailType);
}

[Serializable]
public sealed record TrailStorageData
{
    public TrailType TrailType;
    public bool IsBought;
    public bool IsSelected;
    public bool CanBeBought;
    public int UnlockingLevel;
    public bool IsNewItemIconVisible;
    public bool CanOnlyBeObtainedThroughDailyRewards;
    public bool IsObtained;
    public int ObtainingDay;

    internal UnlockableState State => new(
        IsSelected, IsBought, CanBeBought, UnlockingLevel, IsNewItemIconVisible,
        CanOnlyBeObtainedThroughDailyRewards, IsObtained, ObtainingDay);
}

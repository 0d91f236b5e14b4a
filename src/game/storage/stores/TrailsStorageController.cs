/*
 * Keeps the saved trails, their selection and the catalogue built on them in agreement. Saving a
 * trail or clearing the indicators changes the held entries, updates the catalogue and writes the
 * save. Loading the selection repairs a save with none selected, and the daily reward update can
 * move the selection to the default trail; neither of these two writes the save itself.
 */
namespace Pellwin.Storage;

/// <summary>Which trails the player has, with one selected. It keeps the catalogue's items in step.</summary>
public sealed class TrailsStorageController
{
    private readonly TrailItemsRepository _trailsRepository;
    private TrailsStorageData _trailsStorageData = null!;

    public TrailsStorageController(TrailItemsRepository catalogue, TrailsStorageData data)
    {
        _trailsRepository = catalogue;
        UpdateTrailsStorageData(data);
    }

    private TrailStorageData[] Trails => _trailsStorageData.Trails;

    public void UpdateTrailsStorageData(TrailsStorageData data) => _trailsRepository.UpdateTrails(_trailsStorageData = data);

    public TrailType LoadSelectedTrail()
    {
        if (Array.Find(Trails, trail => trail.IsSelected) is { } selected)
            return selected.TrailType;

        Log.Error("No selected trails found! This should never happen! Selecting velocity trail instead!");
        var fallback = TrailItemsRepository.FallbackAmong(Trails, trail => trail.TrailType);
        // Set on the held entry, so the next call finds a selected trail and logs nothing. It is
        // written out with the next save.
        fallback.IsSelected = true;
        return fallback.TrailType;
    }

    public int GetNumberOfNewlyUnlockedItems() => Trails.Count(trail => trail.IsNewItemIconVisible);

    public bool AreAllTrailsBought() => Trails.All(trail => trail.IsBought);

    public void SaveTrail(TrailStorageData saved)
    {
        // Saving a selected trail clears the flag on the others: with A selected, saving B as
        // selected leaves B alone. Saving an unselected one leaves the others as they were.
        for (int i = 0; i < Trails.Length; i++)
        {
            if (Trails[i].TrailType == saved.TrailType)
                Trails[i] = saved;
            else if (saved.IsSelected)
                Trails[i].IsSelected = false;
        }

        RebuildAndSave();
    }

    public void TurnOnNewItemIndicator(TrailType type)
    {
        if (Array.Find(Trails, trail => trail.TrailType == type) is { } entry)
            SaveTrail(entry with { IsNewItemIconVisible = true });
    }

    public void RemoveNewItemsIndicators()
    {
        Array.ForEach(Trails, trail => trail.IsNewItemIconVisible = false);
        RebuildAndSave();
    }

    public void UpdateTrailsDailyRewardObtainability(int lastRewardedDay)
    {
        // A trail for day 7 is obtained once the last rewarded day is 7 or more; at 5 it keeps the
        // state it had.
        foreach (var trail in Trails.Where(trail => trail.CanOnlyBeObtainedThroughDailyRewards))
        {
            // The save is the record of what the player has: a count that fell, from a damaged preference, takes nothing back.
            trail.IsObtained |= lastRewardedDay >= trail.ObtainingDay;
            if (trail is { IsObtained: false, IsSelected: true })
            {
                // Cleared before the default is set, because setting the default does not clear
                // the flag on other trails.
                trail.IsSelected = false;
                SetDefaultTrailAsSelected();
            }
        }

        _trailsRepository.UpdateTrails(_trailsStorageData);
    }

    /// <summary>
    /// The first entry is the default, so the array must not be empty. Callers clear the old
    /// selection and save.
    /// </summary>
    public void SetDefaultTrailAsSelected() => Trails[0].IsSelected = true;

    private void RebuildAndSave()
    {
        _trailsRepository.UpdateTrails(_trailsStorageData);
        StorageController.Instance.SaveTrailsStorage(_trailsStorageData);
    }
}

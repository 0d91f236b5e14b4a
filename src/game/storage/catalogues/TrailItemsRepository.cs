/*
 * Lists the trails and restores their saved states by type; unlike a plain lookup, GetTrailForType
 * answers an unknown type with a substitute.
 */
namespace Pellwin.Storage.Shop;

public sealed class TrailItemsRepository : ItemCatalogue<TrailType, TrailItem>
{
    [Authored] private readonly TrailItem[] _trailItems = [];

    public TrailItem[] TrailItems => _trailItems;

    protected override TrailItem[] Items => _trailItems;

    public IReadOnlyList<TrailItem> GetAllTrailItems() => _trailItems;

    /// <summary>
    /// Gives a trail even for an unlisted type, so callers need no null check, but the catalogue
    /// must have at least one trail.
    /// </summary>
    public TrailItem GetTrailForType(TrailType type)
    {
        if (Find(type) is { } item)
            return item;

        Log.Error($"No Trail defined for this trail type: {type}! Returning velocity trail type instead!");
        return FallbackAmong(_trailItems, TypeOf);
    }

    public void UpdateTrails(TrailsStorageData data)
    {
        // Saved trails that the catalogue lacks are passed over without the substitute, which
        // would otherwise receive another trail's state.
        foreach (var entry in data.Trails)
            Find(entry.TrailType)?.Restore(entry.State);
    }

    /// <summary>The velocity trail, or failing that the first.</summary>
    internal static T FallbackAmong<T>(T[] trails, Func<T, TrailType> typeOf)
    {
        if (Array.Find(trails, trail => typeOf(trail) == TrailType.VELOCITY) is { } velocity)
            return velocity;

        Log.Error("No velocity trail found! This should never happen! Selecting first trail instead!");
        // Needs a non-empty array; an empty one throws here.
        return trails[0];
    }

    protected override TrailType TypeOf(TrailItem item) => item.TrailType;
}

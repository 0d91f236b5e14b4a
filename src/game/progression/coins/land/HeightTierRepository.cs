/*
 * Sorts land heights into the authored vertical bands that coin trails can reserve.
 */
namespace Pellwin;

public sealed class HeightTierRepository : DataAsset
{
    [Authored] private readonly HeightTier[] _heightTiers = [];

    public HeightTier GetTierForHeight(float height)
    {
        // Both bounds count, so a height shared by two tiers goes to the one earlier in the array.
        foreach (var tier in _heightTiers)
        {
            if (tier.Contains(height))
                return tier;
        }

        Log.Error("This should never happen!");
        return _heightTiers[0];
    }

    /// <summary>The tiers that begin at or below both heights.</summary>
    public List<HeightTier> GetTiersInRange(float topHeight, float bottomHeight) =>
        [.. _heightTiers.Where(tier => tier.MinHeight <= MathF.Min(topHeight, bottomHeight))];
}

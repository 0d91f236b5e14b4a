namespace Pellwin;

/// <summary>A vertical band of the land track, which a special trail can reserve.</summary>
public sealed class HeightTier : DataAsset
{
    public string Name { get; set; } = "";

    public float MinHeight { get; set; }

    public float MaxHeight { get; set; }

    public bool Contains(float height) => MinHeight <= height && height <= MaxHeight;
}

/// <summary>A tier that is reserved up to a world x.</summary>
public readonly record struct DisabledHeightTier(HeightTier DisabledTier, float DisabledEndPosition);

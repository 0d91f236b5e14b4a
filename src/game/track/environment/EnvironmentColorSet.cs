/*
 * Holds one set of colours for each graphics quality, together with an unlocked flag. Readers ask
 * for the colours of a quality and get an exception if there are none.
 * EnvironmentColorSetsRepository sets the flag from the save, and OnEditorValidate brings the list
 * back to one entry per quality.
 */
namespace Pellwin;

/// <summary>A palette: the few colours that the whole world is painted from.</summary>
public sealed class EnvironmentColorSet : DataAsset
{
    [Authored] private readonly EnvironmentColorSetType _environmentColorSetType = EnvironmentColorSetType.PURPLE_BLUES;
    [Authored] private readonly string _missionRewardName = "";
    [Authored] private readonly List<GraphicQualityColors> _graphicQualityColors = [];

    /// <summary>
    /// Not authored: it is false until the repository applies a save.
    /// </summary>
    private bool _unlocked;

    public EnvironmentColorSetType EnvironmentColorSetType => _environmentColorSetType;

    public string MissionRewardName => _missionRewardName;

    public void Unlock() => _unlocked = true;

    public void Lock() => _unlocked = false;

    public bool IsUnlocked() => _unlocked;

    public GraphicQualityColors GetColorsForGraphicQuality(GraphicsQuality graphicsQuality) =>
        IndexOf(graphicsQuality) is >= 0 and var index
            ? _graphicQualityColors[index]
            : throw new InvalidOperationException(
                $"Couldn't find environment colors for graphics quality: {graphicsQuality} on: {AssetName}");

    public void SetColorsForGraphicQuality(GraphicQualityColors graphicQualityColors, GraphicsQuality graphicsQuality)
    {
        if (IndexOf(graphicsQuality) is >= 0 and var index)
            _graphicQualityColors.RemoveAt(index);
        // The entry is tagged with the quality asked for, whatever it carried before, so colours
        // can be copied from one quality to another. It goes to the end of the list, whose order
        // has no meaning for lookups.
        _graphicQualityColors.Add(graphicQualityColors with { GraphicsQuality = graphicsQuality });
    }

    public override void OnEditorValidate()
    {
        foreach (var quality in Enum.GetValues<GraphicsQuality>())
        {
            if (_graphicQualityColors.Count(colors => colors.GraphicsQuality == quality) == 1)
                continue;

            Log.Error($"A palette needs exactly one set of colours for {quality}");
            // Of several entries the first is kept; for a missing one, Find gives the type's
            // default value.
            var kept = _graphicQualityColors.Find(colors => colors.GraphicsQuality == quality);
            // The setter removes a single old entry, so all of them have to go first or duplicates
            // would remain.
            _graphicQualityColors.RemoveAll(colors => colors.GraphicsQuality == quality);
            SetColorsForGraphicQuality(kept, quality);
        }
    }

    // A plain loop, since a blend asks every frame.
    private int IndexOf(GraphicsQuality quality)
    {
        for (int i = 0; i < _graphicQualityColors.Count; i++)
        {
            if (_graphicQualityColors[i].GraphicsQuality == quality)
                return i;
        }

        return -1;
    }
}

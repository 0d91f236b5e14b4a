/*
 * Holds the current quality and applies it to the subscribed camera layers, the volume and the
 * volume's holder. The stored setting is applied when the preload completes, and
 * GraphicsQualitySwitchedEvent is raised there, not by the switch methods. A layer takes on the
 * current state as it subscribes, so a camera may appear before or after the choice is made.
 */
namespace Pellwin;

public sealed class GraphicsQualitySwitchedEvent(GraphicsQuality graphicsQuality) : BlankEvent
{
    public GraphicsQuality GraphicsQuality { get; } = graphicsQuality;
}

/// <summary>The switch between the two graphics qualities: post-processing on every camera, or on none.</summary>
public sealed class PostProcessingVolumeController : Singleton<PostProcessingVolumeController>
{
    private const int ResetFrames = 3;

    [Authored] private readonly SceneObject? _postProcessVolumeHolder;
    [Authored] private readonly PostProcessVolume? _postProcessVolume;

    private readonly List<PostProcessLayer> _postProcessingLayers = [];
    private Routine? _reset;

    public GraphicsQuality CurrentGraphicsQuality { get; private set; }

    public void SwitchToHighGraphicsQuality() => SwitchTo(GraphicsQuality.QUALITY);

    public void SwitchToLowGraphicsQuality() => SwitchTo(GraphicsQuality.SMOOTH);

    /// <summary>A choice also ends a reset under way, which would otherwise switch the effects back on.</summary>
    public void SwitchTo(GraphicsQuality quality)
    {
        _reset?.Stop();
        CurrentGraphicsQuality = quality;
        SetEffects(quality == GraphicsQuality.QUALITY);
    }

    public void SubscribePostProcessLayer(PostProcessLayer layer)
    {
        _postProcessingLayers.Add(layer);
        layer.Enabled = CurrentGraphicsQuality == GraphicsQuality.QUALITY;
    }

    public void UnsubscribePostProcessLayer(PostProcessLayer layer) => _postProcessingLayers.Remove(layer);

    /// <summary>Switches the effects off, and on again a few frames later.</summary>
    public void ResetPostProcessing()
    {
        // Until the routine ends, CurrentGraphicsQuality is SMOOTH. A caller that first checks for
        // QUALITY, as ShopPostProcessingErrorFixer does, therefore starts no second reset
        // meanwhile.
        SwitchToLowGraphicsQuality();
        // Must come after the switch to low, because SwitchTo stops the routine held in _reset;
        // the other way round, the reset would stop itself and the effects would stay off.
        _reset = StartRoutine(SwitchBackOn());
    }

    protected override void OnRegistered() => Listen<PreloadDataCompletedEvent>(OnPreloadDataCompleted);

    private void OnPreloadDataCompleted(PreloadDataCompletedEvent e)
    {
        SwitchTo(StorageController.Instance.ApplicationSettingsStorageController.GetGraphicsQuality());
        Events.Raise(new GraphicsQualitySwitchedEvent(CurrentGraphicsQuality));
    }

    private IEnumerator<Wait> SwitchBackOn()
    {
        for (int frame = 0; frame < ResetFrames; frame++)
            yield return Wait.NextFrame;
        SwitchToHighGraphicsQuality();
    }

    private void SetEffects(bool on)
    {
        // A layer that is no longer alive is passed over but stays in the list until it is
        // unsubscribed.
        foreach (var layer in _postProcessingLayers.Where(layer => layer.IsAlive))
            layer.Enabled = on;
        _postProcessVolume?.Enabled = on;
        _postProcessVolumeHolder?.SetActive(on);
    }
}

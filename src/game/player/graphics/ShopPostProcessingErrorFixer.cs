namespace Pellwin;

/// <summary>Asks the shop to draw its previews anew.</summary>
public sealed class RefreshShopTexturesEvent : BlankEvent;

/// <summary>Restarts the post-processing whenever the shop's preview texture may have been replaced.</summary>
public sealed class ShopPostProcessingErrorFixer : GameComponent
{
    protected override void OnCreated()
    {
        Restart();
        Listen<RefreshShopTexturesEvent>(OnRefreshShopTextures);
        App.FocusChanged += OnFocusChanged;
    }

    protected override void OnRemoved() => App.FocusChanged -= OnFocusChanged;

    private static void Restart()
    {
        if (PostProcessingVolumeController.Instance is { CurrentGraphicsQuality: GraphicsQuality.QUALITY } volume)
            volume.ResetPostProcessing();
    }

    private void OnRefreshShopTextures(RefreshShopTexturesEvent e) => Restart();

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Restart();
    }
}

namespace Pellwin;

/// <summary>Hangs a trail's effect on a carrier that the preview's clip moves about, so that the card shows it streaming.</summary>
public sealed class TrailPreview : Component, IShopPreview
{
    [Authored] private readonly Transform _carrier = null!;

    public void Show(StorableItem item)
    {
        if (item is TrailItem { TrailParticleSystemTemplate: { } effect })
            effect.Instantiate(_carrier);
    }
}

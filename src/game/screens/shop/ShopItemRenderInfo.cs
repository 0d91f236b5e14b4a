namespace Pellwin;

/// <summary>The model on an item's shop card, and its place in the card's picture.</summary>
public sealed class ShopItemRenderInfo : DataAsset
{
    public Template? ShopItemVisualizerTemplate;
    public Vector3 ShopRenderingPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 ShopRenderingRotation;

    public Vector3 ShopRenderingScale = Vector3.One;
}

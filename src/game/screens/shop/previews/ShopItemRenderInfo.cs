namespace Pellwin;

/// <summary>The model on an item's shop card, and its place in the card's picture.</summary>
public sealed class ShopItemRenderInfo : DataAsset
{
    /// <summary>The model; when it is not given, the one named after the item in <see cref="ModelsFolder"/>.</summary>
    public Template? ShopItemVisualizerTemplate;

    /// <summary>Where an item's model is looked for by its name, so that a new model shows up without naming it here.</summary>
    public string ModelsFolder = "";

    /// <summary>Stands in for a model that has not been made yet.</summary>
    public Template? PlaceholderTemplate;

    public Vector3 ShopRenderingPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 ShopRenderingRotation;

    public Vector3 ShopRenderingScale = Vector3.One;

    /// <summary>
    /// Half the width and height, in world units about its place, that a model which moves about its card may sweep over,
    /// effects and all; zero for a model that its meshes' bounds hold.
    /// </summary>
    public Vector2 ShopRenderingReach;

    /// <summary>The animator state that the model holds still in, or empty to let it play as it does by itself.</summary>
    public string ShopRenderingPose = "";

    /// <summary>How far into <see cref="ShopRenderingPose"/> it holds, from 0 to 1.</summary>
    public float ShopRenderingPoseTime;

    /// <summary>What the card of an item from the catalogue file of that name shows; null for the placeholder.</summary>
    public Template? ModelFor(string itemName)
    {
        if (ShopItemVisualizerTemplate is { } model)
            return model;

        string path = $"{ModelsFolder}/{itemName}";
        return ModelsFolder.Length > 0 && Assets.Exists(path) ? Assets.LoadTemplate(path) : null;
    }
}

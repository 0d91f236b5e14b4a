namespace Pellwin;

/// <summary>An item's cell of the shared preview texture. Row 0 is the top row.</summary>
public readonly record struct ShopImageInfo(RenderTexture CameraRenderTexture, int TextureRowIndex, int TextureColumnIndex);

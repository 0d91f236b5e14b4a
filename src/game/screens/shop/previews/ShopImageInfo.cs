namespace Pellwin;

/// <summary>An item's cell of the shared preview texture. Row 0 is the top row.</summary>
/// <param name="ModelLow">How far up its cell the model reaches down to, from 0 at the cell's bottom to 1 at its top.</param>
/// <param name="ModelHigh">How far up its cell the model reaches.</param>
/// <param name="ModelWidth">The share of its cell's width, about the middle, that the model may sweep over; 0 where any middle part will do.</param>
public readonly record struct ShopImageInfo(
    RenderTexture CameraRenderTexture, int TextureRowIndex, int TextureColumnIndex, float ModelLow = 0f, float ModelHigh = 1f, float ModelWidth = 0f);

namespace Pellwin;

/// <summary>
/// Shows a card's own cell of the shared preview texture, cut to the shape of its picture so that nothing is stretched: the
/// middle of the cell, moved or grown as little as the model's height needs to be seen whole.
/// </summary>
public sealed class ShopImageExtractor : Component
{
    public const int TEXTURE_WIDTH = ShopItemsRenderer.TEXTURE_SIZE_FOR_ONE_ITEM;
    public const int TEXTURE_HEIGHT = ShopItemsRenderer.TEXTURE_SIZE_FOR_ONE_ITEM;

    [Authored] private readonly RawImage _rawImage = null!;

    private Rect _cell;
    private (float Low, float High) _rise = (0f, 1f);
    private float _width;

    /// <summary>How far down and up the texture the model reaches, in its uv.</summary>
    public (float Low, float High) ModelRise => (_cell.Y + _rise.Low * _cell.Height, _cell.Y + _rise.High * _cell.Height);

    /// <summary>How far left and right across the texture the model may sweep, in its uv.</summary>
    public (float Left, float Right) ModelAcross => (_cell.X + (0.5f - _width / 2f) * _cell.Width, _cell.X + (0.5f + _width / 2f) * _cell.Width);

    /// <summary>The uv origin is at the lower left, so row 0 is counted down from the top.</summary>
    public void SetShopImageInfo(ShopImageInfo info)
    {
        var texture = info.CameraRenderTexture;
        float width = (float)TEXTURE_WIDTH / texture.Width, height = (float)TEXTURE_HEIGHT / texture.Height;
        _rawImage.Texture = texture;
        _rawImage.UvRect = _cell = new Rect(width * info.TextureColumnIndex, 1f - height - height * info.TextureRowIndex, width, height);
        (_rise, _width) = ((info.ModelLow, info.ModelHigh), info.ModelWidth);

        // Where even the whole cell is too short for the picture, the cell is shown whole in its middle.
        _rawImage.PreserveAspect = true;
    }

    protected override void OnAfterFrame()
    {
        var size = RectTransform.Of(_rawImage.Object).Size;
        if (_rawImage.Texture is null || size.X <= 0f || size.Y <= 0f)
            return;

        var part = PartShown(size.X / size.Y, _rise, _width);
        _rawImage.UvRect = new Rect(_cell.X + part.X * _cell.Width, _cell.Y + part.Y * _cell.Height, part.Width * _cell.Width, part.Height * _cell.Height);
    }

    /// <summary>
    /// In shares of the cell: the largest part of the picture's shape that the cell holds, grown to the model's height and
    /// width where those are more and moved as little from the middle as the model needs.
    /// </summary>
    public static Rect PartShown(float aspect, (float Low, float High) rise, float width = 0f)
    {
        var fill = aspect >= 1f ? new Vector2(1f, 1f / aspect) : new Vector2(aspect, 1f);
        float growth = MathF.Max(1f, MathF.Max((rise.High - rise.Low) / fill.Y, width / fill.X));
        var size = Vector2.Min(fill * growth, Vector2.One);
        float half = size.Y / 2f;
        float middle = MathF.Min(MathF.Max(MathF.Min(MathF.Max(0.5f, rise.High - half), rise.Low + half), half), 1f - half);
        return new Rect(0.5f - size.X / 2f, middle - size.Y / 2f, size.X, size.Y);
    }
}

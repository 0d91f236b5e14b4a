namespace Pellwin;

/// <summary>Shows a card's own cell of the shared preview texture, cut to the shape of its picture so that nothing is stretched.</summary>
public sealed class ShopImageExtractor : Component
{
    public const int TEXTURE_WIDTH = ShopItemsRenderer.TEXTURE_SIZE_FOR_ONE_ITEM;
    public const int TEXTURE_HEIGHT = ShopItemsRenderer.TEXTURE_SIZE_FOR_ONE_ITEM;

    [Authored] private readonly RawImage _rawImage = null!;

    private Rect _cell;

    /// <summary>The uv origin is at the lower left, so row 0 is counted down from the top.</summary>
    public void SetShopImageInfo(ShopImageInfo info)
    {
        var texture = info.CameraRenderTexture;
        float width = (float)TEXTURE_WIDTH / texture.Width, height = (float)TEXTURE_HEIGHT / texture.Height;
        _rawImage.Texture = texture;
        _rawImage.UvRect = _cell = new Rect(width * info.TextureColumnIndex, 1f - height - height * info.TextureRowIndex, width, height);
    }

    /// <summary>A card that is taller or wider than its square cell shows the middle of it.</summary>
    protected override void OnAfterFrame()
    {
        var size = RectTransform.Of(_rawImage.Object).Size;
        if (_rawImage.Texture is null || size.X <= 0f || size.Y <= 0f)
            return;

        float aspect = size.X / size.Y;
        var (width, height) = aspect >= 1f ? (_cell.Width, _cell.Height / aspect) : (_cell.Width * aspect, _cell.Height);
        _rawImage.UvRect = new Rect(_cell.X + (_cell.Width - width) / 2f, _cell.Y + (_cell.Height - height) / 2f, width, height);
    }
}

namespace Pellwin.Engine;

/// <summary>Shows a part of a texture, such as what a camera has drawn. Without a texture it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part that is shown, in fractions of the texture from its lower left corner.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    /// <summary>Shows the part whole and unstretched, as large as the rectangle holds, in its middle.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>Where the part is painted, in screen pixels.</summary>
    public Rect PaintedScreenRect => Painted(RectTransform.Rect).Transformed(RectTransform.ToScreen);

    private protected override void PaintShape(Painter painter, Rect rect)
    {
        if (Texture is null)
            return;

        painter.Picture(Painted(rect), Texture, UvRect);
    }

    private Rect Painted(Rect rect) =>
        PreserveAspect && Texture is not null ? Fitted(rect, UvRect.Width * Texture.Width / (UvRect.Height * Texture.Height)) : rect;

    private static Rect Fitted(Rect rect, float aspect)
    {
        if (!float.IsFinite(aspect) || aspect <= 0f)
            return rect;

        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        return Rect.Between(rect.Center - size / 2f, rect.Center + size / 2f);
    }
}

namespace Pellwin.Engine;

/// <summary>Shows a part of a texture, such as what a camera has drawn. Without a texture it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part that is shown, in fractions of the texture from its lower left corner.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    private protected override void PaintShape(Painter painter, Rect rect)
    {
        if (Texture is not null)
            painter.Picture(rect, Texture, UvRect);
    }
}

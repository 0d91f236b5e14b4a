namespace Pellwin.Engine;

/// <summary>Something painted in a rectangle of the interface. An object has one at most.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Whether it keeps the pointer from what lies beneath. Buttons and scroll views do so by themselves.</summary>
    public bool BlocksPointer { get; set => Change(ref field, value); }

    /// <summary>The colour of a copy painted underneath; there is none while it is clear.</summary>
    public Color Shadow { get; set => Change(ref field, value); } = Color.Clear;

    /// <summary>In canvas units.</summary>
    public Vector2 ShadowOffset { get; set => Change(ref field, value); } = new(0f, -3f);

    /// <summary>How far the shadow reaches beyond the shape, in canvas units. With no offset it makes an outline.</summary>
    public float ShadowSpread { get; set => Change(ref field, value); }

    /// <summary>The width of the shadow's soft edge, in canvas units.</summary>
    public float ShadowBlur { get; set => Change(ref field, value); }

    /// <summary>How far a button has moved the colour towards white (up to 1) or black (down to -1).</summary>
    internal float Highlight { get; set => Change(ref field, value); }

    internal Tween TweenHighlight(float end, float duration) =>
        Tweens.To(this, () => Highlight, value => Highlight = value, end, duration);

    /// <summary>Paints the shadow and then the graphic, into a rectangle of the painter's present space.</summary>
    internal void Paint(Painter painter, Rect rect, float alpha)
    {
        alpha *= Color.A;
        if (Shadow.A > 0f)
        {
            painter.Brush = new Brush(Shadow with { A = Shadow.A * alpha }, IsShadow: true, ShadowSpread, ShadowBlur);
            PaintShape(painter, Rect.Between(rect.Min + ShadowOffset, rect.Max + ShadowOffset));
        }

        painter.Brush = new Brush(Color.Lerp(Color, Highlight > 0f ? Color.White : Color.Black, MathF.Abs(Highlight)) with { A = alpha });
        PaintShape(painter, rect);
    }

    private protected abstract void PaintShape(Painter painter, Rect rect);
}

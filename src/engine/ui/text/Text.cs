namespace Pellwin.Engine;

/// <summary>
/// Text in a rectangle. It understands <c>&lt;b&gt;</c>, <c>&lt;size=120%&gt;</c>, <c>&lt;voffset=0.35em&gt;</c>,
/// <c>&lt;color=gold&gt;</c> and <c>&lt;sprite index=0&gt;</c>, and never shows a tag.
/// </summary>
public sealed class Text : Graphic, IMeasurable
{
    private const float ShrinkStep = 0.94f;

    private readonly TextBlock _block = new();
    private (Vector2 Room, TextStyle Wanted, float Size)? _fitted;
    private (TextStyle Style, float Width)? _unwrapped;

    /// <summary>The text with its tags.</summary>
    public string Value { get => _block.Text; set => SetText(value); }

    /// <summary>The size of an em in canvas units.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 36f;

    /// <summary>A text that does not fit its rectangle shrinks down to this size; 0 keeps it from shrinking.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;

    public bool Bold { get; set => Change(ref field, value); }

    public bool Uppercase { get; set => Change(ref field, value); }

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing { get; set => Change(ref field, value); }

    /// <summary>The distance between baselines, in ems.</summary>
    public float LineHeight { get; set => Change(ref field, value); } = 1.25f;

    /// <summary>The room that it takes as it is shown, in canvas units.</summary>
    public Vector2 ShownSize => Fit(RectTransform.Size).Size;

    private TextStyle Style => new(FontSize, Bold, LetterSpacing, Uppercase);

    /// <summary>Sets the text without making a string, for figures that change every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!_block.SetText(text))
            return;

        (_fitted, _unwrapped) = (null, null);
        if (IsActiveAndEnabled)
            UiTree.Invalidate();
    }

    public float Measure(int axis)
    {
        if (axis == 1)
            return Arrange(Style, RectTransform.Width).Size.Y;

        if (_unwrapped?.Style != Style)
            _unwrapped = (Style, Arrange(Style, float.PositiveInfinity).Size.X);
        return _unwrapped.Value.Width;
    }

    private protected override void PaintShape(Painter painter, Rect rect)
    {
        // The colour goes in letter by letter, so that sprites and coloured words keep their own.
        var color = painter.Brush.Color with { A = 1f };
        if (!painter.Brush.IsShadow)
            painter.Brush = painter.Brush with { Color = Color.White with { A = painter.Brush.Color.A } };

        Fit(RectTransform.Size).Paint(painter, rect, Align.Fraction(), color);
    }

    private TextBlock Fit(Vector2 room)
    {
        if (MinFontSize <= 0f)
            return Arrange(Style, room.X);

        if (_fitted is not { } fitted || fitted.Room != room || fitted.Wanted != Style)
        {
            float size = FontSize;
            while (size > MinFontSize && Vector2.GreaterThanAny(Arrange(Style with { Size = size }, room.X).Size, room + Vector2.One))
                size = MathF.Max(size * ShrinkStep, MinFontSize);
            _fitted = fitted = (room, Style, size);
        }

        return Arrange(Style with { Size = fitted.Size }, room.X);
    }

    private TextBlock Arrange(TextStyle style, float width)
    {
        _block.Arrange(style, Wrap ? width : float.PositiveInfinity, LineHeight, Align.Fraction().X);
        return _block;
    }
}

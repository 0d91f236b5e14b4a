using System.Runtime.InteropServices;

namespace Pellwin.Engine;

/// <summary>A text broken into lines. It keeps its result until the text or the settings change.</summary>
internal sealed class TextBlock
{
    private readonly List<Letter> _letters = [];
    private readonly List<char> _text = [];
    private Settings? _settings;
    private string? _string;

    public string Text => _string ??= new string(CollectionsMarshal.AsSpan(_text));

    /// <summary>The longest line's width, and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public IReadOnlyList<Letter> Letters => _letters;

    /// <summary>Returns whether it differs from the text before.</summary>
    public bool SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(_text)))
            return false;

        _text.Clear();
        _text.AddRange(text);
        (_string, _settings) = (null, null);
        return true;
    }

    /// <param name="width">Lines break at spaces to stay within it, or inside a word that is too long by itself.</param>
    /// <param name="lineHeight">In ems.</param>
    /// <param name="leaning">0 aligns the lines to the left and 1 to the right.</param>
    public void Arrange(TextStyle style, float width, float lineHeight, float leaning)
    {
        var settings = new Settings(style, width, lineHeight, leaning);
        if (_settings == settings)
            return;

        (_settings, Size) = (settings, Vector2.Zero);
        _letters.Clear();
        new Markup(style, _letters).Read(CollectionsMarshal.AsSpan(_text));
        for (var rest = CollectionsMarshal.AsSpan(_letters); !rest.IsEmpty;)
        {
            int count = FirstLineLength(rest, settings);
            PlaceLine(rest[..count], settings);
            rest = rest[count..];
        }

        foreach (ref var letter in CollectionsMarshal.AsSpan(_letters))
            letter.Position += new Vector2(Size.X * leaning, 0f);
    }

    /// <summary>Paints the block at a place in a rectangle, given as a fraction from the lower left.</summary>
    public void Paint(Painter painter, Rect rect, Vector2 alignment, Color color)
    {
        var corner = rect.Min + (rect.Size - Size) * alignment + new Vector2(0f, Size.Y);
        foreach (ref var letter in CollectionsMarshal.AsSpan(_letters))
        {
            var origin = corner + letter.Position;
            float side = Markup.SpriteSize * letter.Size;
            letter.Glyph?.Paint(painter, origin, letter.Size, letter.Color ?? color);
            letter.Sprite?.Paint(painter, new Rect(origin.X, origin.Y - side / 2f, side, side));
        }
    }

    private static bool IsGap(in Letter letter) => letter.Character.Value is ' ' or '\n';

    private static int FirstLineLength(ReadOnlySpan<Letter> letters, Settings settings)
    {
        // The slack lets a rectangle that was sized to its text hold it in spite of rounding.
        float room = settings.Width + settings.Style.LetterSpacing * settings.Style.Size + 0.05f;
        int afterGap = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            room -= letters[i].Advance;
            if (letters[i].Character.Value == '\n')
                return i + 1;

            // An icon stays with the word before it, as a coin does with its price.
            if (IsGap(letters[i]) && i + 1 < letters.Length && !IsGap(letters[i + 1]) && letters[i + 1].Sprite is null)
                afterGap = i + 1;
            else if (!IsGap(letters[i]) && room < 0f && i > 0)
                return afterGap > 0 ? afterGap : i;
        }

        return letters.Length;
    }

    private void PlaceLine(Span<Letter> line, Settings settings)
    {
        float size = 0f, pen = 0f, width = 0f;
        foreach (ref var letter in line)
        {
            pen += letter.Advance;
            if (!IsGap(letter))
                width = pen - settings.Style.LetterSpacing * letter.Size;
            if (letter.Glyph is not null)
                size = MathF.Max(size, letter.Size);
        }

        // Capitals sit in the middle of their line, so that a label looks centred on its button.
        size = size > 0f ? size : settings.Style.Size;
        float height = size * settings.LineHeight, baseline = -Size.Y - (height + Typeface.Normal.CapHeight * size) / 2f;
        pen = -width * settings.Leaning;
        foreach (ref var letter in line)
        {
            letter.Position = new Vector2(pen, baseline + letter.Rise);
            pen += letter.Advance;
        }

        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height);
    }

    private readonly record struct Settings(TextStyle Style, float Width, float LineHeight, float Leaning);
}

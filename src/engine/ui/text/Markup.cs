using System.Buffers;
using System.Globalization;
using System.Text;

namespace Pellwin.Engine;

/// <summary>How a text is set, before any tag. The size is that of an em, and the letter spacing is in ems.</summary>
internal readonly record struct TextStyle(float Size, bool Bold = false, float LetterSpacing = 0f, bool Uppercase = false);

/// <summary>A character or inline sprite, with what the tags made of it. Measures are in the text's units.</summary>
internal record struct Letter(Glyph? Glyph, Sprite? Sprite, float Size, float Rise, Color? Color)
{
    public Rune Character { get; init; }

    public float Advance { get; set; }

    /// <summary>Its origin, from the upper left corner of the block of text.</summary>
    public Vector2 Position { get; set; }
}

/// <summary>The pictures that <c>&lt;sprite index=0&gt;</c> and so on stand for.</summary>
internal sealed class TextSprites : DataAsset
{
    [Authored] private readonly Sprite[] _sprites = [];

    public static Sprite? At(int index) => Assets.Load<TextSprites>("ui/text/sprites")._sprites.ElementAtOrDefault(index);
}

/// <summary>
/// Reads the tags <c>b</c>, <c>size</c>, <c>voffset</c>, <c>color</c> and <c>sprite</c>. Each holds until its closing tag or the end;
/// any other tag is left out.
/// </summary>
internal struct Markup(TextStyle style, List<Letter> letters)
{
    /// <summary>
    /// The side of an inline sprite in ems. Its middle lies on the baseline, so a rise of 0.35 em centres it on capitals.
    /// </summary>
    public const float SpriteSize = 0.95f;

    private static readonly SearchValues<char> NumberCharacters = SearchValues.Create("+-.0123456789");

    private float _size = style.Size, _rise;
    private bool _bold = style.Bold;
    private Color? _color;
    private Glyph? _previous;

    public void Read(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (text is ['<', var first, ..] && (first == '/' || char.IsAsciiLetter(first)) && text.IndexOf('>') is > 0 and var end)
            {
                ApplyTag(text[1..end]);
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out int length);
            AddCharacter(style.Uppercase ? Rune.ToUpperInvariant(character) : character);
            text = text[length..];
        }
    }

    private void AddCharacter(Rune character)
    {
        var face = _bold ? Typeface.Bold : Typeface.Normal;
        var glyph = face[Rune.IsControl(character) ? ' ' : character.Value];
        if (_previous is not null)
            letters[^1] = letters[^1] with { Advance = letters[^1].Advance + face.Kerning(_previous, glyph) * _size };

        float advance = (glyph.Advance + style.LetterSpacing) * _size;
        letters.Add(new Letter(glyph, null, _size, _rise, _color) { Character = character, Advance = advance });
        _previous = glyph;
    }

    private void ApplyTag(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"# ");
        _previous = null;
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                _bold = tag is "b" || style.Bold;
                break;
            case "size" or "/size":
                _size = Length(value, style.Size) ?? style.Size;
                break;
            case "voffset" or "/voffset":
                _rise = Length(value, _size) ?? 0f;
                break;
            case "color" or "/color":
                _color = value.IsEmpty ? null : Color.Find(value.ToString());
                break;
            case "sprite" or "sprite index" when int.TryParse(value, out int index) && TextSprites.At(index) is { } sprite:
                letters.Add(new Letter(null, sprite, _size, _rise, Color.White) { Advance = (SpriteSize + style.LetterSpacing) * _size });
                break;
        }
    }

    /// <summary>A length written as <c>40</c>, <c>1.2em</c> or <c>120%</c>.</summary>
    private static float? Length(ReadOnlySpan<char> text, float em)
    {
        int digits = text.LastIndexOfAny(NumberCharacters) + 1;
        return float.TryParse(text[..digits], CultureInfo.InvariantCulture, out float number)
            ? number * text[digits..] switch { "em" => em, "%" => em / 100f, _ => 1f }
            : null;
    }
}

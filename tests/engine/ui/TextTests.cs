/*
 * Checks which letters a tagged text yields, where its lines break, and how glyph shapes are
 * filled. Set arranges a text at size 40, and the text tests start a host before calling it; the
 * distance field is drawn without one.
 */
namespace Pellwin.Engine.Tests;

public class TextTests
{
    private static TextBlock Set(string text, float width = 1000f)
    {
        var block = new TextBlock();
        block.SetText(text);
        block.Arrange(new TextStyle(40f), width, 1.25f, 0f);
        return block;
    }

    [Theory]
    [InlineData("<b>a</b><size=120%>b<voffset=0.35em><sprite index=0>", 1000, "ab@")]
    [InlineData("a<wobble=3>b<sprite index=99><size=big>c</i>", 1000, "abc")]
    [InlineData("1 < 2 > 0", 1000, "1 < 2 > 0")]
    [InlineData("one two three\nfour", 190, "one two|three|four")]
    [InlineData("mmmm", 80, "mm|mm")]
    [InlineData("pay 500  <sprite index=2>", 180, "pay|500  @")]
    public void TagsAreNeverShownAndLinesBreakWhereTheyShould(string text, float width, string expected)
    {
        using var host = Fixture.Start();
        // Taking the rise off the height keeps a letter lifted by voffset in its own line. Groups
        // come in order of first appearance, so the lines stay in reading order.
        var lines = Set(text, width).Letters.GroupBy(letter => MathF.Round(letter.Position.Y - letter.Rise))
            .Select(line => string.Concat(line.Select(letter => letter.Sprite is null ? letter.Character.ToString() : "@")).Trim());
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void OverlappingStrokesLeaveNoSeam()
    {
        var field = new DistanceField(new Rect(0f, 0f, 30f, 20f));
        field.Draw([Square(0f), Square(10f)], filled: true);
        var middleRow = field.ToBytes().AsSpan(field.Width * field.Height / 2, field.Width);
        // The squares overlap from 10 to 20. The slice covers 8 to 22, so both inner edges lie in
        // it and must be fully filled.
        Assert.Equal(-1, middleRow.Slice(DistanceField.Reach + 8, 14).IndexOfAnyExcept(byte.MaxValue));

        static Vector2[] Square(float x) => [new(x, 0f), new(x, 20f), new(x + 20f, 20f), new(x + 20f, 0f), new(x, 0f)];
    }

    [Fact]
    public void TagsChangeWhatFollowsUntilTheyAreClosed()
    {
        using var host = Fixture.Start();
        var letters = Set("a<voffset=0.5em><size=150%><b>a</b></size></voffset>a").Letters;
        // Half an em is 20, taken from the size of 40 in force at the tag and not from the 60 set
        // after it.
        Assert.Equal([(40f, 0f), (60f, 20f), (40f, 0f)], letters.Select(letter => (letter.Size, letter.Position.Y - letters[0].Position.Y)));
        Assert.NotSame(letters[0].Glyph, letters[1].Glyph);
        Assert.Same(letters[0].Glyph, letters[2].Glyph);
    }
}

/*
 * Checks where interface elements land on a 1920 by 1080 canvas, and what drawing them costs.
 * Start puts one element, a, under a screen built from scene text, and Box reads a placed
 * rectangle back in canvas units. After a change to a layout group or its children the tests step
 * the host before reading, so that the layout has run.
 */
namespace Pellwin.Engine.Tests;

public class LayoutTests
{
    /// <summary>The box in canvas units from the lower left corner, to the nearest unit.</summary>
    private static Rect Box(string path)
    {
        var pixels = Fixture.At(path).Get<RectTransform>().ScreenRect;
        // Dividing by the pixels per unit frees the expected numbers from the screen's size;
        // rounding the corners absorbs float error.
        return Rect.Between(Vector2.Round(pixels.Min / Canvas.PixelsPerUnit), Vector2.Round(pixels.Max / Canvas.PixelsPerUnit));
    }

    private static HeadlessHost Start(string element) =>
        Fixture.StartScene($"children: {{ ui: {{ extends: ui/screen, children: {{ a: {element} }} }} }}");

    /// <summary>
    /// The pivot follows the anchor unless given: TopRight at [-20, -30] puts the right edge at
    /// 1900 and the top at 1050, so a 200 by 100 box starts at 1700, 950. Scale and rotation work
    /// about that pivot.
    /// </summary>
    [Theory]
    [InlineData("rect: {}", 0, 0, 1920, 1080)]
    [InlineData("rect: { size: [200, 100] }", 860, 490, 200, 100)]
    [InlineData("rect: { anchor: TopRight, at: [-20, -30], size: [200, 100] }", 1700, 950, 200, 100)]
    [InlineData("rect: { anchor: TopEdge, size: 100, inset: [10, 0, 30, 0] }", 10, 980, 1880, 100)]
    [InlineData("rect: { anchor: [0.25, 0.5], pivot: BottomLeft, size: 40 }", 480, 540, 40, 40)]
    [InlineData("rect: { anchor: Bottom, size: [200, 100] }, scale: 2", 760, 0, 400, 200)]
    [InlineData("rect: { size: [200, 100] }, rotation: [0, 0, 90]", 910, 440, 100, 200)]
    public void TheNotationPlacesARectangle(string keys, float x, float y, float width, float height)
    {
        using var host = Start($"{{ {keys} }}");
        Assert.Equal(new Rect(x, y, width, height), Box("ui/a"));
    }

    [Fact]
    public void AnchoredPositionAndTransformFollowEachOther()
    {
        using var host = Start("{ rect: { anchor: BottomLeft, size: 100 }, children: { b: { rect: { anchor: TopRight, size: 10 } } } }");
        var rect = Fixture.At("ui/a").Get<RectTransform>();

        rect.SizeDelta = new Vector2(300f);
        // a now spans 0 to 300, so b in its top right corner starts at 290, already without a
        // step.
        Assert.Equal(new Rect(290, 290, 10, 10), Box("ui/a/b"));

        rect.Transform.Position = new Vector3(640f, 360f, 0f);
        host.Step();
        // A position of 640 reads as 960 canvas units, a factor of 1.5, and b follows at 960 + 290
        // and 540 + 290.
        Assert.Equal(new Vector2(960f, 540f), Vector2.Round(rect.AnchoredPosition));
        Assert.Equal(new Rect(1250, 830, 10, 10), Box("ui/a/b"));
    }

    [Fact]
    public void ARowSharesItsRoomAndLetsGoWhenDisabled()
    {
        using var host = Start("""
            { rect: { anchor: BottomLeft, size: [500, 100] }, components: { HorizontalLayoutGroup: { padding: 10, spacing: 20, align: TopLeft } },
              children: { b: { rect: { size: 50 } }, c: { components: { LayoutElement: { flex: 1, preferredHeight: 30 } } }, d: { rect: { size: 80 } } } }
            """);
        // Of 500 units, 20 go to padding, 40 to two gaps, 50 to b and 80 to d, which leaves c 310.
        // Tops align at 90, so c with height 30 starts at 60.
        Assert.Equal([new(10, 40, 50, 50), new(80, 60, 310, 30), new Rect(410, 10, 80, 80)], new[] { "ui/a/b", "ui/a/c", "ui/a/d" }.Select(Box));

        Fixture.At("ui/a/b").SetActive(false);
        Fixture.At("ui/a/d").Transform.SiblingIndex = 0;
        host.Step();
        // d now comes first, from 10 to 90; after the gap c runs from 110 to the padding at 490.
        Assert.Equal(new Rect(110, 60, 380, 30), Box("ui/a/c"));

        Fixture.At("ui/a").Get<LayoutGroup>().Enabled = false;
        // A group still at work would undo this shift in the next step.
        Fixture.At("ui/a/c").Get<RectTransform>().AnchoredPosition += new Vector2(0f, 100f);
        host.Step();
        Assert.Equal(new Rect(110, 160, 380, 30), Box("ui/a/c"));
    }

    [Fact]
    public void AFittedColumnGrowsWithItsWrappedText()
    {
        using var host = Start("""
            { rect: { size: [300, 0] }, components: { VerticalLayoutGroup: { padding: 10 }, ContentSizeFitter: { vertical: true } },
              children: { b: { text: Run, components: { Text: { fontSize: 40 } } } } }
            """);
        // One line takes 50 units plus 20 of padding; three wrapped lines make 170 below.
        Assert.Equal(70f, Box("ui/a").Height);

        Fixture.At("ui/a/b").Get<Text>().Value = "Running, swimming, flying";
        host.Step();
        Assert.Equal((170f, 280f), (Box("ui/a").Height, Box("ui/a/b").Width));
    }

    [Fact]
    public void AnInterfaceIsOneDrawCallIdlesWhenUnchangedAndNeverAllocates()
    {
        using var host = Start("""
            { extends: ui/scroll/row, children: { viewport: { children: { content: { children: {
                b: { extends: ui/coin-label }, c: { extends: ui/panel }, d: { extends: ui/icon, sprite: ui/icons/paw } } } } } } }
            """);
        var amount = Fixture.At("ui/a/viewport/content/b/amount").Get<Text>();
        long Allocated(Action<int> change)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 20; frame++)
            {
                change(frame);
                host.Step();
                DrawList.Compose();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Action<int> count = frame => amount.SetText([(char)('0' + frame % 10)]);
        // This first pass warms up code and buffers and is not judged; only the second must
        // allocate nothing.
        Allocated(count);
        Assert.Equal(0, Allocated(count));

        int revision = UiTree.Revision;
        Assert.Equal(0, Allocated(static _ => { }));
        Assert.Equal(revision, UiTree.Revision);
        Assert.Equal(1, DrawList.Compose().DrawCalls);
    }
}

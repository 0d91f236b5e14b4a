/*
 * Checks which button, list or game control receives pointer and key input. Each test starts a
 * small YAML scene through ScreenFixture.Start, sends input through the host, and reads the result
 * from listeners, positions or InputController. A click by path throws when the button cannot be
 * reached, while a click or drag by position simply lands on whatever is there.
 */
namespace Pellwin.Tests;

public class PointerTests
{
    /// <summary>
    /// The popup starts inactive and sorts at 50, so once shown its dimmer lies over the menu. The
    /// play button sits at the screen's centre, which the tests rely on. Some tests append children
    /// with a line break and two spaces, so the indentation here must stay as it is.
    /// </summary>
    private const string Stack = """
        children:
          popup: { extends: ui/screen, active: false, components: { Canvas: { sortOrder: 50 } }, children: { dim: { extends: ui/dimmer } } }
          menu: { extends: ui/screen, children: { play: { extends: ui/button/gold } } }
        """;

    /// <summary>
    /// Three items of 500 in a list 600 wide leave plenty to scroll. The YAML anchor makes b and c
    /// equal to a.
    /// </summary>
    private const string List = """
        children:
          menu:
            extends: ui/screen
            children:
              list:
                extends: ui/scroll/row
                rect: { size: [600, 200] }
                children:
                  viewport:
                    children:
                      content:
                        children:
                          a: &item { extends: ui/button/ink, rect: { size: [500, 100] } }
                          b: *item
                          c: *item
        """;

    /// <summary>
    /// A click that goes through fails the test, since the exception is required.
    /// </summary>
    private static string Refusal(HeadlessHost host, string path) => Assert.Throws<InvalidOperationException>(() => host.Click(path)).Message;

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheButton()
    {
        using var host = ScreenFixture.Start(Stack);
        var button = Clicks.Find("play").Get<Button>();
        List<string> heard = [];
        button.OnDown.AddListener(() => heard.Add("down"));
        button.OnUp.AddListener(() => heard.Add("up"));
        button.OnClick.AddListener(() => heard.Add("click"));

        host.Click("play");
        // Pressed on the button and released in the corner gives down and up without a click; the
        // reverse drag below gives nothing.
        host.Drag(Screen.Size / 2f, Vector2.Zero);
        host.Drag(Vector2.Zero, Screen.Size / 2f);
        button.Interactable = false;
        // Clicks by position, because a click by path would throw for a button that is not
        // interactable.
        host.Click(Screen.Size / 2f);
        Assert.Equal(["down", "up", "click", "down", "up"], heard);
    }

    [Theory]
    [InlineData(false, "NormalButton")]
    [InlineData(true, "BackButton")]
    public void AClickMakesExactlyOneSound(bool listenerPlays, string expected)
    {
        using var host = ScreenFixture.Start(Stack + "\n  audio: { extends: managers/audio }");
        // A sound played by the listener must replace the button's normal one, not join it.
        if (listenerPlays)
            Clicks.Find("play").Get<Button>().OnClick.AddListener(UiAudioController.Instance.PlayBackButtonSound);

        host.Click("play");
        var playing = UiAudioController.Instance.Object.FindAllInChildren<AudioEmitter>().Where(emitter => emitter.IsPlaying);
        Assert.Equal(expected, Assert.Single(playing).Object.Name);
    }

    [Fact]
    public void HigherCanvasesAndGroupsDecideWhoGetsThePointer()
    {
        using var host = ScreenFixture.Start(Stack);
        Clicks.Find("popup").SetActive(true);
        Clicks.Find("menu").SetActive(false);
        Assert.Contains("hidden", Refusal(host, "play"));

        Clicks.Find("menu").SetActive(true);
        Assert.Contains("covered by popup/dim", Refusal(host, "play"));

        // The dimmer still lies on top, but its group no longer stops the pointer, so the button
        // beneath gets the click.
        Clicks.Find("popup").Get<CanvasGroup>().BlocksPointer = false;
        host.Click("play");

        Clicks.Find("menu").Get<CanvasGroup>().Interactable = false;
        Assert.Contains("not interactable", Refusal(host, "play"));
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithinItsEndsAndADragIsNoClick()
    {
        using var host = ScreenFixture.Start(List);
        var content = Clicks.Find("content").Get<RectTransform>();
        Clicks.Find("a").Get<Button>().OnClick.AddListener(() => Log.Error("a drag clicked"));
        // Item b starts after the first 500, so its middle is at 750 or more, past the list's
        // width of 600.
        Assert.Contains("out of the pointer's reach", Refusal(host, "b"));

        host.Drag(Screen.Size / 2f, Screen.Size / 2f - new Vector2(100f, 0f));
        Assert.InRange(content.AnchoredPosition.X, -170f, -150f);
        // The list glides on after the release, so the position is checked as a range.
        host.Run(3);
        Assert.InRange(content.AnchoredPosition.X, -500f, -300f);

        host.InputEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0f, -20f)));
        host.Run(2);
        // The wheel asks for more than there is, and the content stops with its right edge on the
        // list's: 600 - 1548 = -948. Only there can c be clicked.
        Assert.Equal(600f - 1548f, content.AnchoredPosition.X, 0.1f);
        host.Click("c");

        host.Drag(Screen.Size / 2f, new Vector2(2000f, 360f));
        host.Run(3);
        Assert.Equal(0f, content.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void OnlyAPointerPressOnABlockerIsNoJumpAndTheLastSwitchWins()
    {
        using var host = ScreenFixture.Start(Stack + "\n  input: { components: { InputController: { uiInputBlockers: [../menu/play] } } }");
        var input = InputController.Instance;
        (bool Pressed, bool Held) Try(Key key, Vector2 pointer)
        {
            // The pointer moves first, since its place decides whether the press is blocked. One
            // frame lets the controller see the press, and the release gets its own frame so that
            // the next call starts from a fresh press.
            host.MovePointer(pointer);
            host.Press(key);
            host.Step();
            var seen = (input.JumpKeyPressed, input.JumpKeyHold);
            host.Release(key);
            host.Step();
            return seen;
        }

        Assert.Equal((true, true), Try(Key.Pointer, Vector2.One));
        // Over the blocker the press is swallowed but the hold still reads true. Space ignores the
        // pointer's place.
        Assert.Equal((false, true), Try(Key.Pointer, Screen.Size / 2f));
        Assert.Equal((true, true), Try(Key.Space, Screen.Size / 2f));

        // The later DisableInput must cancel the enabling that is waiting for the next frame.
        input.EnableInputNextFrame();
        input.DisableInput();
        Assert.Equal((false, false), Try(Key.Space, Vector2.One));
        input.EnableInputNextFrame();
        Assert.Equal((true, true), Try(Key.Space, Vector2.One));
    }
}

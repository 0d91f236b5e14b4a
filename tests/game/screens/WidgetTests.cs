/*
 * Runs the screen animators, the fade and the toggle button without a display, on objects built
 * from the scene text below. Each test starts its own host, finds objects by name, and moves time
 * on with host.Run, host.Step or host.Click before it checks positions, alpha or colours. The
 * tests of the group and the fade set Time.Scale to 0, so what they see move can only run on
 * unscaled time.
 */
namespace Pellwin.Tests;

public class WidgetTests
{
    private const string Scene = """
        children:
          menu:
            extends: ui/screen
            components:
              FadeController: { fadeDuration: 0.5 }
              BasicScreenElementsAnimator: { uiElementsAnimators: [./pop, ./slide, ./hidden] }
            children:
              pop: { extends: [ui/button/toggle, ui/motion/pop] }
              slide:
                extends: [ui/progress-bar, ui/motion/slide]
                components:
                  UiElementAnimator: { endAnchoredPosition: [0, 300, 0], animationStartDelay: 0.3, animationDuration: 0.25 }
              hidden: { extends: ui/motion/pop, active: false }
          empty: { components: { BasicScreenElementsAnimator: {} } }
        """;

    [Fact]
    public void AGroupReportsOnceOnUnscaledTimeAndDropsRequestsWhileBusy()
    {
        using var host = ScreenFixture.Start(Scene);
        var group = Clicks.Find("menu").Get<BasicScreenElementsAnimator>();
        var slide = Clicks.Find("slide").Get<RectTransform>();
        List<string> heard = [];
        Time.Scale = 0f;

        group.AnimateEnter(() => heard.Add("entered"));
        // The slide waits 0.3 s and then moves for 0.25 s, so at 0.5 s it is still short of 300,
        // and at 0.6 s it has arrived.
        host.Run(0.5);
        group.AnimateExit(() => heard.Add("dropped"));
        // Neither a plain AnimateExit nor Reset may disturb a running animation: the slide is
        // still on its way afterwards, and "dropped" is never heard.
        group.Reset();
        Assert.Empty(heard);
        Assert.InRange(slide.AnchoredPosition.Y, 200f, 299.9f);
        host.Run(0.1);
        Assert.Equal(300f, slide.AnchoredPosition.Y);

        // An animation started from a callback can be stopped like any other.
        group.AnimateExit(() => group.AnimateEnter(() => heard.Add("stopped")));
        host.Run(0.3);
        group.AnimateExit(() => heard.Add("left"), stopCurrentAnimation: true);
        host.Run(1);
        // A group with no animators calls back within the call itself, as no frame runs before the
        // check.
        Clicks.Find("empty").Get<BasicScreenElementsAnimator>().AnimateEnter(() => heard.Add("empty"));
        Assert.Equal(["entered", "left", "empty"], heard);
        Assert.Equal((Vector2.Zero, Vector3.Zero), (slide.AnchoredPosition, Clicks.Find("pop").Transform.LocalScale));
    }

    [Fact]
    public void OnlyTheLastFadeCompletes()
    {
        using var host = ScreenFixture.Start(Scene);
        var fade = Clicks.Find("menu").Get<FadeController>();
        List<float> completedAt = [];
        fade.FadeCompleted += () => completedAt.Add(fade.CurrentAlpha);
        Time.Scale = 0f;

        fade.Hide();
        Assert.False(fade.CanvasGroup.BlocksPointer);
        host.Run(0.25);
        fade.Show();
        host.Step();
        // Show takes over from the alpha that the interrupted Hide had reached, so one step later
        // the value is still in between, not near 0 or 1.
        Assert.InRange(fade.CurrentAlpha, 0.2f, 0.4f);
        host.Run(1);
        Assert.Equal([1f], completedAt);
    }

    [Fact]
    public void AToggleTellsOnlyOfClicksAndNeverStaysShrunk()
    {
        using var host = ScreenFixture.Start(Scene);
        var toggle = Clicks.Find("pop").Get<CustomToggleButton>();
        List<bool> heard = [];
        toggle.OnToggleStateChanged += heard.Add;
        // The listener is already attached here, yet only the click's false is heard: a state set
        // from code is not reported.
        toggle.SetToggleButtonState(true);
        var activeColor = toggle.Object.Get<Image>().Color;

        host.Click("pop");
        Assert.Equal([false], heard);
        Assert.NotEqual(activeColor, toggle.Object.Get<Image>().Color);
        Assert.True(toggle.Transform.LocalScale.X < 1f);

        // The click's shrinking is still under way. Switching the object off stops it there, so
        // the scale has to be put back to one.
        toggle.Object.SetActive(false);
        Assert.Equal(Vector3.One, toggle.Transform.LocalScale);
    }
}

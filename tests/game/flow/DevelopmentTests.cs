/*
 * Checks that development buttons show only in a development build, and that things meant to stay
 * hidden are not drawn even for one frame. HiddenThingsDrawn gives the strongest alpha among them
 * at the moment, and MostDrawnUntilTheRunGoes takes the highest of these values from a click until
 * a second into the run.
 */
namespace Pellwin.Tests;

public class DevelopmentTests
{
    private static bool ButtonShown => Scenes.Roots.SelectMany(root => root.FindAllInChildren<DevelopmentSkipButtonController>())
        .Any(button => button.Object.ActiveInHierarchy);

    /// <summary>The most that any development button, or anything the tutorial keeps hidden while it runs, is drawn now.</summary>
    private static float HiddenThingsDrawn()
    {
        IEnumerable<Component> hidden = [.. Everywhere<DevelopmentOnly>(), .. Everywhere<DevelopmentSkipButtonController>()];
        // What the tutorial hides counts only while it is in progress, since afterwards it may be
        // seen.
        if (TutorialController.Instance.TutorialInProgress)
            hidden = hidden.Concat(Everywhere<TutorialVisibilityController>());
        // Max throws on an empty sequence of floats, so a scene with none of these things yields
        // 0.
        return hidden.Select(thing => UiTree.PaintedAlpha(thing.Object)).DefaultIfEmpty(0f).Max();
    }

    private static IEnumerable<Component> Everywhere<T>() where T : Component =>
        Scenes.Roots.SelectMany(root => root.FindAllInChildren<T>(includeInactive: true));

    /// <summary>Every frame, from a click until the run has been going for a second.</summary>
    private static float MostDrawnUntilTheRunGoes(Playthrough game, string button)
    {
        game.Host.Click(button);
        float most = HiddenThingsDrawn();
        // The end stays at the largest double until the run is first seen going, then is set once
        // to a second later. The loop can finish only by reaching that state.
        for (double end = double.MaxValue; Time.UnscaledNow < end; game.Host.Step())
        {
            most = Math.Max(most, HiddenThingsDrawn());
            if (game.State == GameStateType.RUNNING && end == double.MaxValue)
                end = Time.UnscaledNow + 1;
        }

        return most;
    }

    /// <summary>At 30 frames a second, into the tutorial and into a run after "run again".</summary>
    [Fact]
    public void Without_dev_nothing_of_development_nor_what_the_tutorial_hides_is_drawn_for_a_single_frame()
    {
        // An empty file system holds no saved progress, so play leads into the tutorial. The block
        // closes this game before the next one starts.
        using (var tutorial = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() }))
        {
            tutorial.Host.FrameTime = 1 / 30.0;
            Assert.Equal(0f, MostDrawnUntilTheRunGoes(tutorial, "menu/play"));
        }

        using var game = Playthrough.InRun();
        game.Host.FrameTime = 1 / 30.0;
        game.Crash();
        game.Press("card/close");
        game.Settle();
        game.Press("buttons/next");
        Assert.Equal(0f, MostDrawnUntilTheRunGoes(game, "summary/buttons/restart"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_development_buttons_are_there_only_under_dev_and_the_game_is_drawn_at_full_size(bool development)
    {
        using var game = Playthrough.AtMenu(new() { Options = QuorvaneApp.Options with { IsDevelopment = development } });
        Assert.Equal((development, 1f), (ButtonShown, Screen.RenderScale));
        if (development)
        {
            game.Press("dev-unlock");
            game.Press("unlock-everything/card/buttons/accept");
            Assert.True(Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/owl").CanBeBought());
        }

        game.Play();
        game.Host.Step(2);
        Assert.Equal(development, ButtonShown);
        if (!development)
            return;

        float before = TrackManager.Instance.TotalWorldDistance;
        game.Host.Click("dev-rush");
        game.Host.Step();
        // A single frame of running could not cover 1900, so the distance must come from the rush
        // button.
        Assert.True(TrackManager.Instance.TotalWorldDistance > before + 1900f);
    }
}

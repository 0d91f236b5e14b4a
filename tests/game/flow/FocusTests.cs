/*
 * Feeds window focus events to a headless playthrough and checks what stops, what stays stopped
 * and what starts again. Each test first brings the game to one situation (a plain run, the
 * countdown, the last chance, a tutorial popup), then calls Switch, which queues one event and
 * steps one frame so that it has been handled before anything is asserted. Results are read from
 * shared statics such as Time.Scale, Scenes and AudioController, and from the lists that Record
 * returns. A recording has to begin before the events it is meant to count.
 */
namespace Pellwin.Tests;

/// <summary>A run that the player cannot see waits on the pause screen, and goes on only through its resume and countdown.</summary>
public class FocusTests
{
    [Fact]
    public void A_run_that_loses_the_focus_pauses_and_stays_paused_when_it_comes_back()
    {
        using var game = Playthrough.InRun();
        game.Host.Run(1);
        var (paused, resumed) = (game.Record<GamePausedEvent>(), game.Record<GameResumedEvent>());

        Switch(game, InputEventKind.FocusLost);
        float x = game.Player.Position.X;
        Assert.Equal((1, 0f), (paused.Count, Time.Scale));
        Assert.True(Scenes.Find<RunningState>()!.IsPauseScreenActive());
        game.Host.Run(2);
        Switch(game, InputEventKind.FocusGained);
        // Three more seconds with the focus back: the position is compared exactly, since at a
        // time scale of 0 the player may not move at all.
        game.Host.Run(3);
        Assert.Equal((0f, x, 0), (Time.Scale, game.Player.Position.X, resumed.Count));

        game.Host.Click("paused/buttons/resume");
        // One second after the click the countdown is still going, so time must still stand.
        game.Host.Run(1);
        Assert.Equal((0f, x), (Time.Scale, game.Player.Position.X));
        game.Host.RunUntil(() => resumed.Count == 1, limit: 4);
        game.Host.Run(0.5);
        Assert.Equal((1f, 1), (Time.Scale, paused.Count));
        Assert.True(game.Player.Position.X > x + 2f);
        Assert.False(AudioController.Instance.GetBusByType(AudioBusType.Music).IsMuted);
    }

    [Fact]
    public void Losing_the_focus_during_the_countdown_calls_it_off()
    {
        using var game = Playthrough.InRun();
        var resumed = game.Record<GameResumedEvent>();
        game.Back();
        game.Host.Click("paused/buttons/resume");
        // Stops halfway through the three-second countdown, so that the focus is lost before it
        // can finish.
        game.Host.Run(1.5);

        Switch(game, InputEventKind.FocusLost);
        game.Host.Run(1);
        Switch(game, InputEventKind.FocusGained);
        // Five seconds is longer than a whole countdown. One that had only been held by the loss
        // would have ended by now and resumed the run.
        game.Host.Run(5);
        Assert.Equal((0, 0f), (resumed.Count, Time.Scale));
        Assert.Equal("", Clicks.Find("paused/countdown").Get<Text>().Value);

        game.Host.Click("paused/buttons/resume");
        game.Host.RunUntil(() => resumed.Count == 1, limit: 5);
        Assert.Equal(1f, Time.Scale);
        Assert.False(AudioController.Instance.GetBusByType(AudioBusType.Music).IsMuted);
    }

    [Fact]
    public void The_last_chance_holds_its_timer_and_its_ticking_while_the_window_has_no_focus()
    {
        using var game = Playthrough.InRun();
        game.Crash();
        Assert.Equal((GameStateType.LAST_CHANCE, true), (game.State, Ticking));

        Switch(game, InputEventKind.FocusLost);
        game.Host.Run(1);
        // The text is read only after the loss has been handled. The ten seconds that follow are
        // more than the eight allowed for the timer to run out at the end, so a timer still going
        // would show.
        string seconds = Clicks.Find("last-chance/card/timer/seconds").Get<Text>().Value;
        game.Host.Run(10);
        Assert.Equal((GameStateType.LAST_CHANCE, false), (game.State, Ticking));
        Assert.Equal(seconds, Clicks.Find("last-chance/card/timer/seconds").Get<Text>().Value);

        Switch(game, InputEventKind.FocusGained);
        game.Host.Run(0.5);
        Assert.Equal((GameStateType.LAST_CHANCE, true), (game.State, Ticking));
        game.Host.RunUntil(() => game.State == GameStateType.SUMMARY, limit: 8);
    }

    // As the pause key: a popup is answered first, and the run pauses when it has gone, if the window still has no focus.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_focus_lost_under_the_tutorials_try_again_waits_for_its_answer(bool focusBackFirst)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING);
        game.Host.RunUntil(() => TutorialController.Instance.VisibleHint is not null);
        new TutorialGuide(game, Key.Space).Answer(TutorialController.Instance.VisibleHint!.Value);
        game.Host.Run(0.3);
        var (paused, revived) = (game.Record<GamePausedEvent>(), game.Record<PlayerResurrectedEvent>());
        game.Crash();

        Switch(game, InputEventKind.FocusLost);
        game.Host.Run(1);
        // The popup already holds the run, so the loss must neither raise the event nor put the
        // pause screen under the popup.
        Assert.Empty(paused);
        Assert.False(Scenes.Find<RunningState>()!.IsPauseScreenActive());
        if (focusBackFirst)
            Switch(game, InputEventKind.FocusGained);

        game.Press("tutorial-hit/card/buttons/accept");
        game.Host.Run(2);
        // The pause is decided when the popup goes, by the focus at that moment: back already
        // gives 0 pauses, still away gives 1.
        Assert.Equal(focusBackFirst ? 0 : 1, paused.Count);
        Assert.Equal(!focusBackFirst, Scenes.Find<RunningState>()!.IsPauseScreenActive());
        if (!focusBackFirst)
        {
            Switch(game, InputEventKind.FocusGained);
            game.Press("paused/buttons/resume");
            // Four seconds covers the countdown after the resume click, so the run is moving again
            // before the wait for the hint.
            game.Host.Run(4);
        }

        // The run goes on to the lesson's card, which comes again.
        game.Host.RunUntil(() => TutorialController.Instance.VisibleHint is not null, limit: 4);
        Assert.Single(revived);
        Assert.False(Scenes.Find<RunningState>()!.IsPauseScreenActive());
    }

    /// <summary>
    /// Finds the sound by the name of its emitter's object, so it holds only while that object is
    /// named after the enum member.
    /// </summary>
    private static bool Ticking =>
        Scenes.FindAll<AudioEmitter>().Any(emitter => emitter.Object.Name == nameof(UiSoundType.ClockTicking) && emitter.IsPlaying);

    private static void Switch(Playthrough game, InputEventKind focus)
    {
        game.Host.InputEvents.Enqueue(new InputEvent(focus));
        game.Host.Step();
    }
}

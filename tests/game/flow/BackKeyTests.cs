/*
 * Drives a playthrough with Escape and reads the outcome from the popups still open, the game
 * state, the exit code and the recorded resume events. Questions opens a popup by name with an
 * accepting and a declining callback, and Open counts the popups on show under that same name.
 * Further tests follow Escape through the quit question, the pause screen and the countdown back
 * into a run.
 */
namespace Pellwin.Tests;

/// <summary>
/// Escape answers a question with the answer that keeps things as they were, as it backs out of screens: only the top popup
/// answers, only once it has settled, and the screen under it never sees the press.
/// </summary>
public sealed class BackKeyTests
{
    private static PopupWindowController Popups => PopupWindowController.Instance;

    /// <summary>
    /// The keys must match the names of the popups' root objects, because Open searches by them.
    /// Most of these popups take only the accepting callback; "update" is given only the declining
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Action<Action, Action>> Questions = new()
    {
        ["quit"] = (accept, _) => Popups.SpawnQuitGamePopup(accept),
        ["leave-run"] = (accept, _) => Popups.SpawnProgressLosingPopup(accept),
        ["tutorial-skip"] = (accept, decline) => Popups.SpawnTutorialSkipPopup(accept, decline),
        ["tutorial-direct-skip"] = (accept, _) => Popups.SpawnTutorialDirectSkipPopup(accept),
        ["replay-tutorial"] = (accept, _) => Popups.SpawnReplayTutorialPopup(accept),
        ["reset-first-warning"] = (accept, _) => Popups.SpawnResettingProgressFirstWarningPopup(accept),
        ["reset-last-warning"] = (accept, _) => Popups.SpawnResettingProgressLastWarningPopup(accept),
        ["unlock-everything"] = (accept, _) => Popups.SpawnUnlockEverythingPopup(accept),
        ["update"] = (accept, decline) => Popups.SpawnApplicationNeedsUpdatingPopup(decline),
        ["graphics-warning"] = (accept, _) => Popups.SpawnGraphicsSwitchWarningPopup(accept),
    };

    /// <summary>
    /// The cases come from the table, so a new entry there is tested without further work.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Questions.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Escape_gives_the_top_question_its_answer_that_keeps_things_as_they_were(string kind)
    {
        using var game = Playthrough.AtMenu();
        var answers = new List<string>();
        Questions[kind](() => answers.Add("below changed"), () => answers.Add("below kept"));
        Questions[kind](() => answers.Add("top changed"), () => answers.Add("top kept"));

        // This press comes before the popups have settled, so both must stay open with no answer
        // given.
        game.Host.Tap(Key.Escape);
        game.Host.Step(2);
        Assert.Equal((2, 0), (Open(kind), answers.Count));

        game.Settle();
        game.Back();
        Assert.Equal(1, Open(kind));
        game.Back();
        Assert.Equal(0, Open(kind));
        // Only "changed" is ruled out, as a popup without a declining callback records nothing
        // when it is declined.
        Assert.DoesNotContain(answers, answer => answer.EndsWith("changed", StringComparison.Ordinal));
        // Escape on the bare menu opens the quit question, so no open popup here shows that the
        // menu did not get the press as well.
        Assert.Equal((GameStateType.MAIN_MENU, null, false), (game.State, App.ExitCode, game.PopupOpen));
    }

    [Fact]
    public void The_quit_question_and_the_question_to_leave_a_run_let_Escape_say_stay()
    {
        using var game = Playthrough.AtMenu();
        // The second visit shows that declining leaves the question able to open again.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Back();
            Assert.Equal(1, Open("quit"));
            game.Back();
            Assert.Equal((0, null, GameStateType.MAIN_MENU), (Open("quit"), App.ExitCode, game.State));
        }

        game.Press("menu/play");
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING, limit: 3);
        game.Settle();
        var resumed = game.Record<GameResumedEvent>();
        // The first Escape pauses the run, and the second, after the home button, only closes the
        // question about leaving.
        game.Back();
        game.Press("paused/buttons/home");
        game.Back();
        Assert.Equal((0, false), (Open("leave-run"), SceneFadeTransitioner.Instance.IsReloading));
        Assert.True(Scenes.Find<RunningState>()!.IsPauseScreenActive());
        // Time stays stopped for four more seconds, so the Escape that closed the question did not
        // also start the resume.
        game.Host.Run(4);
        Assert.Equal((0, 0f), (resumed.Count, Time.Scale));

        game.Back();
        game.Host.RunUntil(() => resumed.Count == 1, limit: 5);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_notice_over_a_question_takes_Escape_first()
    {
        using var game = Playthrough.AtMenu();
        game.Back();
        // The notice is opened without a callback, so closing it must cope with null.
        Popups.SpawnNoInternetConnectionPopup(null);
        game.Settle();
        game.Back();
        Assert.Equal((1, 0, true), (Open("quit"), Open("no-internet"), game.PopupOpen));

        game.Back();
        Assert.Equal((0, false, null), (Open("quit"), game.PopupOpen, App.ExitCode));
    }

    // As a lost focus does: the exit of the pause screen and each second of the countdown.
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.5)]
    [InlineData(3.2)]
    public void Escape_during_the_resume_pauses_again(double after)
    {
        using var game = Playthrough.InRun();
        var resumed = game.Record<GameResumedEvent>();
        // The first Escape pauses, the next starts the resume, and the one after the given delay
        // must break it off.
        game.Back();
        game.Host.Tap(Key.Escape);
        game.Host.Run(after);
        Assert.Empty(resumed);

        game.Host.Tap(Key.Escape);
        // Five seconds is as long as a resume may take below, so one that had not been broken off
        // would show here.
        game.Host.Run(5);
        Assert.Equal((0, 0f, ""), (resumed.Count, Time.Scale, Clicks.Find("paused/countdown").Get<Text>().Value));
        Assert.True(Scenes.Find<RunningState>()!.IsPauseScreenActive());

        game.Back();
        game.Host.RunUntil(() => resumed.Count == 1, limit: 5);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// Matching by the start of the name allows for a suffix, but a name that begins with another
    /// popup's name would be counted for both.
    /// </summary>
    private static int Open(string name) =>
        Scenes.Roots.Count(root => root.ActiveInHierarchy && root.IsAlive && root.Name.StartsWith(name, StringComparison.Ordinal));
}

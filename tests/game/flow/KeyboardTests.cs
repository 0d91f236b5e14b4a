/*
 * Taps Enter and Space in the menu, over popups and on the summary, and checks when they count as
 * a press of the forward button. The timing carries the meaning: Settle lets a screen come to
 * rest, while Step and short Runs keep a tap inside the time in which it must be ignored.
 * Clicks.Obstacle gives null for a button that can be clicked and a reason otherwise, which is how
 * the tests tell which summary page is up.
 */
namespace Pellwin.Tests;

/// <summary>Enter and Space press the forward button of the menu and the summary, once it has settled and no popup is over it.</summary>
public class KeyboardTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_starts_a_run_from_the_menu_and_turns_the_summary_to_run_again(Key key)
    {
        using var game = Playthrough.AtMenu();
        game.Settle();
        game.Host.Tap(key);
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING, limit: 3);

        game.Crash();
        game.Press("card/close");
        game.Settle();
        Assert.Equal(GameStateType.SUMMARY, game.State);
        game.Host.Tap(key);
        game.Settle();
        // The first tap only turns the page: its button can no longer be clicked, and a second tap
        // is needed to restart.
        Assert.NotNull(Clicks.Obstacle(Clicks.Find("scores/buttons/next").Get<Button>()));

        game.Host.RunUntil(() => Clicks.Obstacle(Clicks.Find("summary/buttons/restart").Get<Button>()) is null, limit: 3);
        game.Settle();
        game.Host.Tap(key);
        game.AwaitReload();
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING, limit: 3);
    }

    [Fact]
    public void A_press_meant_as_a_jump_does_not_turn_the_summary_that_comes_up_under_it()
    {
        using var game = Playthrough.InRun();
        game.Crash();
        game.Press("card/close");
        var page = Clicks.Find("scores/buttons/next");
        // Waits just until the button can be clicked, not until the page has settled. In that gap
        // a mouse click would count but a key must not.
        game.Host.RunUntil(() => Clicks.Obstacle(page.Get<Button>()) is null, limit: 3);

        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        Assert.Null(Clicks.Obstacle(page.Get<Button>()));
        game.Settle();
        game.Host.Tap(Key.Space);
        game.Settle();
        Assert.NotNull(Clicks.Obstacle(page.Get<Button>()));
    }

    [Fact]
    public void A_notice_over_the_menu_answers_first_and_the_menu_waits_until_it_is_back()
    {
        using var game = Playthrough.AtMenu(new() { Http = new CannedHttp() });
        Assert.True(game.PopupOpen);
        var runs = game.Record<RunStartedEvent>();

        game.Host.Tap(Key.Enter);
        game.Host.Step(2);
        Assert.False(game.PopupOpen);
        // This Enter follows within two frames of the popup closing, so it must not start a run.
        game.Host.Tap(Key.Enter);
        game.Host.Step(2);
        game.Host.Run(0.2);
        Assert.Equal(GameStateType.MAIN_MENU, game.State);

        game.Settle();
        game.Host.Tap(Key.Space);
        game.Host.RunUntil(() => runs.Count == 1, limit: 3);
    }

    [Fact]
    public void A_question_over_the_menu_keeps_the_keys_from_play()
    {
        using var game = Playthrough.AtMenu();
        game.Back();
        // Neither key may reach the play button or answer the question, which still has to be open
        // a second later.
        game.Host.Tap(Key.Enter);
        game.Host.Tap(Key.Space);
        game.Host.Run(1);
        Assert.Equal((GameStateType.MAIN_MENU, true), (game.State, game.PopupOpen));
    }
}

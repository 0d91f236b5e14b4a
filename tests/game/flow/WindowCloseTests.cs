/*
 * Starts a scripted game on the menu or in a run, sends it the window's close request, and reads
 * App.ExitCode and PopupOpen to tell an exit from a question. Close queues the request and steps
 * one frame, so an exit at once shows right after it. Where stored coins matter, the in-memory
 * files are made outside the using block and read back after the game is disposed. Refused saves
 * are staged with a faulty file system whose writes begin to fail only once the game is up.
 */
namespace Pellwin.Tests;

/// <summary>The window's close asks first only where something would be lost, and keeps what the game's own way out keeps.</summary>
public class WindowCloseTests
{
    private static IntVariable RunCoins => Assets.Load<IntVariable>("values/run-coins");

    [Fact]
    public void On_the_menu_with_everything_saved_the_window_closes_at_once()
    {
        using var game = Playthrough.AtMenu();
        Close(game);
        Assert.Equal((0, false), (App.ExitCode, game.PopupOpen));
    }

    [Fact]
    public void In_a_run_the_close_pauses_and_asks_as_leaving_does_and_stay_keeps_the_run_paused()
    {
        var files = SaveBuilder.Veteran(coins: 100).InMemory();
        using (var game = Playthrough.InRun(new() { Files = files }))
        {
            game.Host.Run(1);
            RunCoins.Value = 42;
            Close(game);
            game.Settle();
            // The exit code is not checked here: the first close must bring up the pause screen.
            Assert.True(Scenes.Find<RunningState>()!.IsPauseScreenActive());
            Close(game);
            game.Press("leave-run/card/buttons/cancel");
            // A null exit code means the game is still running, and a time scale of 0 that
            // cancelling left it paused.
            Assert.Equal((null, false, 0f), (App.ExitCode, game.PopupOpen, Time.Scale));

            Close(game);
            game.Settle();
            game.Press("leave-run/card/buttons/accept");
            Assert.Equal(0, App.ExitCode);
        }

        // Leaving by the question drops the run's 42 coins, so the stored count is still 100.
        Assert.Equal(100, SaveBuilder.ReadFrom(files).StatisticsStorageData.NumberOfCoins);
    }

    [Fact]
    public void At_the_last_chance_the_close_lets_the_offer_go_and_the_run_coins_are_banked()
    {
        var files = SaveBuilder.Veteran(coins: 100).InMemory();
        using (var game = Playthrough.InRun(new() { Files = files }))
        {
            RunCoins.Value = 42;
            game.Hit();
            game.Host.RunUntil(() => game.State == GameStateType.LAST_CHANCE, limit: 2);
            Close(game);
            // The exit does not come within Close's own frame here, so the test waits for it; by
            // then the run must have reached its summary with no question open.
            game.Host.RunUntil(() => App.ExitCode is not null, limit: 3);
            Assert.Equal((GameStateType.SUMMARY, false), (game.State, game.PopupOpen));
        }

        // The 100 stored coins plus the run's 42.
        Assert.Equal(142, SaveBuilder.ReadFrom(files).StatisticsStorageData.NumberOfCoins);
    }

    [Fact]
    public void With_progress_that_the_disk_refused_the_close_asks_the_quit_question_that_says_so()
    {
        var files = new FaultyFileSystem(SaveBuilder.Veteran().InMemory());
        using var game = Playthrough.AtMenu(new() { Files = files });
        // Set after the menu is up, so starting the game is not disturbed, and only the Write
        // operation fails.
        files.Fails = (operation, _) => operation == "Write";
        StorageFixture.Bank.AddCoinsAndSave(5);
        // Forces the write now, so the save-failed card appears and can be dismissed before the
        // close is tried.
        StorageController.Instance.Flush();
        game.Settle();
        game.Press("save-failed/card/buttons/accept");

        Close(game);
        game.Settle();
        // A second close while the question stands must not count as an answer; the exit code
        // stays null until accept is pressed.
        Close(game);
        Assert.Null(App.ExitCode);
        Assert.Contains("could not be saved", Clicks.Find("quit-unsaved/card/message").Get<Text>().Value);
        game.Press("quit-unsaved/card/buttons/accept");
        Assert.Equal(0, App.ExitCode);
        game.Host.TakeErrors();
    }

    [Fact]
    public void A_close_while_the_question_it_would_ask_stands_leaves_that_question_to_the_player()
    {
        using (var game = Playthrough.InRun())
        {
            game.Back();
            game.Press("paused/buttons/home");
            Close(game);
            game.Settle();
            Assert.Equal((null, 1), (App.ExitCode, Questions("leave-run")));
            game.Press("leave-run/card/buttons/accept");
            // The player asked to go home, not to quit, so accepting ends the question without an
            // exit code, although a close request came in between.
            Assert.Equal((null, false), (App.ExitCode, game.PopupOpen));
        }

        var files = new FaultyFileSystem(SaveBuilder.Veteran().InMemory());
        using (var game = Playthrough.AtMenu(new() { Files = files }))
        {
            files.Fails = (operation, _) => operation == "Write";
            StorageFixture.Bank.AddCoinsAndSave(5);
            StorageController.Instance.Flush();
            game.Settle();
            game.Press("save-failed/card/buttons/accept");
            // Back raises the quit-unsaved question first, so the close finds it already standing
            // and must not add a second.
            game.Back();
            Close(game);
            game.Settle();
            Assert.Equal((null, 1), (App.ExitCode, Questions("quit-unsaved")));
            game.Host.TakeErrors();
        }
    }

    [Fact]
    public void A_close_with_nothing_to_lose_closes_at_once_whatever_stands_on_the_menu()
    {
        using var game = Playthrough.AtMenu();
        game.Back();
        Assert.Equal(1, Questions("quit"));
        Close(game);
        Assert.Equal(0, App.ExitCode);
    }

    /// <summary>
    /// Counts active roots by the start of their name, so a question opened twice gives 2. The
    /// prefix "quit" also matches "quit-unsaved".
    /// </summary>
    private static int Questions(string name) =>
        Scenes.Roots.Count(root => root.ActiveInHierarchy && root.Name.StartsWith(name, StringComparison.Ordinal));

    private static void Close(Playthrough game)
    {
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.CloseRequested));
        game.Host.Step();
    }
}

/*
 * Plays long stretches of the game through its own buttons and keys, and checks the state, coins,
 * distance and time scale they leave behind. Most steps go through Playthrough, whose game loop is
 * stepped by hand, so a test must let animations, countdowns and scene reloads finish before it
 * reads the outcome. Some tests set Time.Scale, the run's coins or the player's position directly
 * to reach an exact case. Saved results are read through Bank, and texts on the screen through
 * TextAt.
 */
using System.Globalization;

namespace Pellwin.Tests;

public class GameLoopTests
{
    private static StatisticsStorageController Bank => StorageFixture.Bank;

    private static IntVariable RunCoins => Assets.Load<IntVariable>("values/run-coins");

    [Fact]
    public void A_player_clicks_through_a_whole_run_and_finds_its_coins_and_record_at_the_next_start()
    {
        // The file system lives in memory and outlasts the first playthrough; handing it to the
        // second is what makes that one a later start with the same save.
        var files = new SaveBuilder().TutorialDone().Coins(1000).InMemory();
        int distance;
        using (var game = Playthrough.InRun(new() { Files = files }))
        {
            game.Host.Run(2);
            game.Press("display/pause");
            float pausedAt = game.Player.Position.X;
            game.Press("buttons/resume");
            Assert.Equal(("3", pausedAt), (TextAt("countdown"), game.Player.Position.X));
            game.Host.Run(3);
            Assert.True(game.Player.Position.X > pausedAt);

            game.Crash();
            // The first revival costs 1500. The bank gives its 1000 and the run's coins the other
            // 500, which is why the bank stands at 0 afterwards.
            RunCoins.Value = 800;
            Assert.StartsWith("1.5k ", TextAt("price/amount"));
            game.Press("card/revive");
            Assert.Equal((GameStateType.RUNNING, 0), (game.State, Bank.GetNumberOfCoins()));

            // A crash straight after a revival would fall into the invulnerable time, so the
            // second one waits for its end.
            var vulnerable = game.Record<InvulnerabilityEndEvent>();
            game.Host.RunUntil(() => vulnerable.Count > 0);
            game.Crash();
            RunCoins.Value = 800;
            Assert.StartsWith("3k ", TextAt("price/amount"));
            game.Press("card/revive");
            // The price is now 3000 against 800 coins and an empty bank, so the popup opens. The
            // ten seconds check that the last chance does not run out behind it.
            game.Host.Run(10);
            game.Press("insufficient-funds/card/buttons/accept");
            game.Press("card/close");
            game.Settle();

            // The texts show the distance rounded up to a whole metre, so the expected number is
            // rounded the same way and kept for the second start.
            distance = (int)MathF.Ceiling(game.Distance);
            Assert.Equal($"DISTANCE: {distance} m", TextAt("best/distance"));
            game.Press("buttons/next");
            // 300 is what is left after the first revival: 1000 banked + 800 collected - 1500
            // paid. The record for one run still counts all 800.
            Assert.Equal("300", TextAt("missions/coins/amount"));
            game.Press("summary/buttons/restart");
            game.AwaitReload();
            Assert.Equal((GameStateType.RUNNING, 0), (game.State, game.RunCoins));
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        Assert.Equal(GameStateType.MAIN_MENU, again.State);
        Assert.Equal((300, distance, 800), (Bank.GetNumberOfCoins(), Bank.GetPersonalBestDistance(), Bank.GetMostCoinsInRun()));
    }

    [Fact]
    public void The_back_key_leads_from_a_run_to_the_way_out()
    {
        using var game = Playthrough.InRun();
        // The first press pauses the run and the second starts the countdown, so the resumed event
        // is due only some three seconds later.
        game.Back();
        Assert.Equal(0f, Time.Scale);
        var resumed = game.Record<GameResumedEvent>();
        game.Back();
        game.Host.Run(3);
        Assert.Single(resumed);

        game.Crash();
        game.Back();
        game.Settle();
        Assert.Equal(GameStateType.SUMMARY, game.State);
        // From the summary it takes two presses and a scene reload to be back in the menu.
        game.Back();
        game.Back();
        game.AwaitReload();
        Assert.Equal(GameStateType.MAIN_MENU, game.State);

        // In the menu the key only asks. The exit code stays null until the question is accepted.
        game.Back();
        Assert.Null(App.ExitCode);
        game.Press("quit/card/buttons/accept");
        Assert.Equal(0, App.ExitCode);
    }

    [Fact]
    public void Once_the_last_chance_has_run_out_no_revival_is_sold()
    {
        // 1500 coins is just the price of a first revival, so a sale here would go through and
        // show in the bank.
        using var game = Playthrough.InRun(new() { Save = SaveBuilder.Veteran(coins: 1500) });
        var deaths = game.Record<PlayerDiedEvent>();
        game.Crash();
        game.Host.RunUntil(() => deaths.Count > 0, limit: 5);
        // The click comes right after the death is reported, while the screen is on its way from
        // the last chance to the summary.
        game.Host.Click("card/revive");
        game.Back();

        Assert.Single(deaths);
        Assert.Equal((GameStateType.SUMMARY, 1500), (game.State, Bank.GetNumberOfCoins()));
    }

    // A third of a metre past a whole one: rounding to the nearest and rounding up part ways there.
    [Fact]
    public void The_run_display_the_last_chance_and_the_summary_tell_one_distance()
    {
        using var game = Playthrough.InRun();
        game.Host.Run(2);
        // With time at 0 the player keeps the exact position set on the next line until the hit.
        Time.Scale = 0f;
        // Moves the player to 0.3 past the whole metre: at 41.6 the shift is 41 + 0.3 - 41.6 =
        // -0.3, which gives 41.3. Rounding to the nearest would show 41 and rounding up 42.
        game.Player.Position += Vector3.UnitX * (MathF.Floor(game.Distance) + 0.3f - game.Distance);
        game.Host.Step();
        string shown = TextAt("display/distance/amount");
        game.Hit();
        game.Host.RunUntil(() => game.State == GameStateType.LAST_CHANCE, limit: 1);
        // Time has to run again, or the screens that follow would not settle.
        Time.Scale = 1f;
        game.Settle();

        Assert.Equal(((int)MathF.Ceiling(game.Distance)).ToString(CultureInfo.InvariantCulture), shown);
        Assert.Equal(shown, TextAt("last-chance/distance/amount"));
        game.Press("card/close");
        game.Settle();
        Assert.Equal($"DISTANCE: {shown} m", TextAt("scores/run/distance"));
    }

    [Fact]
    public void The_last_chance_waits_while_the_player_reads_that_the_coins_are_too_few()
    {
        using var game = Playthrough.InRun(new() { Save = SaveBuilder.Veteran(coins: 0) });
        game.Crash();
        game.Press("card/revive");
        Assert.True(game.PopupOpen);
        string left = TextAt("timer/seconds");
        // Ten seconds is twice what is enough to end the last chance at the bottom of this test,
        // so an unchanged text means the timer was held.
        game.Host.Run(10);
        Assert.Equal((GameStateType.LAST_CHANCE, left), (game.State, TextAt("timer/seconds")));

        game.Host.Tap(Key.Enter);
        game.Settle();
        Assert.Equal((GameStateType.LAST_CHANCE, false), (game.State, game.PopupOpen));
        Assert.NotEqual("0", TextAt("timer/seconds"));
        game.Host.Run(5);
        Assert.Equal(GameStateType.SUMMARY, game.State);
    }

    /// <summary>
    /// Each row has something that a resume setting plain defaults would lose: time standing with
    /// the input off, time at five times its speed, or silenced music.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(5f, true, false)]
    [InlineData(1f, false, true)]
    public void Resuming_gives_back_what_held_before_the_pause(float timeScale, bool inputOn, bool musicSilenced)
    {
        using var game = Playthrough.InRun();
        Time.Scale = timeScale;
        if (!inputOn)
            InputController.Instance.DisableInput();
        if (musicSilenced)
            AudioController.Instance.SetTemporaryMute(AudioBusType.Music);

        PauseAndResume(game);

        // The jump key is pressed for real after the resume; JumpKeyHold then tells whether the
        // input controller lets it through.
        game.Host.Press(Key.Space);
        game.Host.Step();
        bool musicMuted = AudioController.Instance.GetBusByType(AudioBusType.Music).IsMuted;
        Assert.Equal((timeScale, inputOn, musicSilenced), (Time.Scale, InputController.Instance.JumpKeyHold, musicMuted));
    }

    [Fact]
    public void A_pause_during_a_revival_does_not_set_the_animal_off_early()
    {
        using var game = Playthrough.InRun();
        game.Crash();
        game.Host.Click("card/revive");
        float revivedAt = game.Player.Position.X;
        // The pause falls within the revival, before the animal has set off. Three frames after
        // the resume it must still be on the spot, and only later run on.
        PauseAndResume(game);
        game.Host.Step(3);
        Assert.Equal(revivedAt, game.Player.Position.X);
        game.Host.RunUntil(() => game.Player.Position.X > revivedAt + 5f);
    }

    [Fact]
    public void A_stun_in_the_first_frame_of_a_pause_does_not_leave_time_standing()
    {
        using var game = Playthrough.InRun();
        // No frame is stepped between the pause and the change of state, so the last chance begins
        // while the pause is only just starting.
        Scenes.Find<RunningState>()!.PauseGame();
        GameManager.Instance.SwitchState(GameStateType.LAST_CHANCE);
        game.Settle();
        game.Press("card/revive");
        Assert.Equal((GameStateType.RUNNING, 1f), (game.State, Time.Scale));

        // A second pause and resume shows that the interrupted one left nothing behind that blocks
        // the next.
        PauseAndResume(game);
    }

    [Theory]
    [InlineData("home", GameStateType.MAIN_MENU)]
    [InlineData("restart", GameStateType.RUNNING)]
    public void Leaving_a_paused_run_asks_first_and_keeps_the_switches(string button, GameStateType next)
    {
        using var game = Playthrough.InRun();
        game.Back();
        game.Press("switches/sound");
        game.Press($"paused/buttons/{button}");
        // The question lies over the pause screen, so the buttons beneath it must not be
        // reachable.
        Assert.Contains("covered", Clicks.Obstacle(Clicks.Find("buttons/resume").Get<Button>()));
        game.Host.Click("leave-run/card/buttons/accept");
        // Escape comes straight after the answer, while the game is leaving, and must not change
        // where it goes.
        game.Host.Tap(Key.Escape);
        game.AwaitReload();

        var audio = AudioController.Instance;
        Assert.Equal((next, 1f), (game.State, Time.Scale));
        // The sound switch was turned off in the pause and has to outlast the scene reload, while
        // the music must come back unmuted.
        Assert.Equal((false, true), (audio.GetBusByType(AudioBusType.Music).IsMuted, audio.GetBusByType(AudioBusType.Sounds).IsMuted));
    }

    private static string TextAt(string path) => Clicks.Find(path).Get<Text>().Value;

    /// <summary>
    /// Recording starts before the first Back, and the method returns only when the resumed event
    /// has come, so callers are past the countdown. It needs a run that can be paused.
    /// </summary>
    private static void PauseAndResume(Playthrough game)
    {
        var resumed = game.Record<GameResumedEvent>();
        game.Back();
        game.Back();
        game.Host.RunUntil(() => resumed.Count > 0, limit: 3);
    }
}

/*
 * Takes the daily reward from a served date, through its screen, to what is left on disk. A test
 * usually prepares a save in memory, starts the game on it with Launch, collects with Collect and
 * launches again on the same files, so the second start shows what was stored. Stores.Flush has to
 * run before a playthrough is disposed if the next launch is to read its changes. Stores, Coins
 * and ScreenShown go through static state, so they describe the game that is running now, not one
 * particular Playthrough.
 */
using System.Diagnostics;

namespace Pellwin.Tests;

/// <summary>The daily reward against a time server on this machine, collected through its screen and read back after a restart.</summary>
public class DailyRewardTests
{
    /// <summary>
    /// Looked up anew on each access, so after a restart it gives the new game's controller and not
    /// one kept from the launch before.
    /// </summary>
    private static StorageController Stores => StorageController.Instance;

    private static int Coins => Stores.StatisticsStorageController.GetNumberOfCoins();

    private static bool ScreenShown => Clicks.Find("daily-reward").ActiveSelf;

    /// <summary>Starts the game on a day that the server gives, and waits for the menu once the date has come.</summary>
    /// <param name="date">What the server says; the machine's clock shows <paramref name="clock"/>, or the same day.</param>
    private static Playthrough Launch(IFileSystem files, string date, string? clock = null, (string Path, string Text)[]? data = null)
    {
        // The date goes into the reply unchecked, which lets a test serve a day that does not
        // exist. Both probeUrl and worldTimeUrl below point here, so this one reply answers both
        // requests.
        var server = new LoopbackServer(LoopbackServer.Reply(200, $$"""{ "datetime": "{{date}}T09:30:00.000+01:00", "unixtime": 1 }"""));
        // The machine's clock is the given clock, else the served date, else 2026-03-02 when the
        // served date does not parse: "2026-02-30" fails TryParse, and without the fallback
        // DateTimeOffset.Parse would throw before the game started. Entries in data come after the
        // settings and can replace other data files.
        var game = Playthrough.Launched(new()
        {
            Files = files,
            Http = new WebHttp(loopbackOnly: true),
            Date = DateTimeOffset.Parse(clock ?? (DateTime.TryParse(date, out _) ? date : "2026-03-02"), System.Globalization.CultureInfo.InvariantCulture),
            Data = [("settings", $"type: GameSettings\nprobeUrl: {server.Url}\nworldTimeUrl: {server.Url}"), .. data ?? []],
        });
        // The server must live until the date check is over, so it is disposed only after the
        // loop.
        using (server)
        {
            // The requests take real time, so the frames wait for them instead of running the intro past them.
            for (var waited = Stopwatch.StartNew(); (!Stores.IsInitialized || DailyRewardChecker.Instance.IsChecking) && waited.Elapsed.TotalSeconds < 10;)
            {
                // One frame per pass, then 2 ms of real time for the requests to move on.
                // IsInitialized is tested first, so the checker is not asked before the stores are
                // ready. After 10 seconds the loop just ends, and a check that hangs shows up in
                // the steps that follow.
                game.Host.Step();
                Thread.Sleep(2);
            }
        }

        game.AwaitMenu();
        return game;
    }

    /// <summary>Collects what the screen offers, with clicks or with a key, and waits for the menu to come back.</summary>
    private static void Collect(Playthrough game, string popup, Key? key = null)
    {
        // With a key, the same key is tapped twice: the first tap collects and must open the
        // popup, the second accepts it and must close it. Settling before each tap lets the screen
        // or popup finish coming in.
        if (key is { } answer)
        {
            game.Settle();
            game.Host.Tap(answer);
            game.Settle();
            Assert.True(game.PopupOpen);
            game.Host.Tap(answer);
            game.Settle();
            Assert.False(game.PopupOpen);
        }
        else
        {
            game.Press("daily-reward/collect");
            game.Press($"{popup}/card/buttons/accept");
        }

        // Gives the menu 2.5 seconds of game time to return, so callers can look at it or send it
        // input straight away.
        game.Host.Run(2.5);
    }

    /// <summary>A launch on that day that collects its coin reward.</summary>
    private static void CollectOn(IFileSystem files, string date)
    {
        // The flush runs before the using declaration disposes the game at the end of the method.
        using var game = Launch(files, date);
        Collect(game, "coin-reward");
        Stores.Flush();
    }

    /// <summary>A launch on that day after which the preferences say that many rewards were given.</summary>
    private static void GivenSoFar(IFileSystem files, string date, int rewards)
    {
        // Nothing is collected here; only the count is overwritten. The next launch on a later day
        // therefore offers the reward after it: 4 leads to day 5, and 25 to day 26.
        using var game = Launch(files, date);
        Preferences.SetInt(PreferenceKeyConstants.LAST_DAILY_GIVEN_REWARD, rewards);
        Stores.Flush();
    }

    private static string Label => Clicks.Find("daily-reward/collect/label").Get<Text>().Value;

    [Fact]
    public void The_first_reward_comes_once_a_day_and_a_later_day_brings_only_the_next()
    {
        // Coins run from 1000 to 1100 with the first reward of 100, then to 1300 with the second
        // of 200.
        var files = SaveBuilder.Veteran(coins: 1000).InMemory();
        using (var game = Launch(files, "2026-03-02"))
        {
            // Recording has to start before the reward is collected. Single() below then also
            // proves that the event was raised exactly once.
            var given = game.Record<DailyRewardGivenEvent>();
            Assert.True(ScreenShown);
            Assert.Equal("Collect 100" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
            Assert.Equal("Day 1", Clicks.Find("daily-reward/cards/first/day").Get<Text>().Value);
            Collect(game, "coin-reward");
            Assert.Equal((1, 1100, false), (given.Single().RewardDay, Coins, ScreenShown));

            game.Back();
            Assert.True(game.PopupOpen, "The back key asks to quit again once the reward has gone.");
            Stores.Flush();
        }

        using (var sameDay = Launch(files, "2026-03-02"))
            Assert.Equal((false, 1100, 1), (ScreenShown, Coins, PreferencesStorageWrapper.LoadLastGivenRewardedDay()));

        // Eighteen days have passed, yet the offer is the second reward: missed days are neither
        // made up nor skipped over.
        using (var later = Launch(files, "2026-03-20"))
        {
            Assert.Equal("Collect 200" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
            // The first card has been collected and the third is still to come, so their overlays
            // must not share a sprite.
            Assert.False(Clicks.Find("daily-reward/cards/first/overlay").Get<Image>().Sprite == Clicks.Find("daily-reward/cards/third/overlay").Get<Image>().Sprite);
            Collect(later, "coin-reward", Key.Enter);
            Stores.Flush();
        }

        // A second launch on the later day shows that the once-a-day rule holds after any reward,
        // not just the first.
        using var again = Launch(files, "2026-03-20");
        Assert.Equal((false, 1300, 2), (ScreenShown, Coins, PreferencesStorageWrapper.LoadLastGivenRewardedDay()));
    }

    [Fact]
    public void A_new_player_meets_the_first_reward_only_after_the_main_scene_has_been_reloaded()
    {
        // An empty file system stands for a player without a save. The screen stays away on this
        // launch and appears after the scene reload, with no restart and no change of date in
        // between.
        using var game = Launch(new MemoryFileSystem(), "2026-03-02");
        Assert.False(ScreenShown);
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        game.AwaitReload();
        Assert.Equal("Collect 100" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
        Assert.True(ScreenShown);
    }

    [Fact]
    public void While_the_reward_screen_is_up_the_menu_animal_is_not_seen_between_or_under_its_cards()
    {
        using var game = Launch(SaveBuilder.Veteran(coins: 1000).InMemory(), "2026-03-02");
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        game.Host.Run(2);
        Assert.True(ScreenShown);
        // Compares the part of the animal's box that lies on the screen, so an animal moved out of
        // view passes as well as a hidden one.
        Assert.Equal(0f, ScreenBox.Area(ScreenBox.Of(game.Player.Object).Intersection(screen)));

        Collect(game, "coin-reward");
        // The same measurement must now be positive, which shows that the zero above came from the
        // reward screen.
        Assert.True(ScreenBox.Area(ScreenBox.Of(game.Player.Object).Intersection(screen)) > 0f, "The animal is back with the menu.");
    }

    [Fact]
    public void An_earlier_date_or_a_broken_reply_gives_nothing()
    {
        var files = SaveBuilder.Veteran().InMemory();
        CollectOn(files, "2026-03-02");

        // The served day is one before the stored one, so no new day has begun.
        using (var earlier = Launch(files, "2026-03-01"))
            Assert.False(ScreenShown);
        using var broken = Launch(files, "2026-02-30");
        Assert.False(ScreenShown);
    }

    [Fact]
    public void The_fifth_reward_is_an_animal_that_lasts_and_is_marked_new()
    {
        var files = new SaveBuilder().TutorialDone().InMemory();
        // Four given rewards make the next one the fifth, the last card of the first group.
        GivenSoFar(files, "2026-03-02", 4);

        using (var game = Launch(files, "2026-03-03"))
        {
            Assert.Equal("Collect Corgi", Label);
            Assert.Equal("Day 5", Clicks.Find("daily-reward/cards/fifth/day").Get<Text>().Value);
            Collect(game, "item-reward", Key.Space);
            // The new mark is read before the restart; ownership is read after it, from the asset
            // that the second launch has loaded.
            Assert.Equal(1, Stores.BasicAnimalsStorageController.GetNumberOfNewlyUnlockedItems());
            Stores.Flush();
        }

        using var again = Launch(files, "2026-03-03");
        var corgi = Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/corgi");
        Assert.Equal((true, true, false), (corgi.IsBought, corgi.IsObtained, ScreenShown));
    }

    [Fact]
    public void After_the_25th_the_rewards_come_round_again_as_coins_numbered_on()
    {
        var files = SaveBuilder.Veteran().InMemory();
        // Reward 26 opens a new group, so the first card carries its number while the amount
        // starts again at 100. The last check expects exactly 100 coins, so this save has to begin
        // with none.
        GivenSoFar(files, "2026-03-02", 25);

        using (var game = Launch(files, "2026-03-04"))
        {
            Assert.Equal("Day 26", Clicks.Find("daily-reward/cards/first/day").Get<Text>().Value);
            Assert.Equal("Collect 100" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
            Collect(game, "coin-reward");
            Stores.Flush();
        }

        using var again = Launch(files, "2026-03-04");
        Assert.Equal((26, 100, false), (PreferencesStorageWrapper.LoadLastGivenRewardedDay(), Coins, ScreenShown));
    }

    [Fact]
    public void The_groups_and_their_amounts_follow_the_formula()
    {
        // The catalogue is read through Assets, which needs a running host but no launched game.
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var rewards = Assets.Load<DailyRewardsRepository>("catalogues/daily-rewards");
        Assert.Equal([6, 7, 8, 9, 10], rewards.GetDailyRewardsGroup(6).Select(reward => reward.Day));
        // A group is five days long and contains the day asked for: day 6 gives 6 to 10, and day
        // 38 gives 36 to 40, where element 2 is day 38 itself.
        Assert.Equal([900, 900], [rewards.GetRewardAmountForIndex(12), rewards.GetDailyRewardsGroup(38)[2].NumberOfCoins]);
        Assert.Equal(38, rewards.GetDailyRewardsGroup(38)[2].Day);
        // Days 26 to 30 are all coins, although the fifth reward of the first round was an animal.
        Assert.All(rewards.GetDailyRewardsGroup(30), reward => Assert.Equal(DailyRewardType.COINS, reward.RewardType));
    }

    [Fact]
    public void A_date_that_no_clock_shows_today_gives_nothing_and_a_stored_date_after_the_served_one_counts_as_a_day_gone()
    {
        var files = SaveBuilder.Veteran(coins: 0).InMemory();
        // Server and clock are thousands of years apart, so the reply is refused. The last playing
        // date still reads 0001-01-01, which shows that the refused date was not stored either.
        using (var future = Launch(files, "9999-12-30", clock: "2026-03-02"))
            Assert.Equal((false, new DateTime(1, 1, 1)), (ScreenShown, PreferencesStorageWrapper.LoadLastPlayingDate()));

        // As an older game left it after believing such a reply.
        using (var game = Launch(files, "2026-03-02"))
        {
            Collect(game, "coin-reward");
            PreferencesStorageWrapper.SaveLastPlayingDate(9999, 12, 30);
            Stores.Flush();
        }

        // The stored date lies far ahead of the served one. Waiting for it would block rewards for
        // good, so it counts as a day gone and the second reward is due. Afterwards the served
        // date has replaced the stored one.
        using (var today = Launch(files, "2026-03-03"))
        {
            Assert.Equal("Collect 200" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
            Collect(today, "coin-reward");
            Assert.Equal(new DateTime(2026, 3, 3), PreferencesStorageWrapper.LoadLastPlayingDate());
        }
    }

    [Fact]
    public void A_stored_date_one_day_after_the_served_one_is_a_time_zone_change_and_gives_nothing()
    {
        // Here the stored date is ahead by a single day, which travel can cause, so the player
        // waits instead of getting a second reward.
        var files = SaveBuilder.Veteran().InMemory();
        CollectOn(files, "2026-03-03");

        using var earlier = Launch(files, "2026-03-02");
        Assert.False(ScreenShown);
    }

    /// <summary>
    /// Each entry is pasted into the JSON as it stands: a negative number, the largest int, to
    /// which one more cannot be added without overflow, a string, a fraction and a boolean.
    /// </summary>
    public static TheoryData<string> DamagedRewardNumbers => new() { "-10", "2147483647", "\"seven\"", "1.5", "true" };

    [Theory, MemberData(nameof(DamagedRewardNumbers))]
    public void A_damaged_reward_number_reads_as_none_given_with_one_warning_and_the_reward_is_given_and_stored(string stored)
    {
        var files = SaveBuilder.Veteran(coins: 0).InMemory();
        // Written before the launch, so the game meets the damaged value when it first reads its
        // preferences.
        files.Write($"{files.UserFolder}/{Preferences.FileName}", System.Text.Encoding.UTF8.GetBytes($$"""{ "LastGivenReward": {{stored}} }"""));
        using var game = Launch(files, "2026-03-02");

        Assert.Single(game.Host.TakeLog(LogLevel.Warning), line => line.Contains(PreferenceKeyConstants.LAST_DAILY_GIVEN_REWARD));
        Assert.Equal("Day 1", Clicks.Find("daily-reward/cards/first/day").Get<Text>().Value);
        Collect(game, "coin-reward");
        Assert.Equal((1, 100), (PreferencesStorageWrapper.LoadLastGivenRewardedDay(), Coins));
        // The earlier TakeLog has already removed the one expected warning, so this also catches a
        // repeat caused by collecting or storing.
        Assert.Empty(game.Host.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_screen_that_fails_on_the_menu_gives_back_the_menus_buttons_and_its_back_key()
    {
        var files = SaveBuilder.Veteran().InMemory();
        // An empty reward list makes the screen fail while it is being set up over the menu.
        using var game = Launch(files, "2026-03-02", data: [("catalogues/daily-rewards", "type: DailyRewardsRepository\ndailyRewards: []")]);

        Assert.NotEmpty(game.Host.TakeErrors());
        Assert.False(ScreenShown);
        game.Settle();
        // Reaching RUNNING needs the menu to take input again, so it would fail if the broken
        // screen had kept the buttons locked.
        game.Play();
        Assert.Equal(GameStateType.RUNNING, game.State);
    }

    [Fact]
    public void A_damaged_preferences_file_keeps_the_reward_track_and_never_takes_an_animal_back()
    {
        var files = new SaveBuilder().TutorialDone().InMemory();
        string path = $"{files.UserFolder}/{Preferences.FileName}";
        GivenSoFar(files, "2026-03-02", 4);

        using (var game = Launch(files, "2026-03-03"))
        {
            Collect(game, "item-reward");
            var corgi = Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/corgi");
            corgi.Select();
            corgi.Save();
            Stores.Flush();
        }

        // The JSON stops in the middle of a key, as after an interrupted write. The backup is left
        // whole, so the values below can only come from there.
        files.Write(path, System.Text.Encoding.UTF8.GetBytes("{ \"LastGivenRew"));
        using (var cut = Launch(files, "2026-03-03"))
        {
            // The backup holds the reward just collected with its day, so it is neither given again nor started over.
            Assert.Equal(5, PreferencesStorageWrapper.LoadLastGivenRewardedDay());
            Assert.Equal(new DateTime(2026, 3, 3), PreferencesStorageWrapper.LoadLastPlayingDate());
            Assert.Equal(BasicAnimalType.Corgi, Stores.BasicAnimalsStorageController.LoadSelectedAnimal(TerrainType.Land));
        }

        // Even with the backup gone too, what the save holds stays the player's.
        files.Write(path, [0xFF, 0x00, 0x13]);
        // With both copies unreadable, the selected animal and its ownership have to come from the
        // save, which does not depend on the preferences.
        files.Write(SafeFile.BackupOf(path), [0xFF]);
        using var garbage = Launch(files, "2026-03-03");
        Assert.Equal(BasicAnimalType.Corgi, Stores.BasicAnimalsStorageController.LoadSelectedAnimal(TerrainType.Land));
        Assert.True(Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/corgi").IsObtained);
    }
}

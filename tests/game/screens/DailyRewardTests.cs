using System.Diagnostics;

namespace Pellwin.Tests;

/// <summary>The daily reward against a time server on this machine, collected through its screen and read back after a restart.</summary>
public class DailyRewardTests
{
    private static StorageController Stores => StorageController.Instance;

    private static int Coins => Stores.StatisticsStorageController.GetNumberOfCoins();

    private static bool ScreenShown => Clicks.Find("daily-reward").ActiveSelf;

    /// <summary>Starts the game on a day that the server gives, and waits for the menu once the date has come.</summary>
    private static Playthrough Launch(IFileSystem files, string date)
    {
        var server = new LoopbackServer(LoopbackServer.Reply(200, $$"""{ "datetime": "{{date}}T09:30:00.000+01:00", "unixtime": 1 }"""));
        var game = Playthrough.Launched(new()
        {
            Files = files,
            Http = new WebHttp(loopbackOnly: true),
            Data = [("settings", $"type: GameSettings\nprobeUrl: {server.Url}\nworldTimeUrl: {server.Url}")],
        });
        using (server)
        {
            // The requests take real time, so the frames wait for them instead of running the intro past them.
            for (var clock = Stopwatch.StartNew(); (!Stores.IsInitialized || DailyRewardChecker.Instance.IsChecking) && clock.Elapsed.TotalSeconds < 10;)
            {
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

        game.Host.Run(2.5);
    }

    private static string Label => Clicks.Find("daily-reward/collect/label").Get<Text>().Value;

    [Fact]
    public void The_first_reward_comes_once_a_day_and_a_later_day_brings_only_the_next()
    {
        var files = SaveBuilder.Veteran(coins: 1000).InMemory();
        using (var game = Launch(files, "2026-03-02"))
        {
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

        using (var later = Launch(files, "2026-03-20"))
        {
            Assert.Equal("Collect 200" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
            Assert.False(Clicks.Find("daily-reward/cards/first/overlay").Get<Image>().Sprite == Clicks.Find("daily-reward/cards/third/overlay").Get<Image>().Sprite);
            Collect(later, "coin-reward", Key.Enter);
            Stores.Flush();
        }

        using var again = Launch(files, "2026-03-20");
        Assert.Equal((false, 1300, 2), (ScreenShown, Coins, PreferencesStorageWrapper.LoadLastGivenRewardedDay()));
    }

    [Fact]
    public void A_new_player_meets_the_first_reward_only_after_the_main_scene_has_been_reloaded()
    {
        using var game = Launch(new MemoryFileSystem(), "2026-03-02");
        Assert.False(ScreenShown);
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        game.AwaitReload();
        Assert.Equal("Collect 100" + DailyRewardInfo.COIN_REWARD_SUFFIX, Label);
        Assert.True(ScreenShown);
    }

    [Fact]
    public void An_earlier_date_or_a_broken_reply_gives_nothing()
    {
        var files = SaveBuilder.Veteran().InMemory();
        using (var game = Launch(files, "2026-03-02"))
        {
            Collect(game, "coin-reward");
            Stores.Flush();
        }

        using (var earlier = Launch(files, "2026-03-01"))
            Assert.False(ScreenShown);
        using var broken = Launch(files, "2026-02-30");
        Assert.False(ScreenShown);
    }

    [Fact]
    public void The_fifth_reward_is_an_animal_that_lasts_and_is_marked_new()
    {
        var files = new SaveBuilder().TutorialDone().InMemory();
        using (var game = Launch(files, "2026-03-02"))
        {
            Preferences.SetInt(PreferenceKeyConstants.LAST_DAILY_GIVEN_REWARD, 4);
            Stores.Flush();
        }

        using (var game = Launch(files, "2026-03-03"))
        {
            Assert.Equal("Collect Corgi", Label);
            Assert.Equal("Day 5", Clicks.Find("daily-reward/cards/fifth/day").Get<Text>().Value);
            Collect(game, "item-reward", Key.Space);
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
        using (var game = Launch(files, "2026-03-02"))
        {
            Preferences.SetInt(PreferenceKeyConstants.LAST_DAILY_GIVEN_REWARD, 25);
            Stores.Flush();
        }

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
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var rewards = Assets.Load<DailyRewardsRepository>("catalogues/daily-rewards");
        Assert.Equal([6, 7, 8, 9, 10], rewards.GetDailyRewardsGroup(6).Select(reward => reward.Day));
        Assert.Equal([900, 900], [rewards.GetRewardAmountForIndex(12), rewards.GetDailyRewardsGroup(38)[2].NumberOfCoins]);
        Assert.Equal(38, rewards.GetDailyRewardsGroup(38)[2].Day);
        Assert.All(rewards.GetDailyRewardsGroup(30), reward => Assert.Equal(DailyRewardType.COINS, reward.RewardType));
    }
}

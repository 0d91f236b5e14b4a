/*
 * Tests the missions panel as the player meets it: row texts, paying to skip, levelling up, and
 * the toasts for completed missions. AtMissionsPage takes a save through a run and a crash to the
 * summary's missions page, where tests click by path and compare the shown text with the bank and
 * the missions controller. The toast tests stay in the run, raise completion events themselves and
 * follow the toast over time.
 */
namespace Pellwin.Tests;

public sealed class MissionsOverviewTests
{
    private static StatisticsStorageController Bank => StorageFixture.Bank;

    private static MissionProgressLevelController Missions => MissionProgressLevelController.Instance;

    private static SaveBuilder WithProgress(int coins, params (MissionCompletionStatus Status, float Percentage)[] slots) =>
        SaveBuilder.Veteran(coins).With(data =>
        {
            // The ref makes the writes land in the save's own field, not in a copy. Slots beyond
            // those given keep what the save holds.
            ref var info = ref data.MissionStorageData.MissionProgressLevelCompletionInfo;
            for (int slot = 0; slot < slots.Length; slot++)
                info[slot] = slots[slot];
        });

    private static Playthrough AtMissionsPage(SaveBuilder save, Action? duringTheRun = null)
    {
        var game = Playthrough.InRun(new() { Save = save });
        duringTheRun?.Invoke();
        game.Crash();
        game.Press("card/close");
        game.Settle();
        game.Press("buttons/next");
        game.Host.Run(2);
        return game;
    }

    private static string TextAt(string path) => Clicks.Find(path).Get<Text>().Value;

    private static string Row(string name) => TextAt($"missions/overview/panel/{name}/text");

    /// <summary>
    /// Of 100 coins, 0.456 shows as 46 and not 45, and 1.7 is held at 100. A completed mission
    /// shows the full count whatever its fraction, and a skipped one drops the sentence.
    /// </summary>
    [Theory]
    [InlineData(MissionCompletionStatus.ACTIVE, 0.456f, "Collect 100 coins in a single run 46/100")]
    [InlineData(MissionCompletionStatus.ACTIVE, 1.7f, "Collect 100 coins in a single run 100/100")]
    [InlineData(MissionCompletionStatus.COMPLETED, 0.2f, "Collect 100 coins in a single run 100/100")]
    [InlineData(MissionCompletionStatus.SKIPPED, 0.5f, "SKIPPED")]
    public void ARowSaysTheMissionAndHowFarItHasCome(MissionCompletionStatus status, float percentage, string expected)
    {
        var mission = new Mission { MissionType = MissionType.COLLECT_COINS, Amount = 100 };
        Assert.Equal(expected, MissionStatusOverviewController.GetMissionOverviewText(mission, status, percentage));
    }

    // The first level's first mission is a distance in a single run; a run shows its distance in whole metres, rounded up.
    [Theory]
    [InlineData(47.3f)]
    [InlineData(132f)]
    public void ADistanceMissionCountsTheMetresThatTheRunAndItsSummaryShow(float metres)
    {
        using var game = Playthrough.InRun();
        game.Host.Run(1);
        // With time stopped, the distance changes by the moves below alone: for 47.3, to 42.3 and
        // then to 47.3.
        Time.Scale = 0f;
        // Steps shorter than the distance events' own, as a run makes them, then a pause and a crash between two events.
        foreach (float to in new[] { metres - 5f, metres })
        {
            game.Player.Position += Vector3.UnitX * (to - game.Distance);
            game.Host.Step(2);
        }

        game.Back();
        Assert.Equal($"Reach distance of 250m in a single run {TextAt("display/distance/amount")}/250", Row("first"));

        game.Back();
        game.Host.Run(4);
        // Three more metres just before the crash must reach both the row and the summary.
        game.Player.Position += Vector3.UnitX * 3f;
        game.Host.Step(2);
        game.Crash();
        game.Press("card/close");
        game.Settle();
        string shown = TextAt("scores/run/distance");
        game.Press("buttons/next");
        game.Host.Run(2);
        // Takes the count out of the row: from a last word of 51/250 it keeps 51.
        Assert.Equal($"DISTANCE: {Row("first").Split(' ')[^1].Split('/')[0]} m", shown);
    }

    [Fact]
    public void ASkipCostsWhatTheLevelsSkipsSoFarSayAndADoubleClickPaysOnce()
    {
        // One skip already used in the level puts the price at 2500, which 2400 coins miss by 100.
        using var game = AtMissionsPage(WithProgress(2400, (MissionCompletionStatus.SKIPPED, 0f)));
        game.Press("missions/overview/panel/second/skip");
        Assert.Contains("Skip this mission for 2500 coins?", TextAt("missions/skip/card/message"));

        game.Press("missions/skip/card/buttons/pay");
        Assert.True(game.PopupOpen);
        game.Press("insufficient-funds/card/buttons/accept");
        Assert.Equal((2400, MissionCompletionStatus.ACTIVE), (Bank.GetNumberOfCoins(), Missions.MissionProgressLevelCompletionInfo[1].Status));

        Bank.AddCoinsAndSave(100);
        // The purse now holds exactly the price. Had the second click paid as well, the balance
        // would fall below 0 or the popup for missing funds would open; both are checked below.
        game.Host.Click("missions/skip/card/buttons/pay");
        game.Host.Click("missions/skip/card/buttons/pay");
        game.Host.Run(2);
        Assert.Equal((0, MissionCompletionStatus.SKIPPED), (Bank.GetNumberOfCoins(), Missions.MissionProgressLevelCompletionInfo[1].Status));
        Assert.Equal("SKIPPED", Row("second"));
        Assert.False(game.PopupOpen);
    }

    [Fact]
    public void AnAnswerWhileTheSkipOfferComesInStillClosesIt()
    {
        using var game = AtMissionsPage(WithProgress(400, (MissionCompletionStatus.ACTIVE, 0f)));
        // Click is used here instead of Press so that the answer follows at once, before the offer
        // has come in.
        game.Host.Click("missions/overview/panel/first/skip");
        game.Host.Click("missions/skip/card/buttons/keep");
        game.Host.Run(2);
        Assert.False(Clicks.Find("missions/skip/card/buttons/keep").ActiveInHierarchy);

        // If the offer were still open, Back would close it instead of leaving for the menu.
        game.Back();
        game.AwaitReload();
        Assert.Equal(GameStateType.MAIN_MENU, game.State);
    }

    [Fact]
    public void EscapeKeepsTheMissionThatTheSkipOfferAsksAbout()
    {
        // There are coins enough to pay, so an unchanged balance shows that Escape declines.
        using var game = AtMissionsPage(WithProgress(4000, (MissionCompletionStatus.ACTIVE, 0f)));
        game.Press("missions/overview/panel/first/skip");
        game.Back();
        game.Host.Run(2);
        Assert.False(Clicks.Find("missions/skip/card/buttons/keep").ActiveInHierarchy);
        Assert.Equal((4000, MissionCompletionStatus.ACTIVE), (Bank.GetNumberOfCoins(), Missions.MissionProgressLevelCompletionInfo[0].Status));
        // The first Back closes the offer alone; it takes the second to leave the summary.
        Assert.Equal(GameStateType.SUMMARY, game.State);

        game.Back();
        game.AwaitReload();
        Assert.Equal(GameStateType.MAIN_MENU, game.State);
    }

    [Fact]
    public void AFinishedLevelLeadsToOneLevelUpAndTheNextLevelsMissions()
    {
        // Two missions are saved as done and the third is completed by the distance event in the
        // run; a save with all three done would be rewarded at the start instead.
        var done = (MissionCompletionStatus.COMPLETED, 1f);
        using var game = AtMissionsPage(
            WithProgress(0, (MissionCompletionStatus.ACTIVE, 0f), done, done), () => Events.Raise(new DistanceUpdateEvent(400f, 400f)));
        // The level is read before the popup is accepted, and must be one higher afterwards.
        int level = StorageController.Instance.MissionsStorageController.LoadPlayerLevel();
        game.Host.Run(2);
        Assert.Single(Scenes.FindAll<LevelUpPopupController>());

        game.Press("level-up/card/buttons/accept");
        game.Host.Run(2);
        Assert.Equal(level + 1, StorageController.Instance.MissionsStorageController.LoadPlayerLevel());
        Assert.Equal($"MISSIONS LEVEL {level + 1}", TextAt("missions/overview/panel/level"));
        Assert.Empty(Scenes.FindAll<LevelUpPopupController>());
        game.Press("summary/buttons/restart");
        game.AwaitReload();
        Assert.Equal(GameStateType.RUNNING, game.State);
    }

    [Fact]
    public void AToastWaitsWhileTheMissionsPanelIsUpInTheRun()
    {
        using var game = Playthrough.InRun();
        var panel = Scenes.Find<MissionsOverviewController>()!.FadeController;
        var toast = Clicks.Find("missions/toast/card/text");
        for (int frame = 0; frame < 600 && panel.CurrentAlpha < 1f; frame++)
            game.Host.Step();
        // Makes sure that the wait did not just run out, as the toast must be asked for under a
        // full panel.
        Assert.Equal(1f, panel.CurrentAlpha);

        Events.Raise(new MissionCompletedEvent(Missions.CurrentMissionProgressLevel.GetMissions()[0]));
        bool toasted = false;
        // Looks at every frame, because a toast that overlaps the fading panel for a moment would
        // slip past a check at the end.
        for (int frame = 0; frame < 600 && !toasted; frame++)
        {
            game.Host.Step();
            toasted = toast.ActiveInHierarchy;
            Assert.False(toasted && panel.CurrentAlpha > 0f, $"The toast came while the panel stood at {panel.CurrentAlpha:0.00}.");
        }

        Assert.True(toasted);
    }

    [Fact]
    public void MissionsCompletedTogetherInARunAreToastedInTurnAndNoneOutsideARun()
    {
        using var game = Playthrough.InRun();
        var missions = Missions.CurrentMissionProgressLevel.GetMissions();
        var toast = Clicks.Find("missions/toast/card/text");
        Events.Raise(new MissionCompletedEvent(missions[0]));
        Events.Raise(new MissionCompletedEvent(missions[1]));
        // The toast is sampled at 1, 3.5 and 6.5 seconds: the first mission, the second in its
        // place, then none.
        game.Host.Run(1);
        Assert.EndsWith(MissionToStringConverter.GetDescriptionForMission(missions[0]) + " completed!", toast.Get<Text>().Value);
        game.Host.Run(2.5);
        Assert.Equal(MissionToStringConverter.GetDescriptionForMission(missions[1]) + " completed!", toast.Get<Text>().Value);
        game.Host.Run(3);
        Assert.False(toast.ActiveInHierarchy);

        game.Crash();
        Events.Raise(new MissionCompletedEvent(missions[2]));
        game.Host.Run(1);
        Assert.False(toast.ActiveInHierarchy);
    }
}

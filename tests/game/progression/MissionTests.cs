/*
 * Tests how missions gain progress from game events, how a finished level is rewarded, and how
 * missions and rewards are worded. Start puts three missions into a save and opens the game at the
 * menu, after which raised events move the slots of the controller's completion info. A slot holds
 * a status and a fraction of its goal, where 1 is met. Tests of saved progress prepare the save
 * themselves, since it must be complete before the game opens.
 */
using Pellwin.TestSupport;

namespace Pellwin.Tests;

public class MissionTests
{
    private static MissionProgressLevelController Missions => MissionProgressLevelController.Instance;

    [Theory]
    [InlineData(100)]
    [InlineData(30)]
    [InlineData(100_000)]
    public void AGoalIsMetAtExactlyItsCount(int goal)
    {
        // Adding 1 / goal again and again in floats can end just beside 1, so the exact comparison
        // below fails if Tally.Add lets rounding errors through.
        float fraction = 0f;
        for (int step = 1; step < goal; step++)
            fraction = Tally.Add(fraction, 1, goal);

        Assert.True(fraction < 1f);
        Assert.Equal(1f, Tally.Add(fraction, 1, goal));
    }

    [Fact]
    public void EachMissionCountsOnlyWhatItAsksForAndCompletesOnce()
    {
        using var game = Start(
            new() { MissionType = MissionType.JUMP_OVER_OBSTACLE, MissionObstacleType = MissionObstacleType.SPIDER, Amount = 2 },
            new() { MissionType = MissionType.COLLECT_COINS, Amount = 100 },
            new() { MissionType = MissionType.GO_THROUGH_PORTAL, Amount = 2 });
        var completed = game.Record<MissionCompletedEvent>();

        Events.Raise(new JumpOverObstacleEvent(MissionObstacleType.HEDGEHOG));
        Events.Raise(new GoUnderObstacleEvent(MissionObstacleType.SPIDER));
        Events.Raise(new JumpOverObstacleEvent(MissionObstacleType.SPIDER));
        Events.Raise(new GoThroughPortalEvent());
        Events.Raise(new GoThroughPortalEvent());
        for (int coin = 0; coin < 6; coin++)
            Events.Raise(new CoinCollectedEvent(10));

        // One matching jump of two gives 0.5, and the two portal events count as one passage of
        // two. Six coin events of 10 give 120 of 100, so each counts for 20: the fifth meets the
        // goal, and the sixth must not complete the mission again.
        Assert.Equal([0.5f, 1.2f, 0.5f], Enumerable.Range(0, 3).Select(slot => Missions.MissionProgressLevelCompletionInfo[slot].Percentage));
        Assert.Equal(MissionType.COLLECT_COINS, Assert.Single(completed).Mission.MissionType);
    }

    [Fact]
    public void APortalCountsOnceThoughItsEventComesAtBothEnds()
    {
        using var game = Start(
            new() { MissionType = MissionType.GO_THROUGH_PORTAL, Amount = 3 },
            new() { MissionType = MissionType.DOUBLE_JUMP },
            new() { MissionType = MissionType.DOUBLE_JUMP });

        // Each round is one portal: a transition, then the event from both ends. Counting every
        // event would give 4 / 3 instead of 2 / 3.
        for (int portal = 0; portal < 2; portal++)
        {
            Events.Raise(new TerrainTransitionEvent(TerrainType.Land, TerrainType.Water, 1f));
            Events.Raise(new GoThroughPortalEvent());
            Events.Raise(new GoThroughPortalEvent());
        }

        Assert.Equal(2f / 3f, Missions.MissionProgressLevelCompletionInfo[0].Percentage, 1e-6f);
    }

    [Fact]
    public void AMissionSavedOneStepShortCompletesAtExactlyItsCount()
    {
        var save = SaveBuilder.Veteran().With(data =>
        {
            // TOTAL lets the saved fraction stand, where progress of a single run would be dropped
            // between runs.
            data.MissionStorageData.MissionProgressLevel = new()
            {
                FirstMission = new() { MissionType = MissionType.DOUBLE_JUMP, Amount = 30, MissionDurationType = MissionDurationType.TOTAL },
                SecondMission = new() { MissionType = MissionType.EVADE_ARROW },
                ThirdMission = new() { MissionType = MissionType.EVADE_ARROW },
                MissionReward = new(),
            };
            data.MissionStorageData.MissionProgressLevelCompletionInfo[0] = (MissionCompletionStatus.ACTIVE, 29f / 30f);
        });
        using var game = Playthrough.AtMenu(new() { Save = save });

        Events.Raise(new DoubleJumpEvent());

        Assert.Equal((MissionCompletionStatus.COMPLETED, 1f), Missions.MissionProgressLevelCompletionInfo[0]);
    }

    [Fact]
    public void OnlyUnfinishedSingleRunProgressIsLostBetweenRunsEvenAfterASkip()
    {
        using var game = Start(
            new() { MissionType = MissionType.DOUBLE_JUMP, Amount = 4 },
            new() { MissionType = MissionType.DOUBLE_JUMP, Amount = 4, MissionDurationType = MissionDurationType.TOTAL },
            new() { MissionType = MissionType.EVADE_ARROW });

        // Both double jump missions go to 1 of 4. The first has no duration set and counts as a
        // single run, so its quarter must be missing from what is stored.
        Events.Raise(new DoubleJumpEvent());
        // The skip writes to the store too, and must not put the single-run quarter into it.
        Missions.SkipMission(Missions.CurrentMissionProgressLevel.ThirdMission);

        var stored = StorageController.Instance.MissionsStorageController.LoadCurrentMissionProgressLevelCompletionInfo();
        Assert.Equal((0f, 0.25f, MissionCompletionStatus.SKIPPED), (stored[0].Percentage, stored[1].Percentage, stored[2].Status));
    }

    [Fact]
    public void ALevelFinishedButNotClaimedIsRewardedAtTheNextStart()
    {
        var save = SaveBuilder.Veteran().With(data =>
        {
            data.MissionStorageData.MissionProgressLevel.MissionReward = new MissionRewardInfo { CoinsAmount = 700 };
            // All three slots are complete in the save, which is a level finished without its
            // reward having been claimed.
            for (int slot = 0; slot < 3; slot++)
                data.MissionStorageData.MissionProgressLevelCompletionInfo[slot] = (MissionCompletionStatus.COMPLETED, 1f);
        });
        using var game = Playthrough.AtMenu(new() { Save = save });

        var stores = StorageController.Instance;
        // Exactly 700 coins also rules out a reward paid twice.
        Assert.Equal((2, 700), (stores.MissionsStorageController.LoadPlayerLevel(), stores.StatisticsStorageController.GetNumberOfCoins()));
        // Fresh missions must have replaced the finished ones, or the next start would find a
        // finished level again.
        Assert.False(Missions.AreAllMissionsCompleted());
    }

    [Fact]
    public void ARewardNamesWhatItUnlocksAsTheShopDoes()
    {
        using var game = Playthrough.AtMenu(new());
        var rewards = Scenes.Find<MissionsRewardsController>()!;
        string Says(MissionRewardInfo reward) => new MissionProgressLevel { MissionReward = reward }.GetRewardString(rewards);

        // The names differ from the enum members: DoubleCoinValue reads as Special Coins and
        // HammerHeadShark as Hammerhead, so printing the member's name would fail.
        Assert.Equal(
            ["Special Coins unlocked! Check it out in the shop!", "Arctic Fox unlocked! Check it out in the shop!",
             "Hammerhead unlocked! Check it out in the shop!"],
            [Says(new() { MissionRewardType = MissionRewardType.POWERUP, PowerupType = PowerupType.DoubleCoinValue }),
             Says(new() { MissionRewardType = MissionRewardType.BASIC_ANIMAL, BasicAnimalType = BasicAnimalType.ArticFox }),
             Says(new() { MissionRewardType = MissionRewardType.POWERUP_ANIMAL, PowerupAnimalType = PowerupAnimalType.HammerHeadShark })]);
    }

    /// <summary>
    /// Each case carries the buoy, yet just the two obstacle missions mention it. Boar appears
    /// though the mission sets no power-up, so it comes from the default.
    /// </summary>
    [Theory]
    [InlineData(MissionType.JUMP_OVER_OBSTACLE, 1, "Go over 1 buoy")]
    [InlineData(MissionType.GO_UNDER_OBSTACLE, 2, "Go under 2 buoyes")]
    [InlineData(MissionType.BECOME_A_FISH, 1, "Become a fish 1 time")]
    [InlineData(MissionType.REACH_DISTANCE, 5000, "Reach distance of 5000m")]
    [InlineData(MissionType.COLLECT_POWERUP, 2, "Collect Boar 2 times")]
    public void AMissionReadsAsASentence(MissionType type, int amount, string sentence) => Assert.Equal(
        sentence,
        MissionToStringConverter.GetDescriptionForMission(new() { MissionType = type, Amount = amount, MissionObstacleType = MissionObstacleType.BUOY }));

    private static Playthrough Start(Mission first, Mission second, Mission third) => Playthrough.AtMenu(new()
    {
        Save = SaveBuilder.Veteran().With(data => data.MissionStorageData.MissionProgressLevel =
            new() { FirstMission = first, SecondMission = second, ThirdMission = third, MissionReward = new() }),
    });
}

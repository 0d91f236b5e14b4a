/*
 * Checks the rules that the stores keep for a player's progress: selection, daily rewards, the
 * coin balance, upgrades, unlocking and reset, and generated mission levels. xUnit creates a new
 * instance of the class for each test, so each gets its own application from the _host field, and
 * Dispose ends it. Tests change state through stores, preferences or catalogue items, then read it
 * back from the stores, the items or the bytes of the save.
 */
using static Pellwin.Tests.StorageFixture;

namespace Pellwin.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly HeadlessHost _host = Start();

    private static BasicAnimalsStorageController Animals => Stores.BasicAnimalsStorageController;

    /// <summary>
    /// The query is lazy, so each assertion that uses it loads the selection anew, in the order
    /// land, water, air.
    /// </summary>
    private static IEnumerable<BasicAnimalType> Selected =>
        new[] { TerrainType.Land, TerrainType.Water, TerrainType.Air }.Select(Animals.LoadSelectedAnimal);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SelectingReplacesOnlyTheAnimalOfThatTerrain()
    {
        // The sparrow takes the third place, that of air, while land and water keep the fox and
        // the ordinary fish.
        Equip(Item<UnlockableItem>("animals/sparrow"));

        Assert.Equal([BasicAnimalType.Fox, BasicAnimalType.OrdinaryFish, BasicAnimalType.Sparrow], Selected);
        Assert.False(Item<UnlockableItem>("animals/hummingbird").IsSelected);
    }

    [Fact]
    public void ADailyRewardAnimalComesWithItsDayAndStaysWhenTheCountOfRewardsFalls()
    {
        var corgi = Item<UnlockableItem>("animals/corgi");
        // One day short of the animal's day must not be enough; the day itself, tried next, must
        // be. The update call is what applies the saved day to the items.
        PreferencesStorageWrapper.SaveLastGivenRewardedDay(corgi.ObtainingDay - 1);
        Stores.UpdateUnlockableItemsDailyRewardObtainability();
        Assert.False(corgi.IsObtained);

        PreferencesStorageWrapper.SaveLastGivenRewardedDay(corgi.ObtainingDay);
        Stores.UpdateUnlockableItemsDailyRewardObtainability();
        Assert.True(corgi is { IsObtained: true, IsBought: true });
        Equip(corgi);
        Assert.Contains(BasicAnimalType.Corgi, Selected);

        // The count is now below the animal's day, but the comparison only grants: an animal once
        // obtained is not taken back, nor is its selection.
        PreferencesStorageWrapper.SaveLastGivenRewardedDay(0);
        Stores.UpdateUnlockableItemsDailyRewardObtainability();

        Assert.True(corgi is { IsObtained: true, IsSelected: true });
        Assert.Contains(BasicAnimalType.Corgi, Selected);
    }

    [Fact]
    public void TheBalanceStopsAtBothEnds()
    {
        int spent = 0;
        Events.AddListener<CoinsSpentEvent>(e => spent = e.NumberOfCoinsSpent);
        Bank.SaveNumberOfCoins(100);
        Bank.SubtractCoinsAndSave(150);
        // Taking 150 from 100 leaves 0, not -50. The event still reports the 150 asked for, and
        // one error is logged.
        Assert.Equal((0, 150, 1), (Bank.GetNumberOfCoins(), spent, _host.TakeErrors().Count));

        // Adding 10 to one below the maximum would wrap an int round to a negative balance; it has
        // to stop at int.MaxValue.
        Bank.SaveNumberOfCoins(int.MaxValue - 1);
        Bank.AddCoinsAndSave(10);
        Assert.Equal(int.MaxValue, Bank.GetNumberOfCoins());
    }

    [Fact]
    public void UpgradesCountOnlyAfterTheTutorialAndEndAtTheMaximum()
    {
        var boar = Item<PowerupAnimalUpgradeableItem>("powerups/boar");
        // Read before any upgrade, so it is the value to compare with both before and after the
        // tutorial.
        float shortest = boar.Duration;
        while (boar.CanUpgrade())
            boar.IncreaseCurrentUpgradeIndex();
        boar.AlreadyCollected = true;
        boar.Unlock();
        boar.Save();
        // The upgrades and the collected flag have been set and saved, but until the tutorial is
        // completed the item answers as if new, with an upgrade cost of 0.
        Assert.Equal((shortest, false, 0), (boar.Duration, boar.AlreadyCollected, boar.UpgradeCost));

        Stores.TutorialStorageController.SetTutorialCompleted();

        // Nothing is upgraded or saved again in between, so the values set earlier must have been
        // kept and only hidden.
        Assert.True(boar.Duration > shortest && boar.AlreadyCollected);
        Assert.True(Stores.PowerupAnimalsStorageController.IsPowerupAnimalMaxedOut(PowerupAnimalType.Boar));
    }

    [Fact]
    public void TheLevelsUnlockEverythingAndAResetKeepsOnlySettingsAndAchievements()
    {
        // Both items are fetched once and asked again after the reset, so the test also shows that
        // objects already loaded follow it.
        var (torvex, coin) = (Item<UnlockableItem>("trails/torvex"), Item<SpecialCoinPowerupItem>("powerups/special-coin"));
        Assets.LoadTemplate("managers/mission-rewards").Instantiate();
        Stores.UnlockEverything();
        Assert.Equal(0, Animals.GetNumberOfLockedAnimals());
        Assert.Equal(12, Stores.EnvironmentColorSetsStorageController.GetNumberOfUnlockedColorSets());
        Assert.True(torvex.CanBeBought() && torvex.IsNewItemIndicatorVisible && !torvex.IsBought && coin.IsUnlocked);
        Equip(torvex);
        Assert.Equal(TrailType.TORVEX, Stores.TrailsStorageController.LoadSelectedTrail());
        Stores.ApplicationSettingsStorageController.SetMusicMuted(true);
        Stores.AchievementsStorageController.UpdateAchievement("BatCoins", 0.25f);

        Stores.ResetAllProgress();
        Stores.Flush();

        // A new save with just these differences is compared byte for byte, so any progress that
        // outlives the reset fails the test. Muting the music is stored the other way round, as
        // MusicPlaying being false.
        var expected = new SaveBuilder().With(data =>
        {
            data.ProgressWasReset = true;
            data.ApplicationSettingsStorageData.MusicPlaying = false;
            data.AchievementsStorageData.Achievements.Single(entry => entry.AchievementGlobalId == "BatCoins")
                .CompletionPercentage = 0.25f;
        });
        Assert.Equal(expected.ToBytes(), _host.Files.Read(SaveBuilder.PathIn(_host.Files)));
        Assert.Equal((0, false, float.MaxValue), (Bank.GetNumberOfCoins(), torvex.CanBeBought(), coin.UnlockingDistance));
    }

    [Fact]
    public void GeneratedLevelsFollowTheDesignedOnesAndAskOnlyForWhatCanBeDone()
    {
        var missions = Stores.MissionsStorageController;
        missions.SavePlayerLevel(29);
        for (int round = 0; round < 200; round++)
        {
            // A skipped mission makes the completion info differ from its default, so the check
            // after the level change shows that it was cleared.
            missions.SaveMissionProgressLevelCompletionInfo(new() { ThirdMissionCompletionStatus = MissionCompletionStatus.SKIPPED });
            missions.IncreasePlayerLevelAndUpdateMissions();

            var level = missions.LoadCurrentMissionProgressLevel();
            Assert.Equal(default, missions.LoadCurrentMissionProgressLevelCompletionInfo());
            // Three rules for each generated level: no mission type twice, a reward in whole
            // hundreds of coins, and no mission about arrows.
            Assert.Distinct(level.GetMissions().Select(mission => mission.MissionType));
            Assert.Equal(0, level.MissionReward.CoinsAmount % 100);
            Assert.DoesNotContain(level.GetMissions(), mission => mission.MissionObstacleType == MissionObstacleType.ARROWS);
        }
    }

    private static T Item<T>(string path) where T : StorableItem => Assets.Load<T>("catalogues/" + path);

    /// <summary>
    /// Buys before selecting, and saves last so that the stored state takes in both steps.
    /// </summary>
    private static void Equip(UnlockableItem item)
    {
        item.Buy();
        item.Select();
        item.Save();
    }
}

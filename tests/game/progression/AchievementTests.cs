/*
 * Saves an achievement one step short of its goal, raises the event that supplies the last step,
 * and checks that the stored fraction becomes exactly 1.
 */
using Pellwin.TestSupport;

namespace Pellwin.Tests;

public class AchievementTests
{
    // Stored fractions that fall just short in float: the last step must still complete the achievement.
    public static TheoryData<string, int, int, BlankEvent> OneStepShort => new()
    {
        { "BatCoins", 99, 100, new PickupHiddenBatCoinEvent() },
        { "CompleteThirtyMissions", 29, 30, new MissionCompletedEvent(new Mission()) },
        { "CollectHundredThousandCoins", 99_998, 100_000, new CoinCollectedEvent(1) },
        { "SpendNintyThousandCoins", 30_001, 90_000, new CoinsSpentEvent(59_999) },
    };

    [Theory]
    [MemberData(nameof(OneStepShort))]
    public void AnAchievementSavedOneStepShortCompletesAtExactlyItsCount(string id, int done, int goal, BlankEvent last)
    {
        var save = SaveBuilder.Veteran().With(data =>
            data.AchievementsStorageData.Achievements.Single(entry => entry.AchievementGlobalId == id).CompletionPercentage = (float)done / goal);
        using var game = Playthrough.AtMenu(new() { Save = save });
        // Loads the progress anew at each call, so the two assertions see the state before and
        // after the event.
        float Stored() => StorageController.Instance.AchievementsStorageController.LoadAchievementsProgress()
            .Single(entry => entry.AchievementGlobalId == id).CompletionPercentage;
        Assert.True(Stored() < 1f);

        // The event may carry more than one unit: 30,001 coins spent plus 59,999 make the 90,000
        // of the goal.
        Events.Raise(last);

        // Compared without tolerance, because a sum of rounded fractions could stop just under 1.
        Assert.Equal(1f, Stored());
    }
}

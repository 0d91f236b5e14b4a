namespace Pellwin;

/// <summary>The 25 authored daily rewards, cut into groups of five for the card row. After the 25th they come round again as coins.</summary>
public sealed class DailyRewardsRepository : DataAsset
{
    public const int TOTAL_NUMBER_OF_REWARDS = 25;
    public const int NUMBER_OF_ITEMS_IN_GROUP = 5;

    [Authored] private readonly int _dayOneBaseAmount = 100;
    [Authored] private readonly int _dayTwoBaseAmount = 200;
    [Authored] private readonly int _dayThreeBaseAmount = 300;
    [Authored] private readonly int _dayFourBaseAmount = 400;
    [Authored] private readonly int _dayFiveBaseAmount = 1000;
    [Authored] private readonly float _groupIncreaseFactor = 1.5f;
    [Authored] private readonly Sprite? _dayOneIcon, _dayTwoIcon, _dayThreeIcon, _dayFourIcon, _dayFiveIcon;
    [Authored] private readonly List<DailyRewardInfo> _dailyRewards = [];

    public IReadOnlyList<DailyRewardInfo> GetAllDailyRewards() => _dailyRewards;

    /// <summary>The five rewards of the group that holds reward number <paramref name="rewardDay"/>.</summary>
    public List<DailyRewardInfo> GetDailyRewardsGroup(int rewardDay)
    {
        int start = (rewardDay - 1) / NUMBER_OF_ITEMS_IN_GROUP * NUMBER_OF_ITEMS_IN_GROUP, wraps = 0;
        for (; start >= TOTAL_NUMBER_OF_REWARDS; wraps++)
            start -= TOTAL_NUMBER_OF_REWARDS;
        return [.. Enumerable.Range(start, NUMBER_OF_ITEMS_IN_GROUP).Select(index => GetDailyReward(index, TOTAL_NUMBER_OF_REWARDS * wraps))];
    }

    /// <summary>The authored entry, or after a wrap a coin reward of its place with the number counted on.</summary>
    public DailyRewardInfo GetDailyReward(int dailyRewardIndex, int numberOfSubtractedDays) => numberOfSubtractedDays <= 0
        ? _dailyRewards[dailyRewardIndex]
        : new DailyRewardInfo
        {
            Day = numberOfSubtractedDays + _dailyRewards[dailyRewardIndex].Day,
            RewardType = DailyRewardType.COINS,
            Icon = GetIconForIndex(dailyRewardIndex),
            NumberOfCoins = GetRewardAmountForIndex(dailyRewardIndex),
        };

    /// <summary>The base amount of the place in its group, raised for each group after the first.</summary>
    public int GetRewardAmountForIndex(int rewardIndex) =>
        (int)MathF.Floor(MathF.Max(1f, _groupIncreaseFactor * (rewardIndex / NUMBER_OF_ITEMS_IN_GROUP)) * BaseAmount(rewardIndex % NUMBER_OF_ITEMS_IN_GROUP));

    public Sprite? GetIconForIndex(int rewardIndex) => (rewardIndex % NUMBER_OF_ITEMS_IN_GROUP) switch
    {
        0 => _dayOneIcon,
        1 => _dayTwoIcon,
        2 => _dayThreeIcon,
        3 => _dayFourIcon,
        _ => _dayFiveIcon,
    };

    public override void OnEditorValidate()
    {
        if (_dailyRewards.Count != TOTAL_NUMBER_OF_REWARDS)
            Log.Error($"dailyRewards needs {TOTAL_NUMBER_OF_REWARDS} rewards");
        for (int i = 0; i < _dailyRewards.Count; i++)
        {
            var reward = _dailyRewards[i];
            if (reward.Day != i + 1)
                Log.Error($"reward {i + 1} has the day {reward.Day}");
            if (reward.RewardType == DailyRewardType.UNLOCKABLE_ITEM && reward.UnlockableItem is not { CanOnlyBeObtainedThroughDailyRewards: true } item
                || reward.UnlockableItem is { } given && given.DailyRewardDay != reward.Day)
                Log.Error($"reward {reward.Day} must give an item whose catalogue file names that day");
        }
    }

    private int BaseAmount(int place) => place switch
    {
        0 => _dayOneBaseAmount,
        1 => _dayTwoBaseAmount,
        2 => _dayThreeBaseAmount,
        3 => _dayFourBaseAmount,
        _ => _dayFiveBaseAmount,
    };
}

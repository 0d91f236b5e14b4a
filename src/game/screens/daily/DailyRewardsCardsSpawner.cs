namespace Pellwin;

/// <summary>Fills the five cards of the daily-reward screen with the group that holds today's reward.</summary>
public sealed class DailyRewardsCardsSpawner : Component
{
    public const int NUMBER_OF_CARDS_IN_GROUP = 5;

    [Authored] private readonly DailyRewardsRepository _dailyRewardsRepository = null!;
    [Authored] private readonly DailyRewardCardController[] _dailyRewardCardsControllers = [];

    private int _currentDay;

    public int CurrentDay => _currentDay;

    /// <summary>Today's reward, or none if its group lacks it.</summary>
    public DailyRewardInfo? UpdateDailyRewardCards()
    {
        _currentDay = DailyRewardChecker.Instance.DailyRewardNumber;
        var group = _dailyRewardsRepository.GetDailyRewardsGroup(_currentDay);
        for (int i = 0; i < NUMBER_OF_CARDS_IN_GROUP && i < _dailyRewardCardsControllers.Length; i++)
            _dailyRewardCardsControllers[i].Initialize(group[i], _currentDay);
        return group.Find(reward => reward.Day == _currentDay);
    }

    public DailyRewardCardController GetCurrentRewardCardController() =>
        Array.Find(_dailyRewardCardsControllers, card => card.RewardDay == _currentDay)
        ?? throw new InvalidOperationException("No daily reward controller found for day: " + _currentDay);
}

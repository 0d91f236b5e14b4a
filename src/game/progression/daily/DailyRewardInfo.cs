namespace Pellwin;

public enum DailyRewardType { COINS = 0, UNLOCKABLE_ITEM = 1 }

/// <summary>One daily reward: coins, or an animal or trail.</summary>
public sealed class DailyRewardInfo
{
    /// <summary>Three spaces, then the coin of the texts' sprite sheet, raised onto the line.</summary>
    public const string COIN_REWARD_SUFFIX = "   <voffset=0.35em><size=120%><sprite index=0>";

    /// <summary>The reward's number, from 1.</summary>
    public int Day;

    public Sprite? Icon;
    public DailyRewardType RewardType;
    public int NumberOfCoins;
    public UnlockableItem? UnlockableItem;
    public string UnlockableItemText = "";

    public string GetDailyRewardText() => RewardType switch
    {
        DailyRewardType.UNLOCKABLE_ITEM => UnlockableItemText,
        DailyRewardType.COINS => NumberOfCoins + COIN_REWARD_SUFFIX,
        _ => throw new InvalidOperationException("No Daily Reward description found for reward type: " + RewardType),
    };
}

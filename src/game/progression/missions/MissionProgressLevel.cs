/*
 * Groups three missions with their reward, words the reward for the player and makes copies of the
 * whole. The order of the missions matters, since saved progress is matched to them by position.
 */
namespace Pellwin.Missions;

/// <summary>Three missions and the reward for finishing them. Its fields are part of the save format.</summary>
[Serializable]
public sealed class MissionProgressLevel
{
    public Mission FirstMission = null!;
    public Mission SecondMission = null!;
    public Mission ThirdMission = null!;
    public MissionRewardInfo MissionReward = null!;

    /// <summary>
    /// The index in this array is the slot in MissionProgressLevelCompletionInfo. The array is new
    /// on each call but holds the level's own missions, so they can be found again by reference.
    /// </summary>
    public Mission[] GetMissions() => [FirstMission, SecondMission, ThirdMission];

    /// <summary>
    /// Gives the ending to put after a noun: 1 makes "coin", 2 makes "coins".
    /// </summary>
    public static string GetGrammarCorrectPlural(int quantity) => quantity > 1 ? "s" : "";

    public string GetRewardString(MissionsRewardsController rewards)
    {
        const string InShop = " unlocked! Check it out in the shop!";
        var (reward, palettes) = (MissionReward, StorageController.Instance.EnvironmentColorSetsStorageController);
        // A reward type without a case of its own ends in the exception, so a new type needs its
        // text added here.
        return reward.MissionRewardType switch
        {
            MissionRewardType.COINS => $"{reward.CoinsAmount} coin{GetGrammarCorrectPlural(reward.CoinsAmount)} added to the bank!",
            MissionRewardType.TRAIL => $"Trail \"{rewards.GetTrailForType(reward.TrailType).MissionRewardName}\"{InShop}",
            MissionRewardType.ENVIRONMENT_COLOR =>
                $"\"{palettes.GetColorSetForType(reward.EnvironmentColorSetType).MissionRewardName}\" sky color palette added to the rotation!",
            MissionRewardType.BASIC_ANIMAL or MissionRewardType.POWERUP_ANIMAL or MissionRewardType.POWERUP => rewards.ShopNameOf(reward) + InShop,
            _ => throw new InvalidOperationException("Haven't implemented reward string for: " + reward),
        };
    }

    /// <summary>
    /// The missions are cloned as well, so changing an amount in the copy leaves this level as it
    /// was.
    /// </summary>
    public MissionProgressLevel Copy() => new()
    {
        FirstMission = FirstMission.Copy(),
        SecondMission = SecondMission.Copy(),
        ThirdMission = ThirdMission.Copy(),
        MissionReward = MissionReward.Copy(),
    };
}

namespace Pellwin.Missions;

/// <summary>
/// What finishing a level gives. Only the field that matches the type counts. Its fields are part of the save format.
/// </summary>
[Serializable]
public sealed class MissionRewardInfo
{
    public MissionRewardType MissionRewardType = MissionRewardType.COINS;
    public int CoinsAmount;
    public TrailType TrailType = TrailType.TRIANGULATE;
    public EnvironmentColorSetType EnvironmentColorSetType = EnvironmentColorSetType.PURPLE_BLUES;
    public BasicAnimalType BasicAnimalType = BasicAnimalType.Fox;
    public PowerupAnimalType PowerupAnimalType = PowerupAnimalType.Bat;
    public PowerupType PowerupType = PowerupType.DoubleCoinValue;

    public bool IsRewardViewableInShop() => MissionRewardType
        is MissionRewardType.TRAIL or MissionRewardType.BASIC_ANIMAL or MissionRewardType.POWERUP_ANIMAL or MissionRewardType.POWERUP;

    public MissionRewardInfo Copy() => (MissionRewardInfo)MemberwiseClone();
}

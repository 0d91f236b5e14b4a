namespace Pellwin.Missions;

/// <summary>Three missions and the reward for finishing them. Its fields are part of the save format.</summary>
[Serializable]
public sealed class MissionProgressLevel
{
    public Mission FirstMission = null!;
    public Mission SecondMission = null!;
    public Mission ThirdMission = null!;
    public MissionRewardInfo MissionReward = null!;

    public Mission[] GetMissions() => [FirstMission, SecondMission, ThirdMission];

    public MissionProgressLevel Copy() => new()
    {
        FirstMission = FirstMission.Copy(),
        SecondMission = SecondMission.Copy(),
        ThirdMission = ThirdMission.Copy(),
        MissionReward = MissionReward.Copy(),
    };
}

namespace Pellwin.Missions;

/// <summary>
/// How far the three missions have come; 1 is done, and counting goes on past it. Its fields are part of the save format.
/// </summary>
[Serializable]
public struct MissionProgressLevelCompletionInfo
{
    public MissionCompletionStatus FirstMissionCompletionStatus;
    public float FirstMissionCompletionPercentage;
    public MissionCompletionStatus SecondMissionCompletionStatus;
    public float SecondMissionCompletionPercentage;
    public MissionCompletionStatus ThirdMissionCompletionStatus;
    public float ThirdMissionCompletionPercentage;

    /// <summary>All three active, with no progress.</summary>
    public void Reset() => this = default;

    public void CopyValuesFrom(MissionProgressLevelCompletionInfo other) => this = other;
}

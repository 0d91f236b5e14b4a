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

    /// <summary>The first, second or third mission's progress, counted from 0.</summary>
    public (MissionCompletionStatus Status, float Percentage) this[int slot]
    {
        readonly get => slot switch
        {
            0 => (FirstMissionCompletionStatus, FirstMissionCompletionPercentage),
            1 => (SecondMissionCompletionStatus, SecondMissionCompletionPercentage),
            _ => (ThirdMissionCompletionStatus, ThirdMissionCompletionPercentage),
        };
        set => _ = slot switch
        {
            0 => (FirstMissionCompletionStatus, FirstMissionCompletionPercentage) = value,
            1 => (SecondMissionCompletionStatus, SecondMissionCompletionPercentage) = value,
            _ => (ThirdMissionCompletionStatus, ThirdMissionCompletionPercentage) = value,
        };
    }

    /// <summary>All three active, with no progress.</summary>
    public void Reset() => this = default;

    public void CopyValuesFrom(MissionProgressLevelCompletionInfo other) => this = other;
}

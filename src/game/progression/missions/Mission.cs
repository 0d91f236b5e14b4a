namespace Pellwin.Missions;

/// <summary>An amount of one kind of deed. Its fields are part of the save format.</summary>
[Serializable]
public sealed class Mission
{
    public MissionType MissionType = MissionType.COLLECT_COINS;
    public MissionObstacleType MissionObstacleType = MissionObstacleType.ANY;
    public bool AnyPowerup;
    public PowerupAnimalType PowerupAnimalType = PowerupAnimalType.Boar;
    public MissionDurationType MissionDurationType = MissionDurationType.SINGLE_RUN;
    private int _amount = 1;

    /// <summary>The live status is in <see cref="MissionProgressLevelCompletionInfo"/>, not here.</summary>
    public MissionCompletionStatus MissionCompletionStatus = MissionCompletionStatus.ACTIVE;

    public int Amount { get => Math.Max(1, _amount); set => _amount = Math.Max(1, value); }

    public bool IsObstacleRelatedEvent() => MissionType is MissionType.JUMP_OVER_OBSTACLE or MissionType.GO_UNDER_OBSTACLE;

    public bool SpecificPowerupAnimalWanted() => MissionType == MissionType.COLLECT_POWERUP && !AnyPowerup;

    public Mission Copy() => (Mission)MemberwiseClone();
}

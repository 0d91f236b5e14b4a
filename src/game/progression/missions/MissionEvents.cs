namespace Pellwin.Missions;

/// <summary>The base of the deeds that missions count.</summary>
public abstract class MissionBlankEvent : BlankEvent;

public sealed class JumpOverObstacleEvent(MissionObstacleType missionObstacleType) : MissionBlankEvent
{
    public MissionObstacleType MissionObstacleType { get; } = missionObstacleType;
}

public sealed class GoUnderObstacleEvent(MissionObstacleType missionObstacleType) : MissionBlankEvent
{
    public MissionObstacleType MissionObstacleType { get; } = missionObstacleType;
}

/// <summary>An arrow or a harpoon was avoided. It counts as neither a jump over nor a pass under.</summary>
public sealed class EvadeArrowEvent : MissionBlankEvent;

public sealed class BecomeAFishEvent : MissionBlankEvent;

public sealed class BecomeABirdEvent : MissionBlankEvent;

public sealed class BecomeALandAnimalEvent : MissionBlankEvent;

public sealed class GoThroughPortalEvent : MissionBlankEvent;

public sealed class DoubleJumpEvent : MissionBlankEvent;

public sealed class JumpOutOfTheWaterEvent : MissionBlankEvent;

public sealed class GrazeWaterFloorEvent : MissionBlankEvent;

public sealed class DestroyObstacleWithBoarEvent : MissionBlankEvent;

public sealed class DestroyObstacleWithHammerheadEvent : MissionBlankEvent;

/// <summary>A power-up animal's icon was picked up. The speeds are the player's at that moment.</summary>
public sealed class PowerupCollectedEvent(
    PowerupAnimalUpgradeableItem item, float triggerPositionX, float movementSpeedBeforePowerup, float acceleration, float maxSpeed)
    : MissionBlankEvent
{
    public PowerupAnimalUpgradeableItem PowerupAnimalUpgradeableItem { get; } = item;

    public float TriggerPositionX { get; } = triggerPositionX;

    public float MovementSpeedBeforePowerup { get; } = movementSpeedBeforePowerup;

    public float Acceleration { get; } = acceleration;

    public float MaxSpeed { get; } = maxSpeed;

    /// <summary>The world x at which the power-up will run out.</summary>
    public float EndPositionX =>
        TriggerPositionX + PowerupAnimalUpgradeableItem.PowerupAnimalMovementSpeed * PowerupAnimalUpgradeableItem.Duration;
}

/// <summary>Any coin was picked up. Whoever counts it doubles the value.</summary>
public sealed class CoinCollectedEvent(int coinValue) : MissionBlankEvent
{
    public int CoinValue { get; } = coinValue;
}

/// <summary>A big coin was picked up.</summary>
public sealed class CollectSpecialCoinsEvent : MissionBlankEvent;

public sealed class PickupHiddenBatCoinEvent : MissionBlankEvent;

/// <summary>A run has ended at this distance.</summary>
public sealed class ReachDistanceEvent(float distanceInRun) : MissionBlankEvent
{
    public float DistanceInRun { get; } = distanceInRun;
}

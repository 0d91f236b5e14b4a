namespace Pellwin;

/// <summary>A power-up animal's time is over. It still counts as active while this is being raised.</summary>
public sealed class PowerupExpiredEvent(PowerupAnimalUpgradeableItem powerupInfo, bool endedBecauseOfTransition) : BlankEvent
{
    public PowerupAnimalUpgradeableItem PowerupInfo { get; } = powerupInfo;

    public bool EndedBecauseOfTransition { get; } = endedBecauseOfTransition;
}

public sealed class RushPowerupActivatedEvent : BlankEvent;

public sealed class RushPowerupDeactivatedEvent : BlankEvent;

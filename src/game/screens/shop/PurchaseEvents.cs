namespace Pellwin;

public sealed class BasicAnimalBoughtEvent(BasicAnimalType basicAnimalType) : BlankEvent
{
    public BasicAnimalType BasicAnimalType { get; } = basicAnimalType;
}

public sealed class TrailBoughtEvent(TrailType trailType) : BlankEvent
{
    public TrailType TrailType { get; } = trailType;
}

/// <summary>A power-up was unlocked or upgraded in the shop.</summary>
public sealed class PowerupUpgradedEvent : BlankEvent;

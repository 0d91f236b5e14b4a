namespace Pellwin;

/// <summary>The animal has gone down after a hit. On land that waits until it touches the ground.</summary>
public sealed class PlayerStunnedEvent : BlankEvent;

/// <summary>The revival is complete, and the run goes on.</summary>
public sealed class ResurrectParticlesFinishedEvent(bool resurrectedDuringTutorial) : BlankEvent
{
    public bool ResurrectedDuringTutorial { get; } = resurrectedDuringTutorial;
}

public sealed class PlayerResurrectAnimationFinishedEvent : BlankEvent;

public sealed class PlayerDeathAnimationFinishedEvent : BlankEvent;

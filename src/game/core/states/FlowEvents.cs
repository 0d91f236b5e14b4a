namespace Pellwin;

/// <summary>Raised before the switch to the running state.</summary>
public sealed class RunStartedEvent(bool startingWithTutorial) : BlankEvent
{
    public bool StartingWithTutorial { get; } = startingWithTutorial;
}

/// <summary>Raised once the time scale is 0.</summary>
public sealed class GamePausedEvent : BlankEvent;

/// <summary>Raised when the resume countdown is over and the time scale is back at 1.</summary>
public sealed class GameResumedEvent : BlankEvent;

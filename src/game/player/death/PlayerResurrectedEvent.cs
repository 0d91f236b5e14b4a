namespace Pellwin;

/// <summary>A revival was paid for, or the tutorial went back to its checkpoint.</summary>
public sealed class PlayerResurrectedEvent(bool resurrectedDuringTutorial) : BlankEvent
{
    public bool ResurrectedDuringTutorial { get; } = resurrectedDuringTutorial;
}

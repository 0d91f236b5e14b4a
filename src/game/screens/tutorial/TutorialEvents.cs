namespace Pellwin;

public sealed class TutorialSkippedEvent : BlankEvent;

/// <summary>The player has asked for the tutorial again.</summary>
public sealed class TutorialReplayEvent : BlankEvent;

namespace Pellwin;

/// <summary>Raised once, at the end of the start-up, when the stores hold the player's data.</summary>
public sealed class PreloadDataCompletedEvent : BlankEvent;

namespace Pellwin;

/// <summary>Raised once, when the save is loaded and the stores can be asked.</summary>
public sealed class PreloadDataCompletedEvent : BlankEvent;

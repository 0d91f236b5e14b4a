namespace Pellwin;

/// <summary>The last chance was let go, and the run is over.</summary>
public sealed class PlayerDiedEvent : BlankEvent;

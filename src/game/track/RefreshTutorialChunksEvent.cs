namespace Pellwin;

/// <summary>The tutorial has gone back to its checkpoint, and its track must be as it was.</summary>
public sealed class RefreshTutorialChunksEvent : BlankEvent;

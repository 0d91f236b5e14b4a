namespace Pellwin.Storage;

/// <summary>A save could not be written for a reason not told before. The progress stays in memory and is written later.</summary>
public sealed class SaveFailedEvent(string cause) : BlankEvent
{
    /// <summary>In words for the player, such as "the disk is full".</summary>
    public string Cause { get; } = cause;
}

/// <summary>At start-up a damaged save was renamed to <see cref="KeptAs"/>, and the game went on without it.</summary>
public sealed class DamagedSaveSetAsideEvent(string keptAs, bool fromBackup) : BlankEvent
{
    public string KeptAs { get; } = keptAs;

    /// <summary>Whether the backup took its place; otherwise the progress started over.</summary>
    public bool FromBackup { get; } = fromBackup;
}

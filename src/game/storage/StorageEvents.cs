namespace Pellwin.Storage;

/// <summary>
/// A save could not be written for a reason not told before. The progress stays in memory and is written later, unless the
/// folder is lost for good.
/// </summary>
public sealed class SaveFailedEvent(string cause, bool folderTaken = false) : BlankEvent
{
    /// <summary>In words for the player, such as "the disk is full".</summary>
    public string Cause { get; } = cause;

    /// <summary>Another copy of the game has started on the folder: nothing of this copy's is written there any more.</summary>
    public bool FolderTaken { get; } = folderTaken;
}

/// <summary>At start-up a damaged save, or its backup too, was renamed, and the game went on without it.</summary>
public sealed class DamagedSaveSetAsideEvent(IReadOnlyList<string> keptAs, bool fromBackup) : BlankEvent
{
    /// <summary>The new names of the damaged files: the save's first, then the backup's.</summary>
    public IReadOnlyList<string> KeptAs { get; } = keptAs;

    /// <summary>Whether the backup took its place; otherwise the progress started over.</summary>
    public bool FromBackup { get; } = fromBackup;
}

namespace Pellwin.Engine;

/// <summary>
/// Another copy of the game has started on the user folder, so this copy writes nothing there for the rest of its run: a
/// refusal for good, which trying again cannot mend.
/// </summary>
public sealed class FolderTakenException() : IOException("another copy of the game has started on it");

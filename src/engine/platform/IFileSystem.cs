namespace Pellwin.Engine;

/// <summary>
/// The files that the game keeps for the player. Paths are full paths. Every operation may be called from any thread,
/// and fails with <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>The per-user folder for saves, preferences and the log, without a closing slash.</summary>
    string UserFolder { get; }

    /// <summary>The most that <see cref="Read"/> reads: far more than any save or preference file the game writes.</summary>
    public const long MaxFileLength = 4 << 20;

    bool Exists(string path);

    /// <summary>Reads a whole plain file.</summary>
    /// <exception cref="FileTooLargeException">For one longer than <see cref="MaxFileLength"/>.</exception>
    /// <exception cref="NotARegularFileException">For a named pipe or a device.</exception>
    byte[] Read(string path);

    /// <summary>
    /// Makes a new file in place of whatever is at the path, a link included, and returns once it is on the disk. The write
    /// never goes through a link to somewhere else.
    /// </summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing any file at the destination in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

/// <param name="userFolder">The folder, which a write makes again if it has gone.</param>
/// <param name="holdFolder">
/// Called before each write, once the folder is there, so that whatever holds the folder (such as the lock that keeps a second
/// copy of the game out) can see that it still does, and take it again if the folder was deleted and made again meanwhile. What
/// it throws fails that write.
/// </param>
public sealed class DiskFileSystem(string userFolder, Action? holdFolder = null) : IFileSystem
{
    private readonly Lock _holding = new();

    public string UserFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(userFolder));

    public bool Exists(string path) => Path.Exists(path);

    public byte[] Read(string path) => RegularFile.ReadAll(path, IFileSystem.MaxFileLength);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        HoldFolder();

        using var file = RegularFile.CreateNew(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    // Writes come from more than one thread, and only one of them may make the folder and take it.
    private void HoldFolder()
    {
        lock (_holding)
        {
            Directory.CreateDirectory(UserFolder);
            holdFolder?.Invoke();
        }
    }
}

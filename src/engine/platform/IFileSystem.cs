namespace Pellwin.Engine;

/// <summary>
/// The files that the game keeps for the player. Paths are full paths. Every operation may be called from any thread,
/// and fails with <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>The per-user folder for saves, preferences and the log, without a closing slash.</summary>
    string UserFolder { get; }

    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or overwrites a file, and returns once it is on the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing any file at the destination in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

public sealed class DiskFileSystem(string userFolder) : IFileSystem
{
    public string UserFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(userFolder));

    public bool Exists(string path) => Path.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(UserFolder);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}

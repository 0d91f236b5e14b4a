using System.Collections.Concurrent;

namespace Pellwin.Engine;

/// <summary>Files that never reach a disk. Hand the same one to a second host to start the game again on it.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly ConcurrentDictionary<string, byte[]> _files = [];

    public string UserFolder => "/memory";

    public ICollection<string> Paths => _files.Keys;

    public bool Exists(string path) => _files.ContainsKey(path);

    public byte[] Read(string path) => !_files.TryGetValue(path, out var bytes) ? throw new FileNotFoundException(path)
        : bytes.Length > IFileSystem.MaxFileLength ? throw new FileTooLargeException(path, IFileSystem.MaxFileLength)
        : [.. bytes];

    public void Write(string path, ReadOnlySpan<byte> bytes) => _files[path] = bytes.ToArray();

    public void Move(string from, string to)
    {
        // A rename, which does not read what it moves.
        _files[to] = _files.TryRemove(from, out var bytes) ? bytes : throw new FileNotFoundException(from);
    }

    public void Delete(string path) => _files.TryRemove(path, out _);
}

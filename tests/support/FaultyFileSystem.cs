namespace Pellwin.TestSupport;

/// <summary>Files that fail, or take their time, when a test says so.</summary>
public sealed class FaultyFileSystem(IFileSystem inner) : IFileSystem
{
    /// <summary>Asked before each operation, with its name and path, on the thread that does it.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    /// <summary>What a failing operation throws for a path: by default the disk's refusal.</summary>
    public Func<string, Exception> Failure { get; set; } = path => new IOException($"The disk refuses {path}.");

    public string UserFolder => inner.UserFolder;

    public bool Exists(string path) => inner.Exists(path);

    public byte[] Read(string path) => Fails(nameof(Read), path) ? throw Failure(path) : inner.Read(path);

    /// <summary>A write that fails leaves half of the file, as a full disk would.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        bool fails = Fails(nameof(Write), path);
        inner.Write(path, fails ? bytes[..(bytes.Length / 2)] : bytes);
        if (fails)
            throw Failure(path);
    }

    public void Move(string from, string to) => inner.Move(from, Fails(nameof(Move), to) ? throw Failure(to) : to);

    public void Delete(string path) => inner.Delete(Fails(nameof(Delete), path) ? throw Failure(path) : path);
}

namespace Pellwin.Desktop;

/// <summary>The folder with the player's files, held for as long as the game runs so that no second copy overwrites them.</summary>
internal sealed class UserFolder : IDisposable
{
    private readonly TextWriter _log;
    private FileStream _claim;

    private const string LockName = "Quorvane.lock";

    // What the runtime reports when another process holds the lock: the system's "would block", or Windows' sharing violation.
    private const int LinuxWouldBlock = 11, AppleWouldBlock = 35, WindowsSharingViolation = unchecked((int)0x80070020);

    private UserFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _claim = ClaimLock(System.IO.Path.Combine(Path, LockName));

        // A new file, so that a link planted in its place sends no line anywhere else.
        _log = TextWriter.Synchronized(new StreamWriter(RegularFile.CreateNew(System.IO.Path.Combine(Path, "Quorvane.log")))
        {
            AutoFlush = true,
        });
    }

    public string Path { get; }

    private static string Default => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        QuorvaneApp.Title);

    public static UserFolder Claim(string? path)
    {
        try
        {
            return new UserFolder(path ?? Default);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            string cause = FileInTheWay(path ?? Default) is { } file ? $"{file} is a file, where a folder should be" : exception.Cause();
            throw new StartupException($"The data folder '{path ?? Default}' cannot be used, because {cause}.", isAboutTheFolder: true);
        }
    }

    // The system calls a file among the folders of a path a missing folder.
    private static string? FileInTheWay(string path)
    {
        for (var folder = new DirectoryInfo(System.IO.Path.GetFullPath(path)); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(folder.FullName))
                return folder.FullName;
        }

        return null;
    }

    public void Log(string line) => WithoutFailing(() => _log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}"));

    /// <summary>
    /// Takes the lock of a folder made again after the old one was deleted under the running game, so that a second copy is
    /// still refused. If one has started on it meanwhile, this copy gives the folder up.
    /// </summary>
    /// <exception cref="IOException">Another copy holds the new folder.</exception>
    public void ClaimAgain()
    {
        _claim.Dispose();
        try
        {
            _claim = ClaimLock(System.IO.Path.Combine(Path, LockName));
        }
        catch (StartupException)
        {
            throw new IOException("another copy of the game has started on it");
        }
    }

    public void Dispose()
    {
        WithoutFailing(_log.Dispose);
        _claim.Dispose();
    }

    /// <summary>Held open without sharing for as long as the game runs. Only a lock that another process holds is "running".</summary>
    private FileStream ClaimLock(string lockFile)
    {
        // The lock is never written, but a link or a pipe in its place would still be opened through.
        if (new FileInfo(lockFile).LinkTarget is not null || RegularFile.IsOtherThanFile(lockFile))
            File.Delete(lockFile);
        if (Directory.Exists(lockFile))
            throw new IOException($"{lockFile} is a folder, where a file should be.");

        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is LinuxWouldBlock or AppleWouldBlock or WindowsSharingViolation)
        {
            throw new StartupException($"Quorvane is already running on the data folder {Path}.", isAboutTheFolder: true);
        }
    }

    private static void WithoutFailing(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk must not end the game; the terminal still has the line.
        }
    }
}

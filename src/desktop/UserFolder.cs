namespace Pellwin.Desktop;

/// <summary>The folder with the player's files, held for as long as the game runs so that no second copy overwrites them.</summary>
internal sealed class UserFolder : IDisposable
{
    private FileStream? _claim;
    private TextWriter _log;
    private FolderTakenException? _givenUp;

    private const string LockName = "Quorvane.lock";

    // What the runtime reports when another process holds the lock: the system's "would block", or Windows' sharing violation.
    private const int LinuxWouldBlock = 11, AppleWouldBlock = 35, WindowsSharingViolation = unchecked((int)0x80070020);

    private UserFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _claim = ClaimLock(System.IO.Path.Combine(Path, LockName));
        _log = OpenLog();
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
    /// Keeps the folder this copy's: if it was deleted under the running game and made again, by this copy or by a second one,
    /// takes the new folder's lock, so that a second copy is still refused. If one has started on it meanwhile, this copy gives
    /// the folder up.
    /// </summary>
    /// <exception cref="FolderTakenException">Another copy holds the new folder.</exception>
    public void Hold()
    {
        if (_givenUp is not null)
            throw _givenUp;
        if (_claim is not null && !RegularFile.IsDeleted(_claim.SafeFileHandle))
            return;

        _claim?.Dispose();
        _claim = null;
        try
        {
            _claim = ClaimLock(System.IO.Path.Combine(Path, LockName));
        }
        catch (StartupException)
        {
            // For good: the other copy's files must not be written over by this one.
            throw _givenUp = new FolderTakenException();
        }

        // The old log went with the old folder; from now until the game quits the log goes into the new one, if it can be made.
        try
        {
            var old = _log;
            _log = OpenLog();
            WithoutFailing(old.Dispose);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The folder is taken all the same, and the terminal still has every line.
        }
    }

    public void Dispose()
    {
        WithoutFailing(_log.Dispose);
        _claim?.Dispose();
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

    // A new file, so that a link planted in its place sends no line anywhere else.
    private TextWriter OpenLog() =>
        TextWriter.Synchronized(new StreamWriter(RegularFile.CreateNew(System.IO.Path.Combine(Path, "Quorvane.log"))) { AutoFlush = true });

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

namespace Pellwin.Desktop;

/// <summary>The folder with the player's files, held for as long as the game runs so that no second copy overwrites them.</summary>
internal sealed class UserFolder : IDisposable
{
    private readonly FileStream _claim;
    private readonly TextWriter _log;

    private UserFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        string lockFile = System.IO.Path.Combine(Path, "Quorvane.lock");
        try
        {
            _claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartupException($"Quorvane is already running on the data folder {Path}.");
        }

        _log = TextWriter.Synchronized(new StreamWriter(System.IO.Path.Combine(Path, "Quorvane.log")) { AutoFlush = true });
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
            throw new StartupException($"The data folder '{path ?? Default}' cannot be used: {exception.Message}");
        }
    }

    public void Log(string line) => WithoutFailing(() => _log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}"));

    public void Dispose()
    {
        WithoutFailing(_log.Dispose);
        _claim.Dispose();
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

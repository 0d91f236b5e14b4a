namespace Pellwin.Engine;

/// <summary>Why a file operation failed, in words for the player rather than for a programmer.</summary>
public static class FileFault
{
    // The runtime carries the system's error number in the exception on Linux and macOS, and a Windows error code on Windows.
    private const int NoSpace = 28, ReadOnly = 30, QuotaExceeded = 122, AppleQuotaExceeded = 69;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    /// <summary>A short cause, such as "the disk is full", without a closing stop.</summary>
    public static string Cause(this Exception exception) => exception switch
    {
        UnauthorizedAccessException => "the game has no permission to use it",
        FileNotFoundException or DirectoryNotFoundException => "it is not there",
        IOException { HResult: NoSpace or QuotaExceeded or AppleQuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } =>
            "the disk is full",
        IOException { HResult: ReadOnly or WindowsWriteProtected } => "the disk is read-only",
        _ => exception.Message.TrimEnd('.'),
    };
}

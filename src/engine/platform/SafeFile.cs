namespace Pellwin.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old contents or the new, never a mixture.</summary>
public static class SafeFile
{
    private const int MoveAttempts = 4;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(15);

    /// <summary>Where <see cref="WriteSafely"/> keeps a file's previous contents.</summary>
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>Whether an exception is one of those that an <see cref="IFileSystem"/> fails with.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The file's contents, or null if there is none. A file that is there but cannot be opened still throws.</summary>
    public static byte[]? ReadIfPresent(this IFileSystem files, string path)
    {
        try
        {
            return files.Read(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes a new temporary file through to the disk and puts it in place in one step. When it throws, the old file is whole
    /// and no temporary file is left. Only one thread may write a path at a time.
    /// </summary>
    public static void WriteSafely(this IFileSystem files, string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var backupFailure = keepBackup ? BackUp(files, path) : null;

        string temporary = path + ".tmp";
        try
        {
            files.Write(temporary, bytes);
            Replace(files, temporary, path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A folder another copy has taken holds nothing of this one's, and its temporary file may be the other copy's.
            if (exception is not FolderTakenException)
                TryDelete(files, temporary);
            throw;
        }

        // Told only when the new contents got through: a disk that refuses both would say the same thing twice at every try.
        if (backupFailure is not null)
            Log.Warning($"Couldn't back up {path}: {backupFailure.Message}");
    }

    /// <summary>Renames a damaged file to a name that no other file has, and returns that name.</summary>
    public static string SetAside(this IFileSystem files, string path)
    {
        int number = 1;
        while (files.Exists($"{path}.damaged-{number}"))
            number++;

        string aside = $"{path}.damaged-{number}";
        Replace(files, path, aside);
        return aside;
    }

    // A copy rather than a rename, so that there is no moment without the file itself. An older backup is no reason to give up
    // the new contents, so a failure is only returned.
    private static Exception? BackUp(IFileSystem files, string path)
    {
        try
        {
            if (files.ReadIfPresent(path) is { } previous)
                files.WriteSafely(BackupOf(path), previous);
            return null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return exception;
        }
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A folder that refuses the write may refuse this too; the next write replaces the file anyway.
        }
    }

    private static void Replace(IFileSystem files, string from, string to)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                files.Move(from, to);
                return;
            }
            catch (Exception exception) when (exception.IsFileFailure() && attempt < MoveAttempts)
            {
                // Virus scanners and indexers hold a fresh file for a moment.
                Thread.Sleep(RetryDelay);
            }
        }
    }
}

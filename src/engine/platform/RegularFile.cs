using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellwin.Engine;

/// <summary>A file that is too long to be what the game expects there. Nothing of it has been read.</summary>
public sealed class FileTooLargeException(string path, long limit)
    : IOException($"{path} is larger than the {limit / (1 << 20)} MB that such a file can be.");

/// <summary>A named pipe, a device or a socket where the game expects a file.</summary>
public sealed class NotARegularFileException(string path) : IOException($"{path} is not a regular file.");

/// <summary>
/// Reads files that must be plain files on the disk. A named pipe would hold the reading thread in its open for ever, and a
/// device could be endless or read as an empty file, so both are refused at once.
/// </summary>
public static partial class RegularFile
{
    private const int LinuxNonBlocking = 0x800, LinuxCloseOnExec = 0x80000;
    private const int AppleNonBlocking = 0x4, AppleCloseOnExec = 0x1000000;

    // Asking an open file for its type: statx on Linux (one layout on every processor), fstat on macOS, GetFileType on Windows.
    private const int LinuxEmptyPath = 0x1000, LinuxLinksOffset = 16, LinuxModeOffset = 28, AppleModeOffset = 4, AppleLinksOffset = 6;
    private const int StatusBytes = 256, WindowsDiskFile = 1;
    private const uint LinuxStatxTypeAndLinks = 0x1 | 0x4;
    private const int TypeMask = 0xF000, PlainFileType = 0x8000;

    /// <summary>The whole file, if it is no longer than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="FileTooLargeException">Before anything is read.</exception>
    /// <exception cref="NotARegularFileException"/>
    /// <exception cref="IOException">Or <see cref="UnauthorizedAccessException"/>, as an open would fail.</exception>
    public static byte[] ReadAll(string path, long limit)
    {
        using var handle = OpenForReading(path);
        if (!IsPlainFile(handle))
            throw new NotARegularFileException(path);

        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        if (stream.Length > limit)
            throw new FileTooLargeException(path, limit);

        // A file that grows while it is read is still read no further than the limit.
        using var bytes = new MemoryStream((int)stream.Length);
        var buffer = new byte[81920];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                throw new FileTooLargeException(path, limit);
            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>The whole file as UTF-8 text, without a byte-order mark.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, limit)), System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A new, empty file in place of whatever was at the path. A link there is removed, not followed, and one made again in
    /// between makes the open fail rather than write through it.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        RefuseFolder(path);
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Whether something other than a plain file or a folder is there, seen through any link.</summary>
    public static bool IsOtherThanFile(string path)
    {
        if (!File.Exists(path) || OpenFlags == 0)
            return false;

        int descriptor = Open(path, OpenFlags);
        if (descriptor < 0)
            return false;

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        return !IsPlainFile(handle);
    }

    /// <summary>
    /// Whether the open file is a plain file, asked of the file itself: a device such as /dev/zero can seek and tells a length
    /// of 0, so only its type gives it away.
    /// </summary>
    private static bool IsPlainFile(SafeFileHandle handle) => OperatingSystem.IsWindows()
        ? GetFileType(handle) == WindowsDiskFile
        : (StatusOf(handle).Mode & TypeMask) == PlainFileType;

    /// <summary>
    /// Whether the open file has been deleted, or its folder with it, while it was held open. Windows deletes no file that is
    /// held open without sharing, so there it never is.
    /// </summary>
    public static bool IsDeleted(SafeFileHandle handle) => !OperatingSystem.IsWindows() && StatusOf(handle).Links == 0;

    // The layouts differ, but each keeps the mode and the number of links at fixed places (macOS: its 64-bit layout, the only
    // one on Arm).
    private static unsafe (ushort Mode, uint Links) StatusOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusBytes];
        int descriptor = (int)handle.DangerousGetHandle();
        int failed = OperatingSystem.IsLinux()
            ? Statx(descriptor, "", LinuxEmptyPath, LinuxStatxTypeAndLinks, status)
            : AppleFstat(descriptor, status);
        if (failed != 0)
            throw new IOException($"An open file could not be looked at (error {Marshal.GetLastPInvokeError()}).");

        return OperatingSystem.IsLinux()
            ? (*(ushort*)(status + LinuxModeOffset), *(uint*)(status + LinuxLinksOffset))
            : (*(ushort*)(status + AppleModeOffset), *(ushort*)(status + AppleLinksOffset));
    }

    private static int OpenFlags => OperatingSystem.IsLinux() ? LinuxNonBlocking | LinuxCloseOnExec
        : OperatingSystem.IsMacOS() ? AppleNonBlocking | AppleCloseOnExec
        : 0;

    private static void RefuseFolder(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, where a file should be.");
    }

    // The open itself must not wait for a writer, so it does not block; for a plain file that changes nothing.
    private static SafeFileHandle OpenForReading(string path)
    {
        RefuseFolder(path);
        if (OpenFlags == 0)
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        int descriptor = Open(path, OpenFlags);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);

        // The runtime's own open names the cause in its usual words; if it gets through after all, the file has just changed.
        File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read).Dispose();
        throw new IOException($"{path} changed while it was being opened.");
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int descriptor, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int AppleFstat(int descriptor, byte* status);

    [LibraryImport("kernel32.dll")]
    private static partial int GetFileType(SafeFileHandle handle);
}

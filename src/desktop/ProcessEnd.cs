using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>Ends the process from any thread, while another may still be drawing or taking the window down.</summary>
internal static partial class ProcessEnd
{
    /// <summary>
    /// Ends the process at once with the code. The C library's exit handlers and the runtime's are not run, since they free the
    /// graphics driver's memory under a thread that may still be using it. Nothing is lost with them: the console and the log
    /// write each line as it comes, and a save cut short leaves the file before it whole, since each is moved into place.
    /// </summary>
    public static void Now(int code)
    {
        if (OperatingSystem.IsWindows())
            TerminateProcess(GetCurrentProcess(), (uint)code);
        else
            Exit(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int status);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetCurrentProcess();

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TerminateProcess(nint process, uint exitCode);
}

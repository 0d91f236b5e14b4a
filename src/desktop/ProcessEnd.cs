using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>Ends the process from any thread, while another may still be drawing or taking the window down.</summary>
internal static partial class ProcessEnd
{
    /// <summary>
    /// Ends the process at once with the code. What the terminal is owed is written out first; the C library's exit handlers
    /// and the runtime's are not run, since they free the graphics driver's memory under a thread that may still be using it.
    /// </summary>
    public static void Now(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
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

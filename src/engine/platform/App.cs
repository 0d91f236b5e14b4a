namespace Pellwin.Engine;

/// <summary>The running application and the services of its machine.</summary>
public static class App
{
    /// <summary>Raised with false when the window loses the focus, and with true when it gets it back.</summary>
    public static event Action<bool>? FocusChanged { add => Now.FocusChanged += value; remove => Now.FocusChanged -= value; }

    /// <summary>
    /// Raised when the player asks for the window to close. The listener either ends the application with <see cref="Quit"/>
    /// or asks the player first. Without a listener, or when it fails, the application ends after this frame.
    /// </summary>
    public static event Action? CloseRequested { add => Now.CloseRequested += value; remove => Now.CloseRequested -= value; }

    /// <summary>Raised once at the end, while every object still lives.</summary>
    public static event Action? Quitting { add => Now.Quitting += value; remove => Now.Quitting -= value; }

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static AppOptions Options { get; internal set; } = null!;

    public static bool IsDevelopment => Options.IsDevelopment;

    public static bool HasFocus => Now.HasFocus;

    /// <summary>True from <see cref="Quitting"/> on, so that hooks can tell the end from a scene change.</summary>
    public static bool IsQuitting => Now.IsQuitting;

    /// <summary>Set once the application has been asked to end.</summary>
    public static int? ExitCode => Now.ExitCode;

    public static IFileSystem Files => Host.Files;

    /// <summary>The host's requests, whose tasks never fault: every failure is a reply that says why.</summary>
    public static IHttp Http => new GuardedHttp(Host.Http);

    internal static IHost Host { get; set; } = null!;

    private static State Now => Service<State>.Instance;

    public static void OpenUrl(Uri url) => Host.OpenUrl(url);

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => Now.ExitCode ??= 0;

    /// <summary>Tells the player, in one line, why the game cannot go on, and ends it with a failure.</summary>
    public static void Fail(string reason)
    {
        Host.Write(new LogEntry(LogLevel.Fatal, reason));
        Now.ExitCode = 1;
    }

    internal static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        Now.HasFocus = hasFocus;
        Log.Guard(Now.FocusChanged, hasFocus);
    }

    internal static void RequestClose()
    {
        if (Now.CloseRequested is not { } listeners)
        {
            Quit();
            return;
        }

        // A close that nothing can answer must still close.
        try
        {
            listeners();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, listeners.Target);
            Quit();
        }
    }

    internal static void AnnounceQuitting()
    {
        Now.IsQuitting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Now.Quitting))
            Log.Guard(static action => action(), listener);
    }

    private sealed class State
    {
        public Action<bool>? FocusChanged;
        public Action? Quitting, CloseRequested;
        public bool HasFocus = true, IsQuitting;
        public int? ExitCode;
    }
}

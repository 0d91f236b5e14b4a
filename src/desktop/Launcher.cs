using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
public static class Launcher
{
    private const int MinimisedPollMilliseconds = 100;

    /// <summary>
    /// How long a signal waits for the game to end by itself, saving on the way, before the process ends anyway: whatever
    /// holds the game up, a signal ends it within a second.
    /// </summary>
    private static readonly TimeSpan SignalGrace = TimeSpan.FromMilliseconds(900);

    private static readonly CancellationTokenSource Stop = new();

    private static PosixSignalRegistration[]? _onSignals;

    /// <summary>While it is true there is a game that can end by itself and save; otherwise a signal ends the process at once.</summary>
    private static volatile bool _playing;

    /// <summary>
    /// Turns bad input into one line and a failing exit code. A fault of the data folder is also shown in a message box.
    /// SIGINT and SIGTERM end the game at any moment, this included.
    /// </summary>
    public static int Report(Func<int> run)
    {
        // Kept to the process's very end, so that a signal during the runtime's own ending still ends it with the code above.
        _onSignals ??= [StopOn(PosixSignal.SIGINT), StopOn(PosixSignal.SIGTERM)];
        try
        {
            return run();
        }
        catch (Exception exception) when (exception is StartupException or DataException)
        {
            string reason = exception.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine(reason);
            if (exception is StartupException { IsAboutTheFolder: true })
                FaultBox.Show(reason);
            return 1;
        }
    }

    public static int Run(LaunchOptions options)
    {
        _playing = true;
        int exitCode;
        string? fatal;
        try
        {
            exitCode = Play(options, out fatal);
        }
        finally
        {
            _playing = false;
        }

        if (fatal is not null)
            FaultBox.Show(fatal);
        return exitCode;
    }

    /// <summary>Plays until the window closes, and gives the reason if the game ended itself on a fault.</summary>
    private static int Play(LaunchOptions options, out string? fatal)
    {
        using var folder = UserFolder.Claim(options.UserFolder);
        using var window = Window.Open(options.Size, options.Fullscreen);
        var host = new DesktopHost(window, folder);
        using var loop = new GameLoop(host, options.App with { PreparesMeshes = true });
        ApplySettings(options.SettingsFile);
        window.SetIcon(WindowIcon.Draw());
        using var sound = SoundDevice.Open();
        Scenes.Load(options.FirstScene);

        var renderer = new GlRenderer(window.Gl);
        var events = new EventPump(window, host.InputEvents);
        var pacer = new FramePacer();
        while (!Stop.IsCancellationRequested && App.ExitCode is null)
        {
            events.Pump();
            sound?.IsSuspended = window.IsMinimised;

            // The frame that tells the game of the lost focus still runs.
            if (window.IsMinimised && host.InputEvents.Count == 0)
            {
                EventPump.Wait(MinimisedPollMilliseconds);
                continue;
            }

            loop.RunFrame();

            // A signal's second of grace goes to saving, not to drawing a frame that nobody will see.
            if (Stop.IsCancellationRequested)
                break;

            renderer.DrawToWindow(DrawList.Compose(), window.PixelSize, window.Picture);
            window.Present(Screen.VerticalSyncCount);
            pacer.WaitForNextFrame(Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : window.RefreshRate);
        }

        // The game is told first, and writes the save, before the sound and the window are taken down.
        loop.Quit();
        fatal = host.Fatal;
        return App.ExitCode ?? 0;
    }

    /// <summary>
    /// The game is asked to end first, so that it saves, and then ends with code 0; if it is held up, the process ends anyway
    /// with 128 plus the signal's number (130 for SIGINT, 143 for SIGTERM), as it does at once where there is no game to save.
    /// </summary>
    private static PosixSignalRegistration StopOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            int code = 128 + (signal == PosixSignal.SIGINT ? 2 : 15);
            if (!_playing)
                ProcessEnd.Now(code);

            context.Cancel = true;
            Stop.Cancel();

            // A thread of its own, since the pool's threads may all be busy loading when the signal comes.
            var forcedExit = new Thread(() =>
            {
                Thread.Sleep(SignalGrace);
                ProcessEnd.Now(code);
            });
            forcedExit.IsBackground = true;
            forcedExit.Name = "Forced exit";
            forcedExit.Start();
        });

    private static void ApplySettings(string? file)
    {
        var settings = GameSettings.Current;
        if (file is null)
            return;

        try
        {
            Assets.Override(settings, file, RegularFile.ReadAllText(file, DataFolder.MaxFileLength));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file cannot be read: {exception.Message}");
        }
    }
}

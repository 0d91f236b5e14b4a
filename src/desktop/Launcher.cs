using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
public static class Launcher
{
    private const int MinimisedPollMilliseconds = 100;

    /// <summary>Turns bad input into one line and a failing exit code.</summary>
    public static int Report(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception) when (exception is StartupException or DataException)
        {
            Console.Error.WriteLine(exception.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    public static int Run(LaunchOptions options)
    {
        using var stop = new CancellationTokenSource();
        using var onInterrupt = StopOn(PosixSignal.SIGINT, stop);
        using var onTerminate = StopOn(PosixSignal.SIGTERM, stop);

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
        while (events.Pump() && !stop.IsCancellationRequested && App.ExitCode is null)
        {
            sound?.IsSuspended = window.IsMinimised;

            // The frame that tells the game of the lost focus still runs.
            if (window.IsMinimised && host.InputEvents.Count == 0)
            {
                EventPump.Wait(MinimisedPollMilliseconds);
                continue;
            }

            loop.RunFrame();
            renderer.DrawToWindow(DrawList.Compose(), window.PixelSize, window.Picture);
            window.Present(Screen.VerticalSyncCount);
            pacer.WaitForNextFrame(Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : window.RefreshRate);
        }

        return App.ExitCode ?? 0;
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });

    private static void ApplySettings(string? file)
    {
        var settings = GameSettings.Current;
        if (file is null)
            return;

        try
        {
            Assets.Override(settings, file, File.ReadAllText(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file cannot be read: {exception.Message}");
        }
    }
}

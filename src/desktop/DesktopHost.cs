namespace Pellwin.Desktop;

internal sealed class DesktopHost(Window window, UserFolder folder) : IHost
{
    public TimeProvider Clock => TimeProvider.System;

    public Queue<InputEvent> InputEvents { get; } = [];

    public IScreen Screen => window;

    public IFileSystem Files { get; } = new DiskFileSystem(folder.Path, folder.Hold);

    public IHttp Http { get; } = new WebHttp();

    /// <summary>The reason the game gave for ending itself, if it did.</summary>
    public string? Fatal { get; private set; }

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Fatal)
            Fatal ??= entry.Message;
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
        folder.Log(entry.ToString());
    }

    // SDL hands the link to the system as one argument, without a shell.
    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"Couldn't open {url}: {SDL_GetError()}");
    }
}

namespace Pellwin.Engine;

/// <summary>The machine, as the engine sees it.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    /// <summary>What the player has done and the engine has not yet read, oldest first.</summary>
    Queue<InputEvent> InputEvents { get; }

    IScreen Screen { get; }

    IFileSystem Files { get; }

    IHttp Http { get; }

    /// <summary>May be called from any thread.</summary>
    void Write(LogEntry entry);

    /// <summary>Hands a link to the system's browser or mail program.</summary>
    void OpenUrl(Uri url);
}

namespace Pellwin.Desktop;

/// <summary>How the game is started in a window.</summary>
public sealed record LaunchOptions
{
    public required AppOptions App { get; init; }

    public string FirstScene { get; init; } = ScenesConstants.PRELOAD_SCENE_NAME;

    public string? UserFolder { get; init; }

    public string? SettingsFile { get; init; }

    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    public static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x', 'X') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height)
        && width is >= 64 and <= 16384 && height is >= 64 and <= 16384
            ? (width, height)
            : null;
}

/// <summary>A reason why the game cannot start, in words for the player.</summary>
/// <param name="isAboutTheFolder">
/// A fault of the data folder or its files, which a player who started the game from an icon must see in a message box. A
/// mistake on the command line is told on the terminal alone.
/// </param>
public sealed class StartupException(string message, bool isAboutTheFolder = false) : Exception(message)
{
    public bool IsAboutTheFolder { get; } = isAboutTheFolder;
}

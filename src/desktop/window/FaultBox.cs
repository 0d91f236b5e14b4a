namespace Pellwin.Desktop;

/// <summary>
/// Shows why the game cannot go on in the system's own message box, for a player who started it from an icon and sees no
/// terminal. It waits until the player closes it.
/// </summary>
internal static unsafe class FaultBox
{
    /// <summary>Set to "off" where nobody can close the box, such as the checks of a build machine.</summary>
    public const string Switch = "QUORVANE_MESSAGE_BOX";

    public const string Title = "Quorvane cannot go on";

    /// <summary>Characters a line: some systems draw the box as wide as its longest line.</summary>
    private const int LineLength = 72;

    public static void Show(string reason)
    {
        if (Environment.GetEnvironmentVariable(Switch) == "off")
            return;

        // It needs no window of the game's and no started video, so it also works for a fault found before either.
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(reason), null))
            Console.Error.WriteLine($"Couldn't show the message box: {SDL_GetError()}");
    }

    private static string Wrap(string text)
    {
        var lines = new System.Text.StringBuilder();
        int lineStart = 0;
        foreach (string word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + word.Length >= LineLength)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart)
            {
                lines.Append(' ');
            }

            lines.Append(word);
        }

        return lines.ToString();
    }
}

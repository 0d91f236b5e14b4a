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

    public static void Show(string reason)
    {
        if (Environment.GetEnvironmentVariable(Switch) == "off")
            return;

        // It needs no window of the game's and no started video, so it also works for a fault found before either.
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, reason, null))
            Console.Error.WriteLine($"Couldn't show the message box: {SDL_GetError()}");
    }
}

namespace Pellwin.Desktop;

/// <summary>Sleeps away what is left of a frame, for displays whose vertical sync is missing or faster than the game.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private ulong _due;

    public void WaitForNextFrame(float framesPerSecond)
    {
        ulong now = SDL_GetTicksNS();

        // A late frame is not made up for, or the next ones would come in a rush.
        _due = Math.Max(_due + (ulong)(NanosecondsPerSecond / framesPerSecond), now);
        if (_due > now)
            SDL_DelayNS(_due - now);
    }
}

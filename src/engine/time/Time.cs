namespace Pellwin.Engine;

/// <summary>The engine's clock, in seconds. Scaled time follows <see cref="Scale"/>; unscaled time runs on through a pause.</summary>
public static class Time
{
    /// <summary>The most that one frame counts for, so that a stall slows the game instead of skipping it.</summary>
    public const float LongestFrame = 0.05f;

    private static long _lastTimestamp;

    /// <summary>How fast scaled time runs: 0 is paused, 1 is normal. Takes effect from the next frame.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the application started.</summary>
    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    /// <summary>The number of this frame; 0 before the first.</summary>
    public static long Frame { get; private set; }

    /// <summary>The local date and time of day.</summary>
    public static DateTimeOffset WallClock => App.Host.Clock.GetLocalNow();

    internal static void Reset()
    {
        (Scale, Delta, UnscaledDelta, Now, UnscaledNow, Frame) = (1f, 0f, 0f, 0, 0, 0);
        DropElapsed();
    }

    internal static void Advance()
    {
        var clock = App.Host.Clock;
        long timestamp = clock.GetTimestamp();
        UnscaledDelta = MathF.Min((float)clock.GetElapsedTime(_lastTimestamp, timestamp).TotalSeconds, LongestFrame);
        _lastTimestamp = timestamp;
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        UnscaledNow += UnscaledDelta;
        Frame++;
    }

    /// <summary>Forgets the time since the frame began, which went into loading.</summary>
    internal static void DropElapsed() => _lastTimestamp = App.Host.Clock.GetTimestamp();
}

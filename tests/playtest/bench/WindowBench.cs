using System.Diagnostics;
using Pellwin.Desktop;

namespace Pellwin.Playtest;

/// <summary>
/// Lets the autopilot play in a shown window at the game's own pace, drawing every frame as the game does, and reads the
/// process's resident memory once a minute: what a player who leaves the game running for a long while would see it hold.
/// </summary>
internal static class WindowBench
{
    private const double FramesPerSecond = 60;

    /// <param name="Minute">Wall-clock minutes since the run began.</param>
    /// <param name="ResidentMb">The process's resident memory, in megabytes.</param>
    /// <param name="HeapMb">The managed heap, without a collection, in megabytes.</param>
    public sealed record Reading(int Minute, double ResidentMb, double HeapMb, int Distance);

    public static List<Reading> Measure(long seed, int minutes, (int Width, int Height) size)
    {
        using var window = Window.Open(size, fullscreen: false);
        var renderer = new GlRenderer(window.Gl);
        using var game = Playthrough.InRun(new() { Seed = seed, Terrain = null, Screen = size });
        var clock = Stopwatch.StartNew();
        var frame = TimeSpan.FromSeconds(1 / FramesPerSecond);
        var due = clock.Elapsed;
        List<Reading> readings = [Read(0, game)];
        new Soak(game).PlayUntil(() =>
        {
            SDL.SDL3.SDL_PumpEvents();
            SDL.SDL3.SDL_FlushEvents(SDL.SDL_EventType.SDL_EVENT_FIRST, SDL.SDL_EventType.SDL_EVENT_LAST);
            renderer.DrawToWindow(DrawList.Compose(), window.PixelSize, window.Picture);
            window.Present(0);

            // A late frame is not made up for, as in the game's own loop.
            due = TimeSpan.FromTicks(Math.Max((due + frame).Ticks, clock.Elapsed.Ticks));
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);

            int minute = (int)clock.Elapsed.TotalMinutes;
            if (minute > readings[^1].Minute)
            {
                readings.Add(Read(minute, game));
                Console.WriteLine($"minute {minute}: {readings[^1]}");
            }

            return minute >= minutes;
        });
        return readings;
    }

    private static Reading Read(int minute, Playthrough game) =>
        new(minute, Math.Round(Environment.WorkingSet / 1e6, 1), Math.Round(GC.GetTotalMemory(false) / 1e6, 1), (int)game.Distance);
}

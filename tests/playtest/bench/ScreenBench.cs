using Pellwin.Desktop;
using Silk.NET.OpenGL;

namespace Pellwin.Playtest;

/// <summary>Reloads and whole frames with the real renderer, in a hidden window.</summary>
internal sealed class ScreenBench(Window window)
{
    private const int Reloads = 200, FramesDrawn = 1200, WarmUpFrames = 300;

    /// <summary>More frames than the renderer keeps something that is no longer drawn.</summary>
    private const int FramesToForget = 700;

    private readonly GlRenderer _renderer = new(window.Gl);

    public sealed record Reloading(double ReloadMs, double SlowestReloadMs, int Listeners, int Objects, int GlResources, double HeapGrowthMb);

    public sealed record Drawing(double DrawP95Ms, double DrawMeanMs, int DrawCalls);

    /// <summary>Reloads the main scene many times, and tells what each took and what the last left behind that the first didn't.</summary>
    public Reloading Reload(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Seed = seed });
        var times = new FrameCosts();
        ReloadOnce(game);
        var before = Leftovers(game);
        for (int i = 0; i < Reloads; i++)
        {
            times.Add(ReloadOnce(game));
            Draw(game.Host, frames: 2);
        }

        var after = Leftovers(game);
        return new Reloading(times.Percentile(0.5), times.Percentile(1), after.Listeners - before.Listeners, after.Objects - before.Objects,
            after.GlResources - before.GlResources, (after.Heap - before.Heap) / 1e6);
    }

    /// <summary>Lets the autopilot play, and times every whole frame: its logic, and drawing it until the picture is done.</summary>
    public Drawing Play(long seed)
    {
        using var game = Playthrough.InRun(new() { Seed = seed, Terrain = null });
        var frames = new FrameCosts();
        int calls = 0, frame = 0;
        new Soak(game).PlayUntil(() =>
        {
            double logic = game.Host.LastFrameCost.Seconds;
            var (seconds, drawCalls) = Draw();
            if (++frame > WarmUpFrames)
            {
                calls = Math.Max(calls, drawCalls);
                frames.Add(logic + seconds);
            }

            return frame == WarmUpFrames + FramesDrawn;
        });
        return new Drawing(frames.Percentile(0.95), frames.Mean, calls);
    }

    private (double Seconds, int DrawCalls) Draw()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var list = DrawList.Compose();
        _renderer.DrawToWindow(list, window.PixelSize, window.Picture);
        window.Gl.Finish();
        return (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds, list.DrawCalls);
    }

    private void Draw(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            Draw();
        }
    }

    /// <summary>The wall time of the frame in which the fresh main scene was built, in seconds.</summary>
    private static double ReloadOnce(Playthrough game)
    {
        double loading = 0;
        void Loaded(Scene scene) => loading = double.NaN;
        Scenes.Loaded += Loaded;
        SceneFadeTransitioner.Instance.ReloadSceneInstantly(needObstacleRecycle: false);
        try
        {
            for (int frame = 0; loading is 0 && frame < 600; frame++)
                game.Host.Step();
        }
        finally
        {
            Scenes.Loaded -= Loaded;
        }

        if (loading is 0)
            throw new TimeoutException("The main scene was not loaded again.");
        double seconds = game.Host.LastFrameCost.Seconds;
        game.AwaitReload();
        return seconds;
    }

    private (int Listeners, int Objects, int GlResources, long Heap) Leftovers(Playthrough game)
    {
        Draw(game.Host, FramesToForget);
        int objects = Scenes.Roots.Sum(root => Count(root.Transform));
        return (Events.ListenerCount, objects, _renderer.ResourceCount, GC.GetTotalMemory(forceFullCollection: true));
    }

    private static int Count(Transform transform) => 1 + transform.Children.Sum(Count);
}

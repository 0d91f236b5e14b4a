/*
 * Defines the bench subcommand and chooses between three modes: a long play in a shown window, the
 * slow-frame check alone, or the full set of measurements. The full set runs the slow-frame check
 * first, then the long headless run, then the drawing and launch measurements if they were asked
 * for. Each step adds to one dictionary of figures, which is printed as JSON at the end. Only the
 * slow-frame check decides between exit codes 0 and 1; the other figures are reported without a
 * limit.
 */
using System.CommandLine;
using System.Text.Json;

namespace Pellwin.Playtest;

/// <summary>Measures the game. A benchmark more than a test: it prints figures, and fails only if the game does, a frame is slow or a frame makes garbage.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var published = new Option<string>("--published") { Description = "A published folder to time the start of. Needs a display." };
        var drawing = new Option<bool>("--screen") { Description = "Also measure reloads and drawing with the real renderer. Needs a display." };
        var window = new Option<int>("--window-minutes")
        {
            Description = "Only let the autopilot play this long in a shown window, reading the resident memory each minute. Needs a display.",
        };
        var slowOnly = new Option<bool>("--slow-frames")
        {
            Description = $"Only look for single frames slower than {SlowFrameBench.SlowMs} ms, and for garbage in a frame, in runs on land, in water and across terrains.",
        };
        var command = new Command("bench", "Measure frame times, garbage, reloads, drawing and the start; the last line is JSON. Fails on a slow frame or garbage in a frame.")
        {
            seed, published, drawing, window, slowOnly,
        };
        // A window time above zero wins over the other options, so --slow-frames, --published and
        // --screen are then ignored; likewise --slow-frames leaves the last two unused. Zero or
        // negative minutes count as not given.
        command.SetAction(given => given.GetValue(window) is > 0 and int minutes
            ? RunInWindow(given.GetValue(seed), minutes)
            : given.GetValue(slowOnly)
            ? RunSlowFramesOnly(given.GetValue(seed))
            : Run(given.GetValue(seed), given.GetValue(published), given.GetValue(drawing)));
        return command;
    }

    private static int RunInWindow(long seed, int minutes)
    {
        var readings = WindowBench.Measure(seed, minutes, (1280, 720));
        // The first ten minutes are left out, so that memory still growing after the start does
        // not widen the spread. Readings of 410.2, 412 and 409.5 MB from minute 10 on give a
        // spread of 2.5; a run too short to reach minute 10 gives 0.
        var settled = readings.Where(reading => reading.Minute >= 10).Select(reading => reading.ResidentMb).ToList();
        // The list is never empty, since the bench takes a reading at minute 0 before it plays, so
        // the last one can be indexed directly.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            residentMb = readings.Select(reading => reading.ResidentMb),
            distance = readings[^1].Distance,
            settledSpreadMb = settled.Count == 0 ? 0 : Math.Round(settled.Max() - settled.Min(), 1),
        }));
        return 0;
    }

    private static int RunSlowFramesOnly(long seed)
    {
        Dictionary<string, object?> figures = [];
        bool smooth = RunSlowFrames(seed, figures);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return smooth ? 0 : 1;
    }

    /// <summary>
    /// Adds the slowest frame, the count of slow frames and the garbage of a frame to the figures, and tells whether there were
    /// no slow frames and the middle frame made no garbage.
    /// </summary>
    private static bool RunSlowFrames(long seed, Dictionary<string, object?> figures)
    {
        var runs = SlowFrameBench.Measure(seed).ToList();
        foreach (var run in runs)
            Console.WriteLine($"slow frames: {JsonSerializer.Serialize(run)}");
        // The worst values are taken over the runs, but slow frames are added up: runs with 0, 2
        // and 1 slow frames give 3.
        figures["worstFrameMs"] = runs.Max(run => run.WorstMs);
        figures["slowFrames"] = runs.Sum(run => run.SlowFrames);
        // This is an average, which a single large allocation can raise, so it is reported but
        // takes no part in the verdict below.
        figures["panelBytesPerFrame"] = runs.Max(run => run.PanelBytesPerFrame);
        figures["panelFrameBytes"] = runs.Max(run => run.PanelFrameBytes);
        figures["frameBytes"] = runs.Max(run => run.FrameBytes);
        foreach (var run in runs.Where(run => run.SlowFrames > 0))
        {
            Console.Error.WriteLine($"{run.SlowFrames} frames of the {run.Run} run took over {SlowFrameBench.SlowMs} ms on most plays; "
                + $"the slowest, {run.WorstMs} ms, at {run.WorstAt} m.");
        }

        foreach (var run in runs.Where(run => run.FrameBytes > 0 || run.PanelFrameBytes > 0))
            Console.Error.WriteLine($"A frame of the {run.Run} run makes garbage: {run.FrameBytes} B, and {run.PanelFrameBytes} B while the missions panel shows.");

        // The two byte counts are medians, so an allocation in a few scattered frames passes,
        // while one made in most frames fails. Every run has to meet all three conditions.
        return runs.All(run => run.SlowFrames == 0 && run.FrameBytes == 0 && run.PanelFrameBytes == 0);
    }

    private static int Run(long seed, string? published, bool drawing)
    {
        Dictionary<string, object?> figures = [];
        bool smooth = RunSlowFrames(seed, figures);
        var run = RunBench.Measure(seed);
        // The allocation list is emptied in this copy only, because its entries are printed one
        // per line just below.
        Console.WriteLine($"run: {JsonSerializer.Serialize(run with { TopAllocations = [] })}");
        foreach (var (type, share) in run.TopAllocations)
            Console.WriteLine($"allocated: {share,4:P0} {type}");
        figures["logicMeanMs"] = Math.Round(run.LogicMeanMs, 3);
        figures["logicP999Ms"] = Math.Round(run.LogicP999Ms, 3);
        figures["bytesPerFrame"] = Math.Round(run.BytesPerFrame);
        figures["gen2Collections"] = run.Gen2Collections;
        figures["lateToEarlyCost"] = Math.Round(run.LateToEarlyCost, 3);
        figures["heapGrowthMb"] = Math.Round(run.HeapGrowthMb, 2);
        if (drawing)
        {
            // The window is disposed at the end of this block, so it is gone before a published
            // game is started and timed.
            using var window = Pellwin.Desktop.Window.OpenHidden();
            var screen = new ScreenBench(window);
            var reloading = screen.Reload(seed);
            Console.WriteLine($"reloads: {JsonSerializer.Serialize(reloading)}");
            figures["reloadMs"] = Math.Round(reloading.ReloadMs, 1);
            // These are differences between the counts after the first reload and after the last,
            // so 0 means that the repeated reloads left nothing more behind.
            figures["reloadLeftovers"] = new { reloading.Listeners, reloading.Objects, reloading.GlResources };
            var play = screen.Play(seed);
            Console.WriteLine($"drawing: {JsonSerializer.Serialize(play)}");
            figures["drawP95Ms"] = Math.Round(play.DrawP95Ms, 2);
            figures["drawCalls"] = play.DrawCalls;
        }

        if (published is not null)
        {
            // Throws if the game ends or takes over 30 seconds before its title, in which case the
            // JSON line is not printed.
            var launch = LaunchBench.Measure(published);
            figures["titleSeconds"] = Math.Round(launch.TitleSeconds, 2);
            figures["residentMb"] = Math.Round(launch.ResidentMb);
        }

        // Has to stay the last thing printed, as the command's description promises JSON on the
        // last line.
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return smooth ? 0 : 1;
    }
}

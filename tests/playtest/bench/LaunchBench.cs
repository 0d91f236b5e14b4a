using System.Diagnostics;

namespace Pellwin.Playtest;

/// <summary>Starts a published game offline, on a fresh data folder, and times it to the title.</summary>
internal static class LaunchBench
{
    private const string TitleLine = "The title shows.";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30), MenuTime = TimeSpan.FromSeconds(3);

    /// <param name="TitleSeconds">From starting the process to the title, on the wall clock.</param>
    /// <param name="ResidentMb">The most memory the process held, up to a few seconds after the title, when the menu is in.</param>
    public sealed record Result(double TitleSeconds, double ResidentMb);

    public static Result Measure(string published)
    {
        string folder = Directory.CreateTempSubdirectory("quorvane-bench").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "offline.yaml"), "probeUrl: \"\"\nworldTimeUrl: \"\"\n");
            var start = new ProcessStartInfo(Path.Combine(Path.GetFullPath(published), "Quorvane"), ["--settings", "offline.yaml", "--data-dir", "saves"])
            {
                WorkingDirectory = folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
            try
            {
                game.ErrorDataReceived += (_, _) => { };
                game.BeginErrorReadLine();
                double title = AwaitTitle(game, clock);
                long resident = 0;
                for (var until = clock.Elapsed + MenuTime; clock.Elapsed < until && !game.HasExited; Thread.Sleep(50))
                {
                    game.Refresh();
                    resident = Math.Max(resident, game.WorkingSet64);
                }

                return new Result(title, resident / 1e6);
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double AwaitTitle(Process game, Stopwatch clock)
    {
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(TitleLine))
                    return clock.Elapsed.TotalSeconds;
            }

            throw new InvalidOperationException($"The game ended with code {game.ExitCode} before the title.");
        });
        if (!reading.Wait(Limit))
            throw new TimeoutException($"No title after {Limit.TotalSeconds} s.");

        // Keep the pipe flowing, so that the game never waits on a full one.
        _ = Task.Run(game.StandardOutput.ReadToEnd);
        return reading.Result;
    }
}

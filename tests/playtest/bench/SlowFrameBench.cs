namespace Pellwin.Playtest;

/// <summary>
/// Looks for single slow frames, which a mean or a percentile of many hides. Each kind of run is played a few times on one
/// seed, which gives the same frames each time; a frame counts as slow only where most of the plays were slow on it, since
/// what else the machine does falls on other frames each time.
/// </summary>
internal static class SlowFrameBench
{
    /// <summary>The logic time in milliseconds above which a frame is slow: a quarter of what a 60 Hz display gives a frame.</summary>
    public const double SlowMs = 4;

    private const int Plays = 5;

    private static readonly (string Name, TerrainType? Terrain, float Distance)[] Runs =
    [
        ("land", TerrainType.Land, 3_000),
        ("water", TerrainType.Water, 3_000),
        ("long", null, 6_000),
    ];

    /// <param name="WorstMs">The slowest frame, as slow as most plays were on it.</param>
    /// <param name="SlowFrames">The frames on which most plays took longer than <see cref="SlowMs"/>.</param>
    /// <param name="WorstAt">The distance at which the slowest frame was played, in metres.</param>
    /// <param name="AnyPlayWorstMs">The slowest frame of any play, what the machine did meanwhile counted in.</param>
    /// <param name="PanelBytesPerFrame">What a frame allocates on the game's thread while the missions panel shows, on average.</param>
    /// <param name="PanelFrameBytes">What the middle one of those frames allocates: what a frame makes without a cause of its own.</param>
    /// <param name="FrameBytes">What the middle frame of the run allocates.</param>
    public sealed record Result(string Run, int Frames, double WorstMs, int SlowFrames, int WorstAt, double AnyPlayWorstMs,
        double PanelBytesPerFrame, long PanelFrameBytes, long FrameBytes);

    public static IEnumerable<Result> Measure(long seed)
    {
        // The first play pays for compiling the code, which a player's later runs don't.
        Play(seed + 1, null, 3_000);
        return [.. Runs.Select(run => Measure(seed, run.Name, run.Terrain, run.Distance))];
    }

    private static Result Measure(long seed, string name, TerrainType? terrain, float distance)
    {
        var plays = Enumerable.Range(0, Plays).Select(_ => Play(seed, terrain, distance)).ToList();
        int frames = plays.Min(play => play.Milliseconds.Count);
        if (plays.Any(play => play.Milliseconds.Count != frames))
            Console.WriteLine($"slow frames: the plays of the {name} run differ in length ({string.Join(", ", plays.Select(play => play.Milliseconds.Count))} frames)");

        // What most plays took on each frame: the middle of the costs, which one interrupted play does not raise.
        var typical = Enumerable.Range(0, frames).Select(frame => plays.Select(play => play.Milliseconds[frame]).Order().ElementAt(Plays / 2)).ToList();
        int worst = typical.IndexOf(typical.Max());
        var panel = plays.SelectMany(play => play.PanelBytes).DefaultIfEmpty(0).Order().ToList();
        return new Result(name, frames, Math.Round(typical[worst], 2), typical.Count(ms => ms > SlowMs), (int)plays[0].Distances[worst],
            Math.Round(plays.Max(play => play.Milliseconds.Max()), 2), Math.Round(panel.Average()), panel[panel.Count / 2],
            plays.SelectMany(play => play.Bytes).Order().ElementAt(plays.Sum(play => play.Bytes.Count) / 2));
    }

    private sealed record Frames(List<double> Milliseconds, List<float> Distances, List<long> Bytes, List<long> PanelBytes);

    private static Frames Play(long seed, TerrainType? terrain, float distance)
    {
        // As a window does, meshes are built in the background as they load.
        using var game = Playthrough.InRun(new() { Seed = seed, Terrain = terrain, Options = QuorvaneApp.Options with { PreparesMeshes = true } });
        var panel = Scenes.Find<Missions.MissionsOverviewController>()?.FadeController;
        var played = new Frames([], [], [], []);
        void Measured((double Seconds, long Bytes) cost)
        {
            played.Milliseconds.Add(cost.Seconds * 1000);
            played.Distances.Add(game.Distance);
            played.Bytes.Add(cost.Bytes);
            if (panel?.CurrentAlpha > 0f)
                played.PanelBytes.Add(cost.Bytes);
        }

        game.Host.FrameMeasured += Measured;
        new Soak(game).PlayUntil(() => game.Distance >= distance);
        game.Host.FrameMeasured -= Measured;
        return played;
    }
}

namespace Pellwin.Playtest;

/// <summary>What a long headless run costs: frame times, garbage, and how both change as the run goes on.</summary>
internal static class RunBench
{
    private const double MeasuredSeconds = 600, SampleSeconds = 90;
    private const int Samples = 9;
    private const float WarmUpDistance = 15_000, EarlyDistance = 2_000, LateDistance = 100_000;

    public sealed record Result(double LogicMeanMs, double LogicP999Ms, double BytesPerFrame, int Gen2Collections,
        double LateToEarlyCost, double HeapGrowthMb, int Distance)
    {
        /// <summary>What the measured ten minutes allocated most, by type, as shares of the samples.</summary>
        public required IEnumerable<(string Type, double Share)> TopAllocations { get; init; }
    }

    public static Result Measure(long seed)
    {
        // The first run pays for compiling the code, which a player's later runs don't.
        using (var first = Playthrough.InRun(new() { Seed = seed + 1, Terrain = null }))
            new Soak(first).PlayUntil(() => first.Distance >= WarmUpDistance);

        using var game = Playthrough.InRun(new() { Seed = seed, Terrain = null });
        var soak = new Soak(game);
        // The speed is raised twice on the way to its top, and a faster frame lays more track; the costs are compared at the
        // top speed, so that only what the run has gathered can tell them apart.
        var mover = MovementController.Instance;
        soak.PlayUntil(() => game.Distance >= EarlyDistance && mover.SecondMaxSpeedIncreased && mover.HorizontalSpeed >= mover.MaxSpeed);
        var (early, earlyHeap) = Sample(game, soak);

        using var sampler = new AllocationSampler { IsOn = true };
        int gen2 = GC.CollectionCount(2);
        var (meanMs, p999Ms, bytesPerFrame) = MeasureFrames(game, soak);
        gen2 = GC.CollectionCount(2) - gen2;
        sampler.IsOn = false;

        soak.PlayUntil(() => game.Distance >= LateDistance);
        var (late, lateHeap) = Sample(game, soak);

        return new Result(meanMs, p999Ms, bytesPerFrame, gen2, late / early, (lateHeap - earlyHeap) / 1e6, (int)game.Distance)
        { TopAllocations = sampler.Top(12) };
    }

    /// <summary>
    /// Ten minutes of frames, reduced to figures before the late sample, so that the heap it measures holds none of the
    /// bench's own records.
    /// </summary>
    private static (double MeanMs, double P999Ms, double BytesPerFrame) MeasureFrames(Playthrough game, Soak soak)
    {
        var frames = new FrameCosts();
        long bytes = 0;
        Play(game, soak, MeasuredSeconds, cost =>
        {
            frames.Add(cost.Seconds);
            bytes += cost.Bytes;
        });
        return (frames.Mean, frames.Percentile(0.999), (double)bytes / frames.Count);
    }

    private static void Play(Playthrough game, Soak soak, double seconds, Action<(double Seconds, long Bytes)> measured)
    {
        double end = Time.UnscaledNow + seconds;
        soak.PlayUntil(() =>
        {
            measured(game.Host.LastFrameCost);
            return Time.UnscaledNow >= end;
        });
    }

    /// <summary>
    /// The median frame time over a stretch of play long enough for a few portals, as terrains differ in cost; the least of a
    /// few. A frame costs tens of microseconds, so the mean would mostly count the frames that other work on the machine
    /// interrupted; the median and the least of a few count them little. And the heap that stays after a full collection.
    /// </summary>
    private static (double FrameMs, long HeapBytes) Sample(Playthrough game, Soak soak)
    {
        double least = double.MaxValue;
        for (int i = 0; i < Samples; i++)
        {
            var frames = new FrameCosts();
            Play(game, soak, SampleSeconds, cost => frames.Add(cost.Seconds));
            least = Math.Min(least, frames.Percentile(0.5));
        }

        return (least, GC.GetTotalMemory(forceFullCollection: true));
    }
}

namespace Pellwin.Playtest;

/// <summary>What a long headless run costs: frame times, garbage, and how both change as the run goes on.</summary>
internal static class RunBench
{
    private const double MeasuredSeconds = 600, SampleSeconds = 90;
    private const int Samples = 3;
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
        var frames = new FrameCosts();
        long bytes = 0;

        soak.PlayUntil(() => game.Distance >= EarlyDistance);
        var (early, earlyHeap) = Sample(game, soak);

        using var sampler = new AllocationSampler { IsOn = true };
        int gen2 = GC.CollectionCount(2);
        Play(game, soak, MeasuredSeconds, cost =>
        {
            frames.Add(cost.Seconds);
            bytes += cost.Bytes;
        });
        gen2 = GC.CollectionCount(2) - gen2;
        sampler.IsOn = false;

        soak.PlayUntil(() => game.Distance >= LateDistance);
        var (late, lateHeap) = Sample(game, soak);

        return new Result(frames.Mean, frames.Percentile(0.999), (double)bytes / frames.Count, gen2,
            late / early, (lateHeap - earlyHeap) / 1e6, (int)game.Distance)
        { TopAllocations = sampler.Top(12) };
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
    /// The mean frame time over a stretch of play long enough for a few portals, as terrains differ in cost; the least of a
    /// few, so that other work on the machine counts for little. And the heap that stays after a full collection.
    /// </summary>
    private static (double FrameMs, long HeapBytes) Sample(Playthrough game, Soak soak)
    {
        double least = double.MaxValue;
        for (int i = 0; i < Samples; i++)
        {
            var frames = new FrameCosts();
            Play(game, soak, SampleSeconds, cost => frames.Add(cost.Seconds));
            least = Math.Min(least, frames.Mean);
        }

        return (least, GC.GetTotalMemory(forceFullCollection: true));
    }
}

/*
 * Runs a SegmentTrial for each listed segment, prints a row as soon as it is done, and ends with a
 * verdict that is also the exit code. The segments and their terrains come from the shipped YAML,
 * read with a regular expression. A hit on the autopilot or a fault in any segment fails the run,
 * while hits on the idle player are judged per terrain.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Pellwin.Playtest;

/// <summary>
/// Shows for every segment that a player can get through it, at both ends of the speeds, and that one who does nothing cannot.
/// </summary>
internal static partial class SegmentsCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var draws = new Option<int>("--draws") { DefaultValueFactory = _ => 3, Description = "Obstacle draws at each speed." };
        var only = new Option<string>("--only") { Description = "Only the segments whose path has this in it." };
        var command = new Command("segments", "Play every segment with the autopilot and with no input, and fail on any that is unfair.")
        {
            seed, draws, only,
        };
        // Without --only the filter is empty, which every path contains, and which Run takes to
        // mean the full list.
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(draws), given.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(long seed, int draws, string only)
    {
        var segments = Listed().Where(listed => listed.Path.Contains(only, StringComparison.Ordinal)).ToList();
        Console.WriteLine($"{"segment",-24} {"terrain",-7} {"tier",-6} chunks  idle  low  high");
        List<SegmentReport> reports = [];
        foreach (var (path, terrain) in segments)
        {
            // Each segment gets its own trial with the same seed, so its result can be repeated
            // alone with --only.
            var report = new SegmentTrial(path, terrain, seed, draws).Run();
            reports.Add(report);
            Console.WriteLine($"{report.Segment,-24} {report.Terrain,-7} {report.Tier,-6} {report.Chunks,6}  {(report.IdleHit ? "hit" : "MISS"),4}  " +
                $"{report.LowHits,3}  {report.HighHits,4}{(report.Fault is null ? "" : "  FAULT: " + report.Fault)}");
            report.Hits.ForEach(hit => Console.WriteLine($"    hit: {hit}"));
        }

        // Passed leaves the idle player out: a MISS in one row does not fail that segment.
        bool fair = reports.TrueForAll(report => report.Passed);
        foreach (var terrain in reports.GroupBy(report => report.Terrain))
        {
            int hit = terrain.Count(report => report.IdleHit);
            Console.WriteLine($"{terrain.Key}: {hit} of {terrain.Count()} segments hit a player who does nothing");
            // More than half of a terrain's segments must hit the idle player: 5 of 10 fails, 6 of
            // 10 passes. A filtered run skips this, as a few chosen segments say little about the
            // whole terrain.
            fair &= only != "" || hit * 2 > terrain.Count();
        }

        Console.WriteLine(fair ? "Every segment has a way through." : "Some segment is unfair.");
        return fair ? 0 : 1;
    }

    /// <summary>The segments of the shipped repository, in its order.</summary>
    private static IEnumerable<(string Path, TerrainType Terrain)> Listed()
    {
        string text = DataFolder.Shipped.ReadText("track/segments.yaml");
        foreach (Match list in ListRegex().Matches(text))
        {
            // The list names are in lower case, such as landSegments, so the enum is parsed
            // without regard to case.
            var terrain = Enum.Parse<TerrainType>(list.Groups["terrain"].Value, ignoreCase: true);
            // The item group repeats within one match, and its Value would give only the last
            // segment; Captures keeps them all, in order.
            foreach (Capture item in list.Groups["item"].Captures)
                yield return (item.Value.Trim(), terrain);
        }
    }

    /// <summary>
    /// Matches a list heading at the start of a line with one or more items directly below it; a
    /// line of another form ends the list.
    /// </summary>
    [GeneratedRegex(@"^(?<terrain>land|water|air)Segments:\n(  - (?<item>.*)\n)+", RegexOptions.Multiline)]
    private static partial Regex ListRegex();
}

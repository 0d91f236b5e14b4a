/*
 * Defines the soak command, which plays one seeded run on autopilot towards a given distance and
 * reports how it went. Create hands the parsed options to Run, which prints the hits and faults
 * line by line, then a summary as one line of JSON, and returns the exit code.
 */
using System.CommandLine;
using System.Text.Json;

namespace Pellwin.Playtest;

internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var distance = new Option<float>("--distance") { DefaultValueFactory = _ => 12000f };
        var newPlayer = new Option<bool>("--new-player") { Description = "Play on the save of a player who has only done the tutorial." };
        var command = new Command("soak", "Let the autopilot play one long run, and fail on anything that goes wrong.") { seed, distance, newPlayer };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(distance), given.GetValue(newPlayer)));
        return command;
    }

    private static int Run(long seed, float distance, bool newPlayer)
    {
        // Without the option the run starts on the default setup's save: a veteran's, with
        // 1,000,000 coins.
        var save = newPlayer ? new SaveBuilder().TutorialDone() : new PlaySetup().Save;
        using var game = Playthrough.InRun(new() { Seed = seed, Terrain = null, Save = save });
        var soak = new Soak(game);
        bool passed = soak.TryPlayUntil(() => game.Distance >= distance);
        foreach (string line in soak.Hits.Select(hit => $"hit: {hit}").Concat(soak.Faults.Select(fault => $"FAULT: {fault}")))
            Console.WriteLine(line);

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            distance = (int)game.Distance,
            hits = soak.Hits.Count,
            portals = soak.Portals,
            coins = game.RunCoins,
            recenterings = soak.Recenterings,
            powerups = soak.Powerups,
            errors = soak.Faults.Count,
            seen = soak.Sightings.Seen,
            unseen = soak.Sightings.Unseen,
        }));
        // The code follows what TryPlayUntil returned, not the counts in the summary: 0 for true,
        // 1 for false.
        return passed ? 0 : 1;
    }
}

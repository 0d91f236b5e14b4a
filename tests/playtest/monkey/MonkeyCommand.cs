/*
 * Offers the monkey on the command line: Create reads the seed and the minutes, and Run plays them
 * and turns the outcome into an exit code.
 */
using System.CommandLine;

namespace Pellwin.Playtest;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 10, Description = "Game minutes to play." };
        var command = new Command("monkey", "Click, tap and switch focus at random through every screen, and fail on anything that goes wrong.")
        {
            seed, minutes,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes)));
        return command;
    }

    private static int Run(long seed, double minutes)
    {
        var monkey = new Monkey(seed);
        // Play counts in seconds of game time, and gives null when nothing went wrong.
        string? fault = monkey.Play(minutes * 60);
        Console.WriteLine($"seed {seed}: {monkey.Summary}");
        if (fault is null)
            return 0;

        Console.WriteLine($"FAULT: {fault}");
        Console.WriteLine($"last actions:\n  {string.Join("\n  ", monkey.LastActions)}");
        // The return value becomes the exit code, so a fault fails a script that calls the
        // command.
        return 1;
    }
}

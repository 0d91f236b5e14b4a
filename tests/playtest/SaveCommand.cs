/*
 * Defines the save subcommand, whose handler loads the player data file from the given folder and
 * prints coins, best distance, tutorial state, selected land animal and daily-reward gifts as a
 * single line.
 */
using System.CommandLine;

namespace Pellwin.Playtest;

/// <summary>Reads a data folder's save as the game would, for the window checks to look at after a session.</summary>
internal static class SaveCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DATA_DIR");
        var command = new Command("save", "Read the save in a data folder and print what it holds, or fail.") { folder };
        command.SetAction(given => Run(given.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string folder)
    {
        // Nothing is caught here, so a missing file ends the command with an exception; 0 is
        // returned only after the line is printed.
        var data = BinaryFileWrapper<PlayerData>.ReadFromBinaryData(File.ReadAllBytes(Path.Combine(folder, StorageConstants.PLAYER_DATA_FILE_NAME)));
        var (statistics, tutorial) = (data.StatisticsStorageData, data.TutorialStorageData);
        var animals = data.BasicAnimalsStorageData.BasicAnimalsStorage;
        // Null when no land animal is selected, and the name is then left blank in the output.
        var landAnimal = animals.FirstOrDefault(animal => animal is { TerrainType: TerrainType.Land, IsSelected: true });
        var gifts = animals.Where(animal => animal is { CanOnlyBeObtainedThroughDailyRewards: true, IsObtained: true });
        // Completed is tested before started, so a save with both flags set prints "completed".
        Console.WriteLine($"coins {statistics.NumberOfCoins}, best {statistics.PersonalBestDistance} m, "
            + $"tutorial {(tutorial.TutorialCompleted ? "completed" : tutorial.TutorialStarted ? "started" : "not started")}, "
            + $"land animal {landAnimal?.BasicAnimalType}, gifts [{string.Join(", ", gifts.Select(animal => animal.BasicAnimalType))}]");
        return 0;
    }
}

using System.CommandLine;
using Pellwin.Desktop;

namespace Pellwin.Playtest;

/// <summary>Some moments of the game worth looking at. The command finds every class that has this interface.</summary>
internal interface IShotSet
{
    void Take(Studio studio);
}

internal static class ShotsCommand
{
    /// <summary>What the shots may take at most: every set runs in one process, on a machine shared with others.</summary>
    private const long MostResident = 2L << 30;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only the sets whose class name has this in it." };
        var cells = new Option<string[]>("--cells")
        {
            Description = "Within a set that has cells, such as Visibility, only those whose name has one of these in it.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("shots", "Draw named moments with the real renderer into PNG files. Needs a display.") { folder, only, cells };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(cells) ?? []));
        return command;
    }

    private static int Run(string folder, string only, string[] cells)
    {
        var sets = typeof(ShotsCommand).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSet)) && type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (sets.Count == 0)
            throw new StartupException($"No set of shots is named like '{only}'.");

        using var window = Window.OpenHidden();
        var studio = new Studio(new GlRenderer(window.Gl), Directory.CreateDirectory(folder).FullName) { Cells = cells };
        foreach (var type in sets)
        {
            ((IShotSet)Activator.CreateInstance(type)!).Take(studio);

            // Every set gives back what it made, or the sets after it pile up on top.
            if (ResidentMemory.Peak() is not { } peak)
                continue;
            Console.WriteLine($"after {type.Name}: at most {peak >> 20} MB resident so far");
            if (peak > MostResident)
                throw new InvalidOperationException($"The shots took {peak >> 20} MB by the end of {type.Name}, over {MostResident >> 20} MB.");
        }

        return 0;
    }
}

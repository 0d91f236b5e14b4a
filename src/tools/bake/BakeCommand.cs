/*
 * Runs the bakers found in this assembly and brings the data folder in line with their results.
 * All of them finish before anything is written, so a data error leaves the folder as it was. Only
 * files that differ from the disk are then written, or merely reported with --verify.
 */
using System.CommandLine;

namespace Pellwin.Tools;

/// <summary>Brings the files that are made from other data up to date.</summary>
internal static class BakeCommand
{
    public static Command Create()
    {
        var verify = new Option<bool>("--verify") { Description = "Write nothing, and fail if a baked file is stale." };
        var command = new Command("bake", "Rebuild the files in data/ that are made from other data.") { verify };
        command.SetAction(result => Run(result.GetValue(verify)));
        return command;
    }

    private static int Run(bool verifyOnly)
    {
        // IsClass leaves out the interface, which is assignable to itself.
        var bakers = typeof(BakeCommand).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IBaker)));
        List<BakedFile> files;
        try
        {
            // Sorting by name fixes the order, whatever reflection returns. The spread runs the
            // lazy query inside the try, so the bakers' exceptions reach the catch.
            files = [.. bakers.OrderBy(type => type.Name, StringComparer.Ordinal).SelectMany(Bake)];
        }
        catch (Exception exception) when (exception is DataException or InvalidDataException)
        {
            Console.Error.WriteLine($"Nothing was baked: {exception.Message}");
            return 1;
        }

        var stale = files.FindAll(IsStale);
        foreach (var file in stale)
        {
            if (verifyOnly)
                Console.Error.WriteLine($"{file.Path} is stale; run the bake and commit the result");
            else
                Write(file);
        }

        Console.WriteLine($"{files.Count} baked files, {stale.Count} {(verifyOnly ? "stale" : "written")}");
        // With two stale files, verifying returns 1, while a bake writes both and returns 0.
        return verifyOnly && stale.Count > 0 ? 1 : 0;
    }

    private static List<BakedFile> Bake(Type baker)
    {
        using var host = new HeadlessHost(ToolsApp.Options);
        // Copied to a list before the host is disposed, since a baker may yield its files lazily.
        return [.. ((IBaker)Activator.CreateInstance(baker)!).Bake(host)];
    }

    /// <summary>
    /// A missing file is stale, and is tested for first so that it is not read.
    /// </summary>
    private static bool IsStale(BakedFile file) =>
        !DataFolder.Shipped.Exists(file.Path) || !DataFolder.Shipped.ReadBytes(file.Path).SequenceEqual(file.Contents);

    private static void Write(BakedFile file)
    {
        string path = Path.Combine(DataFolder.Shipped.Root, file.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, file.Contents);
        Console.WriteLine(file.Path);
    }
}

using Pellwin.Desktop;

namespace Pellwin.Playtest;

/// <summary>Takes pictures of whichever headless application is running.</summary>
internal sealed class Studio(GlRenderer renderer, string folder)
{
    /// <summary>Where the pictures go.</summary>
    public string Folder => folder;

    /// <summary>When not empty, a set that has named cells takes only those whose name has one of these in it.</summary>
    public IReadOnlyList<string> Cells { get; init; } = [];

    public bool Wants(string cell) => Cells.Count == 0 || Cells.Any(part => cell.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>The game's options, with the stages and fixtures of <c>tests/playtest/data</c> laid over its data.</summary>
    public static AppOptions Options { get; } = QuorvaneApp.Options with
    {
        Data = DataFolder.Shipped.Under(Path.Combine(DataFolder.Shipped.Root, "..", "tests", "playtest", "data")),
        Assemblies = [.. QuorvaneApp.Options.Assemblies, typeof(Studio).Assembly],
    };

    /// <summary>A run in that terrain with that animal chosen, on a screen of that size, by a player who owns everything.</summary>
    public static Playthrough RunAs(BasicAnimalType animal, TerrainType terrain, int width = 1280, int height = 720) => Playthrough.InRun(new()
    {
        Terrain = terrain,
        Screen = (width, height),
        Options = Options,
        Save = SaveBuilder.Veteran(coins: 0).EverythingUnlocked().Select(animal),
    });

    /// <summary>Starts an application on one scene and runs its first frame.</summary>
    public static HeadlessHost Stage(string scene, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(Options, screen: new BlindScreen(width, height));
        Scenes.Load(scene);
        host.Step();
        return host;
    }

    /// <summary>The picture as it stands; with a part given in shares of the screen, only that part.</summary>
    public Bitmap Grab(Rect? part = null)
    {
        var whole = renderer.Capture(DrawList.Compose());
        if (part is not { } shares)
            return whole;

        var cut = new Bitmap((int)(shares.Width * whole.Width), (int)(shares.Height * whole.Height));
        int left = Math.Clamp((int)(shares.X * whole.Width), 0, whole.Width - cut.Width);
        int bottom = Math.Clamp((int)(shares.Y * whole.Height), 0, whole.Height - cut.Height);
        for (int y = 0; y < cut.Height; y++)
            whole.Row(bottom + y).Slice(left * 4, cut.Width * 4).CopyTo(cut.Row(y));
        return cut;
    }

    public void Shoot(string name)
    {
        var list = DrawList.Compose();
        Save(name, renderer.Capture(list), $"{list.DrawCalls} draw calls, {list.Triangles} triangles");
    }

    /// <summary>Saves pictures of one size side by side, in reading order, taking them as they come.</summary>
    public void Sheet(string name, IEnumerable<Bitmap> pictures, int columns)
    {
        var sheet = StartSheet(name, columns);
        foreach (var picture in pictures)
            sheet.Add(picture);
        Save(name, sheet);
    }

    /// <summary>A sheet to be given its pictures one by one, and then saved.</summary>
    public SheetFile StartSheet(string name, int columns) => new(Path.Combine(folder, name + ".png"), columns);

    public static void Save(string name, SheetFile sheet)
    {
        sheet.Save();
        Console.WriteLine($"{name}.png: {sheet.Count} pictures");
    }

    private void Save(string name, Bitmap picture, string remark)
    {
        if (picture.Pixels.AsSpan(4).SequenceEqual(picture.Pixels.AsSpan(0, picture.Pixels.Length - 4)))
            throw new InvalidOperationException($"The picture '{name}' is blank.");

        File.WriteAllBytes(Path.Combine(folder, name + ".png"), Png.Encode(picture));
        Console.WriteLine($"{name}.png: {remark}");
    }
}

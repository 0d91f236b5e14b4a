namespace Pellwin.Playtest;

/// <summary>
/// The menu with each animal, in its own terrain, on every screen from 4:3 to 21:9, and a line for each that says whether the
/// animal meets the title or is cut off by the screen's edge; it fails if any does.
/// </summary>
internal sealed class MenuAnimalShots : IShotSet
{
    private readonly List<string> _faults = [];

    private static readonly (int Width, int Height)[] Screens = [(1024, 768), (1280, 800), (1280, 720), (1920, 1080), (2560, 1080)];

    private static readonly BasicAnimalType[] Animals = Enum.GetValues<BasicAnimalType>();

    public void Take(Studio studio)
    {
        foreach (var (width, height) in Screens)
            studio.Sheet($"menu-animals-{width}x{height}", Animals.Select(animal => Menu(studio, animal, width, height)).ToList(), 6);
        if (_faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', _faults));
    }

    private Bitmap Menu(Studio studio, BasicAnimalType animal, int width, int height)
    {
        using var game = Playthrough.AtMenu(new()
        {
            Terrain = VisibilityShots.TerrainOf(animal),
            Save = SaveBuilder.Veteran(coins: 0).EverythingUnlocked().Select(animal),
            Screen = (width, height),
            Options = Studio.Options,
        });
        game.Host.Run(1);
        UiTree.LayOut();
        var body = AnimalPixels.Measure(studio, game.Player.Object).Box;
        var title = TitleBox();
        float gap = title.Min.Y - body.Max.Y;
        bool beneath = body.Max.X < title.Min.X || body.Min.X > title.Max.X;
        bool cut = body.Min.X <= 0 || body.Min.Y <= 0 || body.Max.X >= width || body.Max.Y >= height;
        string line = $"menu {width}x{height} {animal}: {(gap > 0 || beneath ? $"clear of the title by {gap:0} px" : $"MEETS THE TITLE by {-gap:0} px")}{(cut ? ", CUT OFF" : "")}";
        Console.WriteLine(line);
        if (line.Contains("MEETS", StringComparison.Ordinal) || cut)
            _faults.Add(line);
        return studio.Grab();
    }

    /// <summary>The box of the title's letters, which are narrower than its rectangle.</summary>
    public static Rect TitleBox()
    {
        var title = Clicks.Find("menu/title").Get<Text>();
        var box = title.RectTransform.ScreenRect;
        var shown = title.ShownSize * Canvas.PixelsPerUnit;
        return Rect.Between(box.Center - shown / 2f, box.Center + shown / 2f);
    }
}

namespace Pellwin.Playtest;

/// <summary>
/// The menu with each animal, in its own terrain, on every screen from 4:3 to 21:9, at the moment of its idle when it comes
/// closest to the title, and a line for each that says by how much it stays clear of the title or is cut off by the screen's
/// edge at its lowest moment; it fails if any meets it or is cut. The menu's camera stands still, so the moments are found once
/// an animal: its idle is looked over on a small screen every tenth of a second. Screens of one shape are drawn from one run, each at its own
/// share of the largest.
/// </summary>
internal sealed class MenuAnimalShots : IShotSet
{
    private const double IdleFrom = 0.5, IdleTo = 12, Every = 0.1;

    private static readonly (int Width, int Height)[][] Shapes =
        [[(1024, 768)], [(1280, 720), (1366, 768), (1600, 900), (1920, 1080)], [(2560, 1080)]];

    private static readonly BasicAnimalType[] Animals = Enum.GetValues<BasicAnimalType>();

    private readonly List<string> _faults = [];
    private readonly Dictionary<(int, int), SheetFile> _sheets = [];
    private (float Gap, string Line) _least = (float.MaxValue, "");

    public void Take(Studio studio)
    {
        foreach (var animal in Animals)
        {
            var (closest, lowest) = Moments(studio, animal);
            foreach (var screens in Shapes)
                Menu(studio, animal, closest, lowest, screens);
        }

        foreach (var screens in Shapes)
        {
            foreach (var (width, height) in screens)
                Studio.Save($"menu-animals-{width}x{height}", _sheets[(width, height)]);
        }

        Console.WriteLine($"closest to the title: {_least.Line}");
        if (_faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', _faults));
    }

    // One run stops at both moments, in their order; the sheets show the animal at its closest to the title.
    private void Menu(Studio studio, BasicAnimalType animal, double closest, double lowest, (int Width, int Height)[] screens)
    {
        var largest = screens[^1];
        using var game = Start(animal, largest.Width, largest.Height);
        double now = 0;
        foreach (double moment in new[] { closest, lowest }.Distinct().Order())
        {
            game.Host.Run(moment - now);
            now = moment;
            Look(studio, game, animal, moment, screens, sheet: moment == closest);
        }
    }

    private void Look(Studio studio, Playthrough game, BasicAnimalType animal, double moment, (int Width, int Height)[] screens, bool sheet)
    {
        var largest = screens[^1];
        foreach (var (width, height) in screens)
        {
            Screen.RenderScale = (float)width / largest.Width;
            var (gap, beneath, body) = Gap(studio, game);
            bool cut = body.Min.X <= 0 || body.Min.Y <= 0 || body.Max.X >= Screen.Width || body.Max.Y >= Screen.Height;
            string line = $"menu {width}x{height} {animal} at {moment:0.0} s: "
                + (gap > 0 || beneath ? $"clear of the title by {gap:0} px" : $"MEETS THE TITLE by {-gap:0} px") + (cut ? ", CUT OFF" : "");
            Console.WriteLine(line);
            if (!beneath && gap < _least.Gap)
                _least = (gap, line);
            if (line.Contains("MEETS", StringComparison.Ordinal) || cut)
                _faults.Add(line);
            if (!sheet)
                continue;
            if (!_sheets.TryGetValue((width, height), out var pictures))
                _sheets[(width, height)] = pictures = studio.StartSheet($"menu-animals-{width}x{height}", 6);
            pictures.Add(studio.Grab());
        }

        Screen.RenderScale = 1f;
    }

    // The moments of the idle with the least gap and the lowest reach, as shares of the screen's height.
    private static (double Closest, double Lowest) Moments(Studio studio, BasicAnimalType animal)
    {
        using var game = Start(animal, 1280, 720);
        Screen.RenderScale = 0.25f;
        game.Host.Run(IdleFrom);
        var (closest, least, lowest, bottom) = (IdleFrom, float.MaxValue, IdleFrom, float.MaxValue);
        for (double at = IdleFrom; at <= IdleTo; at += Every)
        {
            var (gap, beneath, body) = Gap(studio, game);
            if (!beneath && gap / Screen.Height < least)
                (closest, least) = (at, gap / Screen.Height);
            if (body.Y / Screen.Height < bottom)
                (lowest, bottom) = (at, body.Y / Screen.Height);
            game.Host.Run(Every);
        }

        Screen.RenderScale = 1f;
        return (closest, lowest);
    }

    private static Playthrough Start(BasicAnimalType animal, int width, int height) => Playthrough.AtMenu(new()
    {
        Terrain = VisibilityShots.TerrainOf(animal),
        Save = SaveBuilder.Veteran(coins: 0).EverythingUnlocked().Select(animal),
        Screen = (width, height),
        Options = Studio.Options,
    });

    private static (float Gap, bool Beneath, Rect Body) Gap(Studio studio, Playthrough game)
    {
        UiTree.LayOut();
        var body = AnimalPixels.Measure(studio, game.Player.Object).Box;
        var title = TitleBox();
        return (title.Min.Y - body.Max.Y, body.Max.X < title.Min.X || body.Min.X > title.Max.X, body);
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

namespace Pellwin.Playtest;

/// <summary>
/// The menu with each animal, in its own terrain, on every screen from 4:3 to 21:9, at the moment of its idle when it comes
/// closest to the title, and a line for each that says by how much it stays clear of the title or is cut off by the screen's
/// edge; it fails if any meets it or is cut. The idle is looked over at a quarter of each screen's size, every tenth of a
/// second, and the closest moment is then measured at full size.
/// </summary>
internal sealed class MenuAnimalShots : IShotSet
{
    private const double IdleFrom = 0.5, IdleTo = 7, Every = 0.1;

    private static readonly (int Width, int Height)[] Screens = [(1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080)];

    private static readonly BasicAnimalType[] Animals = Enum.GetValues<BasicAnimalType>();

    private readonly List<string> _faults = [];
    private readonly Dictionary<(BasicAnimalType, double Aspect), double> _closest = [];
    private (float Gap, string Line) _least = (float.MaxValue, "");

    public void Take(Studio studio)
    {
        foreach (var (width, height) in Screens)
            studio.Sheet($"menu-animals-{width}x{height}", Animals.Select(animal => Menu(studio, animal, width, height)).ToList(), 6);
        Console.WriteLine($"closest to the title: {_least.Line}");
        if (_faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', _faults));
    }

    private Bitmap Menu(Studio studio, BasicAnimalType animal, int width, int height)
    {
        double aspect = Math.Round((double)width / height, 2);
        if (!_closest.TryGetValue((animal, aspect), out double moment))
            _closest[(animal, aspect)] = moment = ClosestMoment(studio, animal, width / 4, height / 4);

        using var game = Start(animal, width, height);
        game.Host.Run(moment);
        var (gap, beneath, body) = Gap(studio, game);
        bool cut = body.Min.X <= 0 || body.Min.Y <= 0 || body.Max.X >= width || body.Max.Y >= height;
        string line = $"menu {width}x{height} {animal} at {moment:0.0} s: "
            + (gap > 0 || beneath ? $"clear of the title by {gap:0} px" : $"MEETS THE TITLE by {-gap:0} px") + (cut ? ", CUT OFF" : "");
        Console.WriteLine(line);
        if (!beneath && gap < _least.Gap)
            _least = (gap, line);
        if (line.Contains("MEETS", StringComparison.Ordinal) || cut)
            _faults.Add(line);
        return studio.Grab();
    }

    // The moment of the idle with the least gap, as a share of the screen's height, on a smaller screen of the same shape.
    private static double ClosestMoment(Studio studio, BasicAnimalType animal, int width, int height)
    {
        using var game = Start(animal, width, height);
        game.Host.Run(IdleFrom);
        var (closest, least) = (IdleFrom, float.MaxValue);
        for (double at = IdleFrom; at <= IdleTo; at += Every)
        {
            var (gap, beneath, _) = Gap(studio, game);
            if (!beneath && gap / height < least)
                (closest, least) = (at, gap / height);
            game.Host.Run(Every);
        }

        return closest;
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

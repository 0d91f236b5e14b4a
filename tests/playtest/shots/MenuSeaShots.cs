namespace Pellwin.Playtest;

/// <summary>
/// The menu under water, for every water animal, on every screen from 4:3 to 21:9, over its idle: the sea must reach every
/// edge of the picture. The upper left is where the eye, turned back along the shore, looks past the near edge of the sea's
/// surface; a strip down the left edge there is held against the sea a little further in, and the set fails where their mean
/// colours stand apart. A sheet shows each screen at the moment of the widest gap.
/// </summary>
internal sealed class MenuSeaShots : IShotSet
{
    private const double IdleFrom = 0.5, IdleTo = 12, Every = 2.3;

    // Colour distance from 0 to 441: the sky past the surface stood 46 off, the open sea stands under 20.
    private const double Mark = 30;

    private static readonly (int Width, int Height)[][] Shapes =
        [[(1024, 768)], [(1280, 720), (1920, 1080)], [(2560, 1080)]];

    public void Take(Studio studio)
    {
        var fishes = Enum.GetValues<BasicAnimalType>().Where(animal => VisibilityShots.TerrainOf(animal) == TerrainType.Water).ToList();
        Dictionary<(int, int), (double Gap, string Who, Bitmap Picture)> widest = [];
        foreach (var fish in fishes)
        {
            foreach (var screens in Shapes)
            {
                var largest = screens[^1];
                using var game = Playthrough.AtMenu(new()
                {
                    Terrain = TerrainType.Water,
                    Save = SaveBuilder.Veteran(coins: 0).EverythingUnlocked().Select(fish),
                    Screen = largest,
                    Options = Studio.Options,
                });
                game.Host.Run(IdleFrom);
                for (double at = IdleFrom; at <= IdleTo; at += Every)
                {
                    foreach (var (width, height) in screens)
                    {
                        Screen.RenderScale = (float)width / largest.Width;
                        var picture = studio.Grab();
                        double gap = EdgeGap(picture);
                        if (!widest.TryGetValue((width, height), out var worst) || gap > worst.Gap)
                            widest[(width, height)] = (gap, $"{fish} at {at:0.0} s", picture);
                    }

                    Screen.RenderScale = 1f;
                    game.Host.Run(Every);
                }
            }
        }

        List<string> faults = [];
        foreach (var ((width, height), (gap, who, picture)) in widest)
        {
            string line = $"menu sea {width}x{height}: the upper left edge stands at most {gap:0.0} off the sea beside it ({who})";
            Console.WriteLine(line);
            studio.Sheet($"menu-sea-{width}x{height}", [picture], 1);
            if (gap > Mark)
                faults.Add(line);
        }

        if (faults.Count > 0)
            throw new InvalidOperationException($"The sea ends before the screen does:\n{string.Join('\n', faults)}");
    }

    // The strip down the left edge over the upper third, against the same rows a fifth of the width in.
    private static double EdgeGap(Bitmap picture)
    {
        int strip = Math.Max(picture.Width / 100, 3), beside = picture.Width / 5;
        var (from, to) = (picture.Height * 2 / 3, picture.Height * 19 / 20);
        var edge = Mean(picture, 0, strip, from, to);
        var sea = Mean(picture, beside, beside + strip, from, to);
        return 255 * Vector3.Distance(edge, sea);
    }

    private static Vector3 Mean(Bitmap picture, int left, int right, int bottom, int top)
    {
        var sum = Vector3.Zero;
        for (int y = bottom; y < top; y++)
        {
            for (int x = left; x < right; x++)
            {
                var color = picture[x, y];
                sum += new Vector3(color.R, color.G, color.B);
            }
        }

        return sum / ((right - left) * (top - bottom));
    }
}

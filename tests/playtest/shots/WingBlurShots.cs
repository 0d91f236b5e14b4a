namespace Pellwin.Playtest;

/// <summary>
/// The hummingbird's blurred wings at the top of the air stretch, under the roof rock, on the smooth setting: 45 frames over
/// 9 s at 1280×720, flapping as high as it may go, fewer at 4:3 and 21:9, and a strip of them. Each frame is drawn with the blur, without it and without the
/// bird. The blur must read as motion: the share of its pixels that it darkens hard, as an ink line round or across it would,
/// and how strongly its rim stands out against its middle, are printed; so is the count of the bird's pixels drawn over the
/// roof rock, as if it flew into it. A frame past any of their marks fails the set.
/// </summary>
internal sealed class WingBlurShots : IShotSet
{
    // The screen of the first is where the wings were seen; on the others the roof comes lower or higher on the screen.
    private static readonly (int Width, int Height, int Frames)[] Screens = [(1280, 720, 45), (1024, 768, 18), (2560, 1080, 18)];

    // Brightness out of 255 by which a pixel of the blur counts as inked; the pale fan itself lightens or barely darkens.
    private const double InkedBy = 60;

    private const double InkedMark = 0.02, RimMark = 1.2;

    // Out of 255: the roof rock is the darkest thing at the top of the air stretch.
    private const double RoofBrightness = 55;

    // Colour distance from 0 to 441 by which the bird counts as drawn over a pixel.
    private const double DrawnBy = 40;

    private const int OverRoofMark = 25;

    private sealed record Figures(double Inked, double Rim, int OverRoof);

    public void Take(Studio studio)
    {
        List<string> faults = [];
        foreach (var (width, height, frames) in Screens)
        {
            var (figures, strip) = Fly(studio, width, height, frames);
            studio.Sheet($"wing-blur-under-the-roof-{width}x{height}", strip, 9);
            var worst = new Figures(figures.Max(f => f.Inked), figures.Max(f => f.Rim), figures.Max(f => f.OverRoof));
            Console.WriteLine($"wing blur {width}x{height}: over {frames} frames, at most {worst.Inked:P1} of the blur inked, its rim at most "
                + $"{worst.Rim:0.00} of its middle's change, at most {worst.OverRoof} px of the bird over the roof rock");
            if (worst.Inked > InkedMark)
                faults.Add($"{width}x{height}: {figures.Count(f => f.Inked > InkedMark)} frames have an inked line on the blur");
            if (worst.Rim > RimMark)
                faults.Add($"{width}x{height}: {figures.Count(f => f.Rim > RimMark)} frames have a hard rim on the blur");
            if (worst.OverRoof > OverRoofMark)
                faults.Add($"{width}x{height}: {figures.Count(f => f.OverRoof > OverRoofMark)} frames have the bird drawn over the roof rock");
        }

        if (faults.Count > 0)
            throw new InvalidOperationException($"The blurred wings: {string.Join("; ", faults)}.");
    }

    // A frame every fifth of a second, each after a flap, from the middle of the stretch up to as high as the bird may go.
    private static (List<Figures> Figures, List<Bitmap> Strip) Fly(Studio studio, int width, int height, int frames)
    {
        using var game = Studio.RunAs(BasicAnimalType.Hummingbird, TerrainType.Air, width, height);
        Scenes.Find<PlayerDeath>()!.Enabled = false;
        PostProcessingVolumeController.Instance.SwitchTo(GraphicsQuality.SMOOTH);
        var blur = Bones(game.Player).Single(bone => bone.Object.Name == "blur" && bone.Object.ActiveInHierarchy);
        game.Host.Run(1);

        List<Figures> figures = [];
        List<Bitmap> strip = [];
        for (int frame = 0; frame < frames; frame++)
        {
            game.Host.Press(Key.Space);
            game.Host.Step();
            game.Host.Release(Key.Space);
            game.Host.Run(0.2 - game.Host.FrameTime);

            var bird = AnimalPixels.Measure(studio, game.Player.Object);
            var without = BirdlessPicture(studio, game);
            var with = studio.Grab();
            var scale = blur.LocalScale;
            blur.LocalScale = Vector3.One * 1e-4f;
            var unblurred = studio.Grab();
            blur.LocalScale = scale;

            var (inked, rim) = BlurFigures(with, unblurred);
            figures.Add(new(inked, rim, OverRoof(with, without)));
            var center = bird.Box.Center;
            float across = 0.16f * height / width * 16f / 9f;
            strip.Add(studio.Grab(new Rect(center.X / width - across / 2f, center.Y / height - 0.12f, across, 0.24f)));
        }

        return (figures, strip);
    }

    private static IEnumerable<Transform> Bones(Transform root) => root.Children.SelectMany(child => Bones(child).Prepend(child));

    private static Bitmap BirdlessPicture(Studio studio, Playthrough game)
    {
        var meshes = game.Player.Object.FindAllInChildren<MeshRenderer>().Where(mesh => mesh.Enabled).ToList();
        meshes.ForEach(mesh => mesh.Enabled = false);
        var picture = studio.Grab();
        meshes.ForEach(mesh => mesh.Enabled = true);
        return picture;
    }

    // The share of the blur's pixels that it darkens hard, and the mean change on its rim against that in its middle.
    private static (double Inked, double Rim) BlurFigures(Bitmap with, Bitmap without)
    {
        var change = new double[with.Width * with.Height];
        for (int y = 0; y < with.Height; y++)
        {
            for (int x = 0; x < with.Width; x++)
            {
                var (a, b) = (with[x, y], without[x, y]);
                change[y * with.Width + x] = 255 * Math.Sqrt(Square(a.R - b.R) + Square(a.G - b.G) + Square(a.B - b.B));
            }
        }

        bool Blur(int x, int y) => x >= 0 && y >= 0 && x < with.Width && y < with.Height && change[y * with.Width + x] > 2;
        int count = 0, inked = 0, rims = 0, middles = 0;
        double rim = 0, middle = 0;
        for (int y = 0; y < with.Height; y++)
        {
            for (int x = 0; x < with.Width; x++)
            {
                if (!Blur(x, y))
                    continue;

                count++;
                inked += 255 * (Brightness(without[x, y]) - Brightness(with[x, y])) > InkedBy ? 1 : 0;
                if (Blur(x - 1, y) && Blur(x + 1, y) && Blur(x, y - 1) && Blur(x, y + 1))
                    (middle, middles) = (middle + change[y * with.Width + x], middles + 1);
                else
                    (rim, rims) = (rim + change[y * with.Width + x], rims + 1);
            }
        }

        return count == 0 || middles == 0 || rims == 0 ? (0, 0) : ((double)inked / count, rim / rims / (middle / middles));
    }

    // The bird's pixels, faint glow aside, where without it the roof rock shows.
    private static int OverRoof(Bitmap with, Bitmap without)
    {
        int count = 0;
        for (int y = without.Height * 2 / 3; y < without.Height; y++)
        {
            for (int x = 0; x < without.Width; x++)
            {
                var (a, b) = (with[x, y], without[x, y]);
                bool drawn = 255 * Math.Sqrt(Square(a.R - b.R) + Square(a.G - b.G) + Square(a.B - b.B)) > DrawnBy;
                count += drawn && 255 * Brightness(b) < RoofBrightness ? 1 : 0;
            }
        }

        return count;
    }

    private static double Brightness(Color color) => 0.3 * color.R + 0.59 * color.G + 0.11 * color.B;

    private static double Square(float value) => value * value;
}

namespace Pellwin.Playtest;

/// <summary>
/// Whether the animal's line keeps its ink from frame to frame where both inks stand about as far off what lies behind: a
/// catfish diving past pale weed on the undertoned sea, and the boar on the crimson road. Every frame is drawn twice, with and
/// without the line, and the pixels that change are the line's; it is light where most of them came out lighter than what they
/// cover. A strip of every third frame is saved, and an ink that turns and turns back within half a second fails the set, as
/// does a strip whose ink could be told in too few frames.
/// </summary>
internal sealed class InkShots : IShotSet
{
    private const int Width = 960, Height = 540, CellWidth = 150, CellHeight = 110, Frames = 240, StripEvery = 3;

    // A flip back this soon reads as a flicker, not as the animal passing into other surroundings.
    private const int FlickerFrames = 30;

    private enum Ink
    {
        Unsure,
        Dark,
        Light,
    }

    public void Take(Studio studio)
    {
        List<string> flickers = [];
        foreach (var (name, animal, powerup, terrain, palette) in Strips)
        {
            if (!studio.Wants(name))
                continue;

            using var game = Studio.RunAs(animal, terrain, Width, Height);
            Scenes.Find<PlayerDeath>()!.Enabled = false;
            game.Host.Run(2.5);
            if (powerup is not null)
                VisibilityShots.Become(game, powerup);
            var palettes = StorageController.Instance.EnvironmentColorSetsStorageController;
            Scenes.Find<EnvironmentController>()!.SetEnvironmentColors(palettes.GetColorSetForType(palette), GraphicsQuality.QUALITY, cleanupRoutines: true);
            if (terrain == TerrainType.Water)
                game.Host.Press(Key.Space);

            var (inks, strip) = Follow(studio, game, () => powerup is null || PowerupsHolder.Instance.IsPowerupActive);
            if (inks.Count < Frames * 3 / 4)
                throw new InvalidOperationException($"The line's ink of {name} could be told in only {inks.Count} of {Frames} frames.");
            int flips = inks.Zip(inks.Skip(1)).Count(pair => pair.First != pair.Second);
            int flickering = Flickers(inks);
            Console.WriteLine($"ink {name}: {flips} flips over {inks.Count} frames, {flickering} turned back within {FlickerFrames} frames");
            studio.Sheet($"ink-{name.Replace(' ', '-').ToLowerInvariant()}", strip, columns: 10);
            if (flickering > 0)
                flickers.Add($"{name}: {flickering} of {flips} flips turned back within {FlickerFrames} frames");
        }

        if (flickers.Count > 0)
            throw new InvalidOperationException($"The line's ink flickers: {string.Join("; ", flickers)}");
    }

    private static IEnumerable<(string Name, BasicAnimalType Animal, string? Powerup, TerrainType Terrain, EnvironmentColorSetType Palette)> Strips =>
    [
        ("catfish dive UNDERTONED", BasicAnimalType.Catfish, null, TerrainType.Water, EnvironmentColorSetType.UNDERTONED),
        ("boar road CRIMSON", BasicAnimalType.Fox, "boar", TerrainType.Land, EnvironmentColorSetType.CRIMSON),
    ];

    // The ink of each frame in which it was sure, and a strip of crops round the animal.
    private static (List<Ink> Inks, List<Bitmap> Strip) Follow(Studio studio, Playthrough game, Func<bool> going)
    {
        var outlined = game.Player.Object.FindAllInChildren<MeshRenderer>().Where(mesh => mesh.Materials.Any(material => material.HasOutline)).ToList();
        var widths = outlined.SelectMany(mesh => mesh.OwnMaterials).Where(material => material.HasOutline)
            .Select(material => (Material: material, Width: material.GetFloat(Material.OutlineWidth))).ToList();
        List<Ink> inks = [];
        List<Bitmap> strip = [];
        for (int frame = 0; frame < Frames && going(); frame++)
        {
            game.Host.Step();
            var lined = studio.Grab();
            widths.ForEach(entry => entry.Material.SetFloat(Material.OutlineWidth, 0f));
            var bare = studio.Grab();
            widths.ForEach(entry => entry.Material.SetFloat(Material.OutlineWidth, entry.Width));

            var (ink, middle) = InkOf(lined, bare);
            if (ink != Ink.Unsure)
                inks.Add(ink);
            if (frame % StripEvery == 0)
                strip.Add(Crop(lined, middle));
        }

        return (inks, strip);
    }

    private static (Ink Ink, Vector2 Middle) InkOf(Bitmap lined, Bitmap bare)
    {
        int lighter = 0, changed = 0;
        var sum = Vector2.Zero;
        for (int y = 0; y < lined.Height; y++)
        {
            for (int x = 0; x < lined.Width; x++)
            {
                var (a, b) = (lined[x, y], bare[x, y]);
                float change = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
                if (change < 0.06f)
                    continue;

                changed++;
                sum += new Vector2(x, y);
                lighter += Brightness(a) > Brightness(b) ? 1 : 0;
            }
        }

        if (changed == 0)
            return (Ink.Unsure, new Vector2(lined.Width, lined.Height) / 2f);

        float share = lighter / (float)changed;
        return (share > 0.65f ? Ink.Light : share < 0.35f ? Ink.Dark : Ink.Unsure, sum / changed);
    }

    private static float Brightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;

    // Flips whose ink comes back within the flicker's span.
    private static int Flickers(List<Ink> inks)
    {
        int count = 0;
        for (int i = 1; i < inks.Count; i++)
        {
            if (inks[i] == inks[i - 1])
                continue;

            int back = inks.FindIndex(i, Math.Min(FlickerFrames, inks.Count - i), ink => ink == inks[i - 1]);
            count += back >= 0 ? 1 : 0;
        }

        return count;
    }

    private static Bitmap Crop(Bitmap whole, Vector2 middle)
    {
        var cut = new Bitmap(CellWidth, CellHeight);
        int left = Math.Clamp((int)middle.X - CellWidth / 2, 0, whole.Width - CellWidth);
        int bottom = Math.Clamp((int)middle.Y - CellHeight / 2, 0, whole.Height - CellHeight);
        for (int y = 0; y < CellHeight; y++)
            whole.Row(bottom + y).Slice(left * 4, CellWidth * 4).CopyTo(cut.Row(y));
        return cut;
    }
}

namespace Pellwin.Playtest;

/// <summary>
/// Whether the animal's line keeps its ink from frame to frame where both inks stand about as far off what lies behind: a
/// catfish diving past pale weed on the undertoned sea, and the boar on the crimson road. Every frame is drawn twice, with and
/// without the line, and the pixels that change are the line's; it is light where most of them came out lighter than what they
/// cover. The boar is caught a few frames in and followed until a second after it has turned back into the fox. A strip of
/// every third frame is saved; an ink that turns and turns back within half a second fails the set, as does a form of the
/// animal (the one at the start, the boar, the fox again) whose ink turns within its first frames, and a strip whose ink could
/// be told in too few frames.
/// </summary>
internal sealed class InkShots : IShotSet
{
    private const int Width = 960, Height = 540, CellWidth = 150, CellHeight = 110, Frames = 240, MostFrames = 360, StripEvery = 3;

    // An animal that comes out, at the start or at a change of form, must show the ink it keeps from its first frame.
    private const int FirstFrames = 6;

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
        List<string> faults = [];
        foreach (var (name, animal, powerup, terrain, palette) in Strips)
        {
            if (!studio.Wants(name))
                continue;

            using var game = Studio.RunAs(animal, terrain, Width, Height);
            Scenes.Find<PlayerDeath>()!.Enabled = false;
            game.Host.Run(2.5);
            var palettes = StorageController.Instance.EnvironmentColorSetsStorageController;
            Scenes.Find<EnvironmentController>()!.SetEnvironmentColors(palettes.GetColorSetForType(palette), GraphicsQuality.QUALITY, cleanupRoutines: true);
            if (terrain == TerrainType.Water)
                game.Host.Press(Key.Space);

            var (inks, forms, strip) = Follow(studio, game, powerup);
            if (inks.Count < Frames * 3 / 4)
                throw new InvalidOperationException($"The line's ink of {name} could be told in only {inks.Count} of {Frames} frames.");
            int flips = inks.Zip(inks.Skip(1)).Count(pair => pair.First != pair.Second);
            int flickering = Flickers(inks);
            int wrongFirst = forms.Count(form => inks.Skip(form).Take(FirstFrames).Distinct().Count() > 1);
            Console.WriteLine($"ink {name}: {flips} flips over {inks.Count} frames, {flickering} turned back within {FlickerFrames} frames; "
                + $"{forms.Count} forms came out, {wrongFirst} turned within their first {FirstFrames} frames");
            studio.Sheet($"ink-{name.Replace(' ', '-').ToLowerInvariant()}", strip, columns: 10);
            if (flickering > 0)
                faults.Add($"{name}: {flickering} of {flips} flips turned back within {FlickerFrames} frames");
            if (wrongFirst > 0)
                faults.Add($"{name}: {wrongFirst} of {forms.Count} forms were inked otherwise in their first frames than after");
        }

        if (faults.Count > 0)
            throw new InvalidOperationException($"The line's ink flickers: {string.Join("; ", faults)}");
    }

    private static IEnumerable<(string Name, BasicAnimalType Animal, string? Powerup, TerrainType Terrain, EnvironmentColorSetType Palette)> Strips =>
    [
        ("catfish dive UNDERTONED", BasicAnimalType.Catfish, null, TerrainType.Water, EnvironmentColorSetType.UNDERTONED),
        ("boar road CRIMSON", BasicAnimalType.Fox, "boar", TerrainType.Land, EnvironmentColorSetType.CRIMSON),
    ];

    // The ink of each frame in which it was sure, where in that list each form of the animal came out, and a strip of crops
    // round the animal. With a power-up, it is caught a few frames in, and followed until a second after its form has gone.
    private static (List<Ink> Inks, List<int> Forms, List<Bitmap> Strip) Follow(Studio studio, Playthrough game, string? powerup)
    {
        List<Ink> inks = [];
        List<int> forms = [];
        List<Bitmap> strip = [];
        var (drawn, icon, ended) = (new HashSet<MeshRenderer>(), (SceneObject?)null, -1);
        for (int frame = 0; frame < (powerup is null ? Frames : MostFrames) && (ended < 0 || frame < ended + 60); frame++)
        {
            if (powerup is not null && frame == 6)
            {
                icon = Assets.LoadTemplate($"powerups/{powerup}").Instantiate();
                icon.Get<PowerupCollectable>().Enable();
            }

            if (icon is { IsAlive: true })
                icon.Transform.Position = game.Player.Position + new Vector3(1.5f, 0.5f, 0f);
            if (icon is not null && ended < 0 && forms.Count > 1 && !PowerupsHolder.Instance.IsPowerupActive)
                ended = frame;
            game.Host.Step();

            var outlined = game.Player.Object.FindAllInChildren<MeshRenderer>()
                .Where(mesh => mesh.IsActiveAndEnabled && mesh.Materials.Any(material => material.HasOutline)).ToList();
            if (!drawn.SetEquals(outlined))
                (drawn, forms) = (outlined.ToHashSet(), [.. forms, inks.Count]);
            var widths = outlined.SelectMany(mesh => mesh.OwnMaterials).Where(material => material.HasOutline)
                .Select(material => (Material: material, Width: material.GetFloat(Material.OutlineWidth))).ToList();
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

        if (icon is { IsAlive: true })
            icon.Destroy();
        return (inks, forms, strip);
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

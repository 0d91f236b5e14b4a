namespace Pellwin.Playtest;

/// <summary>
/// How well every animal stands out at play size, in every palette, weather and graphics setting: each cell is the part of the
/// frame around the animal, with a bar beneath whose length is the animal's contrast (the mean colour distance over its pixels
/// between the frame and the same frame without its meshes, from 0 to 441; the mark is at 80). Land animals are caught in
/// mid-jump. One sheet a terrain and a row an animal: each weather in turn, and in it the smooth and the quality look of each
/// palette side by side; the figures and the lowest are printed, and a cell under the mark fails the set.
/// </summary>
internal sealed class VisibilityShots : IShotSet
{
    private const int CellWidth = 120, CellHeight = 96, BarHeight = 6;
    private const double Mark = 80, Scale = 200;

    private static readonly EnvironmentColorSetType[] PowerupPalettes =
        [EnvironmentColorSetType.BAT, EnvironmentColorSetType.BOAR, EnvironmentColorSetType.HAMMERHEAD];

    private static readonly CameraEffectType?[] Weathers = [null, .. Enum.GetValues<CameraEffectType>()];

    private readonly List<(double Contrast, string Where)> _scores = [];

    public void Take(Studio studio)
    {
        foreach (var terrain in Terrains.Playable)
        {
            var animals = Enum.GetValues<BasicAnimalType>().Where(animal => TerrainOf(animal) == terrain).ToList();
            var cells = animals.SelectMany(animal => Cells(studio, animal, terrain)).ToList();
            studio.Sheet($"visibility-{terrain.ToString().ToLowerInvariant()}", cells, cells.Count / animals.Count);
        }

        File.WriteAllLines(Path.Combine(studio.Folder, "visibility.tsv"), _scores.Select(score => $"{score.Contrast:0.0}\t{score.Where}"));
        var lowest = _scores.OrderBy(score => score.Contrast).Take(8);
        Console.WriteLine($"visibility: {_scores.Count} cells, lowest {string.Join("; ", lowest.Select(score => $"{score.Contrast:0.0} {score.Where}"))}");
        var faint = _scores.Where(score => score.Contrast < Mark).ToList();
        if (faint.Count > 0)
            throw new InvalidOperationException($"{faint.Count} animals stand out less than {Mark}: {string.Join("; ", faint.Select(score => score.Where))}");
    }

    public static TerrainType TerrainOf(BasicAnimalType animal) =>
        SaveBuilder.Veteran(coins: 0).Data.BasicAnimalsStorageData.BasicAnimalsStorage.Single(entry => entry.BasicAnimalType == animal).TerrainType;

    private IEnumerable<Bitmap> Cells(Studio studio, BasicAnimalType animal, TerrainType terrain)
    {
        using var game = Studio.RunAs(animal, terrain);
        game.Host.Run(2.5);
        var palettes = StorageController.Instance.EnvironmentColorSetsStorageController;
        var sets = Enum.GetValues<EnvironmentColorSetType>().Except(PowerupPalettes).Select(palettes.GetColorSetForType).ToList();
        var weather = Scenes.Find<CameraParticlesController>()!;
        var quality = PostProcessingVolumeController.Instance;
        var environment = Scenes.Find<EnvironmentController>()!;
        List<Bitmap> cells = [];
        foreach (var effect in Weathers)
        {
            weather.TurnOffAllEffects();
            if (effect is { } on)
                weather.TurnOnEffect(on);
            game.Host.Run(0.6);
            if (terrain == TerrainType.Land)
                JumpToTheTop(game);

            // The animal's pixels are found without post-processing, which spreads a little of every change around it.
            foreach (var set in sets)
            {
                bool[]? cover = null;
                foreach (var graphics in new[] { GraphicsQuality.SMOOTH, GraphicsQuality.QUALITY })
                {
                    quality.SwitchTo(graphics);
                    environment.SetEnvironmentColors(set, graphics, cleanupRoutines: true);
                    var seen = AnimalPixels.Measure(studio, game.Player.Object, cover, out var found);
                    cover ??= found;
                    _scores.Add((seen.Contrast, $"{animal} {set.EnvironmentColorSetType} {effect?.ToString() ?? "clear"} {graphics}"));
                    cells.Add(Cell(studio, seen));
                }
            }
        }

        return cells;
    }

    private static void JumpToTheTop(Playthrough game)
    {
        game.Host.Press(Key.Space);
        game.Host.Step();
        game.Host.Release(Key.Space);
        float last = game.Player.Position.Y;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            if (game.Player.Position.Y < last)
                break;
            last = game.Player.Position.Y;
        }
    }

    private static Bitmap Cell(Studio studio, AnimalPixels.Result seen)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var center = seen.Box.Center;
        var part = new Rect(center.X / width - CellWidth / 2f / width, center.Y / height - CellHeight / 2f / height,
            (float)CellWidth / width, (float)CellHeight / height);
        var picture = studio.Grab(part);
        int filled = (int)Math.Clamp(seen.Contrast / Scale * picture.Width, 0, picture.Width);
        int mark = (int)(Mark / Scale * picture.Width);
        var good = seen.Contrast >= Mark ? new Color(0.3f, 0.85f, 0.4f) : new Color(0.95f, 0.25f, 0.2f);
        for (int y = 0; y < BarHeight; y++)
        {
            for (int x = 0; x < picture.Width; x++)
                picture[x, y] = x == mark ? Color.White : x < filled ? good : new Color(0.1f, 0.1f, 0.12f);
        }

        return picture;
    }
}

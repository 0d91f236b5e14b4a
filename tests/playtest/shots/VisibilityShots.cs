namespace Pellwin.Playtest;

/// <summary>
/// How well every animal stands out where players meet it, in every palette and graphics setting and each weather its terrain
/// brings: each cell is the part of the frame around the animal, with a bar beneath whose length is the animal's contrast (the
/// mean colour distance over its solid pixels, see-through parts such as a blur of wings aside, between the frame and the same
/// frame without its meshes, from 0 to 441; the mark is at 80). Each animal, the power-up animals too, is seen in the two poses
/// of its terrain's play (land: on the road and at a jump's top; water: at the surface and deep; air: in open sky and flown up
/// to the top), and each cell near the mark takes the least of three moments. One sheet a terrain and a row an animal in a
/// pose: each weather in turn, and in it the smooth and the quality look of each palette side by side; the ten lowest are
/// printed, and a cell under the mark fails the set.
/// </summary>
internal sealed class VisibilityShots : IShotSet
{
    // A smaller screen than the game's least keeps the sheet quick to draw; the line's width is a share of the height.
    private const int Width = 960, Height = 540, CellWidth = 100, CellHeight = 80, BarHeight = 5, Moments = 3;

    // A cell this far above the mark at its first moment keeps its figure: no moment moved a cell by so much.
    private const double Mark = 80, WellClear = 60, Scale = 200;

    private static readonly EnvironmentColorSetType[] PowerupPalettes =
        [EnvironmentColorSetType.BAT, EnvironmentColorSetType.BOAR, EnvironmentColorSetType.HAMMERHEAD];

    private readonly List<(double Contrast, string Where)> _scores = [];

    private sealed record Pose(string Name, Action<Playthrough> Reach, Action<Playthrough> Leave);

    public void Take(Studio studio)
    {
        foreach (var terrain in Terrains.Playable)
        {
            List<(BasicAnimalType Animal, string? Powerup)> animals =
            [
                .. Enum.GetValues<BasicAnimalType>().Where(animal => TerrainOf(animal) == terrain).Select(animal => (animal, (string?)null)),
                (Enum.GetValues<BasicAnimalType>().First(animal => TerrainOf(animal) == terrain), terrain.Choose("boar", "hammerhead", "bat")),
            ];
            var rows = animals.SelectMany(animal => PosesOf(terrain)
                    .Where(pose => MayWant(studio, animal.Powerup ?? animal.Animal.ToString(), pose))
                    .Select(pose => Cells(studio, animal.Animal, animal.Powerup, terrain, pose)))
                .ToList();
            if (rows.Count > 0)
                studio.Sheet($"visibility-{terrain.ToString().ToLowerInvariant()}", rows.SelectMany(row => row), rows.Max(row => row.Count));
        }

        File.WriteAllLines(Path.Combine(studio.Folder, "visibility.tsv"), _scores.Select(score => $"{score.Contrast:0.0}\t{score.Where}"));
        var lowest = _scores.OrderBy(score => score.Contrast).Take(10);
        Console.WriteLine($"visibility: {_scores.Count} cells, lowest {string.Join("; ", lowest.Select(score => $"{score.Contrast:0.0} {score.Where}"))}");
        var faint = _scores.Where(score => score.Contrast < Mark).ToList();
        if (faint.Count > 0)
            throw new InvalidOperationException($"{faint.Count} animals stand out less than {Mark}: {string.Join("; ", faint.Select(score => $"{score.Contrast:0.0} {score.Where}"))}");
    }

    private static string NameOf(string who, Pose pose, EnvironmentColorSetType set, CameraEffectType? effect, GraphicsQuality graphics) =>
        $"{who} {pose.Name} {set} {effect?.ToString() ?? "clear"} {graphics}";

    // Whether any cell of the row might be asked for, before its run is started.
    private static bool MayWant(Studio studio, string who, Pose pose)
    {
        CameraEffectType?[] effects = [null, .. Enum.GetValues<CameraEffectType>().Select(effect => (CameraEffectType?)effect)];
        return Enum.GetValues<EnvironmentColorSetType>().Any(set => effects.Any(effect =>
            Enum.GetValues<GraphicsQuality>().Any(graphics => studio.Wants(NameOf(who, pose, set, effect, graphics)))));
    }

    public static TerrainType TerrainOf(BasicAnimalType animal) =>
        SaveBuilder.Veteran(coins: 0).Data.BasicAnimalsStorageData.BasicAnimalsStorage.Single(entry => entry.BasicAnimalType == animal).TerrainType;

    private static Pose[] PosesOf(TerrainType terrain) => terrain.Choose<Pose[]>(
        [new("road", game => game.Host.Run(0.35), _ => { }), new("jump", JumpToTheTop, game => game.Host.Run(0.6))],
        [new("surface", game => game.Host.Run(0.35), _ => { }), new("deep", Dive, Rise)],
        [new("sky", game => Flap(game, 1), _ => { }), new("high", game => Flap(game, 5), _ => { })]);

    private List<Bitmap> Cells(Studio studio, BasicAnimalType animal, string? powerup, TerrainType terrain, Pose pose)
    {
        using var game = Studio.RunAs(animal, terrain, Width, Height);

        // The animal runs on through whatever it meets, for as long as the row takes.
        Scenes.Find<PlayerDeath>()!.Enabled = false;
        game.Host.Run(2.5);
        var palettes = StorageController.Instance.EnvironmentColorSetsStorageController;
        var sets = Enum.GetValues<EnvironmentColorSetType>().Except(PowerupPalettes).Select(palettes.GetColorSetForType).ToList();
        var weather = Scenes.Find<CameraParticlesController>()!;
        CameraEffectType?[] weathers = [null, .. Scenes.Find<BackgroundSpawnController>()!.WeathersOf(terrain).Order()];
        var quality = PostProcessingVolumeController.Instance;
        var environment = Scenes.Find<EnvironmentController>()!;
        string who = powerup ?? animal.ToString();
        List<Bitmap> cells = [];
        foreach (var effect in weathers)
        {
            weather.TurnOffAllEffects();
            if (effect is { } on)
                weather.TurnOnEffect(on);
            game.Host.Run(0.6);

            var wanted = sets.Select(set => Enum.GetValues<GraphicsQuality>()
                .Any(graphics => studio.Wants(NameOf(who, pose, set.EnvironmentColorSetType, effect, graphics)))).ToArray();
            if (!wanted.Contains(true))
                continue;

            // The animal's pixels are found without post-processing, which spreads a little of every change around it.
            var least = new (double Contrast, Bitmap? Picture)[sets.Count * 2];
            Array.Fill(least, (double.MaxValue, null));
            for (int moment = 0; moment < Moments; moment++)
            {
                // A player keeps clear of hazards, which the animal would otherwise run through and behind.
                Scenes.FindAll<Obstacle>().ForEach(obstacle => obstacle.Object.Destroy());

                // A power-up may run out while the pose is reached; then the animal takes another and reaches it again.
                for (int attempt = 0; attempt < 2 && (attempt == 0 || !PowerupsHolder.Instance.IsPowerupActive); attempt++)
                {
                    if (powerup is not null)
                        Become(game, powerup);
                    pose.Reach(game);
                    if (powerup is null)
                        break;
                }

                if (game.State != GameStateType.RUNNING || TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position) != terrain)
                    throw new InvalidOperationException($"{who} is no longer running in its terrain, at {game.Player.Position}: {game.State}");
                if (powerup is not null && !PowerupsHolder.Instance.IsPowerupActive)
                    throw new InvalidOperationException($"The {powerup} has gone before it was measured, at {game.Player.Position}.");
                for (int i = 0; i < sets.Count; i++)
                {
                    if (!wanted[i])
                        continue;
                    if (moment > 0 && Math.Min(least[2 * i].Contrast, least[2 * i + 1].Contrast) >= Mark + WellClear)
                        continue;

                    bool[]? cover = null;
                    foreach (var (graphics, column) in new[] { (GraphicsQuality.SMOOTH, 2 * i), (GraphicsQuality.QUALITY, 2 * i + 1) })
                    {
                        quality.SwitchTo(graphics);
                        environment.SetEnvironmentColors(sets[i], graphics, cleanupRoutines: true);
                        AnimalPixels.Result seen;
                        bool[] found;
                        using (AnimalPixels.SolidOnly(game.Player.Object))
                            seen = AnimalPixels.Measure(studio, game.Player.Object, cover, out found);
                        cover ??= found;
                        if (seen.Contrast < least[column].Contrast)
                            least[column] = (seen.Contrast, Cell(studio, seen));
                    }
                }

                pose.Leave(game);
            }

            for (int column = 0; column < least.Length; column++)
            {
                if (!wanted[column / 2])
                    continue;

                var (set, graphics) = (sets[column / 2].EnvironmentColorSetType, column % 2 == 0 ? GraphicsQuality.SMOOTH : GraphicsQuality.QUALITY);
                _scores.Add((least[column].Contrast, NameOf(who, pose, set, effect, graphics)));
                cells.Add(least[column].Picture!);
            }
        }

        return cells;
    }

    // Right in the animal's way, so that it is taken whatever the animal does.
    internal static void Become(Playthrough game, string powerup)
    {
        if (PowerupsHolder.Instance.IsPowerupActive)
            return;

        var icon = Assets.LoadTemplate($"powerups/{powerup}").Instantiate(position: game.Player.Position + new Vector3(1.5f, 0.5f, 0f));
        icon.Get<PowerupCollectable>().Enable();
        game.Host.RunUntil(() =>
        {
            icon.Transform.Position = game.Player.Position + new Vector3(1.5f, 0.5f, 0f);
            return PowerupsHolder.Instance.IsPowerupActive;
        }, limit: 2);
        if (icon.IsAlive)
            icon.Destroy();
    }

    private static void JumpToTheTop(Playthrough game)
    {
        game.Host.Run(0.4);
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

    private static void Dive(Playthrough game)
    {
        game.Host.Press(Key.Space);
        game.Host.Run(1.2);
    }

    private static void Rise(Playthrough game)
    {
        game.Host.Release(Key.Space);
        game.Host.Run(1.5);
    }

    private static void Flap(Playthrough game, int times)
    {
        for (int flap = 0; flap < times; flap++)
        {
            game.Host.Press(Key.Space);
            game.Host.Step();
            game.Host.Release(Key.Space);
            game.Host.Run(0.18);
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

namespace Pellwin.Playtest;

/// <summary>
/// The real run under every palette and both qualities, the weather, and a dive's wave; and what a frame of a run costs, which
/// fails the set when it is more than the slowest machine can draw.
/// </summary>
internal sealed class EnvironmentShots : IShotSet
{
    private const int MostDrawCalls = 150, MostTriangles = 60_000;

    private static readonly string[] Palettes =
    [
        "soft-hues", "crimson", "avocado", "laguna", "mint", "violet-delight", "undertoned", "jelly-bean",
        "green-meadow", "hazy-morning", "grape-juice", "purple-blues", "bat", "boar", "hammerhead",
    ];

    public void Take(Studio studio)
    {
        TakeDive(studio);
        TakeScrape(studio);
        foreach (var terrain in Terrains.Playable)
            TakePalettes(studio, terrain);
        TakeWeather(studio);
        TakeWide(studio);
        MeasureRun();
    }

    private static void TakePalettes(Studio studio, TerrainType terrain)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (640, 360) });
        new Soak(game).PlayUntil(() => game.Distance > 70f && HasObstacleAhead(game));
        var environment = Scenes.Find<EnvironmentController>()!;
        foreach (var quality in Enum.GetValues<GraphicsQuality>())
        {
            PostProcessingVolumeController.Instance.SwitchTo(quality);
            studio.Sheet($"palettes-{terrain}-{quality}".ToLowerInvariant(), Palettes.Select(name =>
            {
                environment.SetEnvironmentColors(Assets.Load<EnvironmentColorSet>($"palettes/{name}"), quality, cleanupRoutines: true);
                return studio.Grab();
            }), 5);
        }
    }

    /// <summary>The widest screen the camera is made for, where the ends of the background come nearest to the edges.</summary>
    private static void TakeWide(Studio studio)
    {
        studio.Sheet("run-21x9", Terrains.Playable.Select(terrain =>
        {
            using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (1260, 540) });
            new Soak(game).PlayUntil(() => game.Distance > 150f);
            return studio.Grab();
        }), 1);
    }

    /// <summary>Each camera effect, a few seconds after it came on, in the biome that asks for it.</summary>
    private static void TakeWeather(Studio studio)
    {
        List<Bitmap> pictures = [];
        foreach (var (terrain, effect) in new[] { (TerrainType.Land, CameraEffectType.Leaves), (TerrainType.Land, CameraEffectType.Rain), (TerrainType.Air, CameraEffectType.Fireflies) })
        {
            using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (960, 540) });
            var soak = new Soak(game);
            soak.PlayUntil(() => game.Distance > 30f);
            var weather = Scenes.Find<CameraParticlesController>()!;
            weather.TurnOffAllEffects();
            weather.TurnOnEffect(effect);
            float from = game.Distance;
            soak.PlayUntil(() => game.Distance > from + 35f);
            pictures.Add(studio.Grab());
        }

        studio.Sheet("weather", pictures, 3);
    }

    /// <summary>
    /// The fish is lifted out of the sea and falls back in; the camera then stands still, so that the strip shows the wave
    /// running out from where it broke the surface.
    /// </summary>
    private static void TakeDive(Studio studio)
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water, Screen = (1280, 720) });
        var (soak, waves) = (new Soak(game), game.Record<WaveCreatedEvent>());
        soak.PlayUntil(() => game.Distance > 60f && IsOpenWaterAhead(game));
        game.Player.Position = game.Player.Position with { Y = TrackCreationConstants.WATER_LEVEL + 2.5f };
        waves.Clear();
        game.Host.RunUntil(() => waves.Exists(wave => wave.WaveType == WaveAnimationType.Down));
        CameraFollower.Instance.Enabled = false;

        var surface = new Rect(0f, 0.5f, 1f, 0.4f);
        List<Bitmap> strip = [];
        for (int picture = 0; picture < 10; picture++)
        {
            strip.Add(studio.Grab(surface));
            game.Host.Step(14);
        }

        studio.Sheet("dive-wave", strip, 2);
    }

    /// <summary>The fish held down until it scrapes along the sea floor.</summary>
    private static void TakeScrape(Studio studio)
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water });
        new Soak(game).PlayUntil(() => game.Distance > 60f && IsOpenWaterAhead(game));
        game.Host.Press(Key.Space);
        game.Host.RunUntil(() => FloorGrazingChecker.Instance.GrazingWaterFloor);
        game.Host.Run(0.4);
        studio.Shoot("floor-scrape");
        game.Host.Release(Key.Space);
    }

    /// <summary>The most that a frame of a long run asks of the graphics card.</summary>
    private static void MeasureRun()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Land });
        var soak = new Soak(game);
        int drawCalls = 0, triangles = 0;
        soak.PlayUntil(() =>
        {
            var list = DrawList.Compose();
            (drawCalls, triangles) = (Math.Max(drawCalls, list.DrawCalls), Math.Max(triangles, list.Triangles));
            return soak.Portals >= 6;
        });

        Console.WriteLine($"run to {game.Distance:0}: at most {drawCalls} draw calls and {triangles} triangles a frame");
        if (drawCalls > MostDrawCalls || triangles > MostTriangles)
            throw new InvalidOperationException($"A frame of the run costs {drawCalls} draw calls and {triangles} triangles.");
    }

    private static bool IsOpenWaterAhead(Playthrough game) =>
        new[] { -10f, 0f, 25f }.All(ahead => TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position + Vector3.UnitX * ahead) == TerrainType.Water)
        && game.Player.Position.Y < TrackCreationConstants.WATER_LEVEL - 1f
        && !Scenes.FindAll<Obstacle>().Exists(obstacle => obstacle.Transform.Position.X - game.Player.Position.X is > -8f and < 25f);

    private static bool HasObstacleAhead(Playthrough game) =>
        Scenes.FindAll<Obstacle>().Exists(obstacle => obstacle.Transform.Position.X - game.Player.Position.X is > 2f and < 6f);
}

namespace Pellwin.Playtest;

/// <summary>
/// The first second of a run in each terrain: the arrows on land, the fish in the lagoon and the canyon's rockfall. And the
/// frames from the press of play, in which the menu must have gone before the run's display comes in.
/// </summary>
internal sealed class StartShots : IShotSet
{
    private static readonly int[] FramesApart = [6, 6, 6, 8, 10, 14];
    private static readonly int[] FramesAfterPress = [1, 4, 4, 4, 4, 4, 4, 4, 8, 12, 20, 30];

    public void Take(Studio studio)
    {
        studio.Sheet("start-animations", Terrains.Playable.SelectMany(terrain => Start(studio, terrain)), FramesApart.Length);
        studio.Sheet("lagoon-splash", LagoonSplash(studio), 3);
        studio.Sheet("after-play", AfterPress(studio), 4);
    }

    /// <summary>A leap where the lagoon meets the track, and the waves that its splash sends along both.</summary>
    private static IEnumerable<Bitmap> LagoonSplash(Studio studio)
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water, Options = Studio.Options, Screen = (960, 540) });
        var waves = game.Record<WaveCreatedEvent>();
        // The missions' panel stands over the seam at this moment; the picture is of the water.
        Scenes.Roots.First(root => root.Name == "missions").SetActive(false);
        game.Host.RunUntil(() => game.Player.Position.X > -4f);
        int before = waves.Count;
        game.Player.Position = game.Player.Position with { Y = TrackCreationConstants.WATER_LEVEL + 2f };
        game.Host.RunUntil(() => waves.Count > before);
        Console.WriteLine($"lagoon splash at x {game.Player.Position.X:0.0}");
        for (int picture = 0; picture < 6; picture++)
        {
            game.Host.Step(picture == 0 ? 2 : 6);
            yield return studio.Grab(new Rect(0f, 0.45f, 0.5f, 0.5f));
        }
    }

    private static IEnumerable<Bitmap> AfterPress(Studio studio)
    {
        using var game = Playthrough.AtMenu(new() { Terrain = TerrainType.Land, Options = Studio.Options, Screen = (640, 360) });
        game.Host.Click("menu/play");
        foreach (int frames in FramesAfterPress)
        {
            game.Host.Step(frames);
            yield return studio.Grab();
        }
    }

    private static IEnumerable<Bitmap> Start(Studio studio, TerrainType terrain)
    {
        using var game = Playthrough.AtMenu(new() { Terrain = terrain, Options = Studio.Options, Screen = (640, 360) });
        game.Play();
        // The camera flies down from the menu first.
        game.Host.Step(12);
        foreach (int frames in FramesApart)
        {
            game.Host.Step(frames);
            yield return studio.Grab();
        }
    }
}

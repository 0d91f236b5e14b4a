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
        studio.Sheet("after-play", AfterPress(studio), 4);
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

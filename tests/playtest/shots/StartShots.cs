namespace Pellwin.Playtest;

/// <summary>The first second of a run in each terrain: the arrows on land, the fish in the lagoon and the canyon's rockfall.</summary>
internal sealed class StartShots : IShotSet
{
    private static readonly int[] FramesApart = [6, 6, 6, 8, 10, 14];

    public void Take(Studio studio) =>
        studio.Sheet("start-animations", Terrains.Playable.SelectMany(terrain => Start(studio, terrain)), FramesApart.Length);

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

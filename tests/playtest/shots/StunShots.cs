namespace Pellwin.Playtest;

/// <summary>
/// The stun's stars over animals of every size and shape, a second after the hit; and the stars when a run ends on a hazard,
/// from the last chance let go, through "Well run!" and "Once more?": they go with the dissolving animal, and the set fails
/// where any is still alive once the animal has gone.
/// </summary>
internal sealed class StunShots : IShotSet
{
    // The longest dissolve, with a little over for the stars' own fading.
    private const double GoneAfter = 1.3;

    private static readonly (BasicAnimalType Animal, TerrainType Terrain)[] Animals =
    [
        (BasicAnimalType.Fox, TerrainType.Land), (BasicAnimalType.Corgi, TerrainType.Land), (BasicAnimalType.Rabbit, TerrainType.Land),
        (BasicAnimalType.Fawn, TerrainType.Land), (BasicAnimalType.OrdinaryFish, TerrainType.Water), (BasicAnimalType.Seahorse, TerrainType.Water),
        (BasicAnimalType.Catfish, TerrainType.Water), (BasicAnimalType.Hummingbird, TerrainType.Air), (BasicAnimalType.Owl, TerrainType.Air),
    ];

    public void Take(Studio studio)
    {
        studio.Sheet("stun-stars", Animals.Select(pair => Stunned(studio, pair.Animal, pair.Terrain)).ToList(), 3);

        List<string> faults = [];
        List<Bitmap> strips = [];
        foreach (var (animal, terrain) in Animals.Where(pair => pair.Animal is BasicAnimalType.Fox or BasicAnimalType.Catfish or BasicAnimalType.Owl))
        {
            var (most, strip) = RunEnded(studio, animal, terrain);
            Console.WriteLine($"stun stars at the summary: {animal}, at most {most} alive from {GoneAfter} s after the run ended");
            strips.AddRange(strip);
            if (most > 0)
                faults.Add($"{animal}: {most} stars");
        }

        studio.Sheet("stun-summary", strips, strips.Count / 3);
        if (faults.Count > 0)
            throw new InvalidOperationException($"Stars circle where the animal was: {string.Join("; ", faults)}.");
    }

    private static Bitmap Stunned(Studio studio, BasicAnimalType animal, TerrainType terrain)
    {
        using var game = Studio.RunAs(animal, terrain);
        game.Host.Run(1.5);
        game.Hit();
        game.Host.Run(1.2);
        var box = AnimalPixels.Measure(studio, game.Player.Object).Box;
        var part = new Rect(box.Center.X / 1280f - 0.15f, box.Center.Y / 720f - 0.2f, 0.3f, 0.4f);
        return studio.Grab(part);
    }

    // The most stars alive in any frame once the animal has gone, and a strip from the end of the run to "Once more?".
    private static (int Most, List<Bitmap> Strip) RunEnded(Studio studio, BasicAnimalType animal, TerrainType terrain)
    {
        using var game = Studio.RunAs(animal, terrain);
        game.Host.Run(1.5);
        game.Crash();
        var box = AnimalPixels.Measure(studio, game.Player.Object).Box;
        var part = new Rect(box.Center.X / 1280f - 0.2f, box.Center.Y / 720f - 0.25f, 0.4f, 0.5f);
        game.Host.Click("card/close");

        var (most, strip, since) = (0, new List<Bitmap>(), 0.0);
        void Watch(double seconds)
        {
            for (double until = since + seconds; since < until; since += game.Host.FrameTime)
            {
                game.Host.Step();
                if (since >= GoneAfter)
                    most = Math.Max(most, Stars(game));
            }

            strip.Add(studio.Grab(part));
        }

        for (int i = 0; i < 4; i++)
            Watch(0.5);
        while (game.State != GameStateType.SUMMARY)
            Watch(0.25);
        Watch(0.7);
        game.Host.Click("scores/buttons/next");
        Watch(0.5);
        Watch(0.7);
        return (most, strip);
    }

    private static int Stars(Playthrough game) =>
        game.Player.Object.FindAllInChildren<ParticleSystem>().Sum(system => system.ParticleCount);
}

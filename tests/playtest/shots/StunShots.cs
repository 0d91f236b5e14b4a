namespace Pellwin.Playtest;

/// <summary>The stun's stars over animals of every size and shape, a second after the hit.</summary>
internal sealed class StunShots : IShotSet
{
    private static readonly (BasicAnimalType Animal, TerrainType Terrain)[] Animals =
    [
        (BasicAnimalType.Fox, TerrainType.Land), (BasicAnimalType.Corgi, TerrainType.Land), (BasicAnimalType.Rabbit, TerrainType.Land),
        (BasicAnimalType.Fawn, TerrainType.Land), (BasicAnimalType.OrdinaryFish, TerrainType.Water), (BasicAnimalType.Seahorse, TerrainType.Water),
        (BasicAnimalType.Catfish, TerrainType.Water), (BasicAnimalType.Hummingbird, TerrainType.Air), (BasicAnimalType.Owl, TerrainType.Air),
    ];

    public void Take(Studio studio) => studio.Sheet("stun-stars", Animals.Select(pair => Stunned(studio, pair.Animal, pair.Terrain)).ToList(), 3);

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
}

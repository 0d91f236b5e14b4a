/*
 * Numbers the kinds of animals, trails and power-ups, by which items and their records say what
 * they are.
 */
namespace Pellwin;

// Saves store the numbers of all of these.

public enum BasicAnimalType
{
    /// <summary>
    /// A new animal needs an unused number: if 3 changed its meaning, a saved AngelFish would load
    /// as something else.
    /// </summary>
    Fox = 0,
    ArticFox = 1,
    Rabbit = 2,
    AngelFish = 3,
    Hummingbird = 4,
    FennecFox = 5,
    BlueJay = 6,
    Owl = 7,
    OrdinaryFish = 8,
    SpottedFish = 9,
    Raccoon = 10,
    Panda = 11,
    Corgi = 12,
    Clownfish = 13,
    Catfish = 14,
    Goldfish = 15,
    Sparrow = 16,
    Crow = 17,
    Fawn = 18,
    Seahorse = 19,
    Toucan = 20,
    MoorishIdol = 21,
}

public enum TrailType
{
    TRIANGULATE = 1,
    STARSTRUCK = 2,
    STARSTRUCK_VIBRANT = 3,
    VELOCITY = 4,
    VELOCITY_VIBRANT = 5,
    BUBBLES = 6,
    ROUND = 7,
    TORVEX = 8,
}

public enum PowerupAnimalType { Boar = 0, HammerHeadShark = 1, Bat = 2 }

public enum PowerupType { DoubleCoinValue = 0 }

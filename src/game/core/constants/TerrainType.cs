namespace Pellwin;

public enum TerrainType
{
    Land = 0,
    Water = 1,
    Air = 2,

    /// <summary>A chunk that joins two stretches. The player is always on one of the other three.</summary>
    Transition = 3,
}

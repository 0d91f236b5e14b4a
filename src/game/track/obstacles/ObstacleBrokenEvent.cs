namespace Pellwin;

/// <summary>A power-up animal has smashed an obstacle; coins are to fly from the position.</summary>
public sealed class ObstacleBrokenEvent(Vector3 position, int numberOfCoinsToSpawn) : BlankEvent
{
    public Vector3 Position { get; } = position;

    public int NumberOfCoinsToSpawn { get; } = numberOfCoinsToSpawn;
}

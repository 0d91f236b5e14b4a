namespace Pellwin;

/// <summary>A place on a segment for an obstacle.</summary>
public sealed class ObstacleSpawnPoint
{
    public Transform SpawnPoint { get; set; } = null!;

    public ObstacleType ObstacleType { get; set; }

    /// <summary>Templates of the right type that still must not stand here.</summary>
    public Template<Obstacle>[] ExcludedObstacles { get; set; } = [];

    /// <summary>What stands here when the type is <see cref="ObstacleType.Special"/>.</summary>
    public Template<Obstacle>? SpecialObstacle { get; set; }

    public bool Disabled { get; set; }
}

/// <summary>A place on a segment that sometimes has a big coin.</summary>
public sealed class SpecialCoinSpawnPoint
{
    public Transform SpawnPoint { get; set; } = null!;

    public bool Disabled { get; set; }
}

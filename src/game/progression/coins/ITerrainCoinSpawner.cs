namespace Pellwin;

/// <summary>Knows where the coins of one terrain go.</summary>
internal interface ITerrainCoinSpawner
{
    /// <summary>The world positions of the coins to lay at a probe, often none. The list is only good until the next call.</summary>
    List<Vector3> TryToDetermineCoinsSpawnPositions(float horizontalPosition, Vector3 lastSpawnedCoinWorldPosition);
}

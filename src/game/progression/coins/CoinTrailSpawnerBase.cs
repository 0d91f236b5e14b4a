namespace Pellwin;

/// <summary>Whether a trail fits, which heights it needs for itself, and up to which world x. The default is a no.</summary>
public readonly record struct TrailSpawnResult(bool CanSpawn, HeightTier[]? TiersForDisable, float EndCoinPosition);

/// <summary>A pattern of coins that is laid where the track has room for it.</summary>
public interface ICoinTrailSpawner
{
    void Initialize();

    TrailSpawnResult CanSpawn(float horizontalPosition, float verticalPosition);

    /// <summary>In world space.</summary>
    List<Vector3> DetermineCoinPositions(float horizontalPosition, float verticalPosition);
}

public class CoinTrailSpawnerBase : Component, ICoinTrailSpawner
{
    public virtual TrailSpawnResult CanSpawn(float horizontalPosition, float verticalPosition) => default;

    public virtual List<Vector3> DetermineCoinPositions(float horizontalPosition, float verticalPosition) => [];

    public virtual void Initialize() { }
}

/*
 * Keeps two coin pools, one for water and one for every other terrain, both filled on
 * registration. SpawnCoins takes coins from the fitting pool, places them at the impact and arms
 * each with the way back to that same pool. The breaking sound then plays once for the whole
 * burst.
 */
namespace Pellwin;

/// <summary>Throws pooled coins out of a broken obstacle, the boar's on land and the shark's in the water.</summary>
public sealed class ObstacleBrokenCoinSpawner : Singleton<ObstacleBrokenCoinSpawner>
{
    [Authored] private readonly Template _boarCoinTemplate = null!;
    [Authored] private readonly Template _hammerheadCoinTemplate = null!;
    [Authored] private readonly Transform _boarCoinsHolder = null!;
    [Authored] private readonly Transform _hammerheadCoinsHolder = null!;
    [Authored] private readonly int _boarInitialPoolSize = 15;
    [Authored] private readonly int _hammerheadInitialPoolSize = 15;
    [Authored] private readonly AudioEmitter _studioEventEmitter = null!;
    [Authored] private readonly SoundEvent? _landObstacleBrokenEvent;
    [Authored] private readonly SoundEvent? _waterObstacleBrokenEvent;

    private readonly ObjectPooler _boarCoinPooler = new();
    private readonly ObjectPooler _hammerheadCoinPooler = new();

    /// <summary>
    /// Air falls to the boar's pool as well, since only water is singled out.
    /// </summary>
    public ObjectPooler GetObjectPoolerForTerrainType(TerrainType terrainType) =>
        terrainType == TerrainType.Water ? _hammerheadCoinPooler : _boarCoinPooler;

    /// <param name="impactPosition">World position the coins fly from.</param>
    public void SpawnCoins(Vector3 impactPosition, int numberOfCoinsToSpawn, TerrainType terrainType)
    {
        var pool = GetObjectPoolerForTerrainType(terrainType);
        for (int i = 0; i < numberOfCoinsToSpawn; i++)
        {
            var coin = pool.Get(impactPosition);
            // The position must be right before the coin is armed, because ObstacleBrokenCoin
            // picks air or water physics from its height as it is thrown.
            coin.Transform.Position = impactPosition;
            // Looked for first, so a coin with this component is armed as a reward and not also as
            // an ordinary coin.
            if (coin.Find<MilestoneRewardCoin>() is { } reward)
                reward.Initialize(pool.Free);
            else
                coin.Find<ObstacleBrokenCoin>()?.Initialize(pool);
        }

        var sound = terrainType == TerrainType.Water ? _waterObstacleBrokenEvent : _landObstacleBrokenEvent;
        // The emitter is given a new event only when the terrain's sound differs from the last,
        // but it plays on every call.
        if (_studioEventEmitter.Event != sound)
            _studioEventEmitter.Event = sound;
        _studioEventEmitter.Play();
    }

    protected override void OnRegistered()
    {
        _boarCoinPooler.InitObjectPool(_boarCoinTemplate, _boarInitialPoolSize, _boarCoinsHolder);
        _hammerheadCoinPooler.InitObjectPool(_hammerheadCoinTemplate, _hammerheadInitialPoolSize, _hammerheadCoinsHolder);
    }
}

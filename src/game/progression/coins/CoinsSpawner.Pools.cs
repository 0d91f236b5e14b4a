/*
 * A coin's pool is picked by two questions, land or not and special or not. PlaceCoins takes a
 * coin out, hooks its finished-particles event and lists it; FreeCoin undoes all three, either
 * when the particles finish or for a stretch of x through FreeCoinsBetween.
 */
namespace Pellwin;

// Taking coins from their four pools and giving them back.
public sealed partial class CoinsSpawner
{
    [Authored] private readonly int _coinPoolInitialSize = 100, _specialCoinPoolInitialSize = 5;
    [Authored] private readonly Template<Coin> _coinTemplate = null!, _specialCoinTemplate = null!;
    [Authored] private readonly Template<Coin> _landCoinTemplate = null!, _landSpecialCoinTemplate = null!;
    [Authored] private readonly Transform _spawnedCoinsHolder = null!;

    private readonly ObjectPooler _coinPooler = new(), _specialCoinPooler = new();
    private readonly ObjectPooler _landCoinPooler = new(), _landSpecialCoinPooler = new();
    private readonly List<Coin> _spawnedCoins = [];
    /// <summary>
    /// Kept between calls, so the alternation of plain and special coins carries on from one trail
    /// to the next.
    /// </summary>
    private bool _shouldSpawnSpecialCoin;

    /// <summary>The coins that lie on the track, in the order they were placed.</summary>
    public IReadOnlyList<Coin> SpawnedCoins => _spawnedCoins;

    private Action<SceneObject> ParticlesFinishedHandler => field ??= coin => FreeCoin(coin.Get<Coin>());

    private void CreatePools()
    {
        _coinPooler.InitObjectPool(_coinTemplate, _coinPoolInitialSize, _spawnedCoinsHolder);
        _landCoinPooler.InitObjectPool(_landCoinTemplate, _coinPoolInitialSize, _spawnedCoinsHolder);
        _specialCoinPooler.InitObjectPool(_specialCoinTemplate, _specialCoinPoolInitialSize, _spawnedCoinsHolder);
        _landSpecialCoinPooler.InitObjectPool(_landSpecialCoinTemplate, _specialCoinPoolInitialSize, _spawnedCoinsHolder);
    }

    private ObjectPooler PoolOf(bool land, bool special) =>
        land ? special ? _landSpecialCoinPooler : _landCoinPooler : special ? _specialCoinPooler : _coinPooler;

    private void PlaceCoins(List<Vector3> positions, TerrainType terrain, bool alternating)
    {
        for (int i = 0, placed = 0; i < positions.Count; i++)
        {
            // IndexOf finds the first equal position, so a repeated one gets no second coin.
            if (positions.IndexOf(positions[i]) < i)
                continue;

            var coin = PoolOf(terrain == TerrainType.Land, alternating && _shouldSpawnSpecialCoin).Get(positions[i]).Get<Coin>();
            _shouldSpawnSpecialCoin ^= alternating;
            // The count rises only for coins that have a rotator, so skipped duplicates leave no
            // gap in the staggered delays.
            coin.Object.Find<ObjectRotator>()?.SetStartingDelay(placed++ * CollectablesConstants.DIFFERENCE_IN_ROTATION_BETWEEN_COINS);
            coin.OnCollectableParticlesFinished += ParticlesFinishedHandler;
            _spawnedCoins.Add(coin);
        }
    }

    private void FreeCoinsBetween(float fromX, float toX)
    {
        // Backwards, because FreeCoin removes the entry from the list being walked.
        for (int i = _spawnedCoins.Count - 1; i >= 0; i--)
        {
            float x = _spawnedCoins[i].Transform.Position.X;
            if (fromX <= x && x <= toX)
                FreeCoin(_spawnedCoins[i]);
        }
    }

    private void FreeCoin(Coin coin)
    {
        _spawnedCoins.Remove(coin);
        coin.OnCollectableParticlesFinished -= ParticlesFinishedHandler;
        // The coin itself names its pool, so the land templates must yield coins with IsLandCoin
        // set and the special ones SpecialCoin, or coins would change pools.
        PoolOf(coin.IsLandCoin, coin is SpecialCoin).Free(coin.Object);
    }
}

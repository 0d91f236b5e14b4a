/*
 * Listens for passed markers and answers each with a burst of pooled coins at the place where the
 * player was. The terrain there sets the size of the burst's coins. Each coin is handed the pool's
 * own Free as a callback, which is its way back into the pool.
 */
namespace Pellwin;

/// <summary>Bursts the reward coins of a passed marker out of the player, to fly back into it.</summary>
public sealed class MilestoneRewardCoinsSpawner : GameComponent
{
    [Authored] private readonly Template<MilestoneRewardCoin> _rewardCoinTemplate = null!;
    [Authored] private readonly int _initialPoolSize = 10;
    [Authored] private readonly float _landCoinScale = 1f;
    [Authored] private readonly float _waterAndAirCoinScale = 1f;
    [Authored] private readonly int _numberOfCoinsSpawning = 10;

    private readonly ObjectPooler _rewardCoinsObjectPooler = new();

    protected override void OnCreated()
    {
        _rewardCoinsObjectPooler.InitObjectPool(_rewardCoinTemplate, _initialPoolSize, Transform);
        Listen<MilestoneRewardTriggeredEvent>(e => SpawnCoins(e.TriggerPosition));
    }

    private void SpawnCoins(Vector3 at)
    {
        // With no segment at that position the comparison is false, so the water and air scale
        // applies.
        bool land = TrackManager.Instance.GetForegroundSegmentAtPosition(at)?.TerrainType == TerrainType.Land;
        float scale = land ? _landCoinScale : _waterAndAirCoinScale;
        for (int i = 0; i < _numberOfCoinsSpawning; i++)
        {
            var coin = _rewardCoinsObjectPooler.Get(at);
            // Set for each coin taken, since a reused one may still have the scale of an earlier
            // burst.
            coin.Transform.LocalScale = new Vector3(scale);
            coin.Get<MilestoneRewardCoin>().Initialize(_rewardCoinsObjectPooler.Free);
        }
    }
}

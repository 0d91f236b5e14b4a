namespace Pellwin;

/// <summary>Counts the run's coins. Every coin counts double.</summary>
public sealed class CollectablesController : GameComponent
{
    [Authored] private readonly IntVariable _numOfCoinsCollected = null!;
    [Authored] private readonly IntVariable _numOfCoinsCollectedInSingleRun = null!;

    protected override void OnCreated()
    {
        ListenWhileEnabled<CoinCollectedEvent>(e => Count(e.CoinValue));
        ListenWhileEnabled<ObstacleBrokenCoinCollectedEvent>(e => Count(e.CoinValue));
    }

    protected override void OnFirstFrame()
    {
        _numOfCoinsCollectedInSingleRun.Value = 0;
        _numOfCoinsCollected.Value = StorageController.Instance.StatisticsStorageController.GetNumberOfCoins();
    }

    private void Count(int coinValue) => _numOfCoinsCollectedInSingleRun.Add(2 * coinValue);
}

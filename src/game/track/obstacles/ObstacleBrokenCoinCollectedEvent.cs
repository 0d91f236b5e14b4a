namespace Pellwin;

/// <summary>A coin that flew out of a broken obstacle was picked up.</summary>
public sealed class ObstacleBrokenCoinCollectedEvent(int coinValue) : BlankEvent
{
    public int CoinValue { get; } = coinValue;
}

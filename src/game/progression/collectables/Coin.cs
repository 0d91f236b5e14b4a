namespace Pellwin;

/// <summary>A coin of a trail.</summary>
public class Coin : CollectableBase
{
    [Authored] private readonly int _coinValue = 1;
    [Authored] private readonly bool _isLandCoin;

    /// <summary>Which of the pools it belongs to.</summary>
    public bool IsLandCoin => _isLandCoin;

    protected override void OnContactEnter(Collider other)
    {
        base.OnContactEnter(other);
        Events.Raise(new CoinCollectedEvent(_coinValue));
    }
}

/// <summary>Worth more, and takes every other place in a trail once it has been bought.</summary>
public sealed class SpecialCoin : Coin;

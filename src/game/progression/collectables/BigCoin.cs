namespace Pellwin;

/// <summary>A prize at a segment's own spawn point.</summary>
public sealed class BigCoin : CollectableBase
{
    [Authored] private readonly int _coinValue = 10;
    [Authored] private readonly float _destroyOffsetFromPlayer = 10f;

    protected override void OnFrame() => DestroyWhenPassedBy(_destroyOffsetFromPlayer);

    protected override void OnContactEnter(Collider other)
    {
        base.OnContactEnter(other);
        Events.Raise(new CollectSpecialCoinsEvent());
        Events.Raise(new CoinCollectedEvent(_coinValue));
    }
}

using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>A hidden coin, which shows for a moment when the bat's sonar touches it. It can be picked up unseen.</summary>
public sealed class BatCoin : CollectableBase
{
    private const string COLOR_KEY = "_BaseColor";

    [Authored] private readonly int _coinValue = 10;
    [Authored] private readonly float _destroyOffsetFromPlayer = 10f;
    [Authored] private readonly float _alphaDecreasingDuration = 0.5f;
    [Authored] private readonly MeshRenderer _meshRenderer = null!;

    private float _timer;

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.Layer = Layers.Index(BAT_SONAR_LAYER_NAME);
        SetAlpha(0f);
    }

    protected override void OnFrame()
    {
        DestroyWhenPassedBy(_destroyOffsetFromPlayer);
        if (_timer <= 0f)
            return;

        _timer = MathF.Max(0f, _timer - Time.Delta);
        SetAlpha(_timer / _alphaDecreasingDuration);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Layer == Layers.Index(BAT_SONAR_LAYER_NAME))
        {
            _timer = _alphaDecreasingDuration;
            SetAlpha(1f);
        }
        else if (!IsCollected && LayerMask.Of(PLAYER_LAYER_NAME, PLAYER_MOVEMENT_LAYER_NAME).Contains(other.Layer))
        {
            base.OnContactEnter(other);
            Events.Raise(new CoinCollectedEvent(_coinValue));
            Events.Raise(new PickupHiddenBatCoinEvent());
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var material in _meshRenderer.OwnMaterials)
            material.SetColor(COLOR_KEY, material.GetColor(COLOR_KEY) with { A = alpha });
    }
}

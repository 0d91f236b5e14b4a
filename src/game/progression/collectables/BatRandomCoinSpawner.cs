namespace Pellwin;

/// <summary>Scatters hidden coins along the way that the bat will fly.</summary>
public sealed class BatRandomCoinSpawner : GameComponent
{
    [Authored] private readonly Template<BatCoin> _batCoinTemplate = null!;
    [Authored] private readonly LayerMask _coinsSpawningLayerMask;
    [Authored] private readonly float _airCentralHeight = 12f;
    [Authored] private readonly float _startingSpawnDistanceFromPlayer = 1f;
    [Authored] private readonly float _minHorizontalDistanceFromPrevious = 0.5f;
    [Authored] private readonly float _maxHorizontalDistanceFromPrevious = 4.5f;
    [Authored] private readonly float _minVerticalOffset;
    [Authored] private readonly float _maxVerticalOffset = 3f;
    [Authored] private readonly float _coinHalfSize = 1f;

    private readonly List<SceneObject> _spawnedBatCoins = [];

    protected override void OnCreated()
    {
        Listen<PowerupCollectedEvent>(OnPowerupCollected);
        Listen<PowerupExpiredEvent>(OnPowerupExpired);
    }

    private void OnPowerupCollected(PowerupCollectedEvent e)
    {
        if (e.PowerupAnimalUpgradeableItem.PowerupAnimalType != PowerupAnimalType.Bat)
            return;

        foreach (var segment in TrackManager.Instance.GetForegroundSegmentsInRange(e.TriggerPositionX, e.EndPositionX))
            segment.HideForegroundCaveElements();

        for (float x = e.TriggerPositionX + _startingSpawnDistanceFromPlayer; x < e.EndPositionX;)
        {
            _spawnedBatCoins.Add(_batCoinTemplate.Instantiate(Transform, FindPlace(x)).Object);
            x += Chance.Range(_minHorizontalDistanceFromPrevious, _maxHorizontalDistanceFromPrevious);
        }
    }

    private void OnPowerupExpired(PowerupExpiredEvent e)
    {
        if (e.PowerupInfo.PowerupAnimalType != PowerupAnimalType.Bat)
            return;

        _spawnedBatCoins.ForEach(static coin => coin.Destroy());
        _spawnedBatCoins.Clear();
    }

    /// <summary>Somewhere above or below the middle, but short of any rock.</summary>
    private Vector3 FindPlace(float x)
    {
        var center = new Vector3(x, _airCentralHeight, Transform.Position.Z);
        float offset = Chance.Range(_minVerticalOffset, _maxVerticalOffset);
        var direction = Chance.Value >= 0.5f ? Vector3.UnitY : -Vector3.UnitY;
        return Physics.Raycast(center, direction, offset, _coinsSpawningLayerMask, out var hit)
            ? hit.Point - direction * _coinHalfSize
            : center + direction * offset;
    }
}

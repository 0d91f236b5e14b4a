/*
 * Decides, probe by probe, which coins the land gets at one x. The burst clock moves first, then
 * expired reservations are dropped, and each scanned height, lowest first, gets nothing, a special
 * trail or one coin. Trails reserve tiers in a list that outlives the call, so a trail laid at one
 * height can silence others, in the same probe and in later ones, until its end is passed. Those
 * ends are world x values and are shifted when the scene recenters. Initialize has to run first,
 * or no special trail is tried.
 */
namespace Pellwin;

/// <summary>
/// The coins on land, in bursts with pauses between. At each height that can be run on it lays the first special trail that fits,
/// or else a single coin.
/// </summary>
public sealed class LandCoinSpawner : GameComponent, ITerrainCoinSpawner
{
    [Authored] private readonly CoinTrailSpawnerBase? _doubleJumpTrail, _overObstacleTrail, _platformFallTrail;
    [Authored] private readonly LandHeightRegionScanner _landHeightRegionScanner = null!;
    [Authored] private readonly HeightTierRepository _landHeightTiersRepository = null!;
    [Authored] private readonly float _obstacleRaycastHeight = 3f;
    [Authored] private readonly float _minOffsetFromObstacle = 1.5f;
    [Authored] private readonly float _coinSpawnOffset = 0.6f;
    [Authored] private readonly LayerMask _raycastMask;
    [Authored] private readonly float _minDelayDuration = 5f, _maxDelayDuration = 30f;
    [Authored] private readonly float _minSpawningDuration = 2f, _maxSpawningDuration = 8f;

    private readonly List<DisabledHeightTier> _disabledHeightTiers = [];
    private readonly List<Vector3> _positions = [];
    private ICoinTrailSpawner[] _specialTrailSpawners = [];
    private CurrentState _currentState = CurrentState.Delay;
    private float _timeLeftInState;
    private double? _lastRecordedTime;

    private enum CurrentState { Spawning = 0, Delay = 1 }

    public float SpawnHeightAboveGround => _coinSpawnOffset;

    public void Initialize()
    {
        // Unset trails drop out here, and the order written is the order in which they are tried.
        _specialTrailSpawners = [.. new[] { _doubleJumpTrail, _overObstacleTrail, _platformFallTrail }.OfType<ICoinTrailSpawner>()];
        Array.ForEach(_specialTrailSpawners, static trail => trail.Initialize());
    }

    public List<Vector3> TryToDetermineCoinsSpawnPositions(float horizontalPosition, Vector3 lastSpawnedCoinWorldPosition)
    {
        _positions.Clear();
        var segment = TrackManager.Instance.GetForegroundSegmentAtPosition(new Vector3(horizontalPosition, 0f, 0f));
        // The cycle is advanced before the segment is checked, so bursts and pauses run on over
        // segments that allow no coins.
        if (!AdvanceBurstCycle() || segment is not { AllowsCoinSpawning: true })
            return _positions;

        ReleaseTiersBefore(horizontalPosition);
        foreach (float height in _landHeightRegionScanner.ScanLand(horizontalPosition))
        {
            // A reserved height gets no single coin either, which keeps strays out of the trail
            // that holds the tier.
            if (IsReserved(_landHeightTiersRepository.GetTierForHeight(height)) || AddSpecialTrail(horizontalPosition, height))
                continue;

            if (CanSpawnNormalCoin(horizontalPosition, height))
                _positions.Add(new Vector3(horizontalPosition, height + _coinSpawnOffset, 0f));
        }

        return _positions;
    }

    protected override void OnCreated() => ListenWhileEnabled<RecenterSceneEvent>(OnSceneRecenter);

    /// <summary>Returns whether this probe may lay coins. The one that ends a burst or a pause does.</summary>
    private bool AdvanceBurstCycle()
    {
        // The state starts as a pause with no time left, so the first probe opens a burst at once.
        // Time is only counted when probed, and overshoot is dropped: a burst with 0.1 s left
        // still lays coins at the next probe, however late.
        _lastRecordedTime ??= Time.Now;
        if (_timeLeftInState > 0f)
        {
            _timeLeftInState -= (float)(Time.Now - _lastRecordedTime);
            _lastRecordedTime = Time.Now;
            return _currentState == CurrentState.Spawning;
        }

        (_currentState, _timeLeftInState) = _currentState == CurrentState.Delay
            ? (CurrentState.Spawning, Chance.Range(_minSpawningDuration, _maxSpawningDuration))
            : (CurrentState.Delay, Chance.Range(_minDelayDuration, _maxDelayDuration));
        return true;
    }

    private bool AddSpecialTrail(float x, float height)
    {
        foreach (var trail in _specialTrailSpawners)
        {
            var (fits, tiers, end) = trail.CanSpawn(x, height);
            if (!fits || tiers?.Any(IsReserved) == true)
                continue;

            foreach (var tier in tiers ?? [])
                _disabledHeightTiers.Add(new DisabledHeightTier(tier, end));
            // Passing the same x and height as to CanSpawn lets the trail hand back the coins it
            // already fitted there.
            var positions = trail.DetermineCoinPositions(x, height);
            _positions.AddRange(positions);
            return positions.Count > 0;
        }

        return false;
    }

    /// <summary>Whether a single coin fits above a height, clear of obstacles and of whatever is drawn there.</summary>
    public bool CanSpawnNormalCoin(float x, float height)
    {
        // With the defaults and ground at 0 the coin sits at 0.6. One ray drops through it from
        // 2.1 to -0.9, the other runs back from 1.5 ahead to 0.75 behind.
        var coin = new Vector3(x, height + _coinSpawnOffset, 0f);
        Vector3 above = coin + Vector3.UnitY * (_obstacleRaycastHeight / 2f), ahead = coin + Vector3.UnitX * _minOffsetFromObstacle;
        return !Physics.Raycast(above, -Vector3.UnitY, _obstacleRaycastHeight, _raycastMask)
            && !Physics.Raycast(ahead, -Vector3.UnitX, _minOffsetFromObstacle * 1.5f, _raycastMask)
            && CoinClearance.IsClear(coin);
    }

    private bool IsReserved(HeightTier tier)
    {
        foreach (var entry in _disabledHeightTiers)
        {
            if (entry.DisabledTier == tier)
                return true;
        }

        return false;
    }

    private void ReleaseTiersBefore(float x)
    {
        // Runs backwards because RemoveAt shifts the entries after it. An end equal to x still
        // holds.
        for (int i = _disabledHeightTiers.Count - 1; i >= 0; i--)
        {
            if (_disabledHeightTiers[i].DisabledEndPosition < x)
                _disabledHeightTiers.RemoveAt(i);
        }
    }

    private void OnSceneRecenter(RecenterSceneEvent e)
    {
        for (int i = 0; i < _disabledHeightTiers.Count; i++)
        {
            var (tier, end) = _disabledHeightTiers[i];
            // The entry is a value copy, so the moved end has to be written back.
            _disabledHeightTiers[i] = new DisabledHeightTier(tier, end - e.RecenteringVector.X);
        }
    }
}

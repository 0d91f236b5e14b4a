/*
 * Nothing happens until SpawnCoinTrails hands over the player. From then on OnFrame frees the
 * coins that fall behind and, unless spawning is disabled, runs Probe, which passes the first
 * terrain it finds to Advance; that moves the probe and may call LayTrail. Two positions carry the
 * state between frames: _lastCoinPosition is the probe's x, and _lastSpawnedCoinPosition is where
 * the last trail ended. Both are in scene coordinates, so a recentering has to shift them.
 */
namespace Pellwin;

/// <summary>
/// Keeps the track ahead filled with coins. A probe walks in front of the player, one coin's spacing a frame at most,
/// and asks the spawner of the terrain it finds what to lay there.
/// </summary>
public sealed partial class CoinsSpawner : GameComponent
{
    public const float TERRAIN_TYPE_SEARCHING_OFFSET = 1f;
    public const float MIN_DISTANCE_FROM_TRANSITION_CHUNK = 6f;

    [Authored] private readonly float _coinSpawnerDistanceInFrontOfPlayer = 40f;
    [Authored] private readonly float _landDistanceBetweenCoins = 0.5f;
    [Authored] private readonly float _waterDistanceBetweenCoins = 0.5f;
    [Authored] private readonly float _airDistanceBetweenCoins = 0.5f;
    [Authored] private readonly LandCoinSpawner _landCoinSpawner = null!;
    [Authored] private readonly WaypointsTrailSpawner _waterCoinSpawner = null!, _airCoinSpawner = null!;
    [Authored] private readonly SpecialCoinPowerupItem _specialCoinPowerup = null!;

    private Transform? _playerTransform;
    private float _distanceBetweenSpawningCoins;
    private float _lastCoinPosition;
    private Vector3 _lastSpawnedCoinPosition;
    private float _recenteredDistance;
    /// <summary>
    /// The lowest value lets coins be placed before any powerup has been collected.
    /// </summary>
    private double _powerupEndTime = double.MinValue;
    private bool _coinSpawningDisabled;
    private bool _onTransitionChunk;

    private float Horizon => _playerTransform!.Position.X + _coinSpawnerDistanceInFrontOfPlayer;

    public void SpawnCoinTrails(Transform player)
    {
        _playerTransform = player;
        _lastCoinPosition = Horizon;
    }

    /// <summary>
    /// Stops only the probe: coins already laid stay, and OnFrame goes on freeing them.
    /// </summary>
    public void DisableCoinSpawning() => _coinSpawningDisabled = true;

    /// <summary>Goes on ahead of the player; what was passed meanwhile stays empty.</summary>
    public void EnableCoinSpawning()
    {
        _coinSpawningDisabled = false;
        if (_playerTransform is not null)
            _lastCoinPosition = Horizon;
    }

    public float GetCoinsDistanceForTerrainType(TerrainType? terrainType)
    {
        if (terrainType is TerrainType.Land or TerrainType.Water or TerrainType.Air)
            return terrainType.Value.Choose(_landDistanceBetweenCoins, _waterDistanceBetweenCoins, _airDistanceBetweenCoins);

        // Reached for null or Transition; Advance returns before asking about a transition.
        Log.Error($"No coins distance determined for terrain type: {terrainType}! Returning land distance instead.");
        return _landDistanceBetweenCoins;
    }

    protected override void OnCreated()
    {
        CreatePools();
        _landCoinSpawner.Initialize();
        _waterCoinSpawner.Initialize();
        _airCoinSpawner.Initialize();
        ListenWhileEnabled<RushPowerupActivatedEvent>(_ => DisableCoinSpawning());
        ListenWhileEnabled<RushPowerupDeactivatedEvent>(_ => EnableCoinSpawning());
        ListenWhileEnabled<PowerupCollectedEvent>(OnPowerupCollected);
        ListenWhileEnabled<RecenterSceneEvent>(OnSceneRecenter);
    }

    protected override void OnFrame()
    {
        if (_playerTransform is null)
            return;

        float oldestKept = _playerTransform.Position.X + TrackCreationConstants.NORMAL_REMOVAL_DISTANCE;
        // FreeCoinsBetween includes both ends, so the next lower float keeps a coin that lies
        // exactly on the limit.
        FreeCoinsBetween(float.MinValue, MathF.BitDecrement(oldestKept));
        if (!_coinSpawningDisabled)
            Probe();
    }

    /// <summary>Steps over places where no segment lies yet, and deals with the first where one does.</summary>
    private void Probe()
    {
        // No spacing is known before the first terrain is met, so the search starts with the
        // general offset.
        float step = _distanceBetweenSpawningCoins > 0f ? _distanceBetweenSpawningCoins : TERRAIN_TYPE_SEARCHING_OFFSET;
        // If no segment is found up to the horizon, _lastCoinPosition stays put and the next frame
        // searches the same stretch again.
        for (float reach = step; _lastCoinPosition + reach - step <= Horizon; reach += step)
        {
            if (TrackManager.Instance.GetSegmentTypeAtPosition(new Vector3(_lastCoinPosition + reach, 0f, 0f)) is { } terrain)
            {
                Advance(terrain, reach);
                return;
            }
        }
    }

    private void Advance(TerrainType terrain, float reach)
    {
        if (terrain == TerrainType.Transition || _onTransitionChunk)
        {
            // The first other terrain after a transition only clears the flag and moves the probe
            // on by the margin: from 50 it goes to 56, and laying resumes in a later frame.
            _onTransitionChunk = terrain == TerrainType.Transition;
            _lastCoinPosition += _onTransitionChunk ? reach : MIN_DISTANCE_FROM_TRANSITION_CHUNK;
            return;
        }

        _distanceBetweenSpawningCoins = GetCoinsDistanceForTerrainType(terrain);
        // When the new terrain's spacing is wider than the reach, say 0.8 against 0.5, nothing is
        // laid yet; the next frame steps by 0.8 and passes.
        if (_distanceBetweenSpawningCoins <= reach)
            LayTrail(terrain, _lastCoinPosition += _distanceBetweenSpawningCoins);
    }

    private void LayTrail(TerrainType terrain, float x)
    {
        var positions = terrain.Choose<ITerrainCoinSpawner>(_landCoinSpawner, _waterCoinSpawner, _airCoinSpawner)
            .TryToDetermineCoinsSpawnPositions(x, _lastSpawnedCoinPosition);
        if (positions.Count == 0)
            return;

        // While a powerup lasts the trail is worked out but not placed, and its end is still
        // recorded below. Adding the recentered distance makes x count from the start: at x 50
        // after shifts of 1000, the unlocking distance is compared with 1050.
        if (Time.Now > _powerupEndTime)
            PlaceCoins(positions, terrain, alternating: _specialCoinPowerup.UnlockingDistance <= x + _recenteredDistance);
        _lastSpawnedCoinPosition = positions[^1];
    }

    private void OnPowerupCollected(PowerupCollectedEvent e)
    {
        FreeCoinsBetween(e.TriggerPositionX, e.EndPositionX);
        _powerupEndTime = Time.Now + e.PowerupAnimalUpgradeableItem.Duration;
    }

    private void OnSceneRecenter(RecenterSceneEvent e)
    {
        _recenteredDistance += e.RecenteringVector.X;
        // The probe moves back by what _recenteredDistance gains, so their sum stays the same.
        _lastCoinPosition -= e.RecenteringVector.X;
        _lastSpawnedCoinPosition -= e.RecenteringVector;
    }
}

/*
 * Samples the path of a double jump in Initialize, tests with rays whether a platform edge stands
 * where that path needs it, and places the coins there. Offsets count from height 0, so both
 * overrides ignore the height they are given. CooldownCoinTrail runs FindRoom, then CoinsAt, and
 * fits the result.
 */
using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>Coins along a double jump that starts at ground level and ends on a platform whose edge lies one reach ahead.</summary>
public sealed class LandDoubleJumpTrail : CooldownCoinTrail
{
    private const float SMALL_FUDGE_FACTOR = 0.25f;

    [Authored] private readonly FloatVariable _firstJumpHeight = null!, _firstJumpLength = null!;
    [Authored] private readonly FloatVariable _secondJumpHeight = null!, _secondJumpLength = null!;
    [Authored] private readonly float _midPlatformHeight = 3.3f;
    [Authored] private readonly float _holesRaycastHeight = 5f;
    [Authored] private readonly float _heightAbovePlatforms = 4f;
    [Authored] private readonly float _landObstacleHeightCheck = 1f;
    [Authored] private readonly float _minDistanceFromObstacle = 1.5f;
    [Authored] private readonly float _distanceBetweenCoins = 0.15f;
    [Authored] private readonly float _platformWalkingHeight = 4f;
    [Authored] private readonly float _delay = 8f;
    [Authored] private readonly HeightTier[] _disablingTiers = [];

    private LayerMask _obstaclesLayer, _groundAndPlatformsLayer, _collectablesLayer, _obstaclesAndCollectablesLayer;
    private float _platformRaycastLength;
    private List<Vector3> _precalculatedCoinsPositions = [];

    protected override float Delay => _delay;

    public override void Initialize()
    {
        (_obstaclesLayer, _groundAndPlatformsLayer, _collectablesLayer) =
            (LayerMask.Of(OBSTACLES_LAYER_NAME), LayerMask.Of(GROUND_LAYER_NAME), LayerMask.Of(COLLECTABLES_LAYER_NAME));
        _obstaclesAndCollectablesLayer = _obstaclesLayer | _collectablesLayer;
        // The second jump starts at the apex of the first, so its own apex lies half of each
        // length ahead: jumps of 6 and 4 give 3 + 2 = 5.
        _platformRaycastLength = _firstJumpLength * 0.5f + _secondJumpLength * 0.5f;
        _precalculatedCoinsPositions = DoubleJumpCoinTrailCalculator.CalculateCoinTrail(
            _firstJumpLength, _firstJumpHeight, _secondJumpLength, _secondJumpHeight, _platformWalkingHeight);
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        float x = horizontalPosition, reach = _platformRaycastLength, side = _minDistanceFromObstacle;
        // With a reach of 5 and the defaults, the platform has to be met between 4.75 and 5 ahead
        // at height 3.3. Obstacles and collectables must be absent from 0.75 behind to 1.5 ahead
        // at height 1, and along height 4 until the second jump would be over.
        if (Physics.Raycast(new Vector3(x, _holesRaycastHeight, 0f), -Vector3.UnitY, reach, _groundAndPlatformsLayer)
            || Physics.Raycast(new Vector3(x + side, _landObstacleHeightCheck, 0f), -Vector3.UnitX, side * 1.5f, _obstaclesAndCollectablesLayer)
            || !Physics.Raycast(new Vector3(x, _midPlatformHeight, 0f), Vector3.UnitX, reach, _groundAndPlatformsLayer, out var platform)
            || platform.Point.X - x < reach - SMALL_FUDGE_FACTOR
            || Physics.Raycast(new Vector3(x, _heightAbovePlatforms, 0f), Vector3.UnitX, reach + _secondJumpLength * 0.5f, _obstaclesAndCollectablesLayer))
        {
            return default;
        }

        // LandCoinSpawner reserves these tiers up to this x, and passes the trail over if one is
        // already taken.
        return new TrailSpawnResult(true, _disablingTiers, x + reach + 1.75f);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition)
    {
        // Spaced compares squared distances, so 0.15 keeps coins at least about 0.39 apart. The
        // new list matters, because fitting removes coins from the one it is given.
        return [.. Spaced(_precalculatedCoinsPositions, _distanceBetweenCoins).Select(offset => offset with { X = horizontalPosition + offset.X })];
    }
}

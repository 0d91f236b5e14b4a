using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>Coins along the fall of an animal that runs off the end of a platform, down to the lower ground.</summary>
public sealed class PlatformFallTrail : CooldownCoinTrail
{
    private const float MIN_DISTANCE_FACTOR = 0.05f;
    private const float TimeStep = 0.01f;

    /// <summary>A fall that meets nothing within this many steps is given up; the check before it found ground, so it never should.</summary>
    private const int LongestFall = 1000;

    [Authored] private readonly HeightTierRepository _heightTierRepository = null!;
    [Authored] private readonly float _minDistanceTillPlatformEnd = 1f;
    [Authored] private readonly float _heightOffset = 0.15f;
    [Authored] private readonly float _distanceOffsetForNextCoin = 0.5f;
    [Authored] private readonly float _minDistanceBetweenCoinsInTrail = 0.6f;
    [Authored] private readonly float _delay = 8f;

    /// <summary>How far from each coin, and past the last one, no obstacle may stand.</summary>
    [Authored] private readonly float _hazardRoom = 0.8f, _landingRoom = 1.5f;

    private readonly List<Collider> _found = [];
    private MovementController _movementController = null!;
    private LayerMask _groundLayer, _obstacleLayer;
    private float _spawnHeightAboveGround;
    private List<Vector3> _precalculatedCoinsPositions = [];

    protected override float Delay => _delay;

    public override void Initialize()
    {
        _movementController = MovementController.Instance;
        (_groundLayer, _obstacleLayer) = (LayerMask.Of(GROUND_LAYER_NAME), LayerMask.Of(OBSTACLES_LAYER_NAME));
        _spawnHeightAboveGround = Object.FindInParents<CoinsSpawner>()?.Object.FindInChildren<LandCoinSpawner>()?.SpawnHeightAboveGround ?? 0.6f;
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        var (x, h) = (horizontalPosition, verticalPosition);
        var from = new Vector3(x + _minDistanceTillPlatformEnd, h + _heightOffset, 0f);
        if (!Physics.Raycast(from, -Vector3.UnitY, h + _heightOffset, _groundLayer, out var below)
            || below.Point.Y >= h - MIN_DISTANCE_FACTOR)
        {
            return default;
        }

        _precalculatedCoinsPositions = Fall(x, h);
        var last = _precalculatedCoinsPositions[^1];

        // A trail must never lead into a hazard, and one that stands where the fall comes down would be met on landing.
        if (_precalculatedCoinsPositions.Append(last + Vector3.UnitX * _landingRoom).Any(coin => Physics.OverlapSphere(coin, _hazardRoom, _obstacleLayer, _found) > 0))
            return default;
        return new TrailSpawnResult(true, [.. _heightTierRepository.GetTiersInRange(h, last.Y)],
            last.X + _distanceOffsetForNextCoin);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition) => [.. _precalculatedCoinsPositions];

    private List<Vector3> Fall(float x, float h)
    {
        float speed = _movementController.HorizontalSpeed, gravity = _movementController.GravityMultiplier * Physics.Gravity.Y;
        var kept = new Vector3(x, h + _spawnHeightAboveGround, 0f);
        List<Vector3> positions = [kept];
        var (point, vertical) = (new Vector2(x, h), 0f);
        for (int step = 0; step < LongestFall; step++)
        {
            var move = new Vector3(speed * TimeStep, vertical * TimeStep, 0f);
            var lifted = new Vector3(point.X, point.Y + _spawnHeightAboveGround, 0f);
            if (Physics.Raycast(lifted, Vector3.Normalize(move), 1f, _groundLayer))
                break;

            point += new Vector2(move.X, move.Y);
            vertical += gravity * TimeStep;
            var coin = new Vector3(point.X, point.Y + _spawnHeightAboveGround, 0f);
            if (Vector3.DistanceSquared(coin, kept) > _minDistanceBetweenCoinsInTrail)
                positions.Add(kept = coin);
        }

        return positions;
    }
}

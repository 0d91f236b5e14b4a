/*
 * Looks for an obstacle ahead whose middle lies half a jump away, and lays a jump arc over it from
 * the probed height. Initialize samples the arc once and derives the distances, FindRoom decides
 * whether take-off, apex and landing suit, and CoinsAt shifts the arc there. The base class calls
 * these two in that order and handles cooldown and fitting.
 */
using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>Coins along the arc of a jump over a low obstacle, laid where that jump would take off.</summary>
public sealed class LandOverObstacleTrail : CooldownCoinTrail
{
    private const float SMALL_FUDGE_FACTOR = 0.25f;

    [Authored] private readonly FloatVariable _firstJumpHeight = null!, _firstJumpLength = null!;
    [Authored] private readonly HeightTierRepository _tiersRepository = null!;
    [Authored] private readonly float _verticalRayHeight = 2.5f;
    [Authored] private readonly float _allowedSpawningOffset = 0.3f;
    [Authored] private readonly float _jumpSafeSpaceOnTop = 0.2f;
    [Authored] private readonly float _distanceBetweenCoins = 0.6f;
    [Authored] private readonly float _delay = 8f;

    private LayerMask _obstaclesLayer, _platformLayer;
    private float _distanceForPossibleSpawn, _halfJumpLength;
    private List<Vector3> _precalculatedCoinsPositions = [];

    protected override float Delay => _delay;

    public override void Initialize()
    {
        (_obstaclesLayer, _platformLayer) = (LayerMask.Of(OBSTACLES_LAYER_NAME), LayerMask.Of(GROUND_LAYER_NAME));
        _halfJumpLength = _firstJumpLength * 0.5f;
        _distanceForPossibleSpawn = _halfJumpLength + _allowedSpawningOffset;
        _precalculatedCoinsPositions = JumpCoinTrailCalculator.CalculateCoinTrail(_firstJumpLength, _firstJumpHeight);
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        var (x, h, height) = (horizontalPosition, verticalPosition, (float)_firstJumpHeight);
        if (!Physics.Raycast(new Vector3(x, h, 0f), Vector3.UnitX, _distanceForPossibleSpawn, _obstaclesLayer, out var hit))
            return default;

        // Without an Obstacle among its parents, the position of the collider's topmost transform
        // stands for the middle.
        var obstacle = hit.Collider.Object.FindInParents<Obstacle>();
        var owner = obstacle?.Transform ?? Root(hit.Collider.Transform);
        float center = (obstacle?.ManualCalculatedBounds.Center.X ?? 0f) + owner.Position.X;
        // With a jump of 6 and an obstacle centred at 20, x has to lie between 16.7 and 17.3. The
        // rays then look for an obstacle where the jump lands, one that reaches nearly to the
        // apex, and a platform overhead about halfway; a hit on any rejects the place.
        if (MathF.Abs(x - (center - _halfJumpLength)) > _allowedSpawningOffset
            || Physics.Raycast(new Vector3(center + _halfJumpLength, h + height, 0f), -Vector3.UnitY, height, _obstaclesLayer)
            || Physics.Raycast(new Vector3(x, h + height - _jumpSafeSpaceOnTop, 0f), Vector3.UnitX, _firstJumpLength, _obstaclesLayer)
            || Physics.Raycast(new Vector3(x + _distanceForPossibleSpawn, h, 0f), Vector3.UnitY, _verticalRayHeight, _platformLayer))
        {
            return default;
        }

        // Only the tier of the take-off height is held, until the jump lands.
        return new TrailSpawnResult(true, [_tiersRepository.GetTierForHeight(h)], x + _firstJumpLength);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition)
    {
        // The spacing is held against a squared distance, so 0.6 leaves coins at least about 0.77
        // apart.
        return [.. Spaced(_precalculatedCoinsPositions, _distanceBetweenCoins)
            .Select(offset => new Vector3(horizontalPosition + offset.X, verticalPosition + offset.Y, offset.Z))];
    }

    private static Transform Root(Transform transform) => transform.Parent is { } parent ? Root(parent) : transform;
}

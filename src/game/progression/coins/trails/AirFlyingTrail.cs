/*
 * Draws one random flight path relative to an origin and reuses it wherever it fits. Initialize
 * builds the path and measures its band, FindRoom sweeps that band with rays, and CoinsAt moves
 * the same points to the probe. The base class calls both and adds the cooldown and the fitting.
 * The height passed in is ignored, since the path hangs around the authored mid-air height.
 */
using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>Coins along a flight of a few flaps, drawn once, laid where no obstacle or rock crosses its band.</summary>
public sealed class AirFlyingTrail : CooldownCoinTrail
{
    private const float MIN_SAFE_DISTANCE_AFTER_COIN_TRAIL = 2f;

    [Authored] private readonly FloatVariable _flyLength = null!, _flyHeight = null!, _horizontalSpeed = null!;
    [Authored] private readonly float _midAirRaycastHeight = 5f;
    [Authored] private readonly float _possibleFlyRange = 2f;
    [Authored] private readonly float _numberOfCollisionRays = 6f;
    [Authored] private readonly int _numberOfCoinsInFlyingTrail = 15;
    [Authored] private readonly float _distanceBetweenCoinsInFlyingTrail = 0.6f;
    [Authored] private readonly float _delay = 10f;
    [Authored] private readonly float _newFlyPercentage = 0.1f;
    [Authored] private readonly float _desiredNumberOfFlyingArcs = 5f;

    private List<Vector3> _precalculatedCoinPositions = [];
    private bool _initialized;
    private float _lowestCoinHeight, _highestCoinHeight, _trailLength;
    private LayerMask _obstaclesAndCollisionMeshLayer;

    protected override float Delay => _delay;

    public override void Initialize()
    {
        // Precalculate appends to the list, so a second run would lengthen the path. The guard
        // also lets FindRoom and CoinsAt call this freely.
        if (_initialized)
            return;

        _initialized = true;
        _obstaclesAndCollisionMeshLayer = LayerMask.Of(OBSTACLES_LAYER_NAME, COLLISION_MESH_LAYER_NAME);
        Precalculate();
        if (_precalculatedCoinPositions.Count == 0)
            return;

        (_lowestCoinHeight, _highestCoinHeight) = (_precalculatedCoinPositions.Min(p => p.Y), _precalculatedCoinPositions.Max(p => p.Y));
        _trailLength = _precalculatedCoinPositions[^1].X - _precalculatedCoinPositions[0].X;
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        Initialize();
        float x = horizontalPosition, span = _highestCoinHeight - _lowestCoinHeight;
        for (int ray = 0; ray < _numberOfCollisionRays; ray++)
        {
            // Rays spread evenly from the lowest coin to the highest: six over a span of 4 lie 0.8
            // apart. The division needs more than one ray.
            float height = _lowestCoinHeight + _midAirRaycastHeight + span * ray / (_numberOfCollisionRays - 1f);
            if (Physics.Raycast(new Vector3(x, height, 0f), Vector3.UnitX, _trailLength, _obstaclesAndCollisionMeshLayer)
                || Physics.Raycast(new Vector3(x + _trailLength, height, 0f), -Vector3.UnitX, _trailLength, _obstaclesAndCollisionMeshLayer))
            {
                return default;
            }
        }

        return new TrailSpawnResult(true, null, x + _trailLength + MIN_SAFE_DISTANCE_AFTER_COIN_TRAIL);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition)
    {
        Initialize();
        return [.. _precalculatedCoinPositions.Select(p => new Vector3(horizontalPosition + p.X, _midAirRaycastHeight + p.Y, p.Z))];
    }

    private void Precalculate()
    {
        float length = _flyLength, height = _flyHeight, speed = _horizontalSpeed;
        float share = _desiredNumberOfFlyingArcs / _numberOfCoinsInFlyingTrail;
        // The flap is the launch speed of a parabola of this length and height, and the change is
        // its gravity scaled by the share. With length 4, height 1, speed 4 and 5 arcs in 15
        // coins, they are 4 and about -2.67, so a full arc takes three coins.
        float flap = 4f * height * speed / length, change = -share * 8f * height * speed * speed / (length * length);
        var (point, vertical) = (Vector3.Zero, flap);
        float range = MathF.Abs(_possibleFlyRange);
        for (int coin = 0; coin < _numberOfCoinsInFlyingTrail; coin++)
        {
            point += Vector3.Normalize(new Vector3(speed, vertical, 0f)) * _distanceBetweenCoinsInFlyingTrail;
            _precalculatedCoinPositions.Add(point);
            vertical += change;
            // While falling below the upper limit a new flap comes by chance; under the lower
            // limit it is certain, which bounds the descent.
            if ((vertical < 0f && Chance.Range(0f, 1f) < _newFlyPercentage && point.Y < range) || point.Y < -range)
                vertical = flap;
        }
    }
}

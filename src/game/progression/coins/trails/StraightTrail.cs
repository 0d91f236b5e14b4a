/*
 * Offers a level row of coins at a fixed authored height, whatever height is passed in. Initialize
 * must run first, since FindRoom depends on its layer mask and row length; the base class then
 * calls FindRoom and, if that succeeds, CoinsAt.
 */
using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>A short straight line of coins just above the water's surface or the bird's middle, where nothing is near it.</summary>
public sealed class StraightTrail : CooldownCoinTrail
{
    [Authored] private readonly float _coinSpawningHeight = 0.4f;
    [Authored] private readonly float _obstacleRaycastHeight = 5f;
    [Authored] private readonly float _coinSize = 0.5f;
    [Authored] private readonly float _distanceBetweenCoins = 0.5f;
    [Authored] private readonly int _numberOfCoinsInTrail = 10;
    [Authored] private readonly float _delay = 14f;
    [Authored] private readonly float _minHorizontalDistanceFromObstacle = 1.5f;

    private LayerMask _obstaclesLayer;
    private float _raycastLength;

    protected override float Delay => _delay;

    public override void Initialize()
    {
        _obstaclesLayer = LayerMask.Of(OBSTACLES_LAYER_NAME);
        _raycastLength = _distanceBetweenCoins * _numberOfCoinsInTrail;
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        float x = horizontalPosition, h = _coinSpawningHeight, s = _coinSize, m = _minHorizontalDistanceFromObstacle, reach = _raycastLength + m;
        // With the defaults the rays cover heights 2.9 down to -2.1 at x, and run from 1.5 behind
        // to 6.5 ahead, in front at -0.1, 0.4 and 0.9. The last coin lies at 4.5, so the look
        // ahead extends beyond the row.
        bool blocked = Physics.Raycast(new Vector3(x, h + _obstacleRaycastHeight * 0.5f, 0f), -Vector3.UnitY, _obstacleRaycastHeight, _obstaclesLayer)
            || Physics.Raycast(new Vector3(x + m, h, 0f), -Vector3.UnitX, m * 1.5f, _obstaclesLayer)
            || ((float[])[s, 0f, -s]).Any(dy => Physics.Raycast(new Vector3(x, h + dy, 0f), Vector3.UnitX, reach, _obstaclesLayer))
            || ((float[])[s * 0.5f, 0f, -s * 0.5f]).Any(dy => Physics.Raycast(new Vector3(x, h + dy, 0f), -Vector3.UnitX, m, _obstaclesLayer));
        // No tiers and an end of 0 hold back no stretch ahead, unlike the trails that return their
        // own end.
        return blocked ? default : new TrailSpawnResult(true, null, 0f);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition)
    {
        return [.. Enumerable.Range(0, _numberOfCoinsInTrail)
            .Select(coin => new Vector3(horizontalPosition + coin * _distanceBetweenCoins, _coinSpawningHeight, 0f))];
    }
}

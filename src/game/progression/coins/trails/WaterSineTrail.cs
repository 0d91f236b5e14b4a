using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>A wave of coins deep in the water, laid where nothing stands in its whole length.</summary>
public sealed class WaterSineTrail : CooldownCoinTrail
{
    private const float SAFETY_OFFSET = 1.5f;
    private const float SampleStep = 0.01f;

    [Authored] private readonly float _amplitude = 2f;
    [Authored] private readonly float _period = 2.5f;
    [Authored] private readonly float _phase;
    [Authored] private readonly bool _onlyPositive;
    [Authored] private readonly bool _onlyNegative;
    [Authored] private readonly int _numberOfCoinsTrail = 35;
    [Authored] private readonly float _distanceBetweenCoins = 0.15f;
    [Authored] private readonly float _delay = 10f;
    [Authored] private readonly float _midOfWaterRaycastHeight = -7.5f;
    [Authored] private readonly float _minDistanceFromObstacle = 1.5f;
    [Authored] private readonly float _verticalRaycastLength = 5f;
    [Authored] private readonly int _numberOfHorizontalRays = 6;

    private LayerMask _obstacleLayer;
    private List<Vector2> _precalculatedCoinPositions = [];
    private float _sineWaveLength;

    protected override float Delay => _delay;

    public override void Initialize()
    {
        _obstacleLayer = LayerMask.Of(OBSTACLES_LAYER_NAME);
        Precalculate();
        StartCooldown();
    }

    protected override TrailSpawnResult FindRoom(float horizontalPosition, float verticalPosition)
    {
        float x = horizontalPosition, mid = _midOfWaterRaycastHeight, side = _minDistanceFromObstacle;
        if (Physics.Raycast(new Vector3(x, mid + _verticalRaycastLength * 0.5f, 0f), -Vector3.UnitY, _verticalRaycastLength, _obstacleLayer)
            || Physics.Raycast(new Vector3(x + side, mid, 0f), -Vector3.UnitX, side * 1.5f, _obstacleLayer)
            || Physics.Raycast(new Vector3(x, mid, 0f), -Vector3.UnitX, side, _obstacleLayer))
        {
            return default;
        }

        float spacing = _numberOfHorizontalRays > 1 ? 2f * _amplitude / (_numberOfHorizontalRays - 1) : 0f;
        for (int ray = 0; ray < _numberOfHorizontalRays; ray++)
        {
            if (Physics.Raycast(new Vector3(x, mid - _amplitude + spacing * ray, 0f), Vector3.UnitX, _sineWaveLength, _obstacleLayer))
                return default;
        }

        return new TrailSpawnResult(true, null, x + _sineWaveLength + SAFETY_OFFSET);
    }

    protected override List<Vector3> CoinsAt(float horizontalPosition, float verticalPosition)
    {
        return [.. _precalculatedCoinPositions.Select(coin => new Vector3(horizontalPosition + coin.X, _midOfWaterRaycastHeight + coin.Y, 0f))];
    }

    private float Height(float t)
    {
        float y = _amplitude * MathF.Sin(2f * MathF.PI / _period * t + _phase);
        if (_onlyPositive)
            y = MathF.Abs(y);
        return _onlyNegative ? -MathF.Abs(y) : y;
    }

    private void Precalculate()
    {
        _precalculatedCoinPositions = [];
        var (previous, t) = (Vector2.Zero, 0f);
        for (int coin = 0; coin < _numberOfCoinsTrail; coin++)
        {
            Vector2 sample;
            do
            {
                t += SampleStep;
                sample = new Vector2(t - SampleStep, Height(t - SampleStep));
            }
            while (Vector2.DistanceSquared(sample, previous) < _distanceBetweenCoins * _distanceBetweenCoins);

            _precalculatedCoinPositions.Add(previous = sample);
        }

        _sineWaveLength = t;
    }
}

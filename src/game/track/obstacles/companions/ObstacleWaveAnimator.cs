namespace Pellwin;

/// <summary>Makes a floating obstacle bob and sway when the wave of a passing animal reaches it.</summary>
public sealed class ObstacleWaveAnimator : GameComponent
{
    /// <summary>Seconds.</summary>
    [Authored] private readonly float _animationLength = 1f;
    [Authored] private readonly float _maxOffset = 0.6f;
    [Authored] private readonly int _numberOfWobbles = 6;

    /// <summary>Degrees.</summary>
    [Authored] private readonly float _maxWobbleOffset = 25f;
    [Authored] private readonly Vector3 _rotationAxis = Vector3.UnitY;

    private Vector3 _startingPosition, _startingRotation;
    private Routine? _wobbleRoutine;

    /// <summary>Starts a wobble unless one runs.</summary>
    /// <param name="percentage">1 at the crossing itself, down to 0 at the edge of its reach.</param>
    public void AnimateWaveOffset(float percentage, WaveAnimationType waveType)
    {
        float sign = waveType == WaveAnimationType.Down ? -1f : 1f;
        if (_wobbleRoutine is not { IsRunning: true })
            _wobbleRoutine = StartRoutine(Wobble(sign * _maxOffset * percentage, sign * _maxWobbleOffset * percentage));
    }

    protected override void OnCreated()
    {
        _startingRotation = Transform.LocalEulerAngles;

        // The wobble returns to a world position, which has to move with the world.
        ListenWhileEnabled<RecenterSceneEvent>(e => _startingPosition -= e.RecenteringVector);
    }

    protected override void OnDisabled()
    {
        _wobbleRoutine?.Stop();
        _wobbleRoutine = null;
    }

    private IEnumerator<Wait> Wobble(float offset, float angle)
    {
        _startingPosition = Transform.Position;
        float step = _animationLength / _numberOfWobbles;
        for (int wobble = 0; wobble < _numberOfWobbles; wobble++)
        {
            Transform.TweenPosition(_startingPosition + Vector3.UnitY * offset, step);
            Transform.TweenLocalEulerAngles(_startingRotation + _rotationAxis * angle, step);
            (offset, angle) = (-offset, -angle);
            yield return Wait.Seconds(step);
        }

        Transform.Position = _startingPosition;
        _wobbleRoutine = null;
    }
}

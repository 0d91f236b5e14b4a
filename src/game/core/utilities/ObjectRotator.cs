namespace Pellwin;

/// <summary>Turns its object about the up axis, with a pause after each turn. Times are in seconds.</summary>
public sealed class ObjectRotator : Component
{
    [Authored] private readonly float _rotationDelay = 1f;
    [Authored] private readonly float _rotationDuration = 0.5f;
    [Authored] private readonly float _rotationIncrement = 180f;
    [Authored] private float _startingDelay;

    private float _elapsed;

    /// <summary>Starts over, after that long.</summary>
    public void SetStartingDelay(float delay)
    {
        _startingDelay = delay;
        Restart();
    }

    protected override void OnEnabled() => Restart();

    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        if (_elapsed <= 0f)
            return;

        float period = _rotationDuration + _rotationDelay, turns = MathF.Floor(_elapsed / period);
        turns += Ease.OutQuad.Apply(Interpolate.Clamp01((_elapsed - turns * period) / _rotationDuration));
        Transform.LocalRotation = Angles.Around(Vector3.UnitY, turns * _rotationIncrement % 360f);
    }

    private void Restart() => (_elapsed, Transform.LocalRotation) = (-_startingDelay, Quaternion.Identity);
}

namespace Pellwin;

/// <summary>
/// Turns its object about the up axis, with a pause after each turn. Times are in seconds. While time stands still, under a
/// hint or the pause, it turns to show its face rather than stay frozen edge-on, and later turns on from there.
/// </summary>
public sealed class ObjectRotator : Component
{
    /// <summary>Degrees a second, on unscaled time, at which it comes round to face the player.</summary>
    private const float FacingSpeed = 540f;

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
        if (Time.Scale == 0f)
        {
            FaceThePlayer();
            return;
        }

        _elapsed += Time.Delta;
        if (_elapsed <= 0f)
            return;

        float period = _rotationDuration + _rotationDelay, turns = MathF.Floor(_elapsed / period);
        turns += Ease.OutQuad.Apply(Interpolate.Clamp01((_elapsed - turns * period) / _rotationDuration));
        Transform.LocalRotation = Angles.Around(Vector3.UnitY, turns * _rotationIncrement % 360f);
    }

    private void FaceThePlayer()
    {
        // On to the next rest at which the face is shown again, where the turning goes on once time runs.
        if (_elapsed > 0f)
        {
            float faceEvery = (_rotationDuration + _rotationDelay) * MathF.Max(1f, MathF.Round(360f / _rotationIncrement));
            _elapsed = MathF.Ceiling(_elapsed / faceEvery) * faceEvery;
        }

        var now = Transform.LocalRotation;
        float away = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(now.W))) * Angles.ToDegrees;
        if (away > 0f)
            Transform.LocalRotation = Interpolate.Lerp(now, Quaternion.Identity, FacingSpeed * Time.UnscaledDelta / away);
    }

    private void Restart() => (_elapsed, Transform.LocalRotation) = (-_startingDelay, Quaternion.Identity);
}

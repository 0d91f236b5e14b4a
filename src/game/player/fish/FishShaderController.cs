namespace Pellwin;

/// <summary>Bends a fish into its turns, by how fast it pitches.</summary>
public sealed class FishShaderController : FishShaderComponent
{
    /// <summary>The factor and the multiplier are given for one frame at this rate, and hold at any other.</summary>
    private const float TunedFrameRate = 60f;

    /// <summary>Whose pitch is measured; the fish's own unless given.</summary>
    [Authored] private readonly Transform? _rotatingObject;
    [Authored] private readonly float _lerpFactor = 0.06f;
    [Authored] private readonly float _maxTwistAmount = 60f;
    [Authored] private readonly float _rotationChangeMultiplier = 13f;

    private float _previousRotation;

    private float Pitch => GetCorrectEulerAngles(_rotatingObject ?? Transform).Z;

    /// <summary>
    /// Degrees, y and z in -180..180. x is read as a pitch: an object turned upside down gives 180 - x for x within 90 of level.
    /// </summary>
    public static Vector3 GetCorrectEulerAngles(Transform transform)
    {
        var angles = transform.EulerAngles;
        float x = Interpolate.Repeat(angles.X, 360f);
        bool upsideDown = Vector3.Dot(transform.Up, Vector3.UnitY) < 0f;
        bool nearLevel = x <= 90f || x >= 270f;
        x = upsideDown && nearLevel ? 180f - x : x >= 270f ? x - 360f : x;
        return new Vector3(x, Half(angles.Y), Half(angles.Z));

        static float Half(float angle) => angle > 180f ? angle - 360f : angle;
    }

    protected override void OnEnabled()
    {
        _previousRotation = Pitch;
        BendTowards(0f, _lerpFactor);
    }

    protected override void OnDisabled() => BendTowards(0f, _lerpFactor);

    protected override void OnAfterFrame()
    {
        if (MovementController.Existing?.CurrentMovementController is not WaterMovementController || Time.Delta <= 0f)
            return;

        float frames = Time.Delta * TunedFrameRate, change = (Pitch - _previousRotation) / frames;
        _previousRotation = Pitch;
        float target = Math.Clamp(change * _rotationChangeMultiplier, -_maxTwistAmount, _maxTwistAmount);
        BendTowards(target, Interpolate.ShareOfFrame(_lerpFactor, Time.Delta, TunedFrameRate));
    }

    private void BendTowards(float target, float share) =>
        Write(TWIST_AMOUNT_KEY, Interpolate.Lerp(FishMaterial?.GetFloat(TWIST_AMOUNT_KEY) ?? 0f, target, share));
}

/*
 * Trauma added through AddTrauma is held between 0 and 1. Each frame takes a little off, squares
 * the rest, and writes a noise-driven offset and roll to the camera's local transform.
 */
namespace Pellwin;

/// <summary>Shakes the camera within its rig, by the square of a trauma that wears off.</summary>
public sealed class CameraShake : Singleton<CameraShake>
{
    [Authored] private readonly Camera _camera = null!;
    [Authored] private readonly float _maxOffsetX;
    [Authored] private readonly float _maxOffsetY;
    [Authored] private readonly float _maxAngle;

    /// <summary>The trauma lost per second.</summary>
    [Authored] private readonly float _recovery;
    [Authored] private readonly float _frequency;
    [Authored] private readonly FloatVariable _trauma = new();

    private Vector3 _initialCameraOffset;

    public void AddTrauma(float trauma) => _trauma.Value = Interpolate.Clamp01(_trauma + trauma);

    protected override void OnFirstFrame() => (_initialCameraOffset, _trauma.Value) = (_camera.Transform.LocalPosition, 0f);

    protected override void OnFrame()
    {
        // A negative amount goes through the same clamp, so the wear stops at zero.
        AddTrauma(-_recovery * Time.Delta);
        // Squaring softens small knocks: a trauma of 0.3 gives a shake of 0.09, and 0.6 gives
        // 0.36.
        float shake = _trauma * _trauma;
        var eye = _camera.Transform;
        eye.LocalPosition = _initialCameraOffset + shake * new Vector3(_maxOffsetX * Noise(0f), _maxOffsetY * Noise(0.5f), 0f);
        // Just Z is replaced, so the camera keeps its pitch and yaw.
        eye.LocalEulerAngles = eye.LocalEulerAngles with { Z = shake * _maxAngle * Noise(1f) };
    }

    /// <summary>
    /// Maps 0..1 to -1..1; separate lanes keep the axes from moving together.
    /// </summary>
    private float Noise(float lane) => (Interpolate.Clamp01(Perlin.Noise((float)Time.Now * _frequency, lane)) - 0.5f) * 2f;
}

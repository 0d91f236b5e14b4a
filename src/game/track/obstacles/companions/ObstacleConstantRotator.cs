namespace Pellwin;

/// <summary>Turns an obstacle slowly about an axis of its own, from a random start.</summary>
public sealed class ObstacleConstantRotator : Component
{
    [Authored] private readonly Vector3 _rotationAxis = Vector3.UnitZ;

    /// <summary>Degrees per second.</summary>
    [Authored] private readonly float _rotationSpeed = 2f;
    [Authored] private readonly float _maxStartingRotation = 45f;

    /// <summary>The axis it turns about, in its own space.</summary>
    public Vector3 Axis => _rotationAxis;

    /// <summary>The axis it turns about, in the world.</summary>
    public Vector3 WorldAxis => Vector3.Normalize(Vector3.Transform(_rotationAxis, Transform.Rotation));

    protected override void OnFirstFrame() =>
        Transform.LocalEulerAngles += _rotationAxis * Chance.Range(-_maxStartingRotation, _maxStartingRotation);

    protected override void OnFrame() => Transform.Rotate(_rotationAxis * (_rotationSpeed * Time.Delta));
}

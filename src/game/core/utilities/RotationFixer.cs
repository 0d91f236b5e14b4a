namespace Pellwin;

/// <summary>Keeps its object facing the way it was made, however its parent turns.</summary>
public sealed class RotationFixer : Component
{
    private Quaternion _originalRotation;

    protected override void OnCreated() => _originalRotation = Transform.Rotation;

    protected override void OnAfterFrame() => Transform.Rotation = _originalRotation;
}

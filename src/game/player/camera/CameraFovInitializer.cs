namespace Pellwin;

/// <summary>Corrects a camera's authored field of view for the screen.</summary>
public sealed class CameraFovInitializer : Component
{
    [Authored] private readonly Camera _camera = null!;

    protected override void OnCreated() => _camera.FieldOfView = CameraFovAdjuster.CorrectFov(_camera.FieldOfView, _camera.Aspect);
}

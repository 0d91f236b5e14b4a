namespace Pellwin;

/// <summary>Sends the picture of its object's camera through a full-screen material, if it has one.</summary>
public sealed class CameraRenderMaterialApplyController : Component
{
    [Authored] private readonly Material? _material;

    protected override void OnEnabled() => Object.Get<Camera>().Filter = _material;

    protected override void OnDisabled() => Object.Get<Camera>().Filter = null;
}

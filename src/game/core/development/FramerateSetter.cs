namespace Pellwin;

/// <summary>Asks for a frame rate.</summary>
public sealed class FramerateSetter : Component
{
    [Authored] private readonly int _targetFramerate = 60;

    protected override void OnFirstFrame() => Screen.TargetFrameRate = _targetFramerate;
}

namespace Pellwin;

/// <summary>A development button that asks for a vertical sync and a frame rate, and says what the display offers.</summary>
public sealed class VsyncAndFramerateTester : Component
{
    [Authored] private readonly Button _button = null!;
    [Authored] private readonly int _vSyncCount;
    [Authored] private readonly int _targetFramerate = 60;

    protected override void OnCreated() => _button.OnClick.AddListener(() =>
    {
        (Screen.VerticalSyncCount, Screen.TargetFrameRate) = (_vSyncCount, _targetFramerate);
        Log.Info("Screen refresh rate: " + Screen.RefreshRate);
    });
}

namespace Pellwin;

/// <summary>Sets the share of the window's pixels that the game is drawn at, once a process. The window and the desktop stay as they are.</summary>
public sealed class ResolutionSetter : Component
{
    [Authored] private readonly float _deviceResolutionScale = 0.75f;

    public float DeviceResolutionScale => _deviceResolutionScale;

    private static bool ResolutionSet { get => Service<Once>.Instance.Done; set => Service<Once>.Instance.Done = value; }

    protected override void OnFirstFrame()
    {
        if (ResolutionSet)
            return;

        ResolutionSet = true;
        Screen.RenderScale = Math.Clamp(_deviceResolutionScale, 0.1f, 1f);
    }

    private sealed class Once
    {
        public bool Done;
    }
}

namespace Pellwin;

/// <summary>A switch that is struck through while it is off.</summary>
public sealed class ToggleButton : Component
{
    [Authored] private readonly SceneObject _inactiveLine = null!;

    public bool IsActive { get; private set; }

    public void Toggle() => Toggle(!IsActive);

    public void Toggle(bool isActive)
    {
        IsActive = isActive;
        _inactiveLine.SetActive(!isActive);
    }

    protected override void OnFirstFrame() => Toggle(true);
}

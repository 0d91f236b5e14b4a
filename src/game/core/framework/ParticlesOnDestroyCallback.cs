namespace Pellwin.Utils;

/// <summary>Tells whoever spawned an effect that its object has been destroyed.</summary>
public sealed class ParticlesOnDestroyCallback : Component
{
    private Action? _onDestroyCallback;

    public void SetCallback(Action? callback) => _onDestroyCallback = callback;

    protected override void OnRemoved() => _onDestroyCallback?.Invoke();
}

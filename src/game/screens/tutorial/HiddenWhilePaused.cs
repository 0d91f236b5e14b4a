namespace Pellwin;

/// <summary>
/// Keeps a hint out of sight while the run is paused, so that the pause screen reads clearly over it, and brings it back as
/// it was when the run goes on.
/// </summary>
public sealed class HiddenWhilePaused : GameComponent
{
    [Authored] private readonly CanvasGroup _canvasGroup = null!;

    /// <summary>The hint's alpha before the pause, while it is hidden.</summary>
    private float? _alphaBeforePause;

    protected override void OnCreated()
    {
        Listen<GamePausedEvent>(_ =>
        {
            _alphaBeforePause ??= _canvasGroup.Alpha;
            _canvasGroup.Alpha = 0f;
        });
        Listen<GameResumedEvent>(_ =>
        {
            _canvasGroup.Alpha = _alphaBeforePause ?? _canvasGroup.Alpha;
            _alphaBeforePause = null;
        });
    }
}

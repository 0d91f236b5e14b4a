namespace Pellwin;

/// <summary>
/// Keeps a hint out of sight while the run is paused, however the pause came, so that the pause screen reads clearly over it.
/// It switches the hint's canvas off rather than its alpha, which the hint's own fades go on owning: whatever they reach under
/// the pause is what shows when the run goes on.
/// </summary>
public sealed class HiddenWhilePaused : GameComponent
{
    private Canvas Canvas => field ??= Object.Get<Canvas>();

    protected override void OnCreated()
    {
        Listen<GamePausedEvent>(_ => Canvas.Enabled = false);
        Listen<GameResumedEvent>(_ => Canvas.Enabled = true);
    }

    // A hint can come up in the frame in which a pause begins.
    protected override void OnEnabled() => Canvas.Enabled = GameManager.Existing?.TopState?.IsPaused != true;
}

namespace Pellwin;

/// <summary>Keeps its object only when the game is started with <c>--dev</c>, and then, if given a delay, only for a while.</summary>
public sealed class DevelopmentOnly : Component
{
    /// <summary>Seconds of scaled time; 0 keeps it.</summary>
    [Authored] private readonly float _hideDelay;

    protected override void OnFirstFrame()
    {
        if (!App.IsDevelopment)
            Object.Destroy();
        else if (_hideDelay > 0f)
            StartRoutine(DestroyLater());
    }

    private IEnumerator<Wait> DestroyLater()
    {
        yield return Wait.Seconds(_hideDelay);
        Object.Destroy();
    }
}

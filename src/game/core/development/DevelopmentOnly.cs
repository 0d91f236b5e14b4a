namespace Pellwin;

/// <summary>Keeps its object only when the game is started with <c>--dev</c>, and then, if given a delay, only for a while.</summary>
public sealed class DevelopmentOnly : Component
{
    /// <summary>Seconds of scaled time; 0 keeps it.</summary>
    [Authored] private readonly float _hideDelay;

    /// <summary>
    /// Takes a development object out of the game at once when it is not wanted: an object that only went at the end of its
    /// first frame would have been drawn in it.
    /// </summary>
    public static bool RemovedUnlessDevelopment(SceneObject thing)
    {
        if (App.IsDevelopment)
            return false;

        thing.SetActive(false);
        thing.Destroy();
        return true;
    }

    protected override void OnCreated() => RemovedUnlessDevelopment(Object);

    protected override void OnFirstFrame()
    {
        if (_hideDelay > 0f)
            StartRoutine(DestroyLater());
    }

    private IEnumerator<Wait> DestroyLater()
    {
        yield return Wait.Seconds(_hideDelay);
        Object.Destroy();
    }
}

namespace Pellwin;

/// <summary>The cover has lifted for the first time, and the title shows.</summary>
public sealed class ReadyForLoadingMainSceneEvent : BlankEvent;

/// <summary>Owns the full-screen cover, which hides the start-up and every reload of the main scene.</summary>
public sealed class SceneFadeTransitioner : Singleton<SceneFadeTransitioner>
{
    [Authored] private readonly FadeController _fadeController = null!;
    [Authored] private readonly float _hidingDelay = 0.25f;
    [Authored] private readonly float _startHidingDelay = 0.1f;
    [Authored] private readonly float _startHidingDuration = 0.75f;

    private Action? _afterFade;

    /// <summary>True from the request of a reload until the cover starts to lift. Further requests are dropped meanwhile.</summary>
    public bool IsReloading { get; private set; }

    /// <summary>The way to leave a run or refresh the main scene.</summary>
    public void ReloadSceneWithFade() => Reload(_fadeController.FadeDuration, needObstacleRecycle: true);

    public void ReloadSceneInstantly(bool needObstacleRecycle) => Reload(0f, needObstacleRecycle);

    protected override void OnRegistered()
    {
        _fadeController.FadeCompleted += () => Interlocked.Exchange(ref _afterFade, null)?.Invoke();
        Listen<PreloadDataCompletedEvent>(_ => StartRoutine(RevealTitle()));
        ListenToMainSceneLoaded(() =>
        {
            if (IsReloading)
                StartRoutine(RevealMainScene());
        });
    }

    private void Reload(float seconds, bool needObstacleRecycle)
    {
        if (IsReloading)
            return;

        IsReloading = true;
        if (needObstacleRecycle)
            Events.Raise(new ObstacleRecycleEvent());

        _afterFade = () => Scenes.Load(Scenes.Active.Name);
        _fadeController.Show(seconds);
        AudioController.Instance.FadeOutAllAudio(seconds);
    }

    private IEnumerator<Wait> RevealTitle()
    {
        yield return Wait.UnscaledSeconds(_startHidingDelay);
        _afterFade = () =>
        {
            // A line to time the start by.
            Log.Info("The title shows.");
            Events.Raise(new ReadyForLoadingMainSceneEvent());
        };
        _fadeController.Hide(_startHidingDuration);
    }

    private IEnumerator<Wait> RevealMainScene()
    {
        // The old scene ran on during the fade, and a hint or the rush may have changed the scale again.
        Time.Scale = 1f;
        yield return Wait.UnscaledSeconds(_hidingDelay);

        IsReloading = false;
        _fadeController.Hide();
        AudioController.Instance.RemoveTemporaryMute(AudioBusType.Music);
        AudioController.Instance.FadeInAllAudio(_fadeController.FadeDuration);
    }
}

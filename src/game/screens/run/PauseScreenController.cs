using Pellwin.Missions;

namespace Pellwin;

/// <summary>The pause screen. Resuming counts down, and then gives back the time scale and the music as they were.</summary>
public sealed class PauseScreenController : Component
{
    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly CountdownController _countdownController = null!;
    [Authored] private readonly FadeController _backgroundFadeController = null!;
    [Authored] private readonly Button _resumeButton = null!;
    [Authored] private readonly Button _restartButton = null!;
    [Authored] private readonly Button _mainMenuButton = null!;
    [Authored] private readonly Button _skipButton = null!;
    [Authored] private readonly CustomToggleButton _musicToggleButton = null!;
    [Authored] private readonly CustomToggleButton _soundToggleButton = null!;
    [Authored] private readonly MissionsOverviewController _missionsOverviewController = null!;

    private bool _gameAlreadyResumed;
    private bool _pauseScreenInitializeCompleted;
    private float _timeScaleBeforePause = 1f;
    private bool _musicWasSilenced;

    private static ApplicationSettingsStorageController Settings => StorageController.Instance.ApplicationSettingsStorageController;

    private static TutorialStorageController Tutorial => StorageController.Instance.TutorialStorageController;

    private ButtonBindings Buttons => field ??= new(
        (_resumeButton, ResumeGame),
        (_restartButton, () => Ask(PopupWindowController.Instance.SpawnProgressLosingPopup, Restart)),
        (_mainMenuButton, () => Ask(PopupWindowController.Instance.SpawnProgressLosingPopup, Leave)),
        (_skipButton, () => Ask(PopupWindowController.Instance.SpawnTutorialDirectSkipPopup, SkipTutorial)));

    /// <summary>Sets the time scale to 0, and remembers it: a hint may have stopped time already, or the rush sped it up.</summary>
    public void StopTime() => (_timeScaleBeforePause, Time.Scale) = (Time.Scale, 0f);

    public void ResumeGame()
    {
        if (!_pauseScreenInitializeCompleted || _gameAlreadyResumed)
            return;

        _gameAlreadyResumed = true;
        Buttons.Unsubscribe();
        UiAudioController.Instance.PlayNormalButtonSound();
        _missionsOverviewController.Hide();
        _backgroundFadeController.Hide();
        _screenElementsAnimator.AnimateExit(() => _countdownController.ShowCountdown(EndPause));
    }

    /// <summary>The back key: resumes, or pauses again while the resume is under way, as a lost focus does.</summary>
    public void ResumeOrPauseAgain()
    {
        if (!_gameAlreadyResumed)
        {
            ResumeGame();
            return;
        }

        UiAudioController.Instance.PlayNormalButtonSound();
        CallOffResume();
    }

    /// <summary>
    /// Calls off a resume under way, its exit or its countdown, and shows the pause screen again as it came up, so that a run
    /// left unseen in the middle of a countdown waits.
    /// </summary>
    public void CallOffResume()
    {
        if (!_gameAlreadyResumed)
            return;

        _gameAlreadyResumed = false;
        _countdownController.CallOff();
        ShowScreen();
    }

    /// <summary>Goes on with the run at once.</summary>
    public void EndPause()
    {
        Time.Scale = _timeScaleBeforePause;
        if (_musicWasSilenced)
            AudioController.Instance.SetTemporaryMute(AudioBusType.Music);
        else
            AudioController.Instance.RemoveTemporaryMute(AudioBusType.Music);
        Events.Raise(new GameResumedEvent());
    }

    protected override void OnCreated()
    {
        // Always live, because a switch flips its look on every click.
        _musicToggleButton.OnToggleStateChanged += on => Switch(AudioBusType.Music, Settings.SetMusicMuted, muted: !on);
        _soundToggleButton.OnToggleStateChanged += on => Switch(AudioBusType.Sounds, Settings.SetSoundMuted, muted: !on);
    }

    protected override void OnEnabled()
    {
        bool inTutorial = Tutorial.HasTutorialBeenStartedAlready() && !Tutorial.HasTutorialBeenCompleted();
        _restartButton.Object.SetActive(!inTutorial);
        _skipButton.Object.SetActive(inTutorial);
        _musicToggleButton.SetToggleButtonState(!Settings.GetMusicMuted());
        _soundToggleButton.SetToggleButtonState(!Settings.GetSoundMuted());

        _musicWasSilenced = AudioController.Instance.GetBusByType(AudioBusType.Music).IsMuted && !Settings.GetMusicMuted();
        AudioController.Instance.SetTemporaryMute(AudioBusType.Music);
        ShowScreen();
    }

    protected override void OnAfterFrame()
    {
        // Something changed the scale under the pause, such as the rush ending in the pause's first frame. That is for afterwards.
        if (Time.Scale != 0f && !SceneFadeTransitioner.Instance.IsReloading)
            StopTime();
    }

    protected override void OnDisabled()
    {
        Buttons.Unsubscribe();
        _gameAlreadyResumed = false;
    }

    private static void Ask(Func<Action, ChoicePopupController> spawnQuestion, Action onAccept)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        spawnQuestion(onAccept);
    }

    private static void Switch(AudioBusType bus, Action<bool> store, bool muted)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        store(muted);
        AudioController.Instance.SetMute(bus, muted);
    }

    /// <summary>The entrance drops a running exit's callback, so that no countdown follows it.</summary>
    private void ShowScreen()
    {
        _pauseScreenInitializeCompleted = false;
        _backgroundFadeController.Show(0f);
        _screenElementsAnimator.AnimateEnter(OnShown, stopCurrentAnimation: true);
        _missionsOverviewController.ShowWithoutFadeAnimation();
        _missionsOverviewController.AnimateMissionCompletionProgressBars(false);
    }

    private void OnShown()
    {
        Buttons.Subscribe();
        _pauseScreenInitializeCompleted = true;
    }

    private void SkipTutorial()
    {
        Tutorial.SetTutorialStarted();
        Tutorial.SetTutorialCompleted();
        Restart();
    }

    private void Restart()
    {
        PreferencesStorageWrapper.SaveImmediateRunStart(true);
        Leave();
    }

    private void Leave()
    {
        Time.Scale = _timeScaleBeforePause = 1f;
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
    }
}

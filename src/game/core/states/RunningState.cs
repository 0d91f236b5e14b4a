using Pellwin.Missions;

namespace Pellwin;

/// <summary>A run: it shows the run's display, gives the camera to its follower, and pauses.</summary>
public sealed class RunningState : GameState
{
    [Authored] private readonly SceneObject _gameUiHolder = null!;
    [Authored] private readonly SceneObject _pauseUiHolder = null!;
    [Authored] private readonly CameraFollower _cameraFollower = null!;
    [Authored] private readonly CameraShake _cameraShake = null!;
    [Authored] private readonly Transform _cameraTransform = null!;
    [Authored] private readonly MainMenuCameraAnimator _mainMenuCameraAnimator = null!;
    [Authored] private readonly PauseScreenController _pauseScreenController = null!;
    [Authored] private readonly Button _pauseButton = null!;
    [Authored] private readonly MissionsOverviewController _missionsOverviewController = null!;

    public override bool IsPaused => IsPauseScreenActive();

    public override GameStateType GetStateType() => GameStateType.RUNNING;

    public override void Enter(GameState? fromState)
    {
        Object.SetActive(true);
        ShowPauseScreen(false);
        _missionsOverviewController.Object.SetActive(true);
        if (fromState?.GetStateType() == GameStateType.MAIN_MENU && !TutorialController.Instance.StartingWithTutorial)
            _missionsOverviewController.ShowAfterDelay();
        else if (fromState?.GetStateType() == GameStateType.LAST_CHANCE)
            _missionsOverviewController.ShowAfterResurrection();
        _pauseButton.OnClick.AddListener(PauseGame);
    }

    public override void Exit(GameState toState)
    {
        // The frame in which a pause begins still runs to its end, and a stun can fall into it.
        if (IsPaused)
            _pauseScreenController.EndPause();

        Object.SetActive(false);
        _pauseButton.OnClick.RemoveListener(PauseGame);
    }

    public bool IsPauseScreenActive() => _pauseUiHolder.ActiveSelf;

    public void PauseGame()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Pause();
    }

    /// <summary>The run goes on after the countdown; during the countdown the back key pauses again.</summary>
    public void ResumeRun() => _pauseScreenController.ResumeOrPauseAgain();

    /// <summary>
    /// A run that the player cannot see, behind another window or minimised, waits on the pause screen, and goes on only through
    /// its resume and countdown: the focus coming back does not end the pause, and losing it during a countdown calls that off.
    /// It pauses when the pause key could, so that a popup up at the time is answered first, and the pause follows it.
    /// </summary>
    public override void Tick()
    {
        if (!App.HasFocus && AndroidBackButtonController.IsListening)
            HoldPaused();
    }

    /// <summary>Pauses without a click's sound, or calls off a resume under way, for a pause that the player did not ask for.</summary>
    public void HoldPaused()
    {
        if (IsPaused)
            _pauseScreenController.CallOffResume();
        else
            Pause();
    }

    protected override void OnCreated()
    {
        Listen<IntroCameraAnimationFinishedEvent>(_ => HandCameraToFollower());
        Listen<GameResumedEvent>(_ => ShowPauseScreen(false));
    }

    private void Pause()
    {
        _pauseScreenController.StopTime();
        // Heard before the pause screen shows, so that what it shows (the missions' figures) is up to date.
        Events.Raise(new GamePausedEvent());
        ShowPauseScreen(true);
    }

    private void ShowPauseScreen(bool paused)
    {
        _gameUiHolder.SetActive(!paused);
        _pauseUiHolder.SetActive(paused);
    }

    private void HandCameraToFollower()
    {
        _mainMenuCameraAnimator.StopCurrentAnimations();
        _cameraTransform.LocalPosition = Vector3.Zero;
        _cameraFollower.Enabled = _cameraShake.Enabled = true;
        _cameraFollower.ChangeToSettingsOfType(StartingEnvironmentChooser.Instance.StartingTerrainType);
    }
}

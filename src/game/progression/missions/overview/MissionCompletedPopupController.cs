namespace Pellwin.Missions;

/// <summary>Announces each mission completed during a run with a short toast, one after another.</summary>
public sealed class MissionCompletedPopupController : GameComponent
{
    public const string COMPLETED_SUFFIX = "completed!";

    [Authored] private readonly BasicScreenElementsAnimator _popupAnimator = null!;
    [Authored] private readonly Text _missionCompletedText = null!;
    [Authored] private readonly SceneObject _missionCompletedBackgroundObject = null!;
    [Authored] private readonly SceneObject _missionCompletedTextObject = null!;
    [Authored] private readonly float _popupShowingDuration = 2f;

    private readonly Queue<Mission> _completedMissionsQueue = new();
    private bool _missionShowingInProgress;
    private Routine? _popupShowingRoutine;
    private bool _popupShowingDisabled;

    /// <summary>Whether a toast is on screen, coming or going.</summary>
    public bool IsShowing => _missionShowingInProgress;

    /// <summary>While set, completed missions wait their turn: the missions panel, which shares the top of the screen, holds them back.</summary>
    public bool HeldBack { get; set; }

    public void ShowMissionCompletedPopup(Mission mission)
    {
        if (_popupShowingDisabled)
            return;

        if (_missionShowingInProgress || HeldBack)
            _completedMissionsQueue.Enqueue(mission);
        else
            Show(mission);
    }

    protected override void OnCreated()
    {
        _popupAnimator.Reset();
        SwitchObjects(false);
        Listen<RunStartedEvent>(e => _popupShowingDisabled |= e.StartingWithTutorial);
    }

    protected override void OnFrame()
    {
        if (!_popupShowingDisabled && !_missionShowingInProgress && !HeldBack && _completedMissionsQueue.TryDequeue(out var next))
            Show(next);
    }

    protected override void OnDisabled()
    {
        if (_popupShowingRoutine is not null)
            StopAllRoutines();
        _popupShowingRoutine = null;
        _missionShowingInProgress = false;

        // Hidden elements finish at once, which frees the animator to be reset; queued missions wait for the next show.
        SwitchObjects(false);
        _popupAnimator.AnimateExit(stopCurrentAnimation: true);
        _popupAnimator.Reset();
    }

    private void Show(Mission mission)
    {
        SwitchObjects(true);
        _missionShowingInProgress = true;
        _missionCompletedText.Value = $"{MissionToStringConverter.GetDescriptionForMission(mission)} {COMPLETED_SUFFIX}";
        UiAudioController.Instance.PlayCloseTutorialSound();
        _popupAnimator.AnimateEnter(() => _popupShowingRoutine = StartRoutine(ShowForAWhile()));
    }

    private IEnumerator<Wait> ShowForAWhile()
    {
        yield return Wait.Seconds(_popupShowingDuration);
        _popupAnimator.AnimateExit(() =>
        {
            SwitchObjects(false);
            _missionShowingInProgress = false;
        });
    }

    private void SwitchObjects(bool on)
    {
        _missionCompletedBackgroundObject.SetActive(on);
        _missionCompletedTextObject.SetActive(on);
    }
}

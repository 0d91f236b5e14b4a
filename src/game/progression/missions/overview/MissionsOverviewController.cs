namespace Pellwin.Missions;

/// <summary>
/// The three current missions under the level's title. It fades in for a while at the start of a run and after a revival,
/// shows at once on the pause screen, and in the summary fills its bars, leads to the level-up popup and sells skips.
/// </summary>
public sealed class MissionsOverviewController : GameComponent
{
    public const int NUMBER_OF_MISSIONS_PER_LEVEL = 3;
    public const string CURRENT_LEVEL_PREFIX = "MISSIONS LEVEL ";
    public const float VISIBLE_ALPHA_THRESHOLD = 0.1f;

    [Authored] private readonly FadeController _fadeController = null!;
    [Authored] private readonly Text _currentLevelText = null!;
    [Authored] private readonly MissionStatusOverviewController _firstMissionStatusOverviewController = null!;
    [Authored] private readonly MissionStatusOverviewController _secondMissionStatusOverviewController = null!;
    [Authored] private readonly MissionStatusOverviewController _thirdMissionStatusOverviewController = null!;
    [Authored] private readonly SummaryState _summaryState = null!;
    [Authored] private readonly BasicScreenElementsAnimator _missionsCompletedAnimator = null!;
    [Authored] private readonly MissionSkipPopupController _missionSkipPopupController = null!;
    [Authored] private readonly MissionCompletedPopupController _missionCompletedPopupController = null!;
    [Authored] private readonly SceneObject[] _objectsWithSwitchingStates = [];
    [Authored] private readonly float _initialSpawnDelay = 1.5f;
    [Authored] private readonly float _missionsOverviewDuration = 5f;
    [Authored] private readonly float _spawnDelayAfterResurrection = 0.2f;
    [Authored] private readonly float _missionsOverviewDurationAfterResurrection = 2f;

    // Over a run the panel shrinks into the sky above the animal, clear of it and of the way ahead; the pause screen and the
    // summary show it where it is authored, in the middle they keep free.
    // On a wide screen the interface is larger beside the world, so the panel's size comes from the height it may fill.
    [Authored] private readonly RectTransform? _panel;
    [Authored] private readonly Vector2 _panelPositionInRun;
    [Authored] private readonly float _panelScaleInRun = 1f;
    [Authored] private readonly float _panelLowestShareInRun = 1f;
    private Vector2 _panelPosition;

    // The share of the screen's height between the panel and the highest an animal may come, and how fast the panel goes.
    private const float StepAsideMargin = 0.08f, StepAsideSeconds = 0.12f;
    private float _highestReach;

    private Routine? _showMissionsOverviewRoutine;
    private bool _checkingForLevelUp;
    private int _numberOfFinishedProgressBarAnimations;
    private bool _missionSkipPopupActive;

    /// <summary>The summary leaves the back key alone while a skip is being offered.</summary>
    public bool MissionSkipPopupActive => _missionSkipPopupActive;

    public FadeController FadeController => _fadeController;

    private MissionStatusOverviewController[] Rows =>
        field ??= [_firstMissionStatusOverviewController, _secondMissionStatusOverviewController, _thirdMissionStatusOverviewController];

    private static MissionProgressLevelController Missions => MissionProgressLevelController.Instance;

    public void ShowAfterDelay() => ShowForAWhile(_initialSpawnDelay, _missionsOverviewDuration);

    public void ShowAfterResurrection() => ShowForAWhile(_spawnDelayAfterResurrection, _missionsOverviewDurationAfterResurrection);

    public void ShowWithoutFadeAnimation()
    {
        StopShowing();
        PlacePanel(inRun: false);
        SetMissionStatusOverviews();
        _objectsWithSwitchingStates.SetActive(true);
        _fadeController.Show(0f);
    }

    public void Hide()
    {
        StopShowing();
        _fadeController.Hide();
    }

    public void AnimateMissionCompletionProgressBars(bool checkForLevelUp)
    {
        (_checkingForLevelUp, _numberOfFinishedProgressBarAnimations) = (checkForLevelUp, 0);
        bool allZero = Rows.All(row => row.MissionCompletionPercentage == 0f);
        foreach (var row in Rows)
            row.AnimateProgress(OnProgressBarAnimationFinished, allZero);
    }

    public void HideSkipButtons()
    {
        foreach (var row in Rows)
            row.HideSkipButton();
    }

    protected override void OnCreated()
    {
        _fadeController.FadeCompleted += OnFadeCompleted;
        _panelPosition = _panel?.AnchoredPosition ?? Vector2.Zero;
        Listen<MissionCompletedEvent>(OnMissionCompleted);
        Listen<MissionSkipPopupClosedEvent>(_ => OnMissionSkipPopupClosed());
        _fadeController.Hide(0f);
        foreach (var row in Rows)
            row.SetProgress(0f);
    }

    // Its routine ends with it, so whatever it holds back is let go.
    protected override void OnDisabled() => StopShowing();

    protected override void OnRemoved() => _fadeController.FadeCompleted -= OnFadeCompleted;

    private void ShowForAWhile(float delay, float duration)
    {
        PlacePanel(inRun: true);
        SetMissionStatusOverviews();
        StopShowing();
        _showMissionsOverviewRoutine = StartRoutine(Showing(delay, duration));
    }

    private IEnumerator<Wait> Showing(float delay, float duration)
    {
        _highestReach = float.MinValue;
        double shownAt = Time.Now + delay;
        yield return Wait.Until(() => InTheWay() || Time.Now >= shownAt);

        // The toasts share the top of the screen: the panel lets one that is up finish, and holds the next back while it is up.
        yield return Wait.Until(() => InTheWay() || !_missionCompletedPopupController.IsShowing);
        if (!InTheWay())
        {
            _missionCompletedPopupController.HeldBack = true;
            _objectsWithSwitchingStates.SetActive(true);
            _fadeController.Show();
            double fadedIn = Time.Now + _fadeController.FadeDuration;
            yield return Wait.Until(() => InTheWay() || Time.Now >= fadedIn);
            AnimateMissionCompletionProgressBars(false);
            double over = shownAt + duration;
            yield return Wait.Until(() => InTheWay() || Time.Now >= over);
        }

        // An animal that climbs towards the panel sees it go at once, quicker than it can climb.
        float fade = InTheWay() ? Math.Min(_fadeController.FadeDuration, StepAsideSeconds) : _fadeController.FadeDuration;
        _fadeController.Hide(fade);
        yield return Wait.Seconds(fade);
        _missionCompletedPopupController.HeldBack = false;
        _showMissionsOverviewRoutine = null;
    }

    // Over a run the panel lies above the way ahead of an animal that keeps low; once the animal has come up within a margin
    // of the panel's lower edge, ahead of the panel's right edge, the panel is in its way until the next showing.
    private bool InTheWay()
    {
        if (_panel is null || Camera.Main is not { } camera || TrackManager.Existing?.PlayerTransform is not { } player)
            return false;

        var animal = camera.ScreenBoxOf(player.Object);
        if (animal.Width <= 0f)
            return false;

        var panel = _panel.ScreenRect;
        if (animal.X < panel.Max.X)
            _highestReach = Math.Max(_highestReach, animal.Max.Y);
        return _highestReach >= panel.Y - StepAsideMargin * Screen.Height;
    }

    private void PlacePanel(bool inRun)
    {
        if (_panel is null)
            return;

        _panel.AnchoredPosition = inRun ? _panelPositionInRun : _panelPosition;
        _panel.Transform.LocalScale = new Vector3(inRun ? RunScale(_panel) : 1f);
    }

    /// <summary>The authored scale, or less where the panel's top-anchored rectangle would reach below its share of the screen.</summary>
    private float RunScale(RectTransform panel)
    {
        float room = _panelLowestShareInRun * Canvas.Size.Y + _panelPositionInRun.Y;
        return Math.Clamp(room / panel.SizeDelta.Y, 0f, _panelScaleInRun);
    }

    private void StopShowing()
    {
        if (_showMissionsOverviewRoutine is not null)
            StopAllRoutines();
        _showMissionsOverviewRoutine = null;
        _missionCompletedPopupController.HeldBack = false;
    }

    private void SetMissionStatusOverviews()
    {
        _currentLevelText.Value = CURRENT_LEVEL_PREFIX + StorageController.Instance.MissionsStorageController.LoadPlayerLevel();
        var missions = Missions.CurrentMissionProgressLevel.GetMissions();
        var info = Missions.MissionProgressLevelCompletionInfo;
        for (int slot = 0; slot < NUMBER_OF_MISSIONS_PER_LEVEL; slot++)
            Rows[slot].SetMissionInfo(missions[slot], info[slot].Status, info[slot].Percentage, OnSkipButtonClicked);
    }

    private void OnFadeCompleted()
    {
        if (_fadeController.CurrentAlpha < VISIBLE_ALPHA_THRESHOLD)
            _objectsWithSwitchingStates.SetActive(false);
    }

    private void OnProgressBarAnimationFinished()
    {
        if (++_numberOfFinishedProgressBarAnimations != NUMBER_OF_MISSIONS_PER_LEVEL || !_checkingForLevelUp || !Missions.AreAllMissionsCompleted())
            return;

        var reward = Missions.GetCurrentMissionRewardInfo();
        _missionsCompletedAnimator.AnimateExit();
        PopupWindowController.Instance.SpawnLevelUpPopup(
            reward,
            StorageController.Instance.MissionsStorageController.LoadPlayerLevel(),
            Missions.GetCurrentMissionLevelRewardDescription(),
            onClosed: () =>
            {
                Missions.GiveRewardToUser();
                SetMissionStatusOverviews();
                Events.Raise(new CoinsRefreshNeededEvent());
                _summaryState.AnimateInMissionOverviewElements();
            },
            onGoToShop: () =>
            {
                Missions.GiveRewardToUser();
                SceneFadeTransitioner.Instance.ReloadSceneWithFade();
            });
    }

    private void OnMissionCompleted(MissionCompletedEvent e)
    {
        if (GameManager.Instance.TopState?.GetStateType() == GameStateType.RUNNING)
            _missionCompletedPopupController.ShowMissionCompletedPopup(e.Mission);
    }

    private void OnSkipButtonClicked(Mission mission)
    {
        if (_missionSkipPopupActive)
            return;

        _missionSkipPopupActive = true;
        _summaryState.AnimateOutAllElements(null);
        _missionSkipPopupController.Show(mission);
    }

    private void OnMissionSkipPopupClosed()
    {
        _missionSkipPopupActive = false;
        Events.Raise(new CoinsRefreshNeededEvent());
        SetMissionStatusOverviews();
        HideSkipButtons();
        if (Missions.AreAllMissionsCompleted())
            _summaryState.AnimateInOnlyMissionProgressElements();
        else
            _summaryState.AnimateInMissionOverviewElements();
    }
}

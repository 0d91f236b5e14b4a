/*
 * Shows one mission as text, a progress bar and an optional skip button. SetMissionInfo has to
 * come first: it stores the mission, the callback and the target progress, writes the texts and
 * empties the bar. AnimateProgress then fills the bar to the stored target, reports to the caller
 * and brings in the skip button. A click on that button passes the stored mission to the callback,
 * so the decision to skip lies with the owner of the row.
 */
namespace Pellwin.Missions;

/// <summary>One row of the missions overview: the mission in words, its progress bar and, in the summary, its skip button.</summary>
public sealed class MissionStatusOverviewController : Component
{
    public const string MISSION_SKIPPED = "SKIPPED";
    public const string IN_SINGLE_RUN = "in a single run";

    [Authored] private readonly Text _missionProgressTextWhite = null!;
    [Authored] private readonly Text _missionProgressTextBlack = null!;
    [Authored] private readonly Text _skipTextBlack = null!;
    [Authored] private readonly Image _progressImage = null!;
    [Authored] private readonly Button _skipButton = null!;
    [Authored] private readonly BasicScreenElementsAnimator _skipButtonAnimator = null!;
    [Authored] private readonly float _progressAnimationDuration = 1f;
    [Authored] private readonly Ease _progressAnimationType = Ease.OutQuad;

    /// <summary>
    /// The target for the bar, not its present fill: it is already set while the bar is still
    /// empty.
    /// </summary>
    private float _missionCompletionPercentage;
    private Mission? _mission;
    private Action<Mission>? _onSkipButtonClickedCallback;
    private Tween? _progressTween;

    /// <summary>The progress the row shows, from 0 to 1.</summary>
    public float MissionCompletionPercentage => _missionCompletionPercentage;

    /// <summary>What a row shows of a mission: its progress as a share, clamped, and complete once it is done or skipped.</summary>
    public static float GetProgress(MissionCompletionStatus status, float percentage) =>
        status == MissionCompletionStatus.ACTIVE ? Math.Clamp(percentage, 0f, 1f) : 1f;

    public static string GetMissionOverviewText(Mission mission, MissionCompletionStatus status, float percentage)
    {
        // A skipped mission shows this word alone, without description or count, although its bar
        // is filled to the end.
        if (status == MissionCompletionStatus.SKIPPED)
            return MISSION_SKIPPED;

        string single = mission.MissionDurationType == MissionDurationType.SINGLE_RUN ? " " + IN_SINGLE_RUN : "";
        // The share is turned back into a count, with halves going to the even number: 0.5 of 5 is
        // 2.5 and shows 2/5, while 0.5 of 3 is 1.5 and shows 2/3. A completed mission has a share
        // of 1 and shows its full amount.
        int done = (int)MathF.Round(GetProgress(status, percentage) * mission.Amount, MidpointRounding.ToEven);
        return $"{MissionToStringConverter.GetDescriptionForMission(mission)}{single} {done}/{mission.Amount}";
    }

    public void SetMissionInfo(Mission mission, MissionCompletionStatus status, float percentage, Action<Mission> onSkipButtonClicked)
    {
        (_mission, _onSkipButtonClickedCallback) = (mission, onSkipButtonClicked);
        // Skips are offered only in the summary and only for a mission still active; with no top
        // state the comparison is false and the button stays off.
        bool skippable = GameManager.Instance.TopState?.GetStateType() == GameStateType.SUMMARY && status == MissionCompletionStatus.ACTIVE;
        _skipButton.Object.SetActive(skippable);
        _skipTextBlack.Object.SetActive(skippable);

        _missionCompletionPercentage = GetProgress(status, percentage);
        // Both text objects must carry the same string, so they are set together.
        _missionProgressTextWhite.Value = _missionProgressTextBlack.Value = GetMissionOverviewText(mission, status, percentage);
        // Empties the bar and stops a fill left over from the mission shown before;
        // AnimateProgress fills it later.
        SetProgress(0f);
    }

    public void SetProgress(float progress)
    {
        // A running tween would go on writing the fill amount over the value set here, so it is
        // stopped first.
        _progressTween?.Kill();
        _progressImage.FillAmount = progress;
    }

    /// <summary>Fills the bar up to the row's progress, then brings in the skip button where there is one.</summary>
    public void AnimateProgress(Action onFinished, bool allMissionsHaveZeroCompletion)
    {
        // The flag speaks for all rows together. With nothing to fill anywhere, the callback runs
        // at once, inside this call; otherwise even a row at 0 waits out its tween, so the rows
        // finish together.
        if (allMissionsHaveZeroCompletion)
        {
            Finish(onFinished);
            return;
        }

        SetProgress(0f);
        // Unscaled time lets the bar fill at its normal speed even when game time is slowed or
        // stopped.
        _progressTween = _progressImage.TweenFill(_missionCompletionPercentage, _progressAnimationDuration)
            .WithEase(_progressAnimationType).Unscaled().OnComplete(() => Finish(onFinished));
    }

    public void HideSkipButton() => _skipButtonAnimator.Reset();

    protected override void OnCreated() => _skipButton.OnClick.AddListener(OnSkipButtonClicked);

    private void Finish(Action onFinished)
    {
        // The owner is told before the button enters. It counts these calls to learn when the last
        // row is done, so each animation has to report once.
        onFinished();
        // Runs for rows without a skip as well; whether the button can be seen depends on the
        // active state set in SetMissionInfo.
        _skipButtonAnimator.AnimateEnter();
    }

    private void OnSkipButtonClicked()
    {
        // No mission is stored until SetMissionInfo has run, and a click before then does nothing,
        // not even a sound.
        if (_mission is null)
            return;

        UiAudioController.Instance.PlayNormalButtonSound();
        _onSkipButtonClickedCallback?.Invoke(_mission);
    }
}

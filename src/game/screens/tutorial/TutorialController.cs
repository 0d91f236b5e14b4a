/*
 * Teaches the first run through popups. A TutorialHintTriggeredEvent leads to ShowHint, which
 * stops time, movement and the animal's animator; a PowerupCollectedEvent leads to
 * ShowPowerupHint, which leaves the time scale alone and freezes only the animal and its timer.
 * OnFrame then polls the pointer through CheckForUserInteraction, and CloseHint or
 * ClosePowerupHint undoes what the matching method stopped. Both kinds share one interaction lock,
 * while each has its own visible flag. Progress lives in the tutorial store, and RefreshStatus
 * copies it into the fields that the public properties read.
 */
namespace Pellwin;

/// <summary>Raised when the tutorial's last hint is shown.</summary>
public sealed class TutorialCompletedEvent : BlankEvent;

/// <summary>
/// Runs the first run's lessons: each hint stops the game, waits for a tap (or a held second for the swimming ones) and
/// then lets the run go on as the hint says. It reads the save anew at every load of the main scene.
/// </summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    public const float SWIMMING_HINT_HOLD_DURATION = 1f;

    [Authored] private readonly TutorialHintsRepository _tutorialHintsRepository = null!;
    [Authored] private readonly Template<TutorialHintController> _tutorialHintPopup = null!;
    [Authored] private readonly Template<PowerupHintController> _powerupHintPopup = null!;
    [Authored] private readonly BasicAnimalsHolder _basicAnimalsHolder = null!;
    [Authored] private readonly PowerupsHolder _powerupsHolder = null!;
    [Authored] private readonly TransformationController _transformationController = null!;
    [Authored] private readonly float _tutorialHintInteractionDisabledDuration = 0.3f;
    [Authored] private readonly float _powerupHintInteractionDisabledDuration = 1f;

    private bool _tutorialHintVisible;
    private TutorialHintController? _activeTutorialHintController;
    private PowerupHintController? _activePowerupHintController;
    private PowerupAnimalType _activePoweurupAnimalType = PowerupAnimalType.Bat;
    private bool _powerupHintActive;
    private MovementController? _movementController;
    private float _userInteractionDisabledTimer;
    private bool _userInteractionDisabled;
    /// <summary>
    /// Stays set after its hint has closed, so _tutorialHintVisible has to be asked as well to know
    /// whether it is on screen.
    /// </summary>
    private TutorialHint? _currentTutorialHint;
    private bool _tutorialAlreadyStartedBefore;
    private bool _startingWithTutorial;
    private bool _tutorialCompleted;
    private float _swimmingTutorialCloseTimer;

    public bool TutorialInProgress => _startingWithTutorial && !_tutorialCompleted;

    public bool TutorialCompleted => _tutorialCompleted;

    /// <summary>
    /// Unlike TutorialInProgress, this stays true after the last hint is closed, until
    /// RefreshStatus next reads the store.
    /// </summary>
    public bool StartingWithTutorial => _startingWithTutorial;

    public bool IsThisFirstTimeTutorial => !_tutorialAlreadyStartedBefore;

    /// <summary>The hint on screen, or null.</summary>
    public TutorialHintType? VisibleHint => _tutorialHintVisible ? _currentTutorialHint?.HintType : null;

    /// <summary>Whether a power-up animal is being explained.</summary>
    public bool PowerupHintActive => _powerupHintActive;

    /// <summary>Where a hit in the tutorial puts the player back.</summary>
    public Vector3 LastCheckpointTutorialHintPosition { get; private set; }

    private static TutorialStorageController Store => StorageController.Instance.TutorialStorageController;

    private MovementController Movement => _movementController ??= MovementController.Instance;

    // The space key does what the pointer does, so that a keyboard player is never stranded; a pause over the hint takes both.
    private static bool Pressed => InputController.Instance.AnswerPressed;

    private static bool Held => InputController.Instance.AnswerHeld;

    // A player still holding from the dive is told to let go, and doing so answers it.
    private bool AsksToLetGo => _currentTutorialHint?.HintType is TutorialHintType.SwimAbove;

    /// <summary>
    /// Both marks are stored before RefreshStatus reads them back, which turns TutorialInProgress
    /// off at once.
    /// </summary>
    public void SkipTutorial()
    {
        Store.SetTutorialCompleted();
        Store.SetTutorialStarted();
        RefreshStatus();
    }

    /// <summary>
    /// Read this early because TutorialVisibilityController asks for StartingWithTutorial as soon
    /// as it is created.
    /// </summary>
    protected override void OnRegistered() => RefreshStatus();

    protected override void OnFirstFrame()
    {
        Listen<DebugUnlockEverythingEvent>(_ => RefreshStatus());
        Listen<TutorialHintTriggeredEvent>(e => ShowHint(e.TutorialHint));
        Listen<RunStartedEvent>(OnRunStarted);
        Listen<Missions.PowerupCollectedEvent>(e => ShowPowerupHint(e.PowerupAnimalUpgradeableItem));
    }

    protected override void OnFrame() => CheckForUserInteraction();

    private void RefreshStatus()
    {
        _tutorialAlreadyStartedBefore = Store.HasTutorialBeenStartedAlready();
        _tutorialCompleted = Store.HasTutorialBeenCompleted();
        _startingWithTutorial = !_tutorialCompleted;
    }

    private void OnRunStarted(RunStartedEvent e)
    {
        // In a tutorial run the jump input stays off until a closing hint turns it on, and the
        // movement increase stays off until the last hint closes.
        if (!e.StartingWithTutorial)
            return;

        InputController.Instance.DisableInput();
        Movement.DisableMovementIncrease();
    }

    private void ShowHint(TutorialHint hint)
    {
        if (hint.IsCheckpoint)
        {
            // With the player at x 10, y 2, an offset of 3 and a VerticalPosition of 5, the
            // checkpoint is x 13, and y is 2 or 5 depending on UsingPlayerVerticalPosition.
            var position = Movement.Transform.Position + new Vector3(hint.HorizontalRespawnOffset, 0f, 0f);
            LastCheckpointTutorialHintPosition = hint.UsingPlayerVerticalPosition ? position : position with { Y = hint.VerticalPosition };
        }

        _currentTutorialHint = hint;
        _activeTutorialHintController = _tutorialHintPopup.Instantiate();
        _activeTutorialHintController.Initialize(_tutorialHintsRepository.GetTutorialHintForType(hint.HintType));
        UiAudioController.Instance.PlayPopupSound();
        _tutorialHintVisible = true;

        // Completion is announced and stored when the last hint appears, but _tutorialCompleted
        // waits for CloseHint, so TutorialInProgress still holds while the popup is up.
        if (hint.IsLastHint)
        {
            Events.Raise(new TutorialCompletedEvent());
            Store.SetTutorialCompleted();
        }

        // With scaled time at a standstill, the lock and the hold timer below must count in
        // unscaled time or the hint could not be closed.
        Time.Scale = 0f;
        Movement.DisableAllMovementControlls();
        SwitchAnimator(false);
        (_userInteractionDisabled, _userInteractionDisabledTimer) = (true, _tutorialHintInteractionDisabledDuration);
    }

    private void CheckForUserInteraction()
    {
        // A hint waits under a pause: its lock counts down only while it is in sight.
        if (GameManager.Existing?.TopState?.IsPaused == true)
            return;

        // The frame that ends the lock still returns, so a press is first read one frame later.
        // With 0.3 s and frames of 0.125 s the timer goes 0.175, 0.05, -0.075, and the fourth
        // frame is the first to listen.
        if (_userInteractionDisabled)
        {
            _userInteractionDisabledTimer -= Time.UnscaledDelta;
            _userInteractionDisabled = _userInteractionDisabledTimer > 0f;
            return;
        }

        if (_tutorialHintVisible && _currentTutorialHint?.HintType is TutorialHintType.Swimming or TutorialHintType.SwimBelow)
        {
            // Letting go sets the count back to zero, so the second must be held in one stretch:
            // 0.9 s, a release and another 0.9 s do not close the hint.
            _swimmingTutorialCloseTimer = Held ? _swimmingTutorialCloseTimer + Time.UnscaledDelta : 0f;
            if (_swimmingTutorialCloseTimer >= SWIMMING_HINT_HOLD_DURATION)
            {
                _swimmingTutorialCloseTimer = 0f;
                CloseHint();
            }

            // Returning here keeps a plain tap from closing a swimming hint, or a power-up hint
            // that is up with it.
            return;
        }

        bool pressed = Pressed;
        if (_tutorialHintVisible && (pressed || (AsksToLetGo && InputController.Instance.AnswerLetGo)))
            CloseHint();
        if (_powerupHintActive && pressed)
            ClosePowerupHint();
    }

    /// <summary>
    /// Reached only while _tutorialHintVisible is set, which ShowHint does after storing the hint,
    /// so the hint is not null here.
    /// </summary>
    private void CloseHint()
    {
        var hint = _currentTutorialHint!;
        UiAudioController.Instance.PlayCloseTutorialSound();
        _activeTutorialHintController?.FadeAndDestroy();
        _activeTutorialHintController = null;

        // Without EnableInput the input goes off. With TriggerMovement it comes on now, so that
        // the closing tap counts as a move; otherwise it comes on next frame, which keeps that tap
        // from steering the animal.
        var input = InputController.Instance;
        if (!hint.EnableInput)
            input.DisableInput();
        else if (hint.TriggerMovement)
            input.EnableInput();
        else
            input.EnableInputNextFrame();

        SwitchAnimator(true);
        Movement.EnableMovementControlls();
        if (hint.TriggerMovement)
            Movement.OnTutorialUserInput();

        // The last hint hands back full control whatever its EnableInput says, and lifts the hold
        // that OnRunStarted put on the movement increase.
        if (hint.IsLastHint)
        {
            Movement.EnableMovementIncrease();
            input.EnableInput();
            _tutorialCompleted = true;
        }

        Time.Scale = 1f;
        _tutorialHintVisible = false;
    }

    // In the tutorial every pickup is explained, since the item does not count as collected before the tutorial is done.
    private void ShowPowerupHint(PowerupAnimalUpgradeableItem item)
    {
        if (item.AlreadyCollected)
            return;

        item.AlreadyCollected = true;
        item.Save();
        // Remembered so that ClosePowerupHint wakes the same animal that is put to sleep here.
        _activePoweurupAnimalType = item.PowerupAnimalType;
        var animal = _powerupsHolder.GetPowerupAnimal(_activePoweurupAnimalType);
        animal.OnPowerupHintShowed();
        _transformationController.FreezeTimer();
        Movement.DisableAllMovementControlls();
        animal.PowerupAnimalAnimatorController.Animator.Enabled = false;
        UiAudioController.Instance.PlayPopupSound();
        _activePowerupHintController = _powerupHintPopup.Instantiate();
        _activePowerupHintController.Initialize(item.TutorialHint);
        (_userInteractionDisabled, _userInteractionDisabledTimer) = (true, _powerupHintInteractionDisabledDuration);
        _powerupHintActive = true;
    }

    private void ClosePowerupHint()
    {
        UiAudioController.Instance.PlayCloseTutorialSound();
        var animal = _powerupsHolder.GetPowerupAnimal(_activePoweurupAnimalType);
        animal.OnPowerupHintClosed();
        _transformationController.ResumeTimer();
        _activePowerupHintController?.CloseAndDestroy();
        _activePowerupHintController = null;
        animal.PowerupAnimalAnimatorController.Animator.Enabled = true;
        Movement.EnableMovementControlls();
        // Waiting a frame keeps the tap that closed the popup from also acting in the run.
        InputController.Instance.EnableInputNextFrame();
        _powerupHintActive = false;
    }

    private void SwitchAnimator(bool on)
    {
        // A power-up animal takes precedence; the basic animal is used when there is none. The
        // choice is made anew at each call.
        var animator = _powerupsHolder.CurrentPowerupAnimal?.PowerupAnimalAnimatorController.Animator
            ?? _basicAnimalsHolder.GetCurrentActiveAnimal().AnimalAnimator;
        animator?.Enabled = on;
    }
}

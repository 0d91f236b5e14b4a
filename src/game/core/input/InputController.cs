namespace Pellwin;

/// <summary>The game's one control: the space key, or the pointer anywhere but on the run's own buttons.</summary>
public sealed class InputController : Singleton<InputController>
{
    [Authored] private readonly List<RectTransform> _uiInputBlockers = [];

    private bool _inputDisabled;
    private Routine? _pendingEnable;

    /// <summary>Kept apart from the switch, so that resuming does not turn on what a portal or a hint had turned off.</summary>
    private bool _paused;

    /// <summary>The key is never blocked, or it would go dead whenever the mouse rests on the pause button.</summary>
    public bool JumpKeyPressed => IsOn && AnswerPressed;

    public bool JumpKeyHold => IsOn && AnswerHeld;

    /// <summary>
    /// The control as what stands over the run reads it (the hints), also while the jump is switched off. Nothing while the
    /// game is paused: the pause screen is on top and takes every key and click until the run goes on.
    /// </summary>
    public bool AnswerPressed => !_paused && (Input.WasPressed(Key.Space) || (Input.WasPressed(Key.Pointer) && !IsPointerBlocked()));

    /// <inheritdoc cref="AnswerPressed"/>
    public bool AnswerHeld => !_paused && (Input.IsHeld(Key.Space) || Input.IsHeld(Key.Pointer));

    /// <summary>The control was let go this frame, and neither the key nor the pointer is held any more; not on the run's buttons.</summary>
    public bool AnswerLetGo =>
        !_paused && !AnswerHeld && (Input.WasReleased(Key.Space) || (Input.WasReleased(Key.Pointer) && !IsPointerBlocked()));

    private bool IsOn => !_inputDisabled;

    public void DisableInput() => Switch(disabled: true);

    public void EnableInput() => Switch(disabled: false);

    /// <summary>Keeps the press of this frame from counting as a jump.</summary>
    public void EnableInputNextFrame()
    {
        DisableInput();
        _pendingEnable = StartRoutine(EnableAfterAFrame());
    }

    protected override void OnRegistered()
    {
        Listen<GamePausedEvent>(_ => _paused = true);
        Listen<GameResumedEvent>(_ => _paused = false);
    }

    private void Switch(bool disabled)
    {
        _pendingEnable?.Stop();
        (_pendingEnable, _inputDisabled) = (null, disabled);
    }

    private IEnumerator<Wait> EnableAfterAFrame()
    {
        yield return Wait.NextFrame;
        _inputDisabled = false;
    }

    private bool IsPointerBlocked() => _uiInputBlockers.Exists(static blocker => blocker.ContainsScreenPoint(Input.PointerPosition));
}

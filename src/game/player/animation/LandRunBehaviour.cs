namespace Pellwin;

/// <summary>On the running state: quickens the gallop as the run speeds up.</summary>
public sealed class LandRunBehaviour : StateBehaviour
{
    [Authored] private readonly float _maxRunningAnimationSpeed = 1.5f;
    [Authored] private readonly string _fallTrigger = "Fall";

    private MovementController? _movementController;
    private LandDoubleJumpAnimatorController? _playerAnimatorController;
    private float _playerStartingSpeed;
    private float _maxPlayerSpeed;
    private bool _transitioningToAnotherState;

    public void Jump() => _transitioningToAnotherState = true;

    public void Fall(Animator animator)
    {
        animator.SetTrigger(_fallTrigger);
        _transitioningToAnotherState = true;
    }

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (_movementController is null)
            Initialize(animator);
        _transitioningToAnotherState = false;
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => IncreaseRunningAnimatorSpeed();

    /// <summary>From 1 at the start speed to the maximum at the maximum speed; past that, faster still.</summary>
    public void IncreaseRunningAnimatorSpeed()
    {
        // The state is still updated while it fades into a stun, which sets a speed of its own.
        if (_transitioningToAnotherState || _movementController is not { MovementDisabled: false, HorizontalSpeed: var speed })
            return;

        float ratio = Interpolate.InverseLerp(_playerStartingSpeed, _maxPlayerSpeed, speed);
        float gallop = 1f + ratio * MathF.Max(0f, _maxRunningAnimationSpeed - 1f);
        _playerAnimatorController?.SetAnimatorSpeed(speed < _maxPlayerSpeed ? gallop : AnimationConstants.MAX_ANIMATION_SPEED, true);
    }

    public override void OnStateExit(Animator animator, StateInfo state) => _transitioningToAnotherState = false;

    private void Initialize(Animator animator)
    {
        _movementController = animator.Object.FindInParents<MovementController>();
        _playerAnimatorController = animator.Object.Find<LandDoubleJumpAnimatorController>();
        (_playerStartingSpeed, _maxPlayerSpeed) = (_movementController?.StartSpeed ?? 0f, _movementController?.MaxSpeed ?? 0f);
    }
}

/*
 * Links the movement components among its parents to the animator of one land model. While enabled
 * it hears OnJump and StartedToFall: a jump is announced to the run, jump and falling behaviours
 * before the trigger is set, and a fall goes through the run behaviour. The jump clip's speed is
 * its length divided by the calculated jump duration.
 */
namespace Pellwin;

/// <summary>Drives a land model's state machine, and times its jump clip to end as the jump does.</summary>
public sealed class LandDoubleJumpAnimatorController : Component
{
    private const float ArrivalFallTime = 0.3f;
    private const string JumpToRunning =
        AnimationConstants.JUMP_STATE_NAME + AnimationConstants.TRANSITION_CONSTANT + AnimationConstants.RUNNING_STATE_NAME;

    [Authored] private readonly Animator _animator = null!;
    [Authored] private readonly string _jumpTrigger = "Jump";
    [Authored] private readonly FloatVariable _firstJumpHeight = null!;
    [Authored] private readonly FloatVariable _firstJumpLength = null!;
    [Authored] private readonly FloatVariable _secondJumpHeight = null!;
    [Authored] private readonly FloatVariable _secondJumpLength = null!;

    private CustomCharacterController? _characterControllerPellwin;
    private JumpControllerDoubleJump? _jumpController;
    private LandMovementController? _landMovementController;
    private LandRunBehaviour _runBehaviour = null!;
    private JumpBehaviour _jumpBehaviour = null!;
    private FallingBehaviour _fallingBehaviour = null!;

    public void Jump(bool isFirstJump, float normalizedTimeOfImpactInJump)
    {
        // A 1 second clip for a 0.5 second jump plays at speed 2. If the impact comes at 0.5 of
        // the jump, half the time is left and the speed becomes 4. The impact time must be above
        // zero, as dividing by it would otherwise give no usable speed.
        _animator.Speed = JumpClipSpeed(isFirstJump) / normalizedTimeOfImpactInJump;
        _animator.SetTrigger(_jumpTrigger);
    }

    /// <param name="landBehaviorSettingSpeed">The running state has no say while the animal is in the air.</param>
    public void SetAnimatorSpeed(float speed, bool landBehaviorSettingSpeed)
    {
        // Without a character controller the animal does not count as grounded, so the running
        // state's speed is ignored.
        if (!landBehaviorSettingSpeed || _characterControllerPellwin is { IsGrounded: true })
            _animator.Speed = speed;
    }

    public void SwitchToFallingAnimation() => _animator.Play(AnimationConstants.FALLING_STATE_KEY, ArrivalFallTime);

    protected override void OnCreated()
    {
        // These three parents may be missing, and later uses allow for null. The three behaviours
        // below are taken to be present on the animator.
        _characterControllerPellwin = Object.FindInParents<CustomCharacterController>();
        _jumpController = Object.FindInParents<JumpControllerDoubleJump>();
        _landMovementController = Object.FindInParents<LandMovementController>();
        _runBehaviour = _animator.FindBehaviour<LandRunBehaviour>()!;
        _jumpBehaviour = _animator.FindBehaviour<JumpBehaviour>()!;
        _fallingBehaviour = _animator.FindBehaviour<FallingBehaviour>()!;
    }

    protected override void OnEnabled()
    {
        _jumpController?.OnJump += OnJump;
        _landMovementController?.StartedToFall += StartedToFall;
    }

    protected override void OnFirstFrame() => (_animator.Unscaled, _animator.KeepStateWhenInactive) = (false, true);

    protected override void OnDisabled()
    {
        _jumpController?.OnJump -= OnJump;
        _landMovementController?.StartedToFall -= StartedToFall;
    }

    private void OnJump(bool isThisFirstJump, float normalizedTimeOfImpactInJump)
    {
        // Told first, so that the running state stops setting the animator's speed and cannot
        // overwrite the jump's while it fades out.
        _runBehaviour.Jump();
        // Queues its ground check before the trigger is set, so the result is waiting when the
        // jump state is entered.
        _jumpBehaviour.Jump(_animator, isThisFirstJump, normalizedTimeOfImpactInJump);
        _fallingBehaviour.Jump();
        Jump(isThisFirstJump, normalizedTimeOfImpactInJump);
    }

    private void StartedToFall()
    {
        // Only a running animal, or one still fading from the jump into running, is sent into a
        // fall here. During the jump itself, JumpBehaviour sets the fall trigger.
        if (!_animator.CurrentState.IsName(AnimationConstants.RUNNING_STATE_NAME) && _animator.TransitionName != JumpToRunning)
            return;

        // Replaces the gallop's speed, and Fall then blocks the running state from setting it
        // again.
        _animator.Speed = JumpClipSpeed(isFirstJump: true);
        _runBehaviour.Fall(_animator);
    }

    private float JumpClipSpeed(bool isFirstJump) => JumpBehaviour.GetJumpingAnimationDuration(_animator)
        / DoubleJumpHelper.CalculateJumpDurationBasedOnCurrentMovementSpeed(
            isFirstJump, _firstJumpLength, _firstJumpHeight, _secondJumpLength, _secondJumpHeight);
}

/*
 * The speed is set to the regular value when the animal is turned on and eased to the minimum when
 * the power-up nears its end. The easing is a routine that disabling the component stops. Animals
 * that do not use an animator skip all of this.
 */
namespace Pellwin;

/// <summary>Drives a power-up animal's animator: a quick gait while the power-up is fresh, slowing down as it ends.</summary>
public abstract class PowerupAnimalAnimatorController : Component
{
    [Authored] private readonly bool _usesAnimator = true;
    [Authored] private readonly Animator _animator = null!;
    [Authored] private readonly float _regularAnimatorSpeed = 1.35f;
    [Authored] private readonly float _minAnimatorSpeed = 0.8f;
    [Authored] private readonly bool _hasIdleStates;

    private Routine? _slowingDown;

    public Animator Animator => _animator;

    public abstract void Initialize();

    public void SetAnimatorSpeedBasedOnMovementSpeed()
    {
        if (_usesAnimator)
            _animator.Speed = _regularAnimatorSpeed;
    }

    /// <summary>Eases the animation down to its slowest over that many scaled seconds.</summary>
    public void SlowDownGradually(float slowdownDuration)
    {
        if (_usesAnimator)
            _slowingDown = StartRoutine(SlowDown(slowdownDuration));
    }

    protected override void OnEnabled() => UpdateAnimatorIdleState();

    protected override void OnDisabled() => StopSlowingDown();

    protected void StopSlowingDown()
    {
        _slowingDown?.Stop();
        _slowingDown = null;
    }

    /// <summary>
    /// Runs on enabling alone: the animal stands if the main menu is the top state and runs
    /// otherwise, also when there is no top state.
    /// </summary>
    private void UpdateAnimatorIdleState()
    {
        if (_usesAnimator && _hasIdleStates)
            _animator.SetBool(AnimationConstants.IS_STANDING_KEY, GameManager.Instance.TopState?.GetStateType() == GameStateType.MAIN_MENU);
    }

    private IEnumerator<Wait> SlowDown(float duration)
    {
        for (float t = 0f; t < duration; t += Time.Delta)
        {
            // With the default speeds, halfway through gives 1.35 - 0.275 = 1.075.
            _animator.Speed = float.Lerp(_regularAnimatorSpeed, _minAnimatorSpeed, t / duration);
            yield return Wait.NextFrame;
        }

        // The loop ends before t / duration is evaluated at 1, so the minimum is set here; a
        // duration of 0 comes straight to it.
        _animator.Speed = _minAnimatorSpeed;
        _slowingDown = null;
    }
}

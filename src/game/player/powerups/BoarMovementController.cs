/*
 * UpdateMovement counts down the delay, starts a charge if one is asked for and allowed, then
 * moves the boar under its own gravity. The charge itself is only an event here:
 * BoarAnimatorController listens to it and to the fall, and plays the animation.
 */
namespace Pellwin;

/// <summary>The boar's run: it keeps to the ground, heavily, and a tap makes it charge once its last charge is over.</summary>
public sealed class BoarMovementController : MovementControllerBase
{
    [Authored] private readonly float _traumaAmount = 0.5f;
    [Authored] private readonly float _gravityMultiplier = 5f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _delayBetweenAttacks = 1.5f;

    private bool _debugAttack;
    private float _timer;

    public event Action? Attack;

    public event Action? StartedToFall;

    public override Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime)
    {
        if (_timer > 0f)
            _timer -= deltaTime;
        // A tap during the delay is dropped, not remembered. The timer starts at 0, so the first
        // tap charges at once.
        if ((InputController.Instance.JumpKeyPressed || _debugAttack) && _timer <= 0f)
        {
            Attack?.Invoke();
            _timer = _delayBetweenAttacks;
        }

        _debugAttack = false;
        // On the ground the old fall speed is discarded, but one frame of gravity still presses
        // the boar down.
        float vertical = (characterController.IsGrounded ? 0f : velocity.Y) + _gravityMultiplier * Physics.Gravity.Y * deltaTime;
        characterController.Move(velocity with { Y = vertical } * deltaTime);

        var achieved = characterController.Velocity;
        if (characterController.CollisionState.BecameGroundedThisFrame)
            CameraShake.Instance.AddTrauma(_traumaAmount);
        if (characterController.HasStartedToFall)
            StartedToFall?.Invoke();
        return achieved;
    }

    public override void OnManualTutorialInteraction() => _debugAttack = true;
}

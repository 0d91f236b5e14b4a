namespace Pellwin;

/// <summary>Running: a tap jumps, and another in the air jumps again.</summary>
public sealed class LandMovementController : MovementControllerBase
{
    [Authored] private readonly JumpControllerDoubleJump _jumpControllerDoubleJump = null!;

    private bool _debugJump;

    /// <summary>The animal has left the ground moving down.</summary>
    public event Action? StartedToFall;

    public event Action? Landed;

    public float GravityMultiplier => _jumpControllerDoubleJump.FirstJumpGravityMultiplier;

    public override Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime)
    {
        var input = InputController.Instance;
        bool pressed = input.JumpKeyPressed || _debugJump;
        _debugJump = false;
        velocity.Y = _jumpControllerDoubleJump.GetVerticalVelocity(
            characterController.IsGrounded, pressed, input.JumpKeyHold, velocity.X, deltaTime);
        characterController.Move(velocity * deltaTime);

        var achieved = characterController.Velocity;
        _jumpControllerDoubleJump.UpdateVerticalVelocity(achieved.Y);
        if (characterController.HasStartedToFall)
            StartedToFall?.Invoke();
        if (characterController.CollisionState.BecameGroundedThisFrame)
            Landed?.Invoke();
        return achieved;
    }

    /// <summary>
    /// The press that closes a hint starts the move the hint teaches, wherever it finds the animal: a fox still in the air from a
    /// jump of its own gets both jumps back, so that the hint's press and the one "again" make the two.
    /// </summary>
    public override void OnManualTutorialInteraction()
    {
        _jumpControllerDoubleJump.GiveBackJumps();
        _debugJump = true;
    }
}

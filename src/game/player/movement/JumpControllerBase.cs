namespace Pellwin;

/// <summary>Turns the jump input into a vertical velocity.</summary>
public abstract class JumpControllerBase : Component
{
    protected float _verticalVelocity;

    public abstract float GetVerticalVelocity(
        bool isGrounded, bool jumpKeyPressed, bool holdingJumpKey, float horizontalSpeed, float deltaTime);

    /// <summary>Takes over what the last move achieved, so that a floor or a ceiling cuts the speed.</summary>
    public void UpdateVerticalVelocity(float verticalVelocity) => _verticalVelocity = verticalVelocity;
}

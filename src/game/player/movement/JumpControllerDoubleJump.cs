/*
 * Turns presses into the vertical speed that LandMovementController feeds into its move; the speed
 * achieved comes back through UpdateVerticalVelocity and is where the next call goes on from. Two
 * flags carry the state: neither is set on the ground, _isJumping after the first jump, and both
 * after the second. Launch speed and gravity are worked out from a jump's height and length at the
 * running speed of that moment.
 */
namespace Pellwin;

/// <summary>Two jumps for each contact with the ground. Running off an edge uses up neither.</summary>
public sealed class JumpControllerDoubleJump : JumpControllerBase
{
    [Authored] private readonly FloatVariable _firstJumpHeight = null!;
    [Authored] private readonly FloatVariable _firstJumpLength = null!;
    [Authored] private readonly FloatVariable _secondJumpHeight = null!;
    [Authored] private readonly FloatVariable _secondJumpLength = null!;
    [Authored] private readonly LayerMask _collisionLayersForSimulation;

    private float _firstJumpGravityMultiplier = 1f;
    private float _secondJumpGravityMultiplier = 1f;
    private bool _isJumping;
    private bool _doubleJumped;
    private bool _initialized;

    /// <param name="normalizedTimeOfImpact">The share of the jump after which it will touch ground; 1 if it will not.</param>
    public delegate void JumpListener(bool isFirstJump, float normalizedTimeOfImpact);

    /// <summary>Raised before the jump moves the character.</summary>
    public event JumpListener? OnJump;

    public float FirstJumpGravityMultiplier => _firstJumpGravityMultiplier;

    public float SecondJumpGravityMultiplier => _secondJumpGravityMultiplier;

    private Hop FirstJump => new(_firstJumpHeight, _firstJumpLength);

    private Hop SecondJump => new(_secondJumpHeight, _secondJumpLength);

    /// <summary>
    /// Depends on _doubleJumped, which must therefore be set before Launch reads this. The first
    /// jump's factor also serves while running and when falling off an edge.
    /// </summary>
    private float GravityMultiplier => _doubleJumped ? _secondJumpGravityMultiplier : _firstJumpGravityMultiplier;

    public static float GetJumpDuration(float jumpLength, float jumpHeight, float horizontalVelocity) =>
        new Hop(jumpHeight, jumpLength).Duration(horizontalVelocity);

    /// <summary>Gives back both jumps, in the air too: the next press is a first jump, and another may follow it.</summary>
    public void GiveBackJumps() => (_isJumping, _doubleJumped) = (false, false);

    public override float GetVerticalVelocity(
        bool isGrounded, bool jumpKeyPressed, bool holdingJumpKey, float horizontalSpeed, float deltaTime)
    {
        if (!_initialized)
        {
            // Gives gravity its factor for an animal that falls before it has ever jumped. Later
            // each factor changes only at its own launch, so a change of running speed does not
            // alter the gravity of a jump under way.
            _firstJumpGravityMultiplier = FirstJump.GravityMultiplier(horizontalSpeed);
            _secondJumpGravityMultiplier = SecondJump.GravityMultiplier(horizontalSpeed);
            _initialized = true;
        }

        // Comes before the presses are looked at, so that a press on landing already counts as a
        // first jump.
        if (isGrounded)
            (_verticalVelocity, _isJumping, _doubleJumped) = (0f, false, false);

        if (jumpKeyPressed && !_isJumping)
        {
            _isJumping = true;
            _firstJumpGravityMultiplier = FirstJump.GravityMultiplier(horizontalSpeed);
            Launch(FirstJump, horizontalSpeed);
        }
        else if (jumpKeyPressed && !_doubleJumped)
        {
            _doubleJumped = true;
            _secondJumpGravityMultiplier = SecondJump.GravityMultiplier(horizontalSpeed);
            Events.Raise(new DoubleJumpEvent());
            Launch(SecondJump, horizontalSpeed);
        }

        // Gravity is added on the ground too. The small downward move it causes makes Move cast
        // its rays at the floor; with a displacement of 0 they would be skipped, and the animal
        // would no longer count as grounded.
        return _verticalVelocity += Physics.Gravity.Y * GravityMultiplier * deltaTime;
    }

    private void Launch(Hop jump, float speed)
    {
        // With height 2, length 4 and speed 6, the launch speed is 4 * 2 * 6 / 4 = 12 and gravity
        // becomes -8 * 2 * 36 / 16 = -36, so the jump peaks at 2 after a third of a second and
        // lasts two thirds.
        _verticalVelocity = jump.LaunchSpeed(speed);
        OnJump?.Invoke(!_doubleJumped, DoubleJumpHelper.GetNormalizedTimeOfImpactInJump(
            Transform.Position, _verticalVelocity, speed, GravityMultiplier, jump.Duration(speed), _collisionLayersForSimulation));
    }
}

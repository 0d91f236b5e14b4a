/*
 * Plays a jump forward in equal time steps and casts a ray along each falling step, to find when
 * it would land. JumpControllerDoubleJump asks for this at each launch and passes the answer to
 * its listeners. The second method gives a jump's duration at the present running speed.
 */
namespace Pellwin;

/// <summary>Looks ahead along a jump, so that its animation can end as the feet touch down.</summary>
public static class DoubleJumpHelper
{
    public const int NUMBER_OF_ITERATIONS = 50;

    /// <summary>The share of the jump after which its falling half meets something, or 1.</summary>
    public static float GetNormalizedTimeOfImpactInJump(Vector3 startingPosition, float verticalSpeed, float horizontalSpeed,
        float gravityMultiplier, float jumpDuration, LayerMask collisionLayers)
    {
        float stepTime = jumpDuration / NUMBER_OF_ITERATIONS;
        var position = startingPosition;
        for (int i = 0; i < NUMBER_OF_ITERATIONS; i++)
        {
            // Gravity changes the speed before the step is taken, the same order in which the real
            // jump is moved.
            verticalSpeed += stepTime * Physics.Gravity.Y * gravityMultiplier;
            var step = stepTime * new Vector3(horizontalSpeed, verticalSpeed, 0f);
            // Rising steps are not tested, so a ceiling does not pass for a landing. A hit in step
            // 40 returns 40 / 50 = 0.8, the share at which that step begins.
            if (verticalSpeed <= 0f && Physics.Raycast(position, step, step.Length(), collisionLayers))
                return (float)i / NUMBER_OF_ITERATIONS;
            position += step;
        }

        return 1f;
    }

    public static float CalculateJumpDurationBasedOnCurrentMovementSpeed(bool isThisFirstJump,
        FloatVariable firstJumpLength, FloatVariable firstJumpHeight, FloatVariable secondJumpLength, FloatVariable secondJumpHeight)
    {
        var movement = MovementController.Instance;
        // Where land movement is not to be had, there is no run to measure against and the
        // duration falls back to 1.
        if (movement.GetMovementControllerOfType(TerrainType.Land) is not LandMovementController)
            return 1f;

        var (length, height) = isThisFirstJump ? (firstJumpLength, firstJumpHeight) : (secondJumpLength, secondJumpHeight);
        return JumpControllerDoubleJump.GetJumpDuration(length, height, movement.HorizontalSpeed);
    }
}

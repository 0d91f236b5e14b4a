/*
 * Models the fish for the planner: under water a held key steers it down and a released one lets
 * it rise, while above the surface the key does nothing and gravity acts.
 */
namespace Pellwin.TestSupport;

public sealed class Swimming(Surroundings surroundings) : Gait(surroundings)
{
    private const float CruisingHeight = -7f;

    private readonly float _rise = Tuning("water/rise"), _dive = Tuning("water/dive"), _steepest = Tuning("water/steepest-slope");
    private readonly float _surfaceFactor = Tuning("water/surface-damping");
    private readonly float _leapGravity = Physics.Gravity.Y * Tuning("water/leap-gravity");

    public override bool HoldsKey => true;

    /// <summary>
    /// Taken from the present height, so that the first step is not mistaken for a crossing of the
    /// surface and damped.
    /// </summary>
    public override Pose Begin(Pose pose) => pose with { Underwater = pose.Y <= TrackCreationConstants.WATER_LEVEL };

    public override void Step(ref Pose pose, bool keyDown, float frameTime)
    {
        bool underwater = pose.Y <= TrackCreationConstants.WATER_LEVEL;
        // Damps only the step that finds the animal on the other side of the surface than the step
        // before.
        float braking = underwater == pose.Underwater ? 1f : _surfaceFactor;
        float vertical = underwater
            ? (pose.VerticalSpeed + Speed * (keyDown ? -_dive : _rise) * frameTime) * braking
            : pose.VerticalSpeed * braking + _leapGravity * frameTime;
        (pose.Underwater, pose.VerticalSpeed) = (underwater, Math.Clamp(vertical, -Speed * _steepest, Speed * _steepest));
        Surroundings.Move(ref pose, frameTime);
    }

    // Aims with where it is drifting to, or it would swing far past its mark.
    public override bool WantsKey(in Pose pose) =>
        (Surroundings.PrizeAbove(pose, 1.5f, 9f) ?? CruisingHeight - pose.Y) < 0.25f * pose.VerticalSpeed;
}

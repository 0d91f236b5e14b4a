/*
 * Models a runner with two jumps for the planner: touching the ground renews both, and each jump
 * brings its own speed and gravity.
 */
namespace Pellwin.TestSupport;

public sealed class Running(Surroundings surroundings) : Gait(surroundings)
{
    private readonly Hop _first = new(Tuning("land/first-jump-height"), Tuning("land/first-jump-length"));
    private readonly Hop _second = new(Tuning("land/second-jump-height"), Tuning("land/second-jump-length"));

    public override Pose Begin(Pose pose) => Falling(pose with { Jumps = 0 }, _first);

    public override void Step(ref Pose pose, bool keyDown, float frameTime)
    {
        // Gravity still acts after this reset, which keeps the animal grounded, as floors catch
        // only what is sinking.
        if (pose.Grounded)
            pose = Begin(pose with { VerticalSpeed = 0f });
        // Walking off an edge leaves the count at 0, so both jumps remain in the air.
        if (keyDown && pose.Jumps < 2)
            Launch(ref pose, ++pose.Jumps == 1 ? _first : _second);
        Fall(ref pose, frameTime);
    }

    public override bool CanAct(in Pose pose) => pose.Grounded || pose.Jumps < 2;

    // Jumps for what lies above, and again near the top if that was not enough.
    public override bool WantsKey(in Pose pose) => pose.Grounded
        ? Surroundings.PrizeAbove(pose, 1.5f, 5f) > 1f
        : pose.VerticalSpeed < 2f && Surroundings.PrizeAbove(pose, 1f, 4f) > 0.8f;
}

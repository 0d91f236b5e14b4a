namespace Pellwin.TestSupport;

/// <summary>The boar: it cannot jump, and a tap charges. It charges when an obstacle comes within its reach, as a player would.</summary>
public sealed class Charging(Surroundings surroundings) : Gait(surroundings)
{
    /// <summary>Units ahead of the animal's middle in which a charge that starts now meets the obstacle: its tusks reach about 1.6.</summary>
    private const float NearestReach = 0.5f, FarthestReach = 3f;

    private readonly float _gravity = -Physics.Gravity.Y * 5f;

    public override Pose Begin(Pose pose) => pose with { Gravity = _gravity, Jumps = 0 };

    public override void Step(ref Pose pose, bool keyDown, float frameTime)
    {
        if (pose.Grounded)
            pose.VerticalSpeed = 0f;
        Fall(ref pose, frameTime);
    }

    public override bool WantsKey(in Pose pose) => Surroundings.ObstacleAhead(pose, NearestReach, FarthestReach);
}

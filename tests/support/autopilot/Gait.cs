namespace Pellwin.TestSupport;

/// <summary>The autopilot's model of one way of moving, made from the game's own tuning values.</summary>
public abstract class Gait(Surroundings surroundings)
{
    /// <summary>Whether the key stays down until the next decision, instead of being tapped.</summary>
    public virtual bool HoldsKey => false;

    protected Surroundings Surroundings => surroundings;

    protected float Speed => surroundings.Speed;

    /// <summary>The pose in which the animal sets out.</summary>
    public virtual Pose Begin(Pose pose) => pose;

    /// <summary>One frame, with the key down or up.</summary>
    public abstract void Step(ref Pose pose, bool keyDown, float frameTime);

    /// <summary>Whether the key would do anything.</summary>
    public virtual bool CanAct(in Pose pose) => true;

    /// <summary>What it would do if nothing were in the way.</summary>
    public abstract bool WantsKey(in Pose pose);

    protected static float Tuning(string name) => Assets.Load<FloatVariable>($"values/{name}");

    protected void Launch(ref Pose pose, Hop arc) => pose = Falling(pose, arc) with { VerticalSpeed = arc.LaunchSpeed(Speed) };

    /// <summary>The pose with the gravity of an arc, but not launched into it.</summary>
    protected Pose Falling(Pose pose, Hop arc) => pose with { Gravity = -Physics.Gravity.Y * arc.GravityMultiplier(Speed) };

    protected void Fall(ref Pose pose, float frameTime)
    {
        pose.VerticalSpeed -= pose.Gravity * frameTime;
        surroundings.Move(ref pose, frameTime);
    }
}

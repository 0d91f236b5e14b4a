namespace Pellwin.TestSupport;

/// <summary>All that decides where the animal goes next, as the autopilot imagines it.</summary>
public record struct Pose
{
    public float X, Y, VerticalSpeed;

    /// <summary>The downward acceleration that the last jump or flap left in force.</summary>
    public float Gravity;

    /// <summary>Since the last touch of the ground.</summary>
    public int Jumps;

    public bool Grounded, Underwater;
}

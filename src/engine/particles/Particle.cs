namespace Pellwin.Engine;

internal struct Particle
{
    public Vector3 Position, Velocity;

    /// <summary>A random direction: what it tumbles about, and what sets its wandering apart from the others'.</summary>
    public Vector3 Axis;

    public float Age, Lifetime, Size, Angle, Spin;
    public Color Color;
}

using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pellwin.Engine;

/// <summary>A collider as the solver sees it: fixed to a body, in the pose it had when it was attached.</summary>
internal sealed class SolidShape(Collider collider) : RigidBodyShape
{
    private Hull _hull;

    public Collider Collider => collider;

    public bool IsAttached { get; private set; }

    public void Attach(SolverBody body, in Matrix4x4 objectToBody)
    {
        Detach();
        _hull = new Hull(collider, objectToBody);
        body.AddShape(this, MassInertiaUpdateMode.Preserve);
        IsAttached = true;
    }

    public void Detach()
    {
        if (IsAttached)
            RigidBody.RemoveShape(this, MassInertiaUpdateMode.Preserve);
        IsAttached = false;
    }

    public override void SupportMap(in JVector direction, out JVector result) => result = _hull.Origin + _hull.Farthest(direction);

    public override void GetCenter(out JVector point)
    {
        _hull.GetCenter(out point);
        point += (JVector)_hull.Origin;
    }
}

global using SolverBody = Jitter2.Dynamics.RigidBody;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pellwin.Engine;

/// <summary>
/// Steps the rigid bodies. The solver learns of a piece of scenery only when a body comes near it,
/// and does not run at all while there are no bodies.
/// </summary>
internal sealed class Simulation(ColliderIndex index, ContactMatrix matrix, ContactTracker contacts)
    : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private World? _solver;
    private float _unsimulated;

    /// <summary>Those that are enabled and not kinematic.</summary>
    public Roster<RigidBody> Bodies { get; } = new();

    public World Solver => _solver ??= new World
    {
        AllowDeactivation = false,
        SolveMode = SolveMode.Deterministic,
        BroadPhaseFilter = this,
        NarrowPhaseFilter = this,
    };

    public void Advance(float seconds)
    {
        if (Bodies.Count == 0)
            return;

        Bodies.Visit(static body => body.FollowTransform());
        for (_unsimulated += seconds; _unsimulated >= Physics.StepLength; _unsimulated -= Physics.StepLength)
        {
            Bodies.Visit(this, static (body, simulation) => simulation.Prepare(body));
            Solver.Step(Physics.StepLength, multiThread: false);
            Bodies.Visit(static body => body.FinishStep());
        }

        Bodies.Visit(_unsimulated / Physics.StepLength, static (body, fraction) => body.Show(fraction));
    }

    public void Dispose() => _solver?.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        matrix[((SolidShape)proxyA).Collider.Layer].Contains(((SolidShape)proxyB).Collider.Layer);

    // A bounce can begin and end between two frames, so only the solver knows of it.
    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB,
        ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (penetration >= 0f && (shapeA, shapeB) is (SolidShape a, SolidShape b))
            contacts.Add(new Contact(b.Collider, a.Collider) { Point = pointA, Normal = normal });
        return true;
    }

    private void Prepare(RigidBody body)
    {
        body.BeginStep();
        using var nearby = index.Search(body.Reach, body.ContactLayers);
        foreach (var collider in nearby)
        {
            if (collider is { IsTrigger: false, Moving: false, Body: null or { IsKinematic: true }, Solid.IsAttached: false })
                collider.Solid.Attach(Solver.NullBody, collider.Transform.WorldMatrix);
        }
    }
}

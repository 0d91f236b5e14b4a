/*
 * Joins the collider index, the contact matrix, the contact tracker and the simulation, and runs
 * them in a fixed order: colliders caught up, bodies advanced, contacts reported.
 */
namespace Pellwin.Engine;

/// <summary>The physics of one application.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    public PhysicsWorld()
    {
        Contacts = new ContactTracker(Index, Matrix);
        Simulation = new Simulation(Index, Matrix, Contacts);
    }

    public ColliderIndex Index { get; } = new();

    public ContactMatrix Matrix { get; } = new();

    public ContactTracker Contacts { get; }

    public Simulation Simulation { get; }

    public void Step()
    {
        Index.CatchUp();
        // Without elapsed time the index is still brought up to date, but no body moves and
        // nothing is reported.
        if (Time.Delta <= 0f)
            return;

        Simulation.Advance(Time.Delta);
        Contacts.Report();
    }

    public void Dispose() => Simulation.Dispose();
}

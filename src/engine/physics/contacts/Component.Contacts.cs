namespace Pellwin.Engine;

/// <summary>
/// A contact of two solid colliders: the other one, a world point where they touch, and the normal pointing away from it.
/// </summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject Object => Collider.Object;
}

internal enum ContactPhase { Enter, Stay, Exit }

// Contacts go to every component, enabled or not, on the objects of both colliders and of the rigid bodies that carry them.
// Disabling or deactivating either collider ends a contact without an exit.
public abstract partial class Component
{
    /// <summary>A collider of this object began to touch another, and at least one of them is a trigger.</summary>
    protected virtual void OnContactEnter(Collider other) { }

    /// <summary>In every later frame of the contact, unless time stands still.</summary>
    protected virtual void OnContactStay(Collider other) { }

    protected virtual void OnContactExit(Collider other) { }

    /// <summary>A collider of this object began to touch another, and neither is a trigger.</summary>
    protected virtual void OnSolidContactEnter(Collision collision) { }

    protected virtual void OnSolidContactStay(Collision collision) { }

    protected virtual void OnSolidContactExit(Collision collision) { }

    internal void RunContactHook(ContactPhase phase, bool solid, in Collision contact)
    {
        try
        {
            switch (phase, solid)
            {
                case (ContactPhase.Enter, false): OnContactEnter(contact.Collider); break;
                case (ContactPhase.Stay, false): OnContactStay(contact.Collider); break;
                case (ContactPhase.Exit, false): OnContactExit(contact.Collider); break;
                case (ContactPhase.Enter, true): OnSolidContactEnter(contact); break;
                case (ContactPhase.Stay, true): OnSolidContactStay(contact); break;
                case (ContactPhase.Exit, true): OnSolidContactExit(contact); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}

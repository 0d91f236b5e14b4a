namespace Pellwin.Engine;

/// <summary>A state as it is being played.</summary>
/// <param name="NormalizedTime">Lengths of its clip since the clip's start. It goes on growing past 1, looping or not.</param>
/// <param name="Length">The length of its clip in seconds, at a speed of 1.</param>
public readonly record struct StateInfo(string Name, string Path, float NormalizedTime, float Length)
{
    /// <summary>Whether it has that name or path.</summary>
    public bool IsName(string name) => name == Name || name == Path;
}

/// <summary>
/// Code on a state of a <see cref="StateMachine"/>; every animator has its own instance.
/// A state is entered when the cross-fade into it begins and left when the one out of it ends, and is updated all that time.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, StateInfo state) { }

    public virtual void OnStateUpdate(Animator animator, StateInfo state) { }

    /// <summary>Not called when the animator is rebound or its object deactivated.</summary>
    public virtual void OnStateExit(Animator animator, StateInfo state) { }
}

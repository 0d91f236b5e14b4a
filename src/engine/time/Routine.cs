/*
 * Runs iterators in steps, each lasting until the iterator yields its next Wait.
 * RoutineScheduler.Start runs the first step at once, and RoutineScheduler.Step runs the later
 * ones as their waits end. Stopping only sets a flag; ended routines leave the list after a pass.
 */
namespace Pellwin.Engine;

/// <summary>Work spread over frames. It ends when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// IsRunning compares this with the object's current count, so switching the object off and on
    /// does not revive the routine.
    /// </summary>
    private readonly int _activation;
    private long _lastStepFrame;
    private bool _ended;

    internal Routine(Component owner, IEnumerator<Wait> steps) =>
        (Owner, _steps, _activation) = (owner, steps, owner.Object.Activation);

    public bool IsRunning => !_ended && Owner.IsAlive && Owner.Object.Activation == _activation;

    internal Component Owner { get; }

    public void Stop() => _ended = true;

    internal void Step(bool first)
    {
        try
        {
            // Current holds no wait before the first MoveNext. The frame check keeps a routine
            // started during a pass from advancing twice in one frame.
            if (!first && (_lastStepFrame == Time.Frame || !_steps.Current.IsOver))
                return;

            _lastStepFrame = Time.Frame;
            if (!_steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, Owner);
        }
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Error($"{owner}: a routine cannot start on an inactive object.");
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        routine.Step(first: true);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Step()
    {
        // A step may start routines and so grow the list, which would make a foreach throw.
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].Step(first: false);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

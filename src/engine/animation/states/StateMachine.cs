namespace Pellwin.Engine;

public enum ParameterKind { Bool, Int, Trigger }

/// <summary>The states of an <see cref="Animator"/> and the rules that lead from one to another.</summary>
public sealed class StateMachine : DataAsset
{
    /// <summary>By path: a name, after the names of the groups around it and a dot each.</summary>
    [Authored] private readonly Dictionary<string, AnimatorState> _states = [];

    /// <summary>The first state unless given.</summary>
    [Authored] private readonly string? _start;

    /// <summary>The first that applies is taken.</summary>
    [Authored] private readonly Transition[] _transitions = [];

    [Authored] internal Dictionary<string, ParameterKind> Parameters { get; private set; } = [];

    internal IEnumerable<AnimatorState> States => _states.Values;

    internal AnimatorState Start { get; private set; } = null!;

    /// <summary>A machine whose only state plays a clip.</summary>
    internal static StateMachine Of(AnimationClip? clip)
    {
        var machine = new StateMachine();
        machine._states["Default"] = new AnimatorState { Clip = clip };
        machine.OnLoaded();
        return machine;
    }

    /// <summary>The state with that name or path.</summary>
    internal AnimatorState? Find(string name)
    {
        foreach (var state in _states.Values)
        {
            if (state.IsName(name))
                return state;
        }

        return null;
    }

    protected override void OnLoaded()
    {
        foreach (var (path, state) in _states)
            (state.Path, state.Name) = (path, path.Split('.')[^1]);

        Start = (_start is null ? States.FirstOrDefault() : Find(_start)) ?? throw Fault($"there is no state '{_start}' to start in");
        foreach (var transition in _transitions)
            transition.Connect(this);
    }
}

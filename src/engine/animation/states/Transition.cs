namespace Pellwin.Engine;

/// <summary>
/// A rule of a <see cref="StateMachine"/>, such as <c>{ from: [Running, Falling], to: Jump, when: Jump, fade: 0.05 }</c>.
/// </summary>
internal sealed class Transition : DataAsset
{
    /// <summary>States or groups; without any, every state.</summary>
    [Authored] private readonly Texts _from = new([]);
    [Authored] private readonly string _to = "";

    /// <summary>Conditions that must all hold.</summary>
    [Authored] private readonly Texts _when = new([]);

    /// <summary>The normalised time to wait for. In a looping clip a time up to 1 comes round on every turn.</summary>
    [Authored] private readonly float? _at;

    private Condition[] _conditions = [];

    /// <summary>The length of the cross-fade, in seconds at a speed of 1.</summary>
    public float Fade { get; init; } = 0.1f;

    /// <summary>The normalised time at which the new state begins.</summary>
    public float Offset { get; init; }

    internal AnimatorState Target { get; private set; } = null!;

    internal void Connect(StateMachine machine)
    {
        Target = machine.Find(_to) ?? throw Fault($"there is no state '{_to}'");
        _conditions = [.. _when.Items.Select(text => Condition.Parse(text, machine.Parameters))];
        if (_conditions.Length == 0 && _at is null)
            throw Fault("a transition needs 'when' or 'at'");

        // A bool or an int stays set, and would restart its own state every frame.
        bool mayRestart = _at is not null || _conditions.Any(condition => condition.IsTrigger);
        var sources = _from.Items.Count == 0 ? machine.States : _from.Items.SelectMany(name => StatesCalled(name, machine));
        foreach (var state in sources.Where(state => mayRestart || state != Target))
            state.Exits.Add(this);
    }

    /// <summary>Whether it applies now. If it does, its triggers are used up.</summary>
    internal bool TryTake(in Playhead playing, Dictionary<string, int> parameters)
    {
        if (_at is { } time && !playing.HasReached(time))
            return false;

        foreach (var condition in _conditions)
        {
            if (!condition.Holds(parameters[condition.Parameter]))
                return false;
        }

        foreach (var condition in _conditions)
        {
            if (condition.IsTrigger)
                parameters[condition.Parameter] = 0;
        }

        return true;
    }

    private static List<AnimatorState> StatesCalled(DataNode name, StateMachine machine) =>
        machine.States.Where(state => state.IsName(name.AsText()) || state.IsInGroup(name.AsText())).ToList() is [_, ..] states
            ? states
            : throw name.Fault($"there is no state or group '{name.AsText()}'");

    /// <summary>One text or a list of them, with the places where they were written.</summary>
    private sealed record Texts(IReadOnlyList<DataNode> Items) : IAuthoredValue<Texts>
    {
        public static Texts Read(DataNode node) => new(node.AsOneOrMany());
    }
}

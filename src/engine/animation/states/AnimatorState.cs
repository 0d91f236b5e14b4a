namespace Pellwin.Engine;

/// <summary>One state of a <see cref="StateMachine"/>, shared by all its animators.</summary>
internal sealed class AnimatorState
{
    /// <summary>Without one the state shows the rest pose and counts as a second long.</summary>
    public AnimationClip? Clip { get; init; }

    public float Speed { get; init; } = 1f;

    public BehaviourRecipe[] Behaviours { get; init; } = [];

    internal string Path { get; set; } = "";

    internal string Name { get; set; } = "";

    /// <summary>The transitions that lead away from it, in order of priority.</summary>
    internal List<Transition> Exits { get; } = [];

    public bool IsName(string name) => name == Name || name == Path;

    public bool IsInGroup(string group) => Path.StartsWith(group + ".", StringComparison.Ordinal);
}

/// <summary>A <see cref="StateBehaviour"/> as data gives it, from which each animator makes its own.</summary>
internal sealed class BehaviourRecipe(ValueMaker make) : IAuthoredValue<BehaviourRecipe>
{
    public static BehaviourRecipe Read(DataNode node) => new(new Binder(null).Bind(typeof(StateBehaviour), node));

    public StateBehaviour Make() => (StateBehaviour)make(default)!;
}

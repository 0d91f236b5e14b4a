using System.Reflection;

namespace Pellwin.Engine;

/// <summary>
/// Plays a state machine, or a single clip, on the objects below it. Disabling it freezes the pose.
/// Deactivating its object starts it over with its bools and ints kept, unless <see cref="KeepStateWhenInactive"/> is set.
/// </summary>
public sealed partial class Animator : Component
{
    [Authored] private readonly StateMachine? _machine;

    /// <summary>This model's own clips for single states of a shared machine, by the states' names.</summary>
    [Authored] private readonly Dictionary<string, AnimationClip> _clips = [];

    /// <summary>What it plays when it has no machine.</summary>
    [Authored] private readonly AnimationClip? _clip;

    /// <summary>The normalised time at which the first state begins. A range keeps neighbours out of step.</summary>
    [Authored] private readonly FloatRange _startAt;

    /// <summary>Multiplies the speed of clips and cross-fades.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on unscaled time, and so through a pause.</summary>
    public bool Unscaled { get; set; }

    public bool KeepStateWhenInactive { get; set; }

    private StateMachine Machine => field ??= _machine ?? StateMachine.Of(_clip);

    private Dictionary<string, int> Parameters => field ??= Machine.Parameters.Keys.ToDictionary(name => name, _ => 0);

    private Dictionary<AnimatorState, StateBehaviour[]> Behaviours =>
        field ??= Machine.States.ToDictionary(state => state, state => Array.ConvertAll(state.Behaviours, recipe => recipe.Make()));

    public bool HasState(string name) => Machine.Find(name) is not null;

    public bool HasParameter(string name) => Parameters.ContainsKey(name);

    public bool GetBool(string name) => GetInt(name) != 0;

    public int GetInt(string name) => Parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    /// <summary>A parameter that the machine lacks is ignored, so that a simple model need not answer everything.</summary>
    public void SetInt(string name, int value)
    {
        if (HasParameter(name))
            Parameters[name] = value;
    }

    /// <summary>It stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>The first such behaviour on any state.</summary>
    public T? FindBehaviour<T>() where T : StateBehaviour => Behaviours.Values.SelectMany(all => all).OfType<T>().FirstOrDefault();

    /// <summary>The clip that this animator plays in the state with that name or path.</summary>
    public AnimationClip? ClipOf(string state) => ClipOf(StateCalled(state));

    /// <summary>
    /// Calls the methods of that name on its object's components, with the value if they take one. There need be none.
    /// </summary>
    public void SendMessage(string method, object? value = null)
    {
        foreach (var component in Object.Components.ToArray())
        {
            var receiver = component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(candidate => candidate.Name == method && Accepts(candidate.GetParameters(), value))
                .MaxBy(candidate => candidate.GetParameters().Length);
            receiver?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, receiver.GetParameters() is [] ? [] : [value], null);
        }
    }

    public override void OnEditorValidate()
    {
        if (_machine is null == _clip is null)
            Log.Error($"{this} needs either a machine or a clip.");
        foreach (string name in _clips.Keys.Where(name => Machine.Find(name) is null))
            Log.Error($"{this} has a clip for '{name}', which is no state of its machine.");
    }

    protected override void OnCreated() => _ = Poses;

    protected override void OnEnabled() => Service<Roster<Animator>>.Instance.Add(this);

    protected override void OnDisabled()
    {
        Service<Roster<Animator>>.Instance.Remove(this);
        if (!Object.ActiveInHierarchy && !KeepStateWhenInactive)
            StartOver(keepValues: true);
    }

    private static bool Accepts(ParameterInfo[] parameters, object? value) =>
        parameters is [] || (parameters is [var only] && only.ParameterType.IsInstanceOfType(value));

    private AnimatorState StateCalled(string name) =>
        Machine.Find(name) ?? throw new ArgumentException($"{this} has no state '{name}'.");

    private AnimationClip? ClipOf(AnimatorState state) =>
        _clips.GetValueOrDefault(state.Path) ?? _clips.GetValueOrDefault(state.Name) ?? state.Clip;
}

/*
 * Keeps the lists of components that get frame hooks and the queue of what is to be destroyed.
 * Component.SyncState registers a component when it starts running and unregisters it when it
 * stops. Registering looks up which hooks its type overrides, so the rosters hold only components
 * with something to run.
 */
using System.Reflection;

namespace Pellwin.Engine;

/// <summary>Knows which components want which frame hook, so that an idle object costs nothing.</summary>
internal sealed class Lifecycle
{
    private static readonly Dictionary<Type, Hooks> HooksByType = [];

    private readonly Queue<Component> _newcomers = [];
    private readonly Roster<Component> _frame = new();
    private readonly Roster<Component> _afterFrame = new();

    /// <summary>Objects and components to destroy at the end of the frame.</summary>
    public Queue<ILiving> Doomed { get; } = [];

    public void Register(Component component, bool hadFirstFrame)
    {
        var hooks = HooksOf(component.GetType());
        if (!hadFirstFrame)
            _newcomers.Enqueue(component);
        if (hooks.Frame)
            _frame.Add(component);
        if (hooks.AfterFrame)
            _afterFrame.Add(component);
    }

    /// <summary>
    /// A component may still wait in _newcomers after this; RunFirstFrame then skips it, as it is
    /// not running.
    /// </summary>
    public void Unregister(Component component)
    {
        _frame.Remove(component);
        _afterFrame.Remove(component);
    }

    public void RunFirstFrameHooks()
    {
        // Also reaches components that a first-frame hook enables while the queue is being
        // emptied.
        while (_newcomers.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public void RunFrameHooks() => _frame.Visit(static component => component.RunFrame());

    public void RunAfterFrameHooks() => _afterFrame.Visit(static component => component.RunAfterFrame());

    public void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
        {
            if (doomed is SceneObject sceneObject)
            {
                sceneObject.DestroyNow();
            }
            else if (doomed is Component component)
            {
                // Remove comes first, as it disables a running component and so takes it off the
                // rosters. A component queued twice does not get OnRemoved again.
                component.Remove();
                component.Object.ComponentList.Remove(component);
            }
        }
    }

    private static Hooks HooksOf(Type type)
    {
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = new Hooks(Overrides(type, "OnFrame"), Overrides(type, "OnAfterFrame"));
        return hooks;
    }

    /// <summary>
    /// Reflection gives the most derived version, so Component as declaring type means no override.
    /// The hook names are strings and must follow any renaming there.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private readonly record struct Hooks(bool Frame, bool AfterFrame);
}

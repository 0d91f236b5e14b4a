namespace Pellwin.Engine;

/// <summary>
/// A piece of behaviour on an object. All its authored fields are set before any hook runs.
/// An exception in a hook is logged with the object's path and the frame goes on.
/// </summary>
public abstract partial class Component : ILiving
{
    private Stage _stage;
    private bool _hadFirstFrame;
    private List<Action>? _cleanUps;

    private enum Stage { Dormant, Creating, Idle, Running, Removed }

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public bool IsAlive => _stage != Stage.Removed;

    /// <summary>A disabled component gets no frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_stage != Stage.Dormant)
                SyncState();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled => _stage == Stage.Running;

    /// <summary>Runs the steps up to their first wait before it returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Service<RoutineScheduler>.Instance.Start(this, steps);

    public void StopAllRoutines() => Service<RoutineScheduler>.Instance.StopAll(this);

    /// <summary>Calls an action once when the component is destroyed, after <see cref="OnRemoved"/>.</summary>
    public void WhenRemoved(Action cleanUp) => (_cleanUps ??= []).Add(cleanUp);

    /// <summary>Takes this component, and not its object, away at the end of the frame.</summary>
    public void DestroyComponent() => Service<Lifecycle>.Instance.Doomed.Enqueue(this);

    public override string ToString() => $"{Object} ({GetType().Name})";

    /// <summary>Once, when the object is first active in its hierarchy, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>, when everything loaded with it has been created.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every frame, in the order in which components were enabled.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Every frame, after animation, physics and particles.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>At destruction, if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnRemoved() { }

    /// <summary>Called by the data check on a dormant copy. Whatever it logs as a warning or error is a fault of the file.</summary>
    public virtual void OnEditorValidate() { }

    /// <summary>Called by the drawing tools, to show what the game itself never draws.</summary>
    public virtual void OnEditorDraw(IEditorCanvas canvas) { }

    /// <summary>Runs whichever hooks bring the component in line with its flags. Hooks may call it again.</summary>
    internal void SyncState()
    {
        if (_stage == Stage.Dormant && Object.ActiveInHierarchy)
        {
            _stage = Stage.Creating;
            Guard(static c => c.OnCreated());
            _stage = Stage.Idle;
        }

        bool shouldRun = Enabled && Object.ActiveInHierarchy;
        if (_stage == Stage.Idle && shouldRun)
        {
            _stage = Stage.Running;
            Service<Lifecycle>.Instance.Register(this, _hadFirstFrame);
            Guard(static c => c.OnEnabled());
        }
        else if (_stage == Stage.Running && !shouldRun)
        {
            _stage = Stage.Idle;
            Service<Lifecycle>.Instance.Unregister(this);
            Guard(static c => c.OnDisabled());
        }
    }

    internal void RunFirstFrame()
    {
        if (_hadFirstFrame || !IsActiveAndEnabled)
            return;

        _hadFirstFrame = true;
        Guard(static c => c.OnFirstFrame());
    }

    internal void RunFrame()
    {
        RunFirstFrame();
        if (IsActiveAndEnabled)
            OnFrame();
    }

    internal void RunAfterFrame()
    {
        if (_hadFirstFrame)
            OnAfterFrame();
    }

    internal void Remove()
    {
        if (_stage == Stage.Running)
            Enabled = false;
        if (_stage == Stage.Idle)
            Guard(static c => c.OnRemoved());

        _stage = Stage.Removed;
        Guard(static c => c._cleanUps?.ForEach(static cleanUp => cleanUp()));
        _cleanUps = null;
    }

    private void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}

namespace Pellwin.Engine;

/// <summary>A named thing in a scene: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : ILiving
{
    private Scene? _rootOf;

    /// <summary>Makes an empty, active object under a parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, active: true) => Enter(parent);

    /// <summary>Makes a dormant object, which is in no scene and gets no hooks until it enters one.</summary>
    internal SceneObject(string name, bool active) => (Name, ActiveSelf, Transform) = (name, active, new Transform(this));

    public string Name { get; set; }

    /// <summary>A free label for telling objects apart; empty by default.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The index of its layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene of its root: <see cref="Scenes.Survivors"/> for one that outlives loads, null for a template's prototype.</summary>
    public Scene? Scene => Transform.Parent is { } parent ? parent.Object.Scene : _rootOf;

    /// <summary>Changes at every deactivation, which is how routines know that they have ended.</summary>
    internal int Activation { get; private set; }

    /// <summary>Runs the hooks of everything that changes state before it returns.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves to the root and stays through every scene load.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        MoveToScene(Scenes.Survivors);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Service<Lifecycle>.Instance.Doomed.Enqueue(this);

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public void Destroy(float delay) => Tweens.After(this, delay, Destroy);

    /// <summary>The path of names from the root.</summary>
    public override string ToString() => Transform.Parent is { } parent ? $"{parent}/{Name}" : Name;

    internal void Enter(Transform? parent)
    {
        if (parent is null)
            MoveToScene(Scenes.Active);
        else
            Transform.Link(parent);
        RefreshActivity();
    }

    internal void MoveToScene(Scene? scene)
    {
        _rootOf?.RootList.Remove(this);
        _rootOf = scene;
        scene?.RootList.Add(this);
    }

    internal void RefreshActivity()
    {
        using var changed = ScratchList<Component>.Rent();
        SpreadActivity(changed);
        foreach (var component in changed)
            component.SyncState();
    }

    /// <summary>Settles the flags of the whole branch first, so that no hook sees it half switched.</summary>
    internal void SpreadActivity(List<Component> changed)
    {
        bool active = ActiveSelf && IsAlive && (Transform.Parent?.Object.ActiveInHierarchy ?? _rootOf is not null);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        Activation++;
        changed.AddRange(ComponentList);
        foreach (var child in Transform.ChildList)
            child.Object.SpreadActivity(changed);
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        SetActive(false);
        using var components = ScratchList<Component>.Rent();
        CollectComponents(components, includeInactive: true);
        foreach (var component in components)
            component.Remove();

        MarkDead();
        MoveToScene(null);
        Transform.Link(null);
    }

    private void MarkDead()
    {
        IsAlive = false;
        foreach (var child in Transform.ChildList)
            child.Object.MarkDead();
    }
}

namespace Pellwin.Engine;

// Find gives null when there is none; Get throws, for components that must be there.
public sealed partial class SceneObject
{
    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Adds a component, lets the caller set it up, and then runs its hooks if the object is active.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.SyncState();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Looks on this object and then up through its ancestors.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Transform.Parent?.Object.FindInParents<T>();

    /// <summary>Looks on this object and then down through its descendants, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.Object.ActiveSelf) && child.Object.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every match on this object and its descendants, in a new list.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Replaces the list's content with every match on this object and its descendants, depth first.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        CollectComponents(found, includeInactive);
    }

    internal void Attach(Component component)
    {
        component.Object = this;
        ComponentList.Add(component);
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.Object.ActiveSelf)
                child.Object.CollectComponents(found, includeInactive);
        }
    }
}

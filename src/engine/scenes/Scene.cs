namespace Pellwin.Engine;

/// <summary>A loaded scene: the root objects that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Takes in dormant objects and runs their hooks in the order of the file.</summary>
    internal void Populate(SceneObject holder)
    {
        using var components = ScratchList<Component>.Rent();
        foreach (var root in holder.Transform.Children.ToArray())
        {
            root.Link(null);
            root.Object.MoveToScene(this);
            root.Object.SpreadActivity(components);
        }

        foreach (var component in components)
            component.SyncState();
    }

    internal void DestroyObjects()
    {
        // Everything is switched off first, so that no hook meets a neighbour that is already destroyed.
        foreach (var root in RootList.ToArray())
            root.SetActive(false);
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}

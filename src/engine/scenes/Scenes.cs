namespace Pellwin.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>Loads and unloads the files in <c>data/scenes</c>. Requests are carried out at the start of the next frame.</summary>
public static class Scenes
{
    /// <summary>Raised when a scene's objects have been created, before their first frame.</summary>
    public static event Action<Scene>? Loaded { add => Now.Loaded += value; remove => Now.Loaded -= value; }

    /// <summary>Raised when a scene's objects have been destroyed.</summary>
    public static event Action<Scene>? Unloaded { add => Now.Unloaded += value; remove => Now.Unloaded -= value; }

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active { get => Now.Active; set => Now.Active = value; }

    /// <summary>Holds the objects that belong to no loaded scene and outlive every load.</summary>
    public static Scene Survivors => Now.Survivors;

    public static IReadOnlyList<Scene> All => Now.Open;

    /// <summary>Every root object, the survivors first.</summary>
    public static IEnumerable<SceneObject> Roots => All.Prepend(Survivors).SelectMany(scene => scene.Roots);

    private static State Now => Service<State>.Instance;

    public static Scene? Named(string name) => Now.Open.Find(scene => scene.Name == name);

    public static void Load(string name, LoadMode mode = LoadMode.Single) => Now.Requests.Enqueue(() => LoadNow(name, mode));

    /// <summary>Does nothing if the scene is not loaded by then.</summary>
    public static void Unload(string name) => Now.Requests.Enqueue(() =>
    {
        if (Named(name) is { } scene)
            UnloadNow(scene);
    });

    /// <summary>The first such component in any scene. It walks every object, so keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.ActiveSelf)
        .Select(root => root.FindInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    /// <summary>Every such component in every scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    internal static void FinishRequests()
    {
        for (int waiting = Now.Requests.Count; waiting > 0; waiting--)
        {
            Now.Requests.Dequeue()();
            Time.DropElapsed();
        }
    }

    internal static void DestroyEverything()
    {
        // A hook that runs during the teardown may still make an object.
        while (Roots.FirstOrDefault()?.Scene is not null)
            All.Append(Survivors).First(scene => scene.Roots.Count > 0).DestroyObjects();
    }

    private static void LoadNow(string name, LoadMode mode)
    {
        var template = Assets.LoadTemplate($"scenes/{name}");
        while (mode == LoadMode.Single && All.Count > 0)
            UnloadNow(All[0]);

        var scene = new Scene(name);
        Now.Open.Add(scene);
        if (All.Count == 1)
            Active = scene;

        scene.Populate(template.Build());
        Log.Guard(Now.Loaded, scene);
    }

    private static void UnloadNow(Scene scene)
    {
        scene.DestroyObjects();
        Now.Open.Remove(scene);
        if (Active == scene)
            Active = All.Count > 0 ? All[0] : Survivors;
        Log.Guard(Now.Unloaded, scene);
    }

    private sealed class State
    {
        public readonly Scene Survivors = new("");
        public readonly List<Scene> Open = [];
        public readonly Queue<Action> Requests = [];
        public Scene Active;
        public Action<Scene>? Loaded, Unloaded;

        public State() => Open.Add(Active = new Scene("empty"));
    }
}

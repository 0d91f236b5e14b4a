namespace Pellwin.Engine;

/// <summary>An object file that copies are made from. A field of this type takes the file's path, or an object written in place.</summary>
public class Template
{
    private readonly List<ObjectPlan> _objects = [];
    private readonly Template _original;
    private readonly Dictionary<Type, Template> _views = [];

    internal Template(string path, MapNode map)
    {
        (Path, _original) = (path, this);
        _ = new ObjectPlan(System.IO.Path.GetFileName(path), map, null, _objects);
    }

    private protected Template(Template original) => (Path, _objects, _original) = (original.Path, original._objects, original);

    public string Path { get; }

    /// <summary>The file's name, unless it sets <c>name</c>.</summary>
    public string Name => Prototype.Name;

    /// <summary>A dormant copy to read fields from. It is in no scene and gets no hooks.</summary>
    public SceneObject Prototype => field ??= _original == this ? Build() : _original.Prototype;

    /// <summary>Every component in the file and where it was written, in the order of <see cref="SceneObject.FindAllInChildren"/>.</summary>
    public IEnumerable<(Type Type, DataSource Source)> Components => _objects.SelectMany(plan => plan.Components);

    /// <summary>
    /// Makes a copy under a parent, or in the active scene, and runs its hooks. Its name ends in "(Clone)".
    /// A position or rotation is in world space; without one the authored local value is kept.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var copy = Build();
        copy.Name += "(Clone)";
        copy.Transform.Link(parent);
        if (position is { } at)
            copy.Transform.Position = at;
        if (rotation is { } turned)
            copy.Transform.Rotation = turned;
        copy.Enter(parent);
        return copy;
    }

    /// <summary>The same template, typed by a component on its root. Asking twice gives the same instance.</summary>
    public Template<T> As<T>() where T : Component => (Template<T>)_original.View(typeof(Template<T>));

    public override string ToString() => Path;

    internal static Template Read(Type type, DataNode node)
    {
        var template = node is ScalarNode path ? (Template)Assets.Load(path, typeof(Template)) : WrittenInPlace(node.AsMap());
        if (type.GenericTypeArguments is not [var required])
            return template;

        return template._objects[0].Components.Any(component => component.Type.IsAssignableTo(required))
            ? template.View(type)
            : throw node.Fault($"'{template.Path}' has no {required.Name} on its root");
    }

    internal void BindFields() => DataException.Gather(_objects, plan => plan.BindFields());

    internal SceneObject Build()
    {
        var copy = new SceneObject[_objects.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = _objects[i].Create(copy);
        foreach (var plan in _objects)
            plan.SetFields(copy);
        return copy[0];
    }

    private static Template WrittenInPlace(MapNode map)
    {
        var template = new Template(map.Source.Path, map);
        template.BindFields();
        return template;
    }

    private Template View(Type type)
    {
        if (!_views.TryGetValue(type, out var view))
            _views[type] = view = (Template)Activator.CreateInstance(type, this)!;
        return view;
    }
}

/// <summary>A template whose root is known to have a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Template original) : Template(original) where T : Component
{
    /// <summary>The component on the dormant copy, to read fields from.</summary>
    public new T Prototype => field ??= base.Prototype.Get<T>();

    /// <inheritdoc cref="Template.Instantiate"/>
    public new T Instantiate(Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        base.Instantiate(parent, position, rotation).Get<T>();
}

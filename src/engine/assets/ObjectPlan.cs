/*
 * Holds what is needed to make one object of a template again and again. The constructor plans the
 * whole tree, and BindFields then binds component fields, which may refer to any object in it. For
 * each copy, Create runs on every plan in list order, and SetFields only after that. Plans and
 * copies share one numbering: _index is the object's place both in the template's list and in the
 * array of a copy.
 */
namespace Pellwin.Engine;

/// <summary>One object of a template, parsed and checked, from which copies are made.</summary>
internal sealed class ObjectPlan
{
    private static readonly string[] Keys = ["name", "active", "layer", "tag", "position", "rotation", "scale", "components", "children"];

    private readonly ObjectPlan? _parent;
    private readonly Dictionary<string, ObjectPlan> _children = [];
    /// <summary>
    /// The files that have their top level at this object; Resolve stops here for a '/' path
    /// written in one of them.
    /// </summary>
    private readonly IReadOnlyList<string> _rootOf;
    private readonly ComponentPlan[] _components;
    private readonly int _index;
    private readonly string _name, _tag;
    private readonly bool _active;
    private readonly int? _layer;
    private readonly Vector3 _position, _scale;
    private readonly Quaternion _rotation;

    /// <summary>Plans an object and its descendants, and appends each to <paramref name="all"/>.</summary>
    public ObjectPlan(string name, MapNode map, ObjectPlan? parent, List<ObjectPlan> all)
    {
        // This comes before the check of keys, which would refuse rect, text and sprite.
        map = Shorthands.Expand(map);
        (_parent, _rootOf, _index) = (parent, map.RootOf, all.Count);
        // The object joins the list before its children do, so a parent has a lower index and is
        // made first.
        all.Add(this);
        DataException.Gather(map.Given, entry => Keys.Contains(entry.Key.Text) ? 0 : throw entry.Key.Fault($"an object has no key '{entry.Key.Text}'"));

        // Only the root reads a name from data. A child goes by its key, which is also the step
        // that references use.
        _name = parent is null ? PlainValues.Read(map["name"], name) : name;
        _tag = PlainValues.Read(map["tag"], "");
        _active = PlainValues.Read(map["active"], true);
        // The parent's layer is already settled here, so a layer passes down until a descendant
        // sets its own.
        _layer = map["layer"] is { } layer ? Layers.Read(layer) : parent?._layer;
        _position = PlainValues.Read(map["position"], Vector3.Zero);
        _rotation = PlainValues.Read(map["rotation"], Quaternion.Identity);
        _scale = PlainValues.Read(map["scale"], Vector3.One);
        _components = DataException.Gather(map["components"]?.AsMap().Given ?? [], entry => new ComponentPlan(entry.Key, entry.Value.AsMap()));
        DataException.Gather(map["children"]?.AsMap().Given ?? [], entry =>
            _children[entry.Key.Text] = new ObjectPlan(entry.Key.Text, entry.Value.AsMap(), this, all));
    }

    public IEnumerable<(Type Type, DataSource Source)> Components => _components.Select(plan => (plan.Type, plan.Keys.Source));

    /// <summary>The second step of loading, once every object that a field may refer to is planned.</summary>
    public int BindFields() =>
        DataException.Gather(_components, plan => plan.Members = new Binder(this).BindMembers(plan.Type, plan.Keys)).Length;

    /// <summary>
    /// Binds a path to an object (<c>.</c>, <c>./child</c>, <c>../sibling</c>, or <c>/from/the/root</c> of the file it is written in).
    /// The field's type picks the component; <c>#label</c> picks among several.
    /// </summary>
    public ValueMaker BindReference(Type type, DataNode node)
    {
        // "../door#left" splits into the path "../door" and the label "left".
        string[] parts = node.AsText().Split('#', 2);
        var target = Resolve(parts[0], node);
        // The maker keeps an index, not an object, so a reference in each copy leads to an object
        // of that same copy.
        int index = target._index;
        if (type == typeof(SceneObject))
            return copy => copy[index];
        if (type == typeof(Transform))
            return copy => copy[index].Transform;

        // Base classes and interfaces match too, and without a label the first match wins. The
        // slot also serves for ComponentList, because Create attaches components in the order of
        // the plans.
        int slot = Array.FindIndex(target._components, plan => plan.Type.IsAssignableTo(type) && (parts.Length == 1 || plan.Label == parts[1]));
        return slot >= 0 ? copy => copy[index].ComponentList[slot] : throw node.Fault($"'{node.AsText()}' has no {type.Name}");
    }

    /// <summary>
    /// The array may be filled only up to this object, so nothing but the parent is read from it.
    /// Fields wait for SetFields.
    /// </summary>
    public SceneObject Create(ReadOnlySpan<SceneObject> copy)
    {
        var made = new SceneObject(_name, _active) { Layer = _layer ?? 0, Tag = _tag };
        (made.Transform.LocalPosition, made.Transform.LocalRotation, made.Transform.LocalScale) = (_position, _rotation, _scale);
        if (_parent is not null)
            made.Transform.Link(copy[_parent._index].Transform);
        foreach (var plan in _components)
            made.Attach((Component)Activator.CreateInstance(plan.Type, nonPublic: true)!);
        return made;
    }

    /// <summary>
    /// Needs BindFields to have run, and each object of the copy to exist, since a field may refer
    /// to one later in the list.
    /// </summary>
    public void SetFields(ReadOnlySpan<SceneObject> copy)
    {
        for (int i = 0; i < _components.Length; i++)
            _components[i].Members!.Apply(copy[_index].ComponentList[i], copy);
    }

    private ObjectPlan Resolve(string path, DataNode node)
    {
        // This also refuses an empty path, such as "#left" leaves, so path[0] below exists.
        if (path is not ['.' or '/', ..])
            throw node.Fault($"'{path}' is not a reference to an object, which starts with '.' or '/'");

        var at = this;
        // Climbs to the nearest object that is the top of the file where the reference was
        // written, or else to the template's root. If a child extends ui/button, "/icon" written
        // in ui/button starts at that child.
        while (path[0] == '/' && at._parent is not null && !at._rootOf.Contains(node.Source.Path))
            at = at._parent;

        // Going ".." from the root gives null, and so does an unknown child; both end in the
        // fault.
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(step => step != "."))
            at = (step == ".." ? at._parent : at._children.GetValueOrDefault(step)) ?? throw node.Fault($"there is no object at '{path}'");
        return at;
    }

    private sealed class ComponentPlan
    {
        public ComponentPlan(ScalarNode key, MapNode keys)
        {
            // "Image#icon" gives the type Image and the label "icon"; without a '#' the label is
            // null.
            string[] parts = key.Text.Split('#', 2);
            Type = TypeCatalog.Find(parts[0], typeof(Component)) ?? throw key.Fault($"there is no component named '{parts[0]}'");
            (Label, Keys) = (parts.ElementAtOrDefault(1), keys);
        }

        public Type Type { get; }

        public string? Label { get; }

        public MapNode Keys { get; }

        /// <summary>
        /// Null until BindFields has run.
        /// </summary>
        public BoundMembers? Members { get; set; }
    }
}

namespace Pellwin.Engine;

/// <summary>Loads files of the data folder by path, without the extension. Each is bound once. Faults throw <see cref="DataException"/>.</summary>
public static class Assets
{
    public static DataFolder Folder => App.Options.Data;

    private static Dictionary<string, object> Loaded => Service<Cache>.Instance;

    public static bool Exists(string path) => Loaded.ContainsKey(path) || Folder.Exists(path + DataFolder.Extension);

    public static T Load<T>(string path) where T : DataAsset => Loaded.GetValueOrDefault(path) as T ?? (T)Load(Named(path), typeof(T));

    /// <summary>Every asset of a class in a folder and its subfolders, in order of path.</summary>
    public static List<T> LoadAll<T>(string folder) where T : DataAsset =>
        [.. Folder.Paths.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Select(LoadAny).OfType<T>()];

    public static Template LoadTemplate(string path) => (Template)Load(Named(path), typeof(Template));

    /// <summary>A <see cref="DataAsset"/> if the file names a type, and otherwise a <see cref="Template"/>.</summary>
    public static object LoadAny(string path) => Load(Named(path), typeof(object));

    /// <summary>
    /// Sets the keys of a YAML text from outside the data folder over an existing object. A <c>~</c> takes back what the
    /// object's own file gave, as it does in a file that extends another, so the code's default stands for that key.
    /// </summary>
    public static void Override(object target, string name, string yaml)
    {
        var map = new YamlReader(name, yaml).ReadFile();
        var type = target.GetType();
        new Binder(null).BindMembers(type, map).Apply(target, default);

        var takenBack = map.Entries.Where(entry => entry.Value is NothingNode).ToList();
        if (takenBack.Count == 0)
            return;

        var members = TypeCatalog.MembersOf(type);
        object pristine = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (key, _) in takenBack)
        {
            var member = members.GetValueOrDefault(key.Text) ?? throw key.Fault($"{type.Name} has no key '{key.Text}'");
            member.Set(target, member.Get(pristine));
        }
    }

    internal static object Load(ScalarNode path, Type expected)
    {
        object loaded = Loaded.GetValueOrDefault(path.Text) ?? Bind(path.Text, Folder.Documents.Read(path));
        return expected.IsInstanceOfType(loaded)
            ? loaded
            : throw path.Fault($"'{path.Text}' is a {loaded.GetType().Name}, not a {expected.Name}");
    }

    /// <summary>An asset without a file of its own. Every file that inherits it unchanged gets the same one.</summary>
    internal static DataAsset WrittenInPlace(Type declared, MapNode map)
    {
        var known = Service<Cache>.Instance.InPlace;
        return known.GetValueOrDefault(map) ?? (known[map] = Create(declared, map));
    }

    /// <summary>Makes an asset from its keys. It is announced before they are bound, so files may refer to each other.</summary>
    private static DataAsset Create(Type declared, MapNode map, Action<DataAsset>? announce = null)
    {
        var type = Binder.ConcreteType(declared, ref map);
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Source = map.Source;
        announce?.Invoke(asset);
        new Binder(null).BindMembers(type, map).Apply(asset, default);
        asset.FinishLoading();
        return asset;
    }

    private static object Bind(string path, MapNode map)
    {
        try
        {
            if (map["type"] is not null)
                return Create(typeof(DataAsset), map, asset => Loaded[path] = asset);

            var template = new Template(path, map);
            Loaded[path] = template;
            template.BindFields();
            return template;
        }
        catch (DataException)
        {
            Loaded.Remove(path);
            throw;
        }
    }

    private static ScalarNode Named(string path) => new(new DataSource(path, 1), path);

    private sealed class Cache : Dictionary<string, object>
    {
        public Dictionary<MapNode, DataAsset> InPlace { get; } = new(ReferenceEqualityComparer.Instance);
    }
}

/*
 * Folds extended files into the maps that name them. Read parses a file and passes it to Expand,
 * which calls Read for each base that it meets and has Merge lay the maps over one another.
 * Finished files stay in _expanded, while _expanding holds those still being read, so that a cycle
 * is noticed.
 */
namespace Pellwin.Engine;

/// <summary>
/// Resolves <c>extends</c>, which any map may have: one file or a list of them.
/// Maps merge key by key; lists and single values replace.
/// </summary>
internal sealed class Inheritance(DataFolder folder)
{
    private const string Key = "extends";

    private readonly Dictionary<string, MapNode> _expanded = [];
    private readonly HashSet<string> _expanding = [];

    /// <summary>
    /// Keys of the basis keep their place and new keys go to the end.
    /// </summary>
    public static MapNode Merge(MapNode basis, MapNode changes)
    {
        var entries = basis.Entries.ToList();
        foreach (var (key, value) in changes.Entries)
        {
            // An empty value over a map counts as an empty map, so it keeps what was inherited. A
            // ~ replaces the value but stays as an entry, which Given then hides.
            int index = entries.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0)
                entries.Add((key, value));
            else if (entries[index].Value is MapNode inner && value is MapNode or ScalarNode { Text: "" })
                entries[index] = (key, Merge(inner, value.AsMap()));
            else
                entries[index] = (key, value);
        }

        return changes with { Entries = entries, RootOf = [.. basis.RootOf, .. changes.RootOf] };
    }

    /// <summary>A file with everything that it extends folded in.</summary>
    public MapNode Read(ScalarNode path)
    {
        if (_expanded.TryGetValue(path.Text, out var known))
            return known;
        if (!folder.Exists(path.Text + DataFolder.Extension))
            throw path.Fault($"there is no file '{path.Text}'");
        // If a extends b and b extends a, the second request for a finds it still listed here.
        if (!_expanding.Add(path.Text))
            throw path.Fault($"'{path.Text}' extends itself");

        try
        {
            return _expanded[path.Text] = Expand(new YamlReader(path.Text, folder.ReadText(path.Text + DataFolder.Extension)).ReadFile());
        }
        finally
        {
            _expanding.Remove(path.Text);
        }
    }

    public MapNode Expand(MapNode map)
    {
        var own = map with { Entries = [.. map.Without(Key).Entries.Select(entry => (entry.Key, Expand(entry.Value)))] };
        // Later files win over earlier ones, and the map's own keys over both: [a, b] becomes
        // Merge(Merge(a, b), own).
        return map[Key] is { } bases
            ? bases.AsOneOrMany().Select(path => Read(new ScalarNode(path.Source, path.AsText()))).Append(own).Aggregate(Merge)
            : own;
    }

    private DataNode Expand(DataNode node) => node switch
    {
        MapNode map => Expand(map),
        ListNode list => list with { Items = [.. list.Items.Select(Expand)] },
        _ => node,
    };
}

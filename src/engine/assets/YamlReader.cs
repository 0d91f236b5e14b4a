/*
 * Reads the parser's events one by one and builds the node tree by recursion. ReadFile starts it,
 * ReadNode handles one value, and ReadList and ReadMap call ReadNode for what they contain.
 * Position, anchors and depth are kept in the instance, so a reader serves for one pass over one
 * text. It resolves aliases and << itself but leaves extends as an ordinary key.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Pellwin.Engine;

/// <summary>Turns YAML text into nodes. Anchors and aliases work, and <c>&lt;&lt;: *anchor</c> extends a map.</summary>
internal sealed class YamlReader(string path, string text)
{
    /// <summary>Far deeper than any authored file; reading nests a call a level, so a file must not choose how deep.</summary>
    public const int MaxDepth = 64;

    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];
    /// <summary>
    /// How many lists and maps are open at the moment; single values do not count.
    /// </summary>
    private int _depth;

    public MapNode ReadFile()
    {
        try
        {
            _parser.Consume<StreamStart>();
            var map = _parser.TryConsume<DocumentStart>(out _) ? ReadNode().AsMap() : new MapNode(new DataSource(path, 1), []);
            return map with { RootOf = [path] };
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // Only the parser's own errors are turned into faults here. A DataException passes
            // through with the line that it already names.
            var at = (exception as YamlException)?.Start ?? _parser.Current?.End ?? Mark.Empty;
            throw new NothingNode(SourceAt(at)).Fault($"not valid YAML: {exception.Message}");
        }
    }

    private DataSource SourceAt(Mark mark) => new(path, (int)mark.Line);

    private DataNode ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw new YamlException(alias.Start, alias.End, $"no anchor '{alias.Value}'");

        var start = _parser.Consume<NodeEvent>();
        var source = SourceAt(start.Start);
        if (start is not Scalar && ++_depth > MaxDepth)
            throw new NothingNode(source).Fault($"nested deeper than {MaxDepth} levels");

        // Only a bare ~ takes a value back; a quoted "~" is ordinary text.
        DataNode node = start switch
        {
            Scalar { Value: "~", Style: ScalarStyle.Plain } => new NothingNode(source),
            Scalar scalar => new ScalarNode(source, scalar.Value),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        if (start is not Scalar)
            _depth--;
        // The anchor is stored once its node is complete, so an alias cannot refer to the node
        // that it stands in. Aliases share the node, and with it the line of the anchor.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private ListNode ReadList(DataSource source)
    {
        List<DataNode> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(source, items);
    }

    private MapNode ReadMap(DataSource source)
    {
        List<(ScalarNode Key, DataNode Value)> entries = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var keyNode = ReadNode();
            var key = new ScalarNode(keyNode.Source, keyNode.AsText());
            // Lookup by key returns the first match, so a second value would be silently ignored.
            if (entries.Exists(entry => entry.Key.Text == key.Text))
                throw key.Fault($"the key '{key.Text}' is given twice");
            entries.Add((key, ReadNode()));
        }

        var map = new MapNode(source, entries);
        // The shared map is the basis, so the map's own keys win: with a: 1 and b: 2 shared, an
        // own b: 3 gives a: 1 and b: 3.
        return map["<<"] is { } shared ? Inheritance.Merge(shared.AsMap(), map.Without("<<")) : map;
    }
}

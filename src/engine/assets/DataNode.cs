using System.Globalization;

namespace Pellwin.Engine;

/// <summary>A place in a data file. The path is relative to the data folder and has no extension.</summary>
public readonly record struct DataSource(string Path, int Line)
{
    public override string ToString() => $"{Path}{(System.IO.Path.HasExtension(Path) ? "" : DataFolder.Extension)}:{Line}";
}

/// <summary>A piece of a parsed data file that remembers where it was written.</summary>
public abstract record DataNode(DataSource Source)
{
    public DataException Fault(string reason) => new([$"{Source}: {reason}"]);

    public string AsText() => (this as ScalarNode)?.Text ?? throw Fault("expected a single value");

    public float AsFloat() => float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw Fault($"'{AsText()}' is not a number");

    /// <summary>A list of exactly that many numbers, or one number that stands for all of them.</summary>
    public float[] AsFloats(int count) => this switch
    {
        ScalarNode => [.. Enumerable.Repeat(AsFloat(), count)],
        ListNode list when list.Items.Count == count => [.. list.Items.Select(item => item.AsFloat())],
        _ => throw Fault($"expected {count} numbers"),
    };

    public IReadOnlyList<DataNode> AsList() => (this as ListNode)?.Items ?? throw Fault("expected a list");

    public IReadOnlyList<DataNode> AsOneOrMany() => (this as ListNode)?.Items ?? [this];

    /// <summary>Its keys and values; a key with nothing after it counts as an empty map.</summary>
    public MapNode AsMap() => this switch
    {
        MapNode map => map,
        ScalarNode { Text: "" } => new MapNode(Source, []),
        _ => throw Fault("expected keys and values"),
    };
}

public sealed record ScalarNode(DataSource Source, string Text) : DataNode(Source);

/// <summary>A <c>~</c>, which takes back what an extended file gave for a key.</summary>
public sealed record NothingNode(DataSource Source) : DataNode(Source);

public sealed record ListNode(DataSource Source, IReadOnlyList<DataNode> Items) : DataNode(Source);

public sealed record MapNode(DataSource Source, IReadOnlyList<(ScalarNode Key, DataNode Value)> Entries) : DataNode(Source)
{
    /// <summary>The files whose top level this map is or extends; a reference from <c>/</c> in one of them starts here.</summary>
    internal IReadOnlyList<string> RootOf { get; init; } = [];

    /// <summary>The entries that were not taken back.</summary>
    internal IEnumerable<(ScalarNode Key, DataNode Value)> Given => Entries.Where(entry => entry.Value is not NothingNode);

    public DataNode? this[string key] => Given.FirstOrDefault(entry => entry.Key.Text == key).Value;

    internal MapNode Without(string key) => this with { Entries = [.. Entries.Where(entry => entry.Key.Text != key)] };
}

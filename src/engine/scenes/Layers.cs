namespace Pellwin.Engine;

/// <summary>The names of up to 32 layers, from <c>layers.yaml</c>. Cameras and physics choose objects by layer.</summary>
public sealed class Layers : DataAsset
{
    [Authored] private readonly string[] _names = [];

    public static IReadOnlyList<string> Names => Table._names;

    private static Layers Table => Assets.Load<Layers>("layers");

    public static int Index(string name) =>
        Array.IndexOf(Table._names, name) is >= 0 and < 32 and var index ? index : throw new ArgumentException($"there is no layer '{name}'");

    internal static int Read(DataNode node) =>
        Names.Contains(node.AsText()) ? Index(node.AsText()) : throw node.Fault($"there is no layer '{node.AsText()}'");
}

/// <summary>The index of one layer, which data gives by name.</summary>
public readonly record struct NamedLayer(int Index) : IAuthoredValue<NamedLayer>
{
    public static implicit operator int(NamedLayer layer) => layer.Index;

    public static NamedLayer Read(DataNode node) => new(Layers.Read(node));
}

/// <summary>A set of layers. In data: a name, a list of names, or <c>all</c>.</summary>
public readonly record struct LayerMask(uint Bits) : IAuthoredValue<LayerMask>
{
    public static readonly LayerMask All = new(uint.MaxValue);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(int layer) => new(1u << layer);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = default;
        foreach (string name in names)
            mask |= Of(Layers.Index(name));
        return mask;
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public static LayerMask Read(DataNode node) => node is ScalarNode { Text: "all" }
        ? All
        : node.AsOneOrMany().Aggregate(default(LayerMask), (mask, name) => mask | Of(Layers.Read(name)));
}

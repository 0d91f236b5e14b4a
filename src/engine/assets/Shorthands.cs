namespace Pellwin.Engine;

/// <summary>Keys of an object that stand for what screens write most: <c>rect</c>, <c>text</c> and <c>sprite</c>.</summary>
internal static class Shorthands
{
    private static readonly (string Key, string Component, string? Member)[] All =
    [
        ("rect", nameof(RectTransform), null),
        ("text", nameof(Text), "value"),
        ("sprite", nameof(Image), "sprite"),
    ];

    /// <summary>The same object with each shorthand written out over its components.</summary>
    public static MapNode Expand(MapNode map)
    {
        foreach (var (key, component, member) in All)
        {
            if (map[key] is not { } value)
                continue;

            var keys = member is null ? value : Under(member, value);
            map = Inheritance.Merge(map.Without(key), Under("components", Under(component, keys)));
        }

        return map;
    }

    private static MapNode Under(string key, DataNode value) => new(value.Source, [(new ScalarNode(value.Source, key), value)]);
}

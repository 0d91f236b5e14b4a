namespace Pellwin.Engine;

/// <summary>
/// Where a rectangle hangs in its parent, as fractions from the lower left corner. It stretches along an axis whose two values differ.
/// In data: a name such as <c>TopLeft</c>, <c>Fill</c> or <c>BottomEdge</c>, a point <c>[x, y]</c>, or <c>[x0, y0, x1, y1]</c>.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max) : IAuthoredValue<Anchor>
{
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);
    public static readonly Anchor Center = new(new Vector2(0.5f), new Vector2(0.5f));

    private static readonly Dictionary<string, Anchor> Named = new(
        Enum.GetValues<Alignment>().Select(at => KeyValuePair.Create(at.ToString(), new Anchor(at.Fraction(), at.Fraction()))))
    {
        ["Fill"] = Fill,
        ["TopEdge"] = new(Vector2.UnitY, Vector2.One),
        ["BottomEdge"] = new(Vector2.Zero, Vector2.UnitX),
        ["LeftEdge"] = new(Vector2.Zero, Vector2.UnitY),
        ["RightEdge"] = new(Vector2.UnitX, Vector2.One),
        ["Row"] = new(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
        ["Column"] = new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
    };

    public Vector2 Middle => (Min + Max) / 2f;

    public static Anchor Read(DataNode node)
    {
        if (node is not ListNode list)
        {
            return Named.TryGetValue(node.AsText(), out var named)
                ? named
                : throw node.Fault($"'{node.AsText()}' is not an anchor: {string.Join(", ", Named.Keys)}");
        }

        var numbers = node.AsFloats(list.Items.Count == 2 ? 2 : 4);
        return new Anchor(new Vector2(numbers[0], numbers[1]), new Vector2(numbers[^2], numbers[^1]));
    }
}

public enum Alignment { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

public static class AlignmentExtensions
{
    /// <summary>The point of a rectangle that it stands for, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Fraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
}

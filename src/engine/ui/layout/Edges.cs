namespace Pellwin.Engine;

/// <summary>
/// A distance from each side. In data: one number, <c>[sides, top and bottom]</c>, or <c>[left, top, right, bottom]</c>.
/// </summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom) : IAuthoredValue<Edges>
{
    public Vector2 LowerLeft => new(Left, Bottom);

    public Vector2 UpperRight => new(Right, Top);

    /// <summary>The width and height that they take away.</summary>
    public Vector2 Total => LowerLeft + UpperRight;

    public static Edges Read(DataNode node)
    {
        var numbers = node.AsFloats(node is ListNode { Items.Count: 2 } ? 2 : 4);
        return new Edges(numbers[0], numbers[1], numbers[^2], numbers[^1]);
    }
}

namespace Pellwin.Engine;

/// <summary>A point of an outline. In data: <c>[x, y]</c> or <c>[x, y, z]</c>.</summary>
public readonly record struct OutlinePoint(Vector3 Position) : IAuthoredValue<OutlinePoint>
{
    public static OutlinePoint Read(DataNode node) =>
        new(node.AsList().Count == 2 ? new Vector2(node.AsFloats(2)).WithZ() : new Vector3(node.AsFloats(3)));
}

/// <summary>A flat shape seen from both sides, as a fan from its first point: fins, wings, leaves. With a depth it is a slab.</summary>
public class Polygon : Shape
{
    public OutlinePoint[] Points { get; init; } = [];

    /// <summary>Its thickness along z.</summary>
    public float Depth { get; init; }

    /// <summary>A colour for each triangle of the fan, repeated as often as needed.</summary>
    public Color[] Colors { get; init; } = [];

    /// <summary>A bone for each point; the last one goes on.</summary>
    public string[] Bones { get; init; } = [];

    private protected virtual IEnumerable<Vector3> Outline => Points.Select(point => point.Position);

    private protected virtual float Thickness => Depth;

    private protected override void Draw(Pen pen)
    {
        Corner[] outline = [.. Outline.Select((point, i) => new Corner(point, Bones.ElementAtOrDefault(Math.Min(i, Bones.Length - 1))))];
        float area = outline.Select((corner, i) => Vector3.Cross(corner.Position, outline[(i + 1) % outline.Length].Position).Z).Sum();

        // Whichever way round the outline was written, its clockwise side must be the outer one.
        var half = Vector3.UnitZ * (area < 0f ? Thickness : -Thickness) / 2f;
        Corner[] front = [.. outline.Select(corner => corner with { Position = corner.Position - half })];
        Corner[] back = [.. outline.Select(corner => corner with { Position = corner.Position + half })];
        for (int i = 2; i < outline.Length; i++)
        {
            Color? color = Colors.Length > 0 ? Colors[(i - 2) % Colors.Length] : null;
            pen.Face(color, front[0], front[i - 1], front[i]);
            pen.Face(color, back[0], back[i], back[i - 1]);
        }

        for (int i = 0; i < outline.Length && Thickness > 0f; i++)
            pen.Face(null, front[i], back[i], back[(i + 1) % outline.Length], front[(i + 1) % outline.Length]);
    }
}

/// <summary>A box around its origin.</summary>
public sealed class Box : Polygon
{
    public Vector3 Size { get; init; } = Vector3.One;

    private protected override IEnumerable<Vector3> Outline =>
        new Vector3[] { new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0) }.Select(corner => corner * Size / 2f);

    private protected override float Thickness => Size.Z;
}

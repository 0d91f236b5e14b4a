namespace Pellwin.Engine;

/// <summary>A rectangle from its lower left corner. In data: <c>[x, y, width, height]</c>.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IAuthoredValue<Rect>
{
    public static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2f;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>What the two have in common; without area when they are apart.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The upright box around it once it has gone through a matrix.</summary>
    public Rect Transformed(Matrix3x2 m)
    {
        var center = Vector2.Transform(Center, m);
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12)) * Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * Height) / 2f;
        return Between(center - reach, center + reach);
    }

    public Rect Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    public static Rect Read(DataNode node)
    {
        var numbers = node.AsFloats(4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}

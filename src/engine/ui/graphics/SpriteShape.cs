namespace Pellwin.Engine;

/// <summary>One shape of a <see cref="Sprite"/>, in grid units. Angles are degrees, clockwise from the top.</summary>
internal sealed class SpriteShape
{
    private const int StepsPerTurn = 64;

    /// <summary>x, y of each corner.</summary>
    [Authored] private readonly float[]? _polygon = null;

    /// <summary>x, y of each point of an open stroke.</summary>
    [Authored] private readonly float[]? _line = null;

    /// <summary>x, y, width, height.</summary>
    [Authored] private readonly Rect? _box = null;

    /// <summary>x, y, radius.</summary>
    [Authored] private readonly Vector3? _circle = null;

    /// <summary>x, y and the two radii.</summary>
    [Authored] private readonly Vector4? _ellipse = null;

    /// <summary>x, y, radius, first angle and last angle of an open stroke.</summary>
    [Authored] private readonly float[]? _arc = null;

    /// <summary>x, y, outer radius, inner radius and the number of points.</summary>
    [Authored] private readonly float[]? _star = null;

    /// <summary>x, y and radius of a light that fades outwards.</summary>
    [Authored] private readonly Vector3? _glow = null;

    /// <summary>The width of a stroke. A closed shape that has one is drawn as its outline.</summary>
    [Authored] private readonly float? _width = null;

    /// <summary>Swells the shape by this much, which rounds its corners.</summary>
    [Authored] private readonly float _round = 0f;

    /// <summary>Turns the shape about the middle of the grid.</summary>
    [Authored] private readonly float _turn = 0f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Makes a hole in the shapes of the latest colour.</summary>
    public bool Cut { get; set; }

    public bool IsWellFormed => _glow is not null || Outline().Length >= 2;

    public DistanceField Rasterize(Rect bounds, float texelsPerUnit)
    {
        var field = new DistanceField(bounds);
        if (_glow is { } glow)
        {
            field.DrawGlow(ToTexels(glow.XY()), glow.Z * texelsPerUnit);
            return field;
        }

        bool isOpen = _line is not null || _arc is not null;
        var points = Array.ConvertAll(Outline(), ToTexels);
        float swell = _round + (_width ?? (isOpen ? 2.5f : 0f)) / 2f;
        field.Draw([isOpen ? points : [.. points, points[0]]], filled: !isOpen && _width is null, swell * texelsPerUnit);
        return field;

        Vector2 ToTexels(Vector2 point)
        {
            point = Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(_turn), new Vector2(Sprite.Grid / 2f)));
            return new Vector2(point.X, Sprite.Grid - point.Y) * texelsPerUnit;
        }
    }

    private Vector2[] Outline() => this switch
    {
        _ when (_polygon ?? _line) is { } pairs && pairs.Length % 2 == 0 => [.. pairs.Chunk(2).Select(pair => new Vector2(pair))],
        { _box: { } box } => [box.Min, new(box.Max.X, box.Y), box.Max, new(box.X, box.Max.Y)],
        { _circle: { } circle } => Around(circle.XY(), StepsPerTurn, _ => new Vector2(circle.Z)),
        { _ellipse: { } oval } => Around(new Vector2(oval.X, oval.Y), StepsPerTurn, _ => new Vector2(oval.Z, oval.W)),
        { _arc: [var x, var y, var radius, var from, var to] } => Around(new(x, y), StepsPerTurn, _ => new Vector2(radius), from, to),
        { _star: [var x, var y, var outer, var inner, var points] } =>
            Around(new(x, y), 2 * (int)points, step => new Vector2(step % 2 == 0 ? outer : inner)),
        _ => [],
    };

    private static Vector2[] Around(Vector2 centre, int steps, Func<int, Vector2> radii, float from = 0f, float to = 360f) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step =>
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)step / steps)));
            return centre + new Vector2(sin, -cos) * radii(step);
        }),
    ];
}

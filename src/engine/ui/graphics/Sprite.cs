namespace Pellwin.Engine;

/// <summary>
/// A picture made of shapes on a square grid, x to the right and y down. It is sharp at any size.
/// Shapes of one colour that follow each other melt together; an image's colour multiplies theirs.
/// </summary>
public sealed class Sprite : DataAsset
{
    public const float Grid = 24f;

    private const float TexelsPerUnit = 4f;

    [Authored] private readonly SpriteShape[] _shapes = [];

    /// <summary>The grid units along each side that keep their size when it is stretched; 0 for an icon.</summary>
    [Authored] private readonly float _border = 0f;

    private readonly List<Layer> _layers = [];

    internal void Paint(Painter painter, Rect rect, float corner = 0f)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0f)
            return;

        float unit = _border > 0f ? Math.Clamp(corner, 0.01f, shortest / 2f) / _border : shortest / Grid;
        foreach (var layer in _layers)
        {
            var region = painter.Atlas.Find(layer);
            float texel = unit / TexelsPerUnit;
            if (_border > 0f)
                painter.Sliced(rect, region, texel, _border * TexelsPerUnit, layer.Color);
            else
                painter.Shape(rect.Center - new Vector2(shortest / 2f), region, texel, layer.Color);
        }
    }

    protected override void OnLoaded()
    {
        if (_shapes.Length == 0 || !_shapes.All(shape => shape.IsWellFormed))
            throw Fault("a sprite needs shapes, each one of: polygon, line, box, circle, ellipse, arc, star, glow");

        foreach (var shape in _shapes)
        {
            if (_layers.Count == 0 || (!shape.Cut && shape.Color != _layers[^1].Color))
                _layers.Add(new Layer(shape.Color));
            _layers[^1].Shapes.Add(shape);
        }
    }

    private sealed class Layer(Color color) : IAtlasShape
    {
        public Color Color => color;

        public List<SpriteShape> Shapes { get; } = [];

        public DistanceField Rasterize()
        {
            var whole = new DistanceField(new Rect(0f, 0f, Grid * TexelsPerUnit, Grid * TexelsPerUnit));
            foreach (var shape in Shapes)
                whole.Combine(shape.Rasterize(whole.Bounds, TexelsPerUnit), shape.Cut);
            return whole;
        }
    }
}

namespace Pellwin.Engine;

/// <summary>The outline of a character, in ems from where it stands on the baseline.</summary>
internal sealed class Glyph
{
    private readonly Vector2[][] _contours;
    private readonly Picture _small, _large;

    public Glyph(int index, float advance, Vector2[][] contours)
    {
        (Index, Advance, _contours) = (index, advance, contours);
        (_small, _large) = (new Picture(this, 56f), new Picture(this, 144f));
        var points = contours.SelectMany(contour => contour).DefaultIfEmpty().ToList();
        Bounds = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    public int Index { get; }

    public float Advance { get; }

    public Rect Bounds { get; }

    /// <param name="size">The size of an em in the painter's units.</param>
    public void Paint(Painter painter, Vector2 origin, float size, Color color)
    {
        if (_contours.Length == 0)
            return;

        // Magnified much further, a distance field shows rounded corners. Shadows want the small one's wider margin.
        var picture = size * painter.PixelsPerUnit > 1.6f * _small.TexelsPerEm && !painter.Brush.IsShadow ? _large : _small;
        painter.Shape(origin, painter.Atlas.Find(picture), size / picture.TexelsPerEm, color);
    }

    private sealed class Picture(Glyph glyph, float texelsPerEm) : IAtlasShape
    {
        public float TexelsPerEm => texelsPerEm;

        public DistanceField Rasterize()
        {
            var field = new DistanceField(Rect.Between(glyph.Bounds.Min * texelsPerEm, glyph.Bounds.Max * texelsPerEm));
            field.Draw([.. glyph._contours.Select(contour => Array.ConvertAll(contour, point => point * texelsPerEm))], filled: true);
            return field;
        }
    }
}

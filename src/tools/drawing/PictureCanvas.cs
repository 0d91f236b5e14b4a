/*
 * Turns world coordinates into pixels and paints lines, boxes and discs into a bitmap. Each shape
 * goes through Pixel for its position and ends in Plot, which rounds, clips and blends. Shapes may
 * therefore reach past the picture, and later ones lie over earlier ones. Encode gives the PNG
 * bytes of what has been drawn so far.
 */
namespace Pellwin.Tools;

/// <summary>Draws authoring aids seen straight from the front onto a picture: x to the right and y up, z ignored.</summary>
internal sealed class PictureCanvas : IEditorCanvas
{
    private readonly Bitmap _picture;
    private readonly Vector2 _min;
    private readonly float _scale;

    /// <param name="area">The part of the xy plane to show, in world units.</param>
    /// <param name="pixelsPerUnit">How large a world unit is drawn.</param>
    public PictureCanvas(Bounds area, float pixelsPerUnit, Color background)
    {
        (_min, _scale) = (new Vector2(area.Min.X, area.Min.Y), pixelsPerUnit);
        // Rounded up so that a partly covered last pixel still has room: 2.51 units at 40 pixels
        // each give 101 pixels, not 100.
        _picture = new Bitmap((int)MathF.Ceiling(area.Size.X * pixelsPerUnit), (int)MathF.Ceiling(area.Size.Y * pixelsPerUnit));
        for (int y = 0; y < _picture.Height; y++)
        {
            for (int x = 0; x < _picture.Width; x++)
                _picture[x, y] = background;
        }
    }

    public byte[] Encode() => Png.Encode(_picture);

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        Vector2 a = Pixel(from), b = Pixel(to);
        // Two samples for each pixel of length leave no gaps: 10 pixels give 20 steps. The minimum
        // of 1 avoids a division by zero and lets a line of no length show as a dot.
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) * 2f));
        for (int step = 0; step <= steps; step++)
            Plot(Vector2.Lerp(a, b, step / (float)steps), color);
    }

    public void Box(Bounds bounds, Color color, bool filled = false)
    {
        Vector3 min = bounds.Min, max = bounds.Max;
        if (filled)
        {
            Vector2 low = Pixel(min), high = Pixel(max);
            // Rounds outwards, so that even a box thinner than a pixel is painted.
            for (int y = (int)MathF.Floor(MathF.Min(low.Y, high.Y)); y <= (int)MathF.Ceiling(MathF.Max(low.Y, high.Y)); y++)
            {
                for (int x = (int)MathF.Floor(low.X); x <= (int)MathF.Ceiling(high.X); x++)
                    Plot(new Vector2(x, y), color);
            }

            return;
        }

        Line(min, min with { X = max.X }, color);
        Line(min with { X = max.X }, max, color);
        Line(max, max with { X = min.X }, color);
        Line(max with { X = min.X }, min, color);
    }

    public void Sphere(Vector3 center, float radius, Color color)
    {
        var middle = Pixel(center);
        // A disc has a radius of at least one pixel, so that a tiny one still shows, as a cross of
        // five pixels.
        float r = MathF.Max(radius * _scale, 1f);
        for (float y = -r; y <= r; y++)
        {
            for (float x = -r; x <= r; x++)
            {
                if (x * x + y * y <= r * r)
                    Plot(middle + new Vector2(x, y), color);
            }
        }
    }

    /// <summary>Rows of a bitmap, like world y, run from the bottom.</summary>
    private Vector2 Pixel(Vector3 world) => (new Vector2(world.X, world.Y) - _min) * _scale;

    private void Plot(Vector2 pixel, Color color)
    {
        int x = (int)MathF.Round(pixel.X), y = (int)MathF.Round(pixel.Y);
        // Drops points outside the picture, so the shapes need no clipping of their own.
        if (x < 0 || y < 0 || x >= _picture.Width || y >= _picture.Height)
            return;

        // Blends by the colour's alpha towards its opaque form: alpha 0.5 lands halfway, and an
        // opaque background stays opaque.
        _picture[x, y] = color.A >= 1f ? color : Color.Lerp(_picture[x, y], color with { A = 1f }, color.A);
    }
}

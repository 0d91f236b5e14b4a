namespace Pellwin.Engine;

/// <summary>A glyph or a layer of a sprite, which is drawn into the atlas when it is first shown.</summary>
internal interface IAtlasShape
{
    DistanceField Rasterize();
}

/// <param name="Texels">Where it lies in the atlas, with its margin.</param>
/// <param name="Corner">The lower left corner of that, in texels from the shape's origin.</param>
internal readonly record struct AtlasRegion(Rect Texels, Vector2 Corner, bool IsSoft);

/// <summary>The one texture that holds every glyph and sprite, so that they can share a draw call.</summary>
internal sealed class Atlas
{
    public const int Side = 2048;

    private readonly Dictionary<IAtlasShape, AtlasRegion> _regions = [];
    private readonly List<Shelf> _shelves = [];
    private int _usedHeight;

    public Bitmap Bitmap { get; } = new(Side, Side, channels: 1);

    /// <summary>Goes up when the atlas ran full and started over, which voids every region handed out before.</summary>
    public int Generation { get; private set; }

    public AtlasRegion Find(IAtlasShape shape)
    {
        if (_regions.TryGetValue(shape, out var region))
            return region;

        var field = shape.Rasterize();
        var (x, y) = Allot(field.Width, field.Height);
        byte[] bytes = field.ToBytes();
        for (int row = 0; row < field.Height; row++)
            bytes.AsSpan(row * field.Width, field.Width).CopyTo(Bitmap.Row(y + row)[x..]);
        Bitmap.MarkChanged();
        return _regions[shape] = new AtlasRegion(new Rect(x, y, field.Width, field.Height), field.Corner, field.IsSoft);
    }

    private (int X, int Y) Allot(int width, int height)
    {
        // Rounding the heights lets shapes of nearly the same size share a shelf.
        height = (height + 15) / 16 * 16;
        var shelf = _shelves.Find(shelf => shelf.Height == height && shelf.UsedWidth + width <= Side) ?? AddShelf(height);
        shelf.UsedWidth += width;
        return (shelf.UsedWidth - width, shelf.Y);
    }

    private Shelf AddShelf(int height)
    {
        if (_usedHeight + height > Side)
        {
            _regions.Clear();
            _shelves.Clear();
            _usedHeight = 0;
            Generation++;
        }

        _shelves.Add(new Shelf(_usedHeight, height));
        _usedHeight += height;
        return _shelves[^1];
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}

namespace Pellwin.Engine;

/// <summary>
/// How the next shapes are painted. A shadow ignores the shapes' own colours; its spread and blur are in the painter's units.
/// </summary>
internal readonly record struct Brush(Color Color, bool IsShadow = false, float Spread = 0f, float Blur = 0f)
{
    public Color BottomTint { get; init; } = Color.White;

    public Material? Material { get; init; }
}

/// <summary>A run of triangles that share a material and a texture.</summary>
internal readonly record struct Batch(int FirstVertex, int VertexCount, Material Material, Texture? Texture);

/// <summary>
/// Turns rectangles and atlas shapes into triangles. Masks and fills cut the triangles themselves, so they cost no draw call.
/// </summary>
internal sealed class Painter
{
    /// <summary>A plain rectangle of more pixels than this is worth a draw call that reads no texture.</summary>
    private const float LargeArea = 100_000f;

    private const int MostCorners = 16;

    private readonly Material _shapes = Assets.Load<Material>("shaders/ui/shapes");
    private readonly Material _plain = Assets.Load<Material>("shaders/ui/plain");
    private readonly Material _picture = Assets.Load<Material>("shaders/ui/picture");
    private Matrix3x2 _toTarget;
    private Rect _frame;
    private Rect? _clip;

    public Atlas Atlas { get; } = Service<Atlas>.Instance;

    public Geometry Geometry { get; } = new();

    public List<Batch> Batches { get; } = [];

    public Brush Brush { get; set; }

    /// <summary>Only what lies inside all of these is painted.</summary>
    public List<HalfPlane> Cuts { get; } = [];

    public float PixelsPerUnit { get; private set; }

    public void Clear()
    {
        Geometry.Clear();
        Batches.Clear();
    }

    /// <summary>Starts on an element whose rectangle is <paramref name="frame"/>. The clip is in the target's space.</summary>
    public void Enter(Matrix3x2 toTarget, Rect frame, Rect? clip)
    {
        (_toTarget, _frame, _clip) = (toTarget, frame, clip);
        PixelsPerUnit = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
    }

    public void Solid(Rect rect)
    {
        bool isPlain = Brush.Material is null && rect.Width * rect.Height * PixelsPerUnit * PixelsPerUnit > LargeArea;
        Quad(rect, default, Color.White, edge: Vector2.UnitY, isPlain ? _plain : _shapes, isPlain ? null : Atlas.Bitmap);
    }

    public void Picture(Rect rect, Texture texture, Rect uv) => Quad(rect, uv, Color.White, default, _picture, texture);

    /// <param name="texel">The size of one of the shape's texels in the painter's units.</param>
    public void Shape(Vector2 origin, AtlasRegion region, float texel, Color color)
    {
        var edge = EdgeOf(region, texel);
        float unused = UnusedMargin(region, edge);
        var corner = origin + region.Corner * texel;
        var rect = Rect.Between(corner, corner + region.Texels.Size * texel);
        AtlasQuad(rect.Grown(-unused * texel), region.Texels.Grown(-unused), color, edge);
    }

    /// <summary>Stretches a shape over a rectangle, all but a border of so many texels.</summary>
    public void Sliced(Rect rect, AtlasRegion region, float texel, float border, Color color)
    {
        var edge = EdgeOf(region, texel);
        float unused = UnusedMargin(region, edge);
        var (outer, inner) = (rect.Grown((DistanceField.Reach - unused) * texel), rect.Grown(-border * texel));
        var (outerTexels, innerTexels) = (region.Texels.Grown(-unused), region.Texels.Grown(-DistanceField.Reach - border));
        ReadOnlySpan<Vector2> lines = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> texels = [outerTexels.Min, innerTexels.Min, innerTexels.Max, outerTexels.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                AtlasQuad(Cell(lines, column, row), Cell(texels, column, row), color, edge);
        }

        static Rect Cell(ReadOnlySpan<Vector2> grid, int x, int y) =>
            Rect.Between(new Vector2(grid[x].X, grid[y].Y), new Vector2(grid[x + 1].X, grid[y + 1].Y));
    }

    /// <summary>The texels of the margin that stay clear, and so need not be painted.</summary>
    private static float UnusedMargin(AtlasRegion region, Vector2 edge) =>
        region.IsSoft ? DistanceField.Reach : MathF.Max(0.5f, DistanceField.Reach * (1f - 2f * edge.Y / edge.X));

    /// <summary>
    /// The slope and offset that turn a texel's value, less a half, into an opacity. The edge never outgrows the margin.
    /// </summary>
    private Vector2 EdgeOf(AtlasRegion region, float texel)
    {
        const float Usable = DistanceField.Reach - 1f;
        if (region.IsSoft)
            return new Vector2(1f, 0.5f);

        float softness = MathF.Min(MathF.Max(1f / PixelsPerUnit, Brush.Blur) / texel, 2f * Usable);
        float spread = MathF.Min(Brush.Spread / texel, Usable - softness / 2f);
        return new Vector2(2f * DistanceField.Reach / softness, 0.5f + spread / softness);
    }

    private void AtlasQuad(Rect rect, Rect texels, Color color, Vector2 edge) =>
        Quad(rect, Rect.Between(texels.Min / Atlas.Side, texels.Max / Atlas.Side), color, edge, _shapes, Atlas.Bitmap);

    private void Quad(Rect rect, Rect uv, Color color, Vector2 edge, Material material, Texture? texture)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;

        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        int count = CutOut(rect, corners);
        if (count < 3)
            return;

        color = Brush.IsShadow ? Brush.Color with { A = Brush.Color.A * color.A } : Brush.Color * color;
        var bottomColor = color * Brush.BottomTint;
        Span<Vertex> vertices = stackalloc Vertex[count];
        for (int i = 0; i < count; i++)
        {
            var inFrame = (corners[i] - _frame.Min) / Vector2.Max(_frame.Size, Vector2.One);
            vertices[i] = new Vertex(
                Vector2.Transform(corners[i], _toTarget).WithZ(),
                Color.Lerp(bottomColor, color, inFrame.Y),
                uv.Min + (corners[i] - rect.Min) / rect.Size * uv.Size,
                new Vector4(edge, inFrame.X, inFrame.Y));
        }

        AddFan(vertices, Brush.Material ?? material, texture);
    }

    private int CutOut(Rect rect, Span<Vector2> corners)
    {
        (corners[0], corners[1], corners[2], corners[3]) = (rect.Min, new(rect.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Y));
        int count = 4;
        foreach (var cut in Cuts)
            count = cut.Cut(corners, count);

        var box = rect.Transformed(_toTarget);
        if (_clip is not { } clip || (clip.Contains(box.Min) && clip.Contains(box.Max)))
            return count;

        count = HalfPlane.Through(clip.Min, Vector2.UnitX).Before(_toTarget).Cut(corners, count);
        count = HalfPlane.Through(clip.Min, Vector2.UnitY).Before(_toTarget).Cut(corners, count);
        count = HalfPlane.Through(clip.Max, -Vector2.UnitX).Before(_toTarget).Cut(corners, count);
        return HalfPlane.Through(clip.Max, -Vector2.UnitY).Before(_toTarget).Cut(corners, count);
    }

    private void AddFan(ReadOnlySpan<Vertex> vertices, Material material, Texture? texture)
    {
        if (Batches is not [.., var last] || last.Material != material || last.Texture != texture)
            Batches.Add(new Batch(Geometry.Count, 0, material, texture));

        for (int i = 2; i < vertices.Length; i++)
            Geometry.Add(vertices[0], vertices[i - 1], vertices[i]);
        Batches[^1] = Batches[^1] with { VertexCount = Geometry.Count - Batches[^1].FirstVertex };
    }
}

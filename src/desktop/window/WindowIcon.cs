/*
 * Rasterises the icon mesh on the processor, taking its vertices three at a time as triangles.
 * Each gets its first vertex's colour, and later triangles paint over earlier ones.
 */
namespace Pellwin.Desktop;

/// <summary>Paints the flat shapes of <c>data/icon.yaml</c>, which span -1 to 1, into a bitmap.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static Bitmap Draw()
    {
        var icon = new Bitmap(Size, Size);
        var vertices = Assets.Load<Mesh>("icon").Slots[0].Vertices;
        for (int i = 0; i < vertices.Length; i += 3)
            Fill(icon, ToPixel(vertices[i]), ToPixel(vertices[i + 1]), ToPixel(vertices[i + 2]), Color.Unpack(vertices[i].Color));
        return icon;
    }

    /// <summary>
    /// Maps -1 to 0, 0 to 64 and 1 to 128, with y still pointing up.
    /// </summary>
    private static Vector2 ToPixel(Vertex vertex) => (vertex.Position.XY() + Vector2.One) * Size / 2f;

    private static void Fill(Bitmap icon, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(Size));
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
            {
                // Tests the pixel's centre.
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (IsRightOf(a, b, point) && IsRightOf(b, c, point) && IsRightOf(c, a, point))
                    icon[x, y] = color;
            }
        }
    }

    /// <summary>
    /// With y up, only clockwise triangles fill. From (0, 0) to (0, 10), the point (5, 5) gives
    /// -50, so it is right.
    /// </summary>
    private static bool IsRightOf(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) <= 0f;
}

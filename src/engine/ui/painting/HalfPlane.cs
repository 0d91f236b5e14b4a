namespace Pellwin.Engine;

/// <summary>The side of a line that its normal points to.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public static HalfPlane Through(Vector2 point, Vector2 normal) => new(normal, Vector2.Dot(point, normal));

    /// <summary>The same half-plane, for points that have yet to go through a matrix.</summary>
    public HalfPlane Before(Matrix3x2 m) => new(
        new Vector2(m.M11 * Normal.X + m.M12 * Normal.Y, m.M21 * Normal.X + m.M22 * Normal.Y),
        Offset - Vector2.Dot(m.Translation, Normal));

    /// <summary>Cuts a convex polygon in place and returns its new number of corners, which is at most one more.</summary>
    public int Cut(Span<Vector2> corners, int count)
    {
        Span<Vector2> kept = stackalloc Vector2[count + 2];
        int size = 0;
        for (int i = 0; i < count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % count]);
            float here = Vector2.Dot(from, Normal) - Offset, next = Vector2.Dot(to, Normal) - Offset;
            if (here >= 0f)
                kept[size++] = from;
            if (here * next < 0f)
                kept[size++] = Vector2.Lerp(from, to, here / (here - next));
        }

        kept[..size].CopyTo(corners);
        return size;
    }
}

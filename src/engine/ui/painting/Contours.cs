using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

internal readonly record struct Segment(Vector2 From, Vector2 To)
{
    public Vector2 Along => To - From;

    public Vector2 At(float t) => Vector2.Lerp(From, To, t);

    /// <summary>+1 or -1 by its direction if it passes a height, which its upper end does not count for; otherwise 0.</summary>
    public int Passes(float y) => From.Y <= y == To.Y <= y ? 0 : To.Y > From.Y ? 1 : -1;

    public float XAt(float y) => float.Lerp(From.X, To.X, (y - From.Y) / Along.Y);
}

internal static class Contours
{
    private const float Hair = 0.01f;

    /// <summary>
    /// The pieces of closed paths that lie between inside and outside. Glyphs are built of overlapping strokes,
    /// whose buried edges would show as seams.
    /// </summary>
    public static IEnumerable<Segment> Boundary(Segment[] segments)
    {
        foreach (var segment in segments)
        {
            var side = new Vector2(segment.Along.Y, -segment.Along.X).Normalized() * Hair;
            float start = 0f;
            foreach (float end in Crossings(segment, segments))
            {
                var middle = segment.At((start + end) / 2f);
                if (IsInside(middle + side, segments) != IsInside(middle - side, segments))
                    yield return new Segment(segment.At(start), segment.At(end));
                start = end;
            }
        }
    }

    /// <summary>Where others cross it, as rising fractions of its length that end with 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<float> Crossings(Segment segment, Segment[] others)
    {
        List<float> fractions = [1f];
        foreach (var other in others)
        {
            var gap = other.From - segment.From;
            float slant = Vector2.Cross(segment.Along, other.Along), fraction = Vector2.Cross(gap, other.Along) / slant;
            if (fraction is > 0f and < 1f && Vector2.Cross(gap, segment.Along) / slant is >= -Hair and <= 1f + Hair)
                fractions.Add(fraction);
        }

        fractions.Sort();
        return fractions;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsInside(Vector2 point, Segment[] segments)
    {
        int winding = 0;
        foreach (var segment in segments)
        {
            if (segment.Passes(point.Y) is not 0 and var direction && segment.XAt(point.Y) < point.X)
                winding += direction;
        }

        return winding != 0;
    }
}

using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>
/// A shape as the distance of each texel from its edge, positive inside. Unlike coverage, this stays sharp when magnified.
/// </summary>
/// <remarks>Its loops run when a screen first opens, long before the runtime would think of optimising them.</remarks>
internal sealed class DistanceField
{
    /// <summary>The farthest distance that is kept, in texels, and so the margin around the shape.</summary>
    public const int Reach = 8;

    private readonly float[] _distances;

    /// <param name="bounds">What the shape covers, in texels from its origin.</param>
    public DistanceField(Rect bounds)
    {
        Bounds = bounds;
        Corner = new Vector2(MathF.Floor(bounds.X), MathF.Floor(bounds.Y)) - new Vector2(Reach);
        Width = (int)MathF.Ceiling(bounds.Max.X - Corner.X) + Reach;
        Height = (int)MathF.Ceiling(bounds.Max.Y - Corner.Y) + Reach;
        _distances = new float[Width * Height];
        Array.Fill(_distances, -Reach);
    }

    public Rect Bounds { get; }

    /// <summary>The lower left corner of the first texel, from the shape's origin.</summary>
    public Vector2 Corner { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The values are opacities, to be shown as they are.</summary>
    public bool IsSoft { get; private set; }

    /// <summary>Strokes paths, or fills closed ones by their winding, and swells the result by some texels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(IReadOnlyList<Vector2[]> paths, bool filled, float swell = 0f)
    {
        float range = Reach + swell;
        var windings = new int[_distances.Length];
        Array.Fill(_distances, range * range);
        var firstTexel = Corner + new Vector2(0.5f);
        Segment[] segments = [.. paths.SelectMany(path => path.Zip(path.Skip(1), (a, b) => new Segment(a - firstTexel, b - firstTexel)))];
        foreach (var segment in filled ? Contours.Boundary(segments) : segments)
            KeepNearest(segment, range);
        foreach (var segment in filled ? segments : [])
            MarkCrossings(segment, windings);

        for (int i = 0, winding = 0; i < _distances.Length; i++)
        {
            winding = windings[i] + (i % Width == 0 ? 0 : winding);
            _distances[i] = swell + MathF.Sqrt(_distances[i]) * (winding == 0 ? -1f : 1f);
        }
    }

    public void DrawGlow(Vector2 centre, float radius)
    {
        IsSoft = true;
        for (int i = 0; i < _distances.Length; i++)
        {
            float distance = Vector2.Distance(Corner + new Vector2(i % Width + 0.5f, i / Width + 0.5f), centre);
            _distances[i] = float.Lerp(Reach, -Reach, Interpolate.SmoothStep(Interpolate.Clamp01(distance / radius)));
        }
    }

    /// <summary>Adds a shape of the same bounds, or takes it away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Combine(DistanceField other, bool cut)
    {
        IsSoft |= other.IsSoft;
        for (int i = 0; i < _distances.Length; i++)
            _distances[i] = cut ? MathF.Min(_distances[i], -other._distances[i]) : MathF.Max(_distances[i], other._distances[i]);
    }

    /// <summary>One byte a texel, lowest row first, with the edge at the middle value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToBytes()
    {
        var bytes = new byte[_distances.Length];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(255f * Interpolate.Clamp01(0.5f + _distances[i] / (2 * Reach)) + 0.5f);
        return bytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepNearest(Segment segment, float range)
    {
        var (from, to) = segment;
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(range), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(range), new Vector2(Width - 1, Height - 1));
        var along = to - from;
        var perLength = along / MathF.Max(along.LengthSquared(), 1e-9f);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                float squared = (offset - along * Interpolate.Clamp01(Vector2.Dot(offset, perLength))).LengthSquared();
                if (squared < _distances[y * Width + x])
                    _distances[y * Width + x] = squared;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkCrossings(Segment segment, int[] windings)
    {
        for (int y = 0; y < Height; y++)
        {
            if (segment.Passes(y) is not 0 and var direction && (int)MathF.Ceiling(segment.XAt(y)) is var x && x < Width)
                windings[y * Width + Math.Max(x, 0)] += direction;
        }
    }
}

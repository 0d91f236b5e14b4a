/*
 * Blends the slopes of the four whole-number corners around a point; each corner's direction is
 * hashed from its coordinates, so equal input gives equal noise.
 */
namespace Pellwin.Engine;

/// <summary>Smooth gradient noise.</summary>
public static class Perlin
{
    /// <summary>About 0..1, with features about one unit apart; 0.5 at whole coordinates.</summary>
    public static float Noise(float x, float y)
    {
        // Floor, not a bare cast, keeps u and v in 0..1 below zero: -0.25 gives cell -1 and u
        // 0.75.
        int cellX = (int)MathF.Floor(x), cellY = (int)MathF.Floor(y);
        float u = x - cellX, v = y - cellY;
        float lower = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Fade(u));
        float upper = float.Lerp(Slope(cellX, cellY + 1, u, v - 1f), Slope(cellX + 1, cellY + 1, u - 1f, v - 1f), Fade(u));
        return 0.5f + 0.707f * float.Lerp(lower, upper, Fade(v));
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        uint hash = (uint)cellX * 0x9E3779B1 ^ (uint)cellY * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * dx + sin * dy;
    }
}

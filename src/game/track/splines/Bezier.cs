/*
 * Evaluates curves and their derivatives from control points alone, without keeping any state.
 */
namespace Pellwin;

/// <summary>Quadratic and cubic curves. The parameter is clamped to 0..1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        // The weights add up to 1; at t = 0.5 they are 0.25, 0.5 and 0.25.
        return s * s * p0 + 2f * s * t * p1 + t * t * p2;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2f * Vector3.Lerp(p1 - p0, p2 - p1, Math.Clamp(t, 0f, 1f));

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return s * s * s * p0 + 3f * s * s * t * p1 + 3f * s * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// The derivative of a cubic is a quadratic over the point differences, so this calls the
    /// three-point overload, which also clamps t.
    /// </summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3f * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);
}

namespace Pellwin.Engine;

public static class VectorExtensions
{
    /// <summary>The direction at length 1; zero stays zero instead of becoming NaN.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > 1e-16f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > 1e-16f ? Vector2.Normalize(v) : Vector2.Zero;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v, z);
}

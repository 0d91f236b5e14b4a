namespace Pellwin.Engine;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * ToRadians);

    /// <summary>The Euler angles of a rotation, each in -180..180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        bool looksStraightUpOrDown = MathF.Abs(m.M32) > 0.99999f;
        return ToDegrees * (looksStraightUpOrDown
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/> and keeps +y up.</summary>
    public static Quaternion LookAlong(Vector3 forward) => Euler(
        -MathF.Atan2(forward.Y, float.Hypot(forward.X, forward.Z)) * ToDegrees, MathF.Atan2(forward.X, forward.Z) * ToDegrees, 0f);

    /// <summary>The shortest turn from one angle to another, -180..180.</summary>
    public static float Delta(float from, float to) => Interpolate.Repeat(to - from + 180f, 360f) - 180f;

    /// <summary>The angle between two directions, 0..180.</summary>
    public static float Between(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1f, 1f)) * ToDegrees;
}

namespace Pellwin.Engine;

/// <summary>Ways of getting from one value to another. Every <c>Lerp</c> clamps its fraction to 0..1.</summary>
public static class Interpolate
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>The fraction, 0..1, of the way from one end to the other; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Eases in and out over a fraction of 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Steps towards a target without passing it.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>Steps towards a target without passing it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        return distance <= maxStep ? target : current + (target - current) * (maxStep / distance);
    }

    /// <summary>A critically damped spring that arrives in about <paramref name="smoothTime"/> seconds, on scaled time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * Time.Delta);
        float offset = current - target;
        float push = (velocity + stiffness * offset) * Time.Delta;
        velocity = (velocity - stiffness * push) * decay;
        return target + (offset + push) * decay;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, smoothTime),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime),
        SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime));

    /// <summary>
    /// The share of the way to go in a frame of <paramref name="deltaTime"/> seconds, for a step tuned as
    /// <paramref name="sharePerFrame"/> a frame at <paramref name="tunedFrameRate"/> frames a second: the same path at any rate.
    /// </summary>
    public static float ShareOfFrame(float sharePerFrame, float deltaTime, float tunedFrameRate = 60f) =>
        1f - MathF.Pow(1f - Clamp01(sharePerFrame), deltaTime * tunedFrameRate);

    /// <summary>Wraps a value into 0..length, negative values included.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Runs from 0 to length and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2f * length) - length);
}

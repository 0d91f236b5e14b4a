/*
 * Starts tweens that read a transform's property through one delegate and write it through
 * another. World positions use WorldPositionTween, which moves both its ends when the origin
 * shifts; the rest go through Tweens.To. Single-axis forms replace one component of the vector as
 * it stands at that moment, so tweens of different axes can run together.
 */
namespace Pellwin.Engine;

/// <summary>Tweens of a transform. Those towards a world position follow <see cref="WorldOrigin.Shift"/>.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Sets Position without calling Translate, so this motion is not counted in Travel.
    /// </summary>
    public static Tween TweenPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.Start(new WorldPositionTween(t, position => t.Position = position, end, duration));

    /// <summary>
    /// The end value fills all three components, but only X of the result is written. From x = 2 to
    /// 10, the halfway point writes 6 and leaves the current Y and Z alone.
    /// </summary>
    public static Tween TweenX(this Transform t, float end, float duration) =>
        Tweens.Start(new WorldPositionTween(t, p => t.Position = t.Position with { X = p.X }, new Vector3(end), duration));

    public static Tween TweenY(this Transform t, float end, float duration) =>
        Tweens.Start(new WorldPositionTween(t, p => t.Position = t.Position with { Y = p.Y }, new Vector3(end), duration));

    public static Tween TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, () => t.LocalPosition, position => t.LocalPosition = position, end, duration);

    public static Tween TweenLocalX(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

    public static Tween TweenLocalY(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, () => t.LocalScale, scale => t.LocalScale = scale, end, duration);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the shortest way.</summary>
    public static Tween TweenRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(t, () => t.Rotation, rotation => t.Rotation = rotation, end, duration);

    /// <summary>Turns the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(t, () => t.LocalRotation, rotation => t.LocalRotation = rotation, end, duration);

    /// <summary>Turns through the angles as given, so 360 is a full turn.</summary>
    public static Tween TweenLocalEulerAngles(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, () => t.LocalEulerAngles, angles => t.LocalEulerAngles = angles, end, duration);

    private sealed class WorldPositionTween(Transform target, Action<Vector3> write, Vector3 end, float duration)
        : ValueTween<Vector3>(target, () => target.Position, write, end, duration, Vector3.Lerp)
    {
        /// <summary>
        /// Moving both ends by the same offset keeps the path's length and the progress along it.
        /// With x from 2 to 10 and an offset of -100, the ends become -98 and -90, and halfway goes
        /// from 6 to -94.
        /// </summary>
        internal override void Shift(Vector3 offset) => (From, To) = (From + offset, To + offset);
    }
}

/*
 * Keeps running tweens in one list and advances them together. Each To overload pairs a getter and
 * a setter with the blend for its type, and Start adds the result without running it, so options
 * can still be chained. Step then moves active tweens on and drops the rest.
 */
namespace Pellwin.Engine;

/// <summary>Starts tweens. Durations are in seconds; the default easing is <see cref="Ease.OutQuad"/>.</summary>
public static class Tweens
{
    private static List<Tween> Running => Service<TweenList>.Instance;

    public static Tween To(ILiving target, Func<float> read, Action<float> write, float end, float duration) =>
        Start(new ValueTween<float>(target, read, write, end, duration, float.Lerp));

    public static Tween To(ILiving target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(target, read, write, end, duration, Vector2.Lerp));

    public static Tween To(ILiving target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(target, read, write, end, duration, Vector3.Lerp));

    public static Tween To(ILiving target, Func<Quaternion> read, Action<Quaternion> write, Quaternion end, float duration) =>
        Start(new ValueTween<Quaternion>(target, read, write, end, duration, Quaternion.Slerp));

    public static Tween To(ILiving target, Func<Color> read, Action<Color> write, Color end, float duration) =>
        Start(new ValueTween<Color>(target, read, write, end, duration, Color.Lerp));

    /// <summary>Hands every value between two given ones to <paramref name="write"/>.</summary>
    public static Tween Between(ILiving target, float from, float to, float duration, Action<float> write) =>
        To(target, () => from, write, to, duration);

    /// <summary>Calls an action later, unless the target is gone by then.</summary>
    public static Tween After(ILiving target, float seconds, Action action) =>
        Between(target, 0f, 1f, seconds, static _ => { }).OnComplete(action);

    /// <summary>Kills every tween of a target.</summary>
    public static void KillTweens(this ILiving target)
    {
        // Kill only sets a flag, so the list doesn't change under this loop; Step removes the
        // tween later.
        foreach (var tween in Running)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    internal static Tween Start(Tween tween)
    {
        Running.Add(tween);
        return tween;
    }

    internal static void Step()
    {
        var running = Running;
        // The count is taken once: with 3 tweens running, one that a callback adds at index 3
        // waits for the next Step.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                if (running[i].IsActive)
                    running[i].Step();
            }
            catch (Exception exception)
            {
                // Ends this tween alone, so a throwing callback neither stops the others nor
                // throws again on the next Step.
                running[i].Kill();
                Log.Exception(exception, running[i].Target);
            }
        }

        // Removing only after the loop keeps the indices above valid.
        running.RemoveAll(static tween => !tween.IsActive);
    }

    private sealed class TweenList : List<Tween>
    {
        /// <summary>
        /// Paused and delayed tweens get the offset too, so any world positions they hold can move
        /// with the origin.
        /// </summary>
        public TweenList() => WorldOrigin.Shifted += offset => ForEach(tween => tween.Shift(offset));
    }
}

namespace Pellwin.Engine;

/// <summary>
/// A smooth line through keys that never overshoots them and is level beyond the ends.
/// In data: one number, or <c>[[time, value], ...]</c>. Two keys give a straight line.
/// </summary>
public sealed class Curve(params Vector2[] keys) : IAuthoredValue<Curve>
{
    public static readonly Curve One = new(new Vector2(0f, 1f));
    public static readonly Curve Linear = new(Vector2.Zero, Vector2.One);

    /// <summary>Time in x and value in y, in order of time.</summary>
    public IReadOnlyList<Vector2> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].X)
            return keys[0].Y;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].X)
                continue;

            Vector2 from = keys[i - 1], to = keys[i];
            float span = to.X - from.X, t = (time - from.X) / span, rest = 1f - t;
            return float.Lerp(from.Y, to.Y, Interpolate.SmoothStep(t)) + span * t * rest * (SlopeAt(i - 1) * rest - SlopeAt(i) * t);
        }

        return keys[^1].Y;
    }

    public static Curve Read(DataNode node)
    {
        if (node is ScalarNode)
            return new Curve(new Vector2(0f, node.AsFloat()));

        Vector2[] keys = [.. node.AsList().Select(key => new Vector2(key.AsFloats(2)))];
        bool ordered = keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        return ordered ? new Curve(keys) : throw node.Fault("a curve needs keys in rising order of time");
    }

    private float SlopeAt(int key)
    {
        float before = SlopeAfter(Math.Max(key - 1, 0)), after = SlopeAfter(Math.Min(key, keys.Length - 2));
        return before * after <= 0f ? 0f : 2f * before * after / (before + after);
    }

    private float SlopeAfter(int key) => (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}

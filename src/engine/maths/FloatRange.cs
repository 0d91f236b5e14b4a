namespace Pellwin.Engine;

/// <summary>A span to draw numbers from. In data: one number, or <c>[min, max]</c>.</summary>
public readonly record struct FloatRange(float Min, float Max) : IAuthoredValue<FloatRange>
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Draw(Rng rng) => rng.Range(Min, Max);

    public static FloatRange Read(DataNode node)
    {
        var ends = node.AsFloats(2);
        return new FloatRange(ends[0], ends[1]);
    }
}

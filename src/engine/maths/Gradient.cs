/*
 * Finds the first stop beyond a fraction and blends from the stop before it, so stops must be
 * listed in ascending order.
 */
namespace Pellwin.Engine;

/// <summary>Colours along 0..1. In data: one colour, evenly spread <c>[a, b, ...]</c>, or <c>{ 0: a, 0.8: b }</c>.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops) : IAuthoredValue<Gradient>
{
    public static readonly Gradient White = new((0f, Color.White));

    public Color Evaluate(float t)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            // Below the first stop InverseLerp clamps to 0 and gives the first colour.
            if (t < stops[i].At)
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Interpolate.InverseLerp(stops[i - 1].At, stops[i].At, t));
        }

        return stops[^1].Color;
    }

    /// <summary>
    /// Three list items land at 0, 0.5 and 1; the list case needs two, because one would divide by
    /// zero.
    /// </summary>
    public static Gradient Read(DataNode node) => node switch
    {
        MapNode { Entries.Count: > 0 } map => new([.. map.Entries.Select(e => (e.Key.AsFloat(), Color.Read(e.Value)))]),
        ListNode { Items: { Count: > 1 } items } => new([.. items.Select((c, i) => (i / (items.Count - 1f), Color.Read(c)))]),
        _ => new((0f, Color.Read(node))),
    };
}

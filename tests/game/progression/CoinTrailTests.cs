/*
 * Checks the coin trail calculators for single and double jumps by the shape of the points they
 * return, and the heap by the order and number of nodes it takes. No game is started.
 */
namespace Pellwin.Tests;

public sealed class CoinTrailTests
{
    private static FloatVariable Value(float value) => new() { Value = value };

    [Fact]
    public void A_jump_arc_starts_one_step_after_take_off_peaks_at_its_height_and_lands_at_its_length()
    {
        var arc = JumpCoinTrailCalculator.CalculateCoinTrail(Value(6f), Value(2f));

        // A parabola 6 long and 2 high starts at a slope of 4 * 2 / 6, which gives about 0.0667 at
        // x 0.05.
        Assert.Equal(0.05f, arc[0].X, 0.001f);
        Assert.Equal(0.0667f, arc[0].Y, 0.001f);
        var apex = arc.MaxBy(point => point.Y);
        Assert.Equal((2f, 3f), (apex.Y, apex.X), new PointComparer(0.05f));
        Assert.Equal(6f, arc[^1].X, 0.1f);
        Assert.Equal(0f, arc[^1].Y, 0.1f);
    }

    [Fact]
    public void A_double_jump_trail_ends_where_the_second_jump_comes_down_to_the_platform()
    {
        var trail = DoubleJumpCoinTrailCalculator.CalculateCoinTrail(Value(6f), Value(2.4f), Value(6f), Value(2.2f), 4f);

        // The jumps add up to 2.4 + 2.2 = 4.6, so the second must start near the first's peak.
        Assert.True(trail.Max(point => point.Y) > 4.5f);
        Assert.Equal(4f, trail[^1].Y, 0.1f);
        Assert.InRange(trail[^1].X, 6f, 9f);
    }

    [Fact]
    public void The_heap_gives_the_cheapest_node_first()
    {
        var heap = new Heap<Node>(8);
        foreach (int cost in (int[])[5, 1, 7, 3, 3, 9])
            heap.Add(new Node(true, default, cost, 0, 0) { GCost = cost });

        List<int> order = [];
        while (heap.Count > 0)
            order.Add(heap.RemoveFirst().GCost);
        Assert.Equal([1, 3, 3, 5, 7, 9], order);
        // The heap is empty again, so eight nodes fit and the ninth overflows.
        Assert.Throws<OverflowException>(() => Enumerable.Range(0, 9).ToList().ForEach(_ => heap.Add(new Node(true, default, 0, 0, 0))));
    }

    private sealed class PointComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Points within the tolerance must share a hash code, hence one constant.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}

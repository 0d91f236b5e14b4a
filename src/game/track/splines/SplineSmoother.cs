/*
 * Computes Bezier handles for a line through given knots: n + 1 knots give n curves. The first
 * handles come from a linear system that ties neighbouring curves together, and the second handles
 * follow from them.
 */
namespace Pellwin;

public static class SplineSmoother
{
    /// <summary>The two handles of each cubic curve that together make one smooth line through the knots, in the x-y plane.</summary>
    public static void GetCurveControlPoints(Vector3[] knots, out Vector3[] firstControlPoints, out Vector3[] secondControlPoints)
    {
        ArgumentNullException.ThrowIfNull(knots);
        int n = knots.Length - 1;
        if (n < 1)
            throw new ArgumentException("At least two knot points required", nameof(knots));

        var flat = Array.ConvertAll(knots, knot => knot with { Z = 0f });
        // A single curve is straight and needs no system: knots at 0 and 3 give handles at 1 and
        // 2.
        firstControlPoints = n == 1 ? [(2f * flat[0] + flat[1]) / 3f] : SolveFirstControlPoints(flat);
        secondControlPoints = new Vector3[n];
        // Mirrors the next curve's first handle across the shared knot, so the direction does not
        // break there.
        for (int i = 0; i < n - 1; i++)
            secondControlPoints[i] = 2f * flat[i + 1] - firstControlPoints[i + 1];
        secondControlPoints[n - 1] = (flat[n] + firstControlPoints[n - 1]) / 2f;
    }

    // A tridiagonal system: forward elimination, then back substitution.
    private static Vector3[] SolveFirstControlPoints(Vector3[] knots)
    {
        int n = knots.Length - 1;
        var solution = new Vector3[n];
        var factors = new float[n];
        float diagonal = 2f;
        solution[0] = (knots[0] + 2f * knots[1]) / diagonal;
        // Each row depends on the one before, so the order is fixed. For knots 0, 3 and 6 the pass
        // gives 3 and (15 - 3) / 3 = 4; going back turns the 3 into 3 - 0.5 * 4 = 1.
        for (int i = 1; i < n; i++)
        {
            bool last = i == n - 1;
            var rightSide = last ? (8f * knots[i] + knots[n]) / 2f : 4f * knots[i] + 2f * knots[i + 1];
            factors[i] = 1f / diagonal;
            diagonal = (last ? 3.5f : 4f) - factors[i];
            solution[i] = (rightSide - solution[i - 1]) / diagonal;
        }

        for (int i = n - 2; i >= 0; i--)
            solution[i] -= factors[i + 1] * solution[i + 1];
        return solution;
    }
}

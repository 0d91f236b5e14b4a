/*
 * Checks spline geometry against positions worked out by hand. The two component tests need a host
 * before they can build a scene object, while the smoother is a plain function on arrays of knots.
 */
namespace Pellwin.Tests;

public sealed class SplineTests
{
    [Fact]
    public void ABezierKnotTakesItsHandlesAlongAndAMirroredHandleFollowsItsTwin()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var spline = new SceneObject("spline").Add<BezierSpline>();
        spline.Transform.Position = new Vector3(10f, 0f, 0f);
        spline.AddCurve();
        Assert.Equal(3f, spline.GetLength(2), 0.001f);

        // The knot moves from (4, 0) to (4, 2), and its handles at x 3 and 5 rise by the same 2.
        spline.SetControlPoint(3, new Vector3(4f, 2f, 0f));
        Assert.Equal([new(3f, 2f, 0f), new(4f, 2f, 0f), new(5f, 2f, 0f)], spline.Points[2..5]);

        spline.SetControlPointMode(3, BezierSpline.BezierControlPointMode.Mirrored);
        spline.SetControlPoint(4, new Vector3(6f, 3f, 0f));
        // The moved handle lies (2, 1) from the knot at (4, 2), so its twin belongs at (4, 2) -
        // (2, 1) = (2, 1).
        Assert.Equal(new Vector3(2f, 1f, 0f), spline.Points[2]);
        // A parameter past 1 stops at the end: local x 7 plus the object's 10 gives 17.
        Assert.Equal(new Vector3(17f, 0f, 0f), spline.GetPoint(1.5f));
    }

    [Fact]
    public void ACatmullRomSplineIsSampledByParameterByDistanceAndByX()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var spline = new SceneObject("spline").Add<SplineComponent>();
        spline.Points = [.. new[] { -2f, 0f, 2f, 10f, 18f }.Select(x => x * Vector3.UnitX)];
        float reached = 0f;

        // The curve runs from 0 to 10, as the outer points only guide it. Half the parameter is
        // the middle knot at 2, half the length is 5.
        Assert.Equal(2f, spline.GetNonUniformPoint(0.5f).X, 0.001f);
        Assert.Equal(5f, spline.GetPoint(0.5f).X, 0.1f);
        Assert.Equal(2f, spline.GetPointWithoutIndex(2f, ref reached, 0f).X, 0.01f);
        Assert.Equal(0.5f, reached, 0.001f);
    }

    [Fact]
    public void SmoothedCurvesMeetWithoutAKinkOrAChangeOfBend()
    {
        Vector3[] knots = [new(0f, 0f, 0f), new(2f, 3f, 0f), new(5f, -1f, 0f), new(9f, 2f, 0f), new(10f, 0f, 0f)];
        SplineSmoother.GetCurveControlPoints(knots, out var first, out var second);

        for (int i = 1; i < first.Length; i++)
        {
            Assert.Equal(0f, Vector3.Distance(knots[i] - second[i - 1], first[i] - knots[i]), 0.001f);
            // Equal second derivatives on both sides of the knot; the knot itself occurs in both
            // and cancels out.
            Assert.Equal(0f, Vector3.Distance(first[i - 1] - 2f * second[i - 1], second[i] - 2f * first[i]), 0.001f);
        }
    }
}

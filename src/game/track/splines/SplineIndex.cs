/*
 * Walks a spline once in fine steps and records a local point whenever the world distance from the
 * last one exceeds a 1024th of the length. GetPoint then interpolates between these records.
 */
namespace Pellwin;

/// <summary>Evenly spaced points along a spline, which make it possible to sample it by distance.</summary>
public sealed class SplineIndex
{
    public const int Resolution = 1024;

    private const int Steps = 100_000;

    private readonly SplineComponent _spline;
    private readonly List<Vector3> _linearPoints;

    public SplineIndex(SplineComponent spline)
    {
        _spline = spline;
        // Also fills in the spline's own Length. Sampling here must avoid
        // SplineComponent.GetPoint, which would build another index and recurse.
        spline.Length = spline.GetLength(1f / Steps);
        _linearPoints = [spline.Evaluate(spline.Points, 0f)];
        var last = spline.GetNonUniformPoint(0f);
        for (int i = 1; i <= Steps; i++)
        {
            var local = spline.Evaluate(spline.Points, (float)i / Steps);
            var point = spline.Transform.TransformPoint(local);
            if (Vector3.Distance(point, last) > spline.Length / Resolution)
            {
                _linearPoints.Add(local);
                last = point;
            }
        }
    }

    public Vector3 GetPoint(float t) => _spline.Transform.TransformPoint(_spline.Evaluate(_linearPoints, t));
}

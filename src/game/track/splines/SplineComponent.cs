namespace Pellwin;

/// <summary>
/// A Catmull-Rom spline through local points, sampled in world space. The first and last point of an open one only shape its ends.
/// </summary>
public sealed partial class SplineComponent : Component
{
    private const float SearchStep = 0.02f;

    private SplineIndex? _uniformIndex;

    public bool Closed { get; set; }

    /// <summary>Whether a change of the points drops the cached length and index.</summary>
    public bool UsesIndex { get; set; }

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Known once the index has been built.</summary>
    public float? Length { get; internal set; }

    public int ControlPointCount => Points.Count;

    public Vector3 GetControlPoint(int index) => Points[index];

    public void SetControlPoint(int index, Vector3 position)
    {
        Points[index] = position;
        OnPointsChanged();
    }

    public void InsertControlPoint(int index, Vector3 position)
    {
        Points.Insert(Math.Min(index, Points.Count), position);
        OnPointsChanged();
    }

    public void RemoveControlPoint(int index)
    {
        Points.RemoveAt(index);
        OnPointsChanged();
    }

    public void Reset()
    {
        Points = [3f * Vector3.UnitZ, 6f * Vector3.UnitZ, 9f * Vector3.UnitZ, 12f * Vector3.UnitZ];
        OnPointsChanged();
    }

    /// <summary>The point at a share of the length.</summary>
    public Vector3 GetPoint(float t) =>
        Points.Count < 4 ? GetNonUniformPoint(t) : (_uniformIndex ??= new SplineIndex(this)).GetPoint(t);

    /// <summary>The point at a share of the parameter, of which every piece has the same however long it is.</summary>
    public Vector3 GetNonUniformPoint(float t) => Points.Count == 0 ? Vector3.Zero : Transform.TransformPoint(Evaluate(Points, t));

    /// <summary>Walks on from a parameter for as long as that brings it nearer to a world x.</summary>
    public Vector3 GetPointWithoutIndex(float horizontalPosition, ref float lastPercentage, float startingPercentage)
    {
        var best = GetNonUniformPoint(lastPercentage = startingPercentage);
        for (float t = startingPercentage; t <= 1f; t += SearchStep)
        {
            var point = GetNonUniformPoint(t);
            if (MathF.Abs(point.X - horizontalPosition) > MathF.Abs(best.X - horizontalPosition))
                return best;
            (best, lastPercentage) = (point, t);
        }

        lastPercentage = 1f;
        return best;
    }

    /// <summary>The sum of the chords between the parameters below 1.</summary>
    public float GetLength(float step)
    {
        double length = 0;
        for (int i = 1; i * step < 1f; i++)
            length += Vector3.Distance(GetNonUniformPoint((i - 1) * step), GetNonUniformPoint(i * step));
        return (float)length;
    }

    internal Vector3 Evaluate(IReadOnlyList<Vector3> points, float t)
    {
        int count = points.Count;
        if (count < 4)
            return count == 2 ? Vector3.Lerp(points[0], points[1], Math.Clamp(t, 0f, 1f)) : points[count / 2];

        int pieces = Closed ? count : count - 3, i = Math.Clamp((int)MathF.Floor(t * pieces), 0, pieces - 1);
        float u = t * pieces - i;
        Vector3 a = points[i], b = points[(i + 1) % count], c = points[(i + 2) % count], d = points[(i + 3) % count];
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (c - a) * u + 2f * b);
    }

    private void OnPointsChanged()
    {
        if (UsesIndex)
            (Length, _uniformIndex) = (null, null);
    }
}

/*
 * Stores a chain of cubic curves as one array of points and one of modes, and samples it through
 * Bezier. Locate turns a parameter for the whole chain into a curve and a local parameter, which
 * GetPoint and GetVelocity then use. Edits through SetControlPoint, SetControlPointMode and
 * AddCurve end in EnforceMode, which realigns the handles around the knot concerned.
 */
namespace Pellwin;

/// <summary>A chain of cubic curves. Control points are local; what is sampled from it is in world space.</summary>
public sealed class BezierSpline : Component
{
    /// <summary>
    /// Points hands out this very array, so writing into it skips EnforceMode.
    /// </summary>
    [Authored] private Vector3[] _points = [];
    [Authored] private BezierControlPointMode[] _modes = [];

    public BezierSpline() => Reset();

    /// <summary>How the two handles of a knot follow each other.</summary>
    public enum BezierControlPointMode { Free = 0, Aligned = 1, Mirrored = 2 }

    /// <summary>Knots at 0, 3, 6 and so on, with two handles between each pair.</summary>
    public Vector3[] Points => _points;

    public int ControlPointCount => _points.Length;

    public int CurveCount => (_points.Length - 1) / 3;

    public Vector3 GetControlPoint(int index) => _points[index];

    /// <summary>A knot takes its handles along.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            // The offset needs the old position, so the handles move before the knot is
            // overwritten.
            var offset = point - _points[index];
            if (index > 0)
                _points[index - 1] += offset;
            if (index + 1 < _points.Length)
                _points[index + 1] += offset;
        }

        _points[index] = point;
        EnforceMode(index);
    }

    public BezierControlPointMode GetControlPointMode(int index) => _modes[KnotOf(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        _modes[KnotOf(index)] = mode;
        EnforceMode(index);
    }

    public Vector3 GetPoint(float t)
    {
        var (i, local) = Locate(t);
        return Transform.TransformPoint(Bezier.GetPoint(_points[i], _points[i + 1], _points[i + 2], _points[i + 3], local));
    }

    /// <summary>
    /// The derivative is taken over the local parameter of one curve. It is transformed as a
    /// direction, so the component's position does not affect it.
    /// </summary>
    public Vector3 GetVelocity(float t)
    {
        var (i, local) = Locate(t);
        var derivative = Bezier.GetFirstDerivative(_points[i], _points[i + 1], _points[i + 2], _points[i + 3], local);
        return Vector3.TransformNormal(derivative, Transform.WorldMatrix);
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized();

    /// <summary>The sum of all but the last of <paramref name="precision"/> equal steps.</summary>
    public float GetLength(int precision)
    {
        float length = 0f;
        for (int i = 1; i < precision; i++)
            length += Vector3.Distance(GetPoint((i - 1f) / precision), GetPoint((float)i / precision));
        return length;
    }

    public void Reset()
    {
        _points = [Vector3.UnitX, 2f * Vector3.UnitX, 3f * Vector3.UnitX, 4f * Vector3.UnitX];
        _modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    public void AddCurve()
    {
        var end = _points[^1];
        _points = [.. _points, end + Vector3.UnitX, end + 2f * Vector3.UnitX, end + 3f * Vector3.UnitX];
        _modes = [.. _modes, _modes[^1]];
        // The former end, now at Length - 4, has become an inner knot. Its older handle is kept
        // and the first new one adjusted to its mode.
        EnforceMode(_points.Length - 4);
    }

    public override void OnEditorValidate()
    {
        if (CurveCount < 1 || _points.Length % 3 != 1 || _modes.Length != CurveCount + 1)
            Log.Error("a spline of n curves needs 3n + 1 points and n + 1 modes");
    }

    /// <summary>
    /// A knot and the handles on both sides share one mode: indices 2, 3 and 4 give knot 1.
    /// </summary>
    private static int KnotOf(int index) => (index + 1) / 3;

    private (int FirstPoint, float Local) Locate(float t)
    {
        // Each curve gets an equal share of t, whatever its length. With two curves, 0.75 gives
        // curve 1 at 0.5; t = 1 would give curve 2, so the cap makes it curve 1 at 1.
        float scaled = Math.Clamp(t, 0f, 1f) * CurveCount;
        int curve = Math.Min((int)scaled, CurveCount - 1);
        return (3 * curve, scaled - curve);
    }

    private void EnforceMode(int index)
    {
        int knot = KnotOf(index), middle = 3 * knot;
        // The end knots have a handle on one side only, so there is nothing to match.
        if (knot == 0 || knot == _modes.Length - 1 || _modes[knot] == BezierControlPointMode.Free)
            return;

        // The handle just edited is kept and the opposite one moves; for the knot itself the
        // earlier handle is kept. With the knot at x 4 and the kept handle at 3, Mirrored puts the
        // other at 5, while Aligned keeps its distance, so 2 units away becomes 6.
        var (kept, adjusted) = index <= middle ? (middle - 1, middle + 1) : (middle + 1, middle - 1);
        var tangent = _points[middle] - _points[kept];
        if (_modes[knot] == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized() * Vector3.Distance(_points[middle], _points[adjusted]);
        Log.Info("ENFORCING! Before: " + _points[adjusted]);
        _points[adjusted] = _points[middle] + tangent;
    }
}

/*
 * Places coins by walking x from start to end and asking a spline for the height and depth at each
 * step. Initialize shifts the waypoints by the start x, puts the first few on the spline and
 * queues the rest. Before each coin Refresh may swap the oldest point for the next queued one. The
 * last percentage and the reinitialized flag carry over between steps, so the calls must run in
 * order of rising x.
 */
namespace Pellwin;

/// <summary>
/// Lays coins at even steps of x along a spline through waypoints. The spline holds only a few points at a time and takes in the
/// next one as the coins move on, so that a long path is followed closely.
/// </summary>
public sealed class CoinSpawnerAlongSpline : Component
{
    private const int LeastSplinePoints = 5;

    [Authored] private SplineComponent? _spawningSpline;
    [Authored] private readonly int _numberOfControlSplineNodes = 3;

    private readonly Queue<Vector3> _bufferedWaypoints = [];
    private bool _reinitializedSpline;
    private float _lastPercentage;

    /// <summary>Coins from one world x to another, as copies of the template under the holder, at their local positions.</summary>
    public void SpawnCoinsAlongSpline(float startPositionX, float endPositionX, List<Vector3> points, float distanceBetweenCoins,
        Template coinTemplate, Transform coinsHolder)
    {
        SpawnNewSpline();
        if (!Initialize(startPositionX, points))
            Log.Error("Couldn't initialize spawning spline!");

        // The end is exclusive: from 0 to 10 in steps of 2, coins are tried at 0, 2, 4, 6 and 8.
        // The step must be above zero for the loop to end.
        for (float x = startPositionX; x < endPositionX; x += distanceBetweenCoins)
        {
            Refresh(x);
            if (CoinAt(x) is { } position)
                coinTemplate.Instantiate(coinsHolder).Transform.LocalPosition = position;
        }
    }

    /// <summary>
    /// Reuses the spline already held, then one found on the object, and adds one only if both are
    /// missing.
    /// </summary>
    public void SpawnNewSpline() => _spawningSpline ??= Object.Find<SplineComponent>() ?? Object.Add<SplineComponent>();

    public void DestroySpline()
    {
        _spawningSpline?.DestroyComponent();
        _spawningSpline = null;
    }

    private bool Initialize(float x, List<Vector3> points)
    {
        _bufferedWaypoints.Clear();
        (_lastPercentage, _reinitializedSpline) = (0f, true);
        var shift = Vector3.UnitX * x;
        // Points are relative to the start, so this finds the first one at or past it. If there is
        // none, the spline stays empty and no coins are placed.
        int first = points.FindIndex(point => x <= point.X + x);
        int before = first < 0 ? 0 : Math.Min(2, first);
        // Keeps up to two points before the start and takes five in all with the default of 3. For
        // first = 0 the range is 0 to 5, for first = 4 it is 2 to 7; a short list cuts it off.
        int end = first < 0 ? 0 : Math.Min(points.Count, _numberOfControlSplineNodes + first - Math.Max(before - 1, 0) + 1 + (before == 0 ? 1 : 0));
        _spawningSpline!.Points = first < 0 ? [] : [.. points[(first - before)..end].Select(point => point + shift)];
        foreach (var point in points.Skip(end))
            _bufferedWaypoints.Enqueue(point + shift);
        if (first >= 0 && _spawningSpline.Points.Count >= _numberOfControlSplineNodes + 2)
            return true;

        Log.Error("Not enough points for successful spline initialization! Need at least 5 points!");
        return false;
    }

    private void Refresh(float x)
    {
        var spline = _spawningSpline!.Points;
        // The spline moves on once x is past its third point, which leaves points on both sides of
        // the coin.
        if (spline.Count < 3 || x <= spline[2].X || _bufferedWaypoints.Count == 0)
            return;

        while (_bufferedWaypoints.TryDequeue(out var next))
        {
            // A waypoint already on the spline is dropped and the next one tried, so no point is
            // doubled.
            if (spline.Contains(next))
                continue;

            spline.Add(next);
            // One in, one out keeps the count steady. The percentage belonged to the old points,
            // so it starts again from 0.
            spline.RemoveAt(0);
            (_lastPercentage, _reinitializedSpline) = (0f, true);
            return;
        }
    }

    private Vector3? CoinAt(float x)
    {
        if (_spawningSpline!.Points.Count < LeastSplinePoints)
            return null;

        float before = _lastPercentage;
        var point = _spawningSpline.GetPointWithoutIndex(x, ref _lastPercentage, _lastPercentage);
        // An unchanged percentage means the spline gave no new place, so the coin is left out.
        // Just after a rebuild the coin is let through even if the percentage is still 0.
        bool moved = _lastPercentage != before || _reinitializedSpline;
        _reinitializedSpline = false;
        // The asked x is used instead of the spline's, which keeps the spacing even.
        return moved ? new Vector3(x, point.Y, point.Z) : null;
    }
}

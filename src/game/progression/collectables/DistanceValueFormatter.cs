namespace Pellwin;

/// <summary>The one way a run's distance is told: the run display, the last chance and the summary all show the same figure.</summary>
public static class DistanceValueFormatter
{
    /// <summary>Whole metres, rounded up, as the personal best is stored.</summary>
    public static int ToWholeMetres(float distance) => (int)MathF.Ceiling(distance);
}

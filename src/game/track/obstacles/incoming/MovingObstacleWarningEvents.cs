namespace Pellwin;

/// <summary>An incoming obstacle will reach the edge of the screen in <see cref="WarningDuration"/> seconds.</summary>
public sealed class MovingObstacleWarningEvent(Obstacle obstacle, Vector3 obstaclePosition, float warningDuration) : BlankEvent
{
    public Obstacle Obstacle { get; } = obstacle;

    /// <summary>Its world position when the warning was raised.</summary>
    public Vector3 ObstaclePosition { get; } = obstaclePosition;

    public float WarningDuration { get; } = warningDuration;
}

/// <summary>An incoming obstacle is about to come into view.</summary>
public sealed class MovingObstacleStrongerWarningEvent(Obstacle obstacle) : BlankEvent
{
    public Obstacle Obstacle { get; } = obstacle;
}

/// <summary>An incoming obstacle came into view, or was switched off while it was being warned of.</summary>
public sealed class MovingObstacleWarningOverEvent(Obstacle obstacle) : BlankEvent
{
    public Obstacle Obstacle { get; } = obstacle;
}

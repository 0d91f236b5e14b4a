namespace Pellwin;

public enum ObstacleHitPosition { BeforeMiddle = 0, AfterMiddle = 2 }

/// <summary>Where the player touched which obstacle. Positions are in world space.</summary>
public abstract class ObstacleContactEvent(
    Vector3 collisionPoint, Vector3 obstaclePosition, ObstacleType obstacleType, string obstacleName, ObstacleSoundType soundType)
    : BlankEvent
{
    public Vector3 CollisionPoint { get; } = collisionPoint;

    public Vector3 ObstaclePosition { get; } = obstaclePosition;

    public ObstacleType ObstacleType { get; } = obstacleType;

    public string ObstacleName { get; } = ObjectNameCleaner.RemoveCloneFromName(obstacleName);

    public ObstacleSoundType ObstacleHitSoundType { get; } = soundType;

    public ObstacleHitPosition ObstacleHitPosition =>
        CollisionPoint.X < ObstaclePosition.X ? ObstacleHitPosition.BeforeMiddle : ObstacleHitPosition.AfterMiddle;
}

/// <summary>A touch, of which the player's side has yet to decide whether it is a hit.</summary>
public sealed class OnPotentialCollisionWithObstacleEvent(
    Vector3 collisionPoint, Vector3 obstaclePosition, ObstacleType obstacleType, string obstacleName, ObstacleSoundType obstacleHitSoundType)
    : ObstacleContactEvent(collisionPoint, obstaclePosition, obstacleType, obstacleName, obstacleHitSoundType);

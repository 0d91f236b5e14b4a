namespace Pellwin;

/// <summary>A contact with an obstacle that counts as a hit.</summary>
public sealed class OnPlayerCollidedWithObstacleEvent(OnPotentialCollisionWithObstacleEvent contact) : ObstacleContactEvent(
    contact.CollisionPoint, contact.ObstaclePosition, contact.ObstacleType, contact.ObstacleName, contact.ObstacleHitSoundType);

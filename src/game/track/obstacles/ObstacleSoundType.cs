/*
 * Obstacle sounds by kind: ObstacleSoundsController looks up the sound to play by these values,
 * and contact events carry one as the hit sound.
 */
namespace Pellwin;

public enum ObstacleSoundType
{
    AirObstacle = 0,
    LandObstacle = 1,
    WaterObstacle = 2,
    Stalactite = 3,
    ArrowHit = 4,
    BearTrap = 5,
    Hedgehog = 6,
    Spider = 7,
    Mine = 8,
    BoarSpecialObstacleHit = 9,
    ArrowMissed = 10,
    LargeStalactiteMissed = 11,
    SmallStalactiteMissed = 12,
    ArrowDraw = 13,
    ArrowShot = 14,
    BoarSpecialObstacleSpawn = 15,
}

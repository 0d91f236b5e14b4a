/*
 * ObstaclesRepository offers a spawn point only templates whose value equals the requested one.
 */
namespace Pellwin;

public enum ObstacleType { AttachedToGround = 0, FallingFromTop = 1, FlyingOrFloating = 2, Special = 3 }

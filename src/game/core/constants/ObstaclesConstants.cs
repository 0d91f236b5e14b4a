/*
 * Caps spider height by terrain; the air limit is twice the land one.
 */
namespace Pellwin;

public static class ObstaclesConstants
{
    public const float SPIDER_MAX_HEIGHT_LAND = 7.5f;
    public const float SPIDER_MAX_HEIGHT_AIR = 15f;
}

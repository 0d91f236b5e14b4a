/*
 * Decides which obstacle types suit a jump-over or go-under mission, so that the generator doesn't
 * ask for a deed that can't be done. Both lists name exclusions, so a new obstacle type counts as
 * usable for both until it is listed.
 */
using static Pellwin.Missions.MissionObstacleType;

namespace Pellwin.Missions;

/// <summary>Knows which obstacles can be passed above, and which below.</summary>
public static class MissionObstacleTypesChecker
{
    /// <summary>
    /// Harpoons and arrows are in both lists because avoiding them is a deed of its own,
    /// EvadeArrowEvent.
    /// </summary>
    private static readonly MissionObstacleType[] JUMP_OVER_DISABLED_TYPES = [BOAT, BUOY, WATER_LOG, BEEHIVE, HARPOON, ARROWS];

    private static readonly MissionObstacleType[] GO_UNDER_DISABLED_TYPES =
        [BOAT_WRECKED, HEDGEHOG, SPECIAL_LAND, SPIDER, SPIKED_ROCK, STALAGMITE, BEAR_TRAP, HARPOON, ARROWS];

    public static bool CanMissionObstacleTypeBeUsedForJumpOver(MissionObstacleType type) =>
        !JUMP_OVER_DISABLED_TYPES.Contains(type);

    public static bool CanMissionObstacleTypeBeUsedForGoUnder(MissionObstacleType type) =>
        !GO_UNDER_DISABLED_TYPES.Contains(type);

    public static bool CanBeUsedFor(MissionType mission, MissionObstacleType type) => mission switch
    {
        MissionType.JUMP_OVER_OBSTACLE => CanMissionObstacleTypeBeUsedForJumpOver(type),
        MissionType.GO_UNDER_OBSTACLE => CanMissionObstacleTypeBeUsedForGoUnder(type),
        _ => true,
    };
}

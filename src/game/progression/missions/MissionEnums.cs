namespace Pellwin.Missions;

// Saves store the numbers of all of these.

/// <summary>The deed that a mission counts.</summary>
public enum MissionType
{
    JUMP_OVER_OBSTACLE = 0,
    GO_UNDER_OBSTACLE = 1,
    BECOME_A_FISH = 2,
    BECOME_A_BIRD = 3,
    BECOME_A_LAND_ANIMAL = 4,
    GO_THROUGH_PORTAL = 5,
    REACH_DISTANCE = 6,
    COLLECT_COINS = 7,
    COLLECT_POWERUP = 8,
    COLLECT_SPECIAL_COIN = 9,
    DOUBLE_JUMP = 10,
    JUMP_OUT_OF_THE_WATER = 11,
    DESTROY_OBSTACLE_WITH_BOAR = 12,
    DESTROY_OBSTACLE_WITH_HAMMERHEAD = 13,
    EVADE_ARROW = 14,
    PICKUP_HIDDEN_BAT_COIN = 15,
    GRAZE_WATER_FLOOR = 16,
}

public enum MissionObstacleType
{
    ANY = 0,
    SPIDER = 1,
    FALLING_STALACTITE = 2,
    MINE = 3,
    ANCHOR = 4,
    ARROWS = 5,
    HEDGEHOG = 6,
    SPECIAL_LAND = 7,
    BOAT = 8,
    BOAT_WRECKED = 9,
    BUOY = 10,
    WATER_LOG = 11,
    HARPOON = 12,
    CAVE_BROKEN_PART = 13,
    STALAGMITE = 14,
    SPIKED_ROCK = 15,
    BEAR_TRAP = 16,
    BEEHIVE = 17,
}

public enum MissionDurationType
{
    /// <summary>Progress is kept across runs.</summary>
    TOTAL = 0,

    /// <summary>Unfinished progress is dropped at the end of each run.</summary>
    SINGLE_RUN = 1,
}

public enum MissionCompletionStatus { ACTIVE = 0, COMPLETED = 1, SKIPPED = 2 }

public enum MissionRewardType { COINS = 0, TRAIL = 1, ENVIRONMENT_COLOR = 2, BASIC_ANIMAL = 3, POWERUP_ANIMAL = 4, POWERUP = 5 }

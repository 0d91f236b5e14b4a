/*
 * Builds the English text for missions, choosing the sentence by mission type and the noun's
 * singular or plural by amount. GetDescriptionForMission is the main entry and hands obstacles,
 * power-ups and countable words to the smaller methods, which can also be called alone. Each noun
 * is a pair of forms from which Counted picks one. A value without wording is logged through
 * Unknown and replaced by a fallback, so a gap in the tables doesn't throw.
 */
using static Pellwin.Missions.MissionObstacleType;
using static Pellwin.Missions.MissionType;

namespace Pellwin.Missions;

/// <summary>What a mission counts in.</summary>
public enum MissionExtensionType { TIME = 0, COIN = 1, SPECIAL_COIN = 2 }

/// <summary>Puts missions into words.</summary>
public static class MissionToStringConverter
{
    public static string GetDescriptionForMission(Mission mission)
    {
        // The amount is used twice in most sentences, as the printed number and to choose the
        // noun's form: 1 gives "Become a fish 1 time", 3 gives "Become a fish 3 times".
        int n = mission.Amount;
        return mission.MissionType switch
        {
            JUMP_OVER_OBSTACLE => $"Go over {n} {GetObstacleDescription(mission.MissionObstacleType, n)}",
            GO_UNDER_OBSTACLE => $"Go under {n} {GetObstacleDescription(mission.MissionObstacleType, n)}",
            BECOME_A_FISH => $"Become a fish {Times(n)}",
            BECOME_A_BIRD => $"Become a bird {Times(n)}",
            BECOME_A_LAND_ANIMAL => $"Become a land animal {Times(n)}",
            GO_THROUGH_PORTAL => $"Go through portal {Times(n)}",
            REACH_DISTANCE => $"Reach distance of {n}m",
            COLLECT_COINS => $"Collect {n} {GetCorrectExtension(MissionExtensionType.COIN, n)}",
            COLLECT_POWERUP => GetPowerupDescription(mission.PowerupAnimalType, mission.AnyPowerup, n),
            COLLECT_SPECIAL_COIN => $"Collect {n} {GetCorrectExtension(MissionExtensionType.SPECIAL_COIN, n)}",
            DOUBLE_JUMP => $"Double jump {Times(n)}",
            JUMP_OUT_OF_THE_WATER => $"Jump out of the water {Times(n)}",
            DESTROY_OBSTACLE_WITH_BOAR => $"Destroy obstacle with Boar {Times(n)}",
            DESTROY_OBSTACLE_WITH_HAMMERHEAD => $"Destroy obstacle with Hammerhead shark {Times(n)}",
            EVADE_ARROW => $"Evade arrows {Times(n)}",
            PICKUP_HIDDEN_BAT_COIN => $"Pickup hidden coin with Bat {Times(n)}",
            GRAZE_WATER_FLOOR => $"Graze water floor {Times(n)}",
            _ => Unknown("No mission description defined for mission type: " + mission.MissionType, ""),
        };
    }

    /// <summary>
    /// The switch picks the pair of forms before Counted chooses between them, so an unlisted type
    /// is logged whatever the amount. Its fallback is an empty noun, which leaves the number in the
    /// sentence with nothing after it.
    /// </summary>
    public static string GetObstacleDescription(MissionObstacleType type, int amount) => Counted(amount, type switch
    {
        ANY => ("obstacle", "obstacles"),
        SPIDER => ("spider", "spiders"),
        FALLING_STALACTITE => ("falling stalactite", "falling stalactites"),
        MINE => ("mine", "mines"),
        ANCHOR => ("anchor", "anchors"),
        ARROWS => ("arrow", "arrows"),
        HEDGEHOG => ("hedgehog", "hedgehogs"),
        SPECIAL_LAND => ("spiked trunk", "spiked trunks"),
        BOAT => ("boat", "boats"),
        BOAT_WRECKED => ("wrecked boat", "wrecked boats"),
        BUOY => ("buoy", "buoyes"),
        WATER_LOG => ("water log", "water logs"),
        HARPOON => ("harpoon", "harpoons"),
        CAVE_BROKEN_PART => ("cave part", "cave parts"),
        STALAGMITE => ("stalagmite", "stalagmites"),
        SPIKED_ROCK => ("spiked rock", "spiked rocks"),
        BEAR_TRAP => ("bear trap", "bear traps"),
        BEEHIVE => ("beehive", "beehives"),
        _ => Unknown("No obstacle description defined for: " + type, ("", "")),
    });

    public static string GetPowerupDescription(PowerupAnimalType type, bool anyPowerup, int amount)
    {
        // This flag wins over the type, which is then ignored: 2 gives "Collect 2 powerups" even
        // if a type is set.
        if (anyPowerup)
            return $"Collect {amount}" + Counted(amount, (" powerup", " powerups"));

        // An animal missing here is logged and shown under its enum name, so the player still gets
        // a full sentence.
        string animal = type switch
        {
            PowerupAnimalType.Boar => "Boar",
            PowerupAnimalType.HammerHeadShark => "Hammerhead Shark",
            PowerupAnimalType.Bat => "Bat",
            _ => Unknown("Haven't set powerup message for: " + type, type.ToString()),
        };
        return $"Collect {animal} {Times(amount)}";
    }

    /// <summary>
    /// The amount itself isn't part of the result, so callers print the number in front of it.
    /// </summary>
    public static string GetCorrectExtension(MissionExtensionType type, int amount) => Counted(amount, type switch
    {
        MissionExtensionType.TIME => ("time", "times"),
        MissionExtensionType.COIN => ("coin", "coins"),
        MissionExtensionType.SPECIAL_COIN => ("special coin", "special coins"),
        _ => Unknown("No extension set for: " + type, ("time", "times")),
    });

    /// <summary>
    /// Gives the number together with its word, such as "1 time" or "4 times".
    /// </summary>
    private static string Times(int amount) => $"{amount} {GetCorrectExtension(MissionExtensionType.TIME, amount)}";

    /// <summary>
    /// Only exactly 1 takes the singular, so 0 reads as "0 coins".
    /// </summary>
    private static string Counted(int amount, (string One, string Many) noun) => amount == 1 ? noun.One : noun.Many;

    /// <summary>
    /// Logging and returning in one call lets this stand as the last arm of a switch expression. T
    /// follows from the fallback: a string for whole sentences and names, a pair for nouns.
    /// </summary>
    private static T Unknown<T>(string complaint, T fallback)
    {
        Log.Error(complaint);
        return fallback;
    }
}

/*
 * Plays through the designed levels in order, keeping what the player owns by then (had) and which
 * segment tiers the finished missions prove open (distances). Each mission is tested against that
 * state by way of Needs and ObstacleOf, and only then does the level add to it. The state left
 * after the last level is the one that Generated tests the automatic missions against. A last pass
 * looks for locked things that no level gives. LevelLines and MetObstacles supply the line numbers
 * and the obstacles of each tier.
 */
namespace Pellwin.Tools;

/// <summary>
/// No designed mission asks for a power-up animal or an obstacle before the player can meet it, and every
/// power-up, power-up animal and palette that a new player lacks is the reward of a level.
/// </summary>
internal sealed class MissionLevelRule : IDataRule
{
    public IEnumerable<string> Check(LoadedData data)
    {
        var start = data.Assets.OfType<InitialApplicationSettings>().Single();
        var repository = data.Assets.OfType<MissionProgressLevelsRepository>().Single();
        var obstacles = new MetObstacles(data);
        var lines = new LevelLines(repository.Source);
        List<MissionProgressLevel> levels = [];
        while (repository.GetCurrentMissionProgressLevelForIndex(levels.Count) is { } level)
            levels.Add(level);

        // Boxed enums are equal only if both type and value match, so one set can hold power-ups
        // and power-up animals without equal numbers being confused.
        HashSet<Enum> had = [.. start.UnlockedPowerupAnimals.Select(item => item.PowerupAnimalType), .. start.UnlockedPowerups.Select(item => item.PowerupType)];
        var distances = new ProvenDistances();
        foreach (var (index, level) in levels.Index())
        {
            foreach (var (slot, mission) in level.GetMissions().Index())
            {
                foreach (string reason in Needs(mission).Where(need => !had.Contains(need.Thing)).Select(need => need.Reason))
                    yield return $"{lines.Of(index, slot)}: level {index + 1} asks to {reason}, which a player cannot have yet";
                // A mission without a particular obstacle gives null and passes. Otherwise one
                // open tier that has the obstacle is enough.
                if (ObstacleOf(mission) is { } obstacle && !distances.Open.Any(tier => obstacles.Meets(tier, obstacle)))
                    yield return $"{lines.Of(index, slot)}: level {index + 1} asks for {obstacle}, which no segment of the tiers open by then "
                        + $"({string.Join(", ", distances.Open)}) has";
            }

            // Distances and reward are added after all the level's missions are checked, since a
            // level cannot count on its own outcome: an animal given by level 3 may be asked for
            // from level 4 on.
            foreach (var mission in level.GetMissions())
                distances.Prove(mission);
            if (Given(level.MissionReward) is { } prize)
                had.Add(prize);
        }

        // This must follow the loop, because had and distances now hold everything that the
        // designed levels give and prove.
        var generated = data.Assets.OfType<AutoMissionsGenerationData>().Single();
        foreach (string fault in Generated(generated, had, obstacles, distances.Open.ToArray()))
            yield return $"{generated.Source}: {fault}";

        var palettes = data.Assets.OfType<EnvironmentColorSetsRepository>().Single().GetAllEnvironmentColorSets();
        IEnumerable<(string Where, Enum Thing)> locked =
        [
            .. palettes.Except(start.UnlockedEnvironmentColors).Select(palette => (palette.Source.ToString(), (Enum)palette.EnvironmentColorSetType)),
            .. data.Assets.OfType<PowerupAnimalsUpgradeableItemsDatabase>().Single().GetAllPowerupAnimalItems()
                .Except(start.UnlockedPowerupAnimals).Select(item => (item.Source.ToString(), (Enum)item.PowerupAnimalType)),
            .. data.Assets.OfType<PowerupUpgradeableItemsRepository>().Single().GetAllPowerupItems()
                .Except(start.UnlockedPowerups).Select(item => (item.Source.ToString(), (Enum)item.PowerupType)),
        ];
        // Equals compares the boxed enums by type and value. A level with another kind of reward
        // gives null here and matches nothing.
        foreach (var (where, thing) in locked.Where(locked => !levels.Any(level => Equals(Given(level.MissionReward), locked.Thing))))
            yield return $"{where}: {thing} starts locked, and no mission level gives it";
    }

    /// <summary>Past the designed levels, any kind may come with any obstacle and power-up animal the generator can draw.</summary>
    private static IEnumerable<string> Generated(AutoMissionsGenerationData generated, HashSet<Enum> had, MetObstacles obstacles, SegmentDifficulty[] open)
    {
        foreach (var entry in generated.AutomaticMissionsData)
        {
            // Builds one trial mission for each power-up animal, or for each obstacle kind that
            // the checker allows for this mission type.
            IEnumerable<Mission> variants = entry.MissionType switch
            {
                MissionType.COLLECT_POWERUP => Enum.GetValues<PowerupAnimalType>().Select(animal => new Mission { MissionType = entry.MissionType, PowerupAnimalType = animal }),
                _ => Enum.GetValues<MissionObstacleType>().Select(kind => new Mission { MissionType = entry.MissionType, MissionObstacleType = kind })
                    .Where(mission => MissionObstacleTypesChecker.CanBeUsedFor(mission.MissionType, mission.MissionObstacleType)),
            };
            // Variants that come to the same demand are tested once. For EVADE_ARROW, ObstacleOf
            // gives ARROWS whatever kind the variant carries, so all its variants shrink to one
            // and the fault is not repeated.
            foreach (var mission in variants.DistinctBy(mission => (mission.PowerupAnimalType, ObstacleOf(mission))))
            {
                foreach (var (_, reason) in Needs(mission).Where(need => !had.Contains(need.Thing)))
                    yield return $"a generated level may ask to {reason}, which is still locked after the designed levels";
                if (ObstacleOf(mission) is { } kind && !open.Any(tier => obstacles.Meets(tier, kind)))
                    yield return $"a generated level may ask to {entry.MissionType} {kind}, which no segment of the tiers open by then has";
            }
        }
    }

    /// <summary>What the mission's deed cannot be done without, and how to say so.</summary>
    private static IEnumerable<(Enum Thing, string Reason)> Needs(Mission mission)
    {
        // Three mission types imply their animal and ignore the mission's own field.
        // COLLECT_POWERUP names one only when AnyPowerup is off; everything else needs nothing,
        // and the method then yields an empty sequence.
        var animal = mission.MissionType switch
        {
            MissionType.DESTROY_OBSTACLE_WITH_BOAR => PowerupAnimalType.Boar,
            MissionType.DESTROY_OBSTACLE_WITH_HAMMERHEAD => PowerupAnimalType.HammerHeadShark,
            MissionType.PICKUP_HIDDEN_BAT_COIN => PowerupAnimalType.Bat,
            MissionType.COLLECT_POWERUP when !mission.AnyPowerup => mission.PowerupAnimalType,
            _ => (PowerupAnimalType?)null,
        };
        // Big coins lie on the segments for everyone, so only the power-up animals are needs.
        if (animal is { } needed)
            yield return (needed, $"{mission.MissionType} with the {needed}");
    }

    /// <summary>
    /// Null means that there is no particular obstacle to look for, either because the mission is
    /// not about obstacles or because ANY will do. EVADE_ARROW comes first, so its obstacle field
    /// is not read.
    /// </summary>
    private static MissionObstacleType? ObstacleOf(Mission mission) => mission.MissionType switch
    {
        MissionType.EVADE_ARROW => MissionObstacleType.ARROWS,
        _ when mission.IsObstacleRelatedEvent() && mission.MissionObstacleType != MissionObstacleType.ANY => mission.MissionObstacleType,
        _ => null,
    };

    /// <summary>
    /// Null stands for rewards that this rule does not follow, such as the basic animals and trails
    /// that CatalogueRule checks.
    /// </summary>
    private static Enum? Given(MissionRewardInfo reward) => reward.MissionRewardType switch
    {
        MissionRewardType.ENVIRONMENT_COLOR => reward.EnvironmentColorSetType,
        MissionRewardType.POWERUP_ANIMAL => reward.PowerupAnimalType,
        MissionRewardType.POWERUP => reward.PowerupType,
        _ => null,
    };
}

/*
 * Builds a whole mission level from the user's level and the ranges in the data asset. Three drawn
 * entries become missions whose progress is kept across runs, and the coin reward grows in
 * proportion to the level. It keeps no state, so two calls with the same level can give different
 * missions.
 */
namespace Pellwin.Missions;

/// <summary>Makes up the levels after the designed ones. The smaller amounts drop out as the level rises.</summary>
public static class AutoMissionsGenerator
{
    private const int ROUNDING_INCREMENT = 100;
    private const float MAX_BOTTOM_PERCENTAGE_VALUE = 0.7f;
    private const int STARTING_AUTO_MISSIONS_GENERATION_LEVEL = 30;
    private const int MAX_BOTTOM_PERCENTAGE_LEVEL = 100;

    public static MissionProgressLevel GenerateMissionProgressLevel(int userLevel, AutoMissionsGenerationData data)
    {
        var entries = data.GetThreeRandomMissions();
        return new MissionProgressLevel
        {
            FirstMission = GenerateMissionFromMissionData(userLevel, entries[0]),
            SecondMission = GenerateMissionFromMissionData(userLevel, entries[1]),
            ThirdMission = GenerateMissionFromMissionData(userLevel, entries[2]),
            MissionReward = GenerateMissionReward(userLevel, data.MinCoinRewardLevelMultiplier, data.MaxCoinRewardLevelMultiplier),
        };
    }

    public static Mission GenerateMissionFromMissionData(int playerLevel, AutoMissionData data)
    {
        var mission = new Mission { MissionType = data.MissionType, MissionDurationType = MissionDurationType.TOTAL };
        if (mission.IsObstacleRelatedEvent())
        {
            // The draw is limited to obstacles that the deed can be done with. ANY is in neither
            // exclusion list, so it can come up too.
            mission.MissionObstacleType = Chance.Pick(Array.FindAll(
                Enum.GetValues<MissionObstacleType>(), type => MissionObstacleTypesChecker.CanBeUsedFor(data.MissionType, type)));
        }
        else if (mission.SpecificPowerupAnimalWanted())
        {
            // AnyPowerup keeps its default of false here, so a generated power-up mission asks for
            // one particular animal.
            mission.PowerupAnimalType = Chance.Pick(Enum.GetValues<PowerupAnimalType>());
        }

        // The lowest share of the range that can be drawn: 0 at level 30, 0.35 at level 65 and 0.7
        // at level 100.
        float bottom = MAX_BOTTOM_PERCENTAGE_VALUE
            * Interpolate.InverseLerp(STARTING_AUTO_MISSIONS_GENERATION_LEVEL, MAX_BOTTOM_PERCENTAGE_LEVEL, playerLevel);
        // With amounts from 10 to 110, level 100 draws a share between 0.7 and 1, which gives 80
        // to 110.
        mission.Amount = (int)MathF.Round(Interpolate.Lerp(data.MinAmount, data.MaxAmount, Chance.Range(bottom, 1f)));
        return mission;
    }

    public static MissionRewardInfo GenerateMissionReward(
        int playerLevel, int minCoinRewardLevelMultiplier, int maxCoinRewardLevelMultiplier)
    {
        // At level 30, multipliers of 500 and 750 give bounds of 15000 and 22500.
        int coins = Chance.Range(playerLevel * minCoinRewardLevelMultiplier, playerLevel * maxCoinRewardLevelMultiplier);
        // Integer division after adding 99 rounds up to a full hundred: 15001 becomes 15100, while
        // 15000 stays as it is.
        return new MissionRewardInfo { CoinsAmount = (coins + ROUNDING_INCREMENT - 1) / ROUNDING_INCREMENT * ROUNDING_INCREMENT };
    }
}

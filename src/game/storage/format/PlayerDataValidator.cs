namespace Pellwin.Storage;

/// <summary>Refuses saves that are well-formed files but that the game could not run on.</summary>
public static class PlayerDataValidator
{
    private static readonly TerrainType[] PlayedTerrains = [TerrainType.Land, TerrainType.Water, TerrainType.Air];

    /// <summary>Every record, list and entry is there.</summary>
    /// <exception cref="InvalidDataException"/>
    public static void RequireComplete(PlayerData data)
    {
        Require(data.GetRecords().All(record => record is not null), "A record is missing.");

        var level = data.MissionStorageData.MissionProgressLevel;
        object?[]?[] lists =
        [
            data.BasicAnimalsStorageData.BasicAnimalsStorage,
            data.TrailsStorageData.Trails,
            data.EnvironmentColorSetsStorageData.EnvironmentColorSets,
            data.PowerupAnimalsStorageData.PowerupAnimals,
            data.PowerupItemsStorageData.PowerupItems,
            data.DynamicDifficultyStorageData.SegmentDifficulties,
            data.AchievementsStorageData.Achievements,
            [level?.FirstMission, level?.SecondMission, level?.ThirdMission, level?.MissionReward],
        ];
        Require(lists.All(list => list is not null && !list.Contains(null)), "A list, an entry or a mission is missing.");
    }

    /// <summary>
    /// Whatever the game cannot do without is one that it knows. Other unknown entries are harmless, and are kept.
    /// </summary>
    /// <exception cref="InvalidDataException"/>
    public static void RequirePlayable(PlayerData data)
    {
        var animals = data.BasicAnimalsStorageData.BasicAnimalsStorage;
        foreach (var terrain in PlayedTerrains)
        {
            var selected = Array.Find(animals, entry => entry.TerrainType == terrain && entry.IsSelected);
            Require(selected is not null && Enum.IsDefined(selected.BasicAnimalType), $"No animal is selected for {terrain}.");
        }

        var missions = data.MissionStorageData.MissionProgressLevel.GetMissions();
        var palettes = data.EnvironmentColorSetsStorageData.EnvironmentColorSets;
        Require(data.MissionStorageData.PlayerLevel > 0, "The player has no level.");
        Require(missions.All(mission => Enum.IsDefined(mission.MissionType)), "A mission is unknown.");
        Require(Enum.IsDefined(data.DynamicDifficultyStorageData.CurrentDifficulty), "The difficulty is unknown.");
        Require(Enum.IsDefined(data.ApplicationSettingsStorageData.GraphicsQuality), "The graphics quality is unknown.");
        Require(palettes.Any(entry => entry.IsUnlocked && Enum.IsDefined(entry.EnvironmentColorSetType)), "No palette is unlocked.");
    }

    /// <summary>A balance below zero cannot have been earned; it reads as none, and the rest of the save is kept.</summary>
    public static void MendBalance(PlayerData data, string path)
    {
        var statistics = data.StatisticsStorageData;
        if (statistics.NumberOfCoins >= 0)
            return;

        Log.Warning($"The save {path} has a balance of {statistics.NumberOfCoins} coins, which reads as 0.");
        statistics.NumberOfCoins = 0;
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidDataException(otherwise);
    }
}

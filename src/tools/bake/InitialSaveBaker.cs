/*
 * Assembles a complete PlayerData from the authored catalogues and the new player's settings,
 * validates it and serialises it into a single baked file. BakeCommand finds this class through
 * IBaker and compares the bytes with the file in the data folder.
 */
namespace Pellwin.Tools;

/// <summary>Builds the save that a new player starts from, and that brings new items into older saves.</summary>
internal sealed class InitialSaveBaker : IBaker
{
    public IEnumerable<BakedFile> Bake(HeadlessHost host)
    {
        var settings = Assets.Load<InitialApplicationSettings>("catalogues/new-player");
        // The sections go in by position, so a new one must be added at its place in the
        // constructor. Those that take the settings share the one instance loaded above.
        var playerData = new PlayerData(
            new StatisticsStorageData(),
            new MissionStorageData(Assets.Load<MissionProgressLevelsRepository>("missions/levels")),
            new BasicAnimalsStorageData(Assets.Load<BasicAnimalUnlockableItemsDatabase>("catalogues/animals"), settings),
            new TrailsStorageData(Assets.Load<TrailItemsRepository>("catalogues/trails"), settings),
            new EnvironmentColorSetsStorageData(Assets.Load<EnvironmentColorSetsRepository>("catalogues/palettes"), settings),
            new PowerupAnimalsStorageData(Assets.Load<PowerupAnimalsUpgradeableItemsDatabase>("catalogues/powerup-animals"), settings),
            new PowerupItemsStorageData(Assets.Load<PowerupUpgradeableItemsRepository>("catalogues/powerups"), settings),
            new DynamicDifficultyStorageData(settings, playerPerformances: []),
            new TutorialStorageData(),
            new ApplicationSettingsStorageData(settings),
            new AchievementsStorageData(settings.AchievementsRepository));

        // Both checks come before the file is made; if one throws, the bake stops before it writes
        // anything.
        PlayerDataValidator.RequireComplete(playerData);
        PlayerDataValidator.RequirePlayable(playerData);
        return [new(StorageConstants.INITIAL_PLAYER_DATA_FILE_PATH, BinaryFileWrapper<PlayerData>.WriteToBinaryData(playerData))];
    }
}

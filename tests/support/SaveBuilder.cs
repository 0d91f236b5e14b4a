namespace Pellwin.TestSupport;

/// <summary>
/// Makes a save for a game to start on, from a new player's. It needs no running application:
/// <c>new HeadlessHost(options, SaveBuilder.Veteran(coins: 500).InMemory())</c>.
/// </summary>
public sealed class SaveBuilder
{
    public PlayerData Data { get; } =
        BinaryFileWrapper<PlayerData>.ReadFromBinaryData(DataFolder.Shipped.ReadBytes(StorageConstants.INITIAL_PLAYER_DATA_FILE_PATH));

    /// <summary>Past the tutorial, with everything unlocked.</summary>
    public static SaveBuilder Veteran(int coins = 0) => new SaveBuilder().TutorialDone().EverythingUnlocked().Coins(coins);

    public SaveBuilder Coins(int coins) => With(data => data.StatisticsStorageData.NumberOfCoins = coins);

    /// <summary>The power-up animals count as met too, so that no hint stops a run.</summary>
    public SaveBuilder TutorialDone()
    {
        Data.TutorialStorageData.TutorialStarted = Data.TutorialStorageData.TutorialCompleted = true;
        Array.ForEach(Data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.AlreadyCollected = true);
        return this;
    }

    /// <summary>
    /// Every palette, power-up and segment tier is unlocked, and every animal and trail is owned (or only on sale).
    /// Owned daily-reward items are moved to day 0, or start-up would take them back.
    /// </summary>
    public SaveBuilder EverythingUnlocked(bool owned = true)
    {
        foreach (var animal in Data.BasicAnimalsStorageData.BasicAnimalsStorage)
            (animal.CanBeBought, animal.IsBought, animal.IsObtained) = (true, animal.IsBought || owned, owned);
        foreach (var trail in Data.TrailsStorageData.Trails)
            (trail.CanBeBought, trail.IsBought, trail.IsObtained) = (true, trail.IsBought || owned, owned);
        if (owned)
        {
            Array.ForEach(Data.BasicAnimalsStorageData.BasicAnimalsStorage, animal => animal.ObtainingDay = 0);
            Array.ForEach(Data.TrailsStorageData.Trails, trail => trail.ObtainingDay = 0);
        }

        Array.ForEach(Data.EnvironmentColorSetsStorageData.EnvironmentColorSets, palette => palette.IsUnlocked = true);
        Array.ForEach(Data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.IsUnlocked = true);
        Array.ForEach(Data.PowerupItemsStorageData.PowerupItems, powerup => powerup.IsUnlocked = true);
        Array.ForEach(Data.DynamicDifficultyStorageData.SegmentDifficulties, tier => tier.IsUnlocked = true);
        return this;
    }

    /// <summary>Gives every power-up that many upgrades.</summary>
    public SaveBuilder Upgrades(int count)
    {
        Array.ForEach(Data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.NumberOfBoughtUpgrades = count);
        Array.ForEach(Data.PowerupItemsStorageData.PowerupItems, powerup => powerup.NumberOfBoughtUpgrades = count);
        return this;
    }

    /// <summary>The animal must be owned.</summary>
    public SaveBuilder Select(BasicAnimalType type)
    {
        var animals = Data.BasicAnimalsStorageData.BasicAnimalsStorage;
        var terrain = animals.Single(animal => animal.BasicAnimalType == type).TerrainType;
        foreach (var animal in animals.Where(animal => animal.TerrainType == terrain))
            animal.IsSelected = animal.BasicAnimalType == type;
        return this;
    }

    /// <summary>The trail must be owned.</summary>
    public SaveBuilder Select(TrailType type) =>
        With(data => Array.ForEach(data.TrailsStorageData.Trails, trail => trail.IsSelected = trail.TrailType == type));

    public SaveBuilder With(Action<PlayerData> change)
    {
        change(Data);
        return this;
    }

    public byte[] ToBytes() => BinaryFileWrapper<PlayerData>.WriteToBinaryData(Data);

    public T WriteTo<T>(T files) where T : IFileSystem
    {
        files.Write(PathIn(files), ToBytes());
        return files;
    }

    public MemoryFileSystem InMemory() => WriteTo(new MemoryFileSystem());

    public static string PathIn(IFileSystem files) => $"{files.UserFolder}/{StorageConstants.PLAYER_DATA_FILE_NAME}";

    /// <summary>What the game has saved. While it runs, call <see cref="StorageController.Flush"/> first.</summary>
    public static PlayerData ReadFrom(IFileSystem files) =>
        BinaryFileWrapper<PlayerData>.ReadFromBinaryData(files.Read(PathIn(files)));
}

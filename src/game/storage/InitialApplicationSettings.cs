namespace Pellwin.Storage;

/// <summary>What a new player starts with. The game never reads it: it is baked into the initial save.</summary>
public sealed class InitialApplicationSettings : DataAsset
{
    /// <summary>The selected ones, one for each terrain.</summary>
    public List<BasicAnimalUnlockableItem> StartingBasicAnimals = [];

    /// <summary>The owned ones.</summary>
    public List<BasicAnimalUnlockableItem> UnlockedBasicAnimals = [];

    public List<PowerupAnimalUpgradeableItem> UnlockedPowerupAnimals = [];
    public List<PowerupUpgradeableItem> UnlockedPowerups = [];
    public List<EnvironmentColorSet> UnlockedEnvironmentColors = [];
    public TrailItem? StartingTrail;
    public List<TrailItem> UnlockedTrails = [];
    public bool MusicPlaying = true;
    public bool SoundPlaying = true;
    public bool AutoLogInToGameServices = true;
    public bool GraphicsWarningAlreadyShown;
    public GraphicsQuality StartingGraphicsQuality = GraphicsQuality.SMOOTH;
    public List<SegmentDifficulty> UnlockedSegmentDifficulties = [];
    public AchievementsRepository AchievementsRepository = null!;
    public DifficultyType InitialDifficulty = DifficultyType.NORMAL;
}

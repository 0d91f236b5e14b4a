namespace Pellwin;

/// <summary>What one difficulty level sets: the start speed and its growth per second, and run distances in world units.</summary>
public sealed class EarlyGameDifficultySettings
{
    public DifficultyType DifficultyType { get; set; }

    public float PlayerMinSpeed { get; set; }

    public float PlayerSpeedIncrease { get; set; }

    public float EasyChunksOnlyDistance { get; set; }

    public float EasyAndMediumChunksOnlyDistance { get; set; }
}

/// <summary>The settings of every difficulty level.</summary>
public sealed class EarlyGameSettingsRepository : DataAsset
{
    [Authored] private readonly List<EarlyGameDifficultySettings> _earlyGameDifficultySettings = [];

    public IReadOnlyList<EarlyGameDifficultySettings> EarlyGameDifficultySettings => _earlyGameDifficultySettings;

    public EarlyGameDifficultySettings GetDifficultySettings(DifficultyType difficultyType) =>
        _earlyGameDifficultySettings.Find(settings => settings.DifficultyType == difficultyType)
        ?? throw new InvalidOperationException("Couldn't find early game difficulty settings of type: " + difficultyType);

    /// <summary>Each level once; a missing one is added with nothing but zeros, so that it shows as a fault of its own.</summary>
    public override void OnEditorValidate()
    {
        foreach (var level in Enum.GetValues<DifficultyType>())
        {
            int count = _earlyGameDifficultySettings.Count(settings => settings.DifficultyType == level);
            if (count > 1)
                Log.Error("More than one occurance of difficulty type: " + level);
            else if (count == 0)
                _earlyGameDifficultySettings.Add(new EarlyGameDifficultySettings { DifficultyType = level });
        }

        if (_earlyGameDifficultySettings.Any(settings => settings.PlayerMinSpeed <= 0f))
            Log.Error("every difficulty level needs a start speed above 0");
    }
}

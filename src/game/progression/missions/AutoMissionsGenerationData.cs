/*
 * Holds the tunable ranges from which levels are generated: an amount range for each kind of
 * mission and two coin multipliers for the reward. AutoMissionsGenerator draws three entries from
 * here and turns them into missions. The editor check reports bad ranges and missing kinds to the
 * log, but changes nothing.
 */
namespace Pellwin.Missions;

/// <summary>The amounts that a generated mission of one kind may ask for.</summary>
public sealed class AutoMissionData
{
    public MissionType MissionType;
    public int MinAmount = 1;
    public int MaxAmount = 1;
}

/// <summary>What levels are generated from once the designed ones are used up.</summary>
public sealed class AutoMissionsGenerationData : DataAsset
{
    [Authored] private readonly int _minCoinRewardLevelMultiplier = 500;
    [Authored] private readonly int _maxCoinRewardLevelMultiplier = 750;
    [Authored] private readonly List<AutoMissionData> _automaticMissionsData = [];

    public int MinCoinRewardLevelMultiplier => _minCoinRewardLevelMultiplier;

    public int MaxCoinRewardLevelMultiplier => _maxCoinRewardLevelMultiplier;

    public IReadOnlyList<AutoMissionData> AutomaticMissionsData => _automaticMissionsData;

    /// <summary>Three different entries.</summary>
    public List<AutoMissionData> GetThreeRandomMissions()
    {
        // Drawing from a copy keeps the asset's own list whole for the next level.
        List<AutoMissionData> remaining = [.. _automaticMissionsData], drawn = [];
        // Needs at least three entries in the list, as each draw uses one up.
        while (drawn.Count < 3)
        {
            drawn.Add(Chance.Pick(remaining));
            // Entries are compared by reference, so this takes out the drawn entry itself and not
            // another with the same values.
            remaining.Remove(drawn[^1]);
        }

        return drawn;
    }

    public override void OnEditorValidate()
    {
        // Equal amounts pass: 5 to 5 is a valid range that asks for 5 each time.
        foreach (var entry in _automaticMissionsData.Where(entry => entry.MaxAmount < entry.MinAmount))
            Log.Error($"The largest amount of {entry.MissionType} is below its smallest");
        foreach (var entry in _automaticMissionsData.Where(entry => entry.MinAmount < 1))
            Log.Error($"The smallest amount of {entry.MissionType} must be at least 1");
        foreach (var type in Enum.GetValues<MissionType>().Except(_automaticMissionsData.Select(entry => entry.MissionType)))
            Log.Error($"There are no amounts for {type}");
    }
}

/*
 * Holds the three helpers that MissionLevelRule consults while it walks the levels.
 * ProvenDistances changes as missions are passed to Prove, and its Open reflects the goals so far.
 * MetObstacles is gathered once from the templates and the obstacle pools and then only looked up.
 * LevelLines parses the levels file a second time as plain YAML to find the line of each mission.
 */
using YamlDotNet.RepresentationModel;

namespace Pellwin.Tools;

/// <summary>The segment tiers that the designed missions finished so far prove open, by the distances they asked for.</summary>
internal sealed class ProvenDistances
{
    /// <summary>
    /// The largest single-run goal and the sum of the TOTAL goals. Either one alone can open a
    /// tier.
    /// </summary>
    private float _longestRun, _allRuns;

    public IEnumerable<SegmentDifficulty> Open
    {
        get
        {
            yield return SegmentDifficulty.Easy;
            if (_longestRun >= DistanceMilestoneConstants.MEDIUM_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE
                || _allRuns >= DistanceMilestoneConstants.MEDIUM_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE)
                yield return SegmentDifficulty.Medium;
            if (_longestRun >= DistanceMilestoneConstants.HARD_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE
                || _allRuns >= DistanceMilestoneConstants.HARD_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE)
                yield return SegmentDifficulty.Hard;
        }
    }

    public void Prove(Mission mission)
    {
        if (mission.MissionType != MissionType.REACH_DISTANCE)
            return;
        // TOTAL goals of 500 and 700 prove 1200 in all, while single-run goals of 500 and 700
        // prove a run of only 700.
        if (mission.MissionDurationType == MissionDurationType.TOTAL)
            _allRuns += mission.Amount;
        else
            _longestRun = Math.Max(_longestRun, mission.Amount);
    }
}

/// <summary>The obstacle kinds that the segments of each tier can put in the player's way.</summary>
internal sealed class MetObstacles(LoadedData data)
{
    /// <summary>
    /// A lookup gives an empty group for a tier without segments, so Meets answers false there
    /// instead of throwing.
    /// </summary>
    private readonly ILookup<SegmentDifficulty, MissionObstacleType> _byTier = Gather(data);

    public bool Meets(SegmentDifficulty tier, MissionObstacleType kind) => _byTier[tier].Contains(kind);

    private static ILookup<SegmentDifficulty, MissionObstacleType> Gather(LoadedData data)
    {
        var obstacles = data.Assets.OfType<ObstaclesRepository>().Single();
        // A special point contributes its own obstacle, or nothing if none is set; other points
        // contribute every candidate of their pool. Triggers placed in the segment itself are
        // added, since an obstacle need not come from a spawn point.
        return (
            from template in data.Templates
            let segment = template.Prototype.Find<ForegroundTrackSegment>()
            where segment is not null
            let standing = segment.ObstacleSpawnPoints.SelectMany(point => point.ObstacleType == ObstacleType.Special
                ? point.SpecialObstacle is { } special ? [special] : []
                : obstacles.Candidates(segment.TerrainType, point.ObstacleType, point.ExcludedObstacles))
            from trigger in standing.SelectMany(obstacle => obstacle.Prototype.Object.FindAllInChildren<ObstacleAvoidedTrigger>(true))
                .Concat(template.Prototype.FindAllInChildren<ObstacleAvoidedTrigger>(true))
            select (segment.SegmentDifficulty, trigger.MissionObstacleType)).ToLookup(pair => pair.SegmentDifficulty, pair => pair.MissionObstacleType);
    }
}

/// <summary>Where each designed mission is written, so that a fault can name its line.</summary>
internal sealed class LevelLines
{
    private readonly DataSource _file;
    private readonly List<int[]> _lines = [];

    public LevelLines(DataSource file)
    {
        _file = file;
        var yaml = new YamlStream();
        yaml.Load(new StringReader(Assets.Folder.ReadText(file.Path + DataFolder.Extension)));
        // If the file does not have the expected shape, the list stays empty and Of falls back to
        // the line of the file's source.
        if (yaml.Documents.FirstOrDefault()?.RootNode is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("missionProgressLevels"), out var list) || list is not YamlSequenceNode levels)
            return;

        // The order must match that of GetMissions, because Of receives the position of a mission
        // there as its slot.
        string[] slots = ["firstMission", "secondMission", "thirdMission"];
        // A mission that is not written out takes the line where its level starts.
        foreach (var level in levels.OfType<YamlMappingNode>())
            _lines.Add([.. slots.Select(slot => (int)(level.Children.TryGetValue(new YamlScalarNode(slot), out var node) ? node : level).Start.Line)]);
    }

    public DataSource Of(int level, int slot) => _file with { Line = level < _lines.Count ? _lines[level][slot] : _file.Line };
}

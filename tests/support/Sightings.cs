namespace Pellwin.TestSupport;

/// <summary>
/// The kinds of obstacle that the player has passed, the special coin trails that were laid for it, and the deeds that a mission
/// could count.
/// </summary>
public sealed class Sightings
{
    private readonly HashSet<ForegroundTrackSegment> _passed = [];
    private readonly Dictionary<CooldownCoinTrail, float> _cooldowns = [];

    public SortedSet<string> Seen { get; } = [];

    /// <summary>Everything that a long run should come across.</summary>
    public static IEnumerable<string> Expected =>
        [.. Enum.GetValues<MissionObstacleType>().Where(type => type != MissionObstacleType.ANY).Select(type => type.ToString()),
            .. typeof(CooldownCoinTrail).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(CooldownCoinTrail)) && !type.IsAbstract)
                .Select(type => type.Name),
            .. Enum.GetNames<Missions.MissionType>()];

    /// <summary>From now on, every deed that a mission could count is seen.</summary>
    public void WatchDeeds(MissionProgressLevelController missions) => missions.DeedDone += deed => Seen.Add(deed.ToString());

    public IEnumerable<string> Unseen => Expected.Where(name => !Seen.Contains(name));

    /// <summary>Looks at the segment the player is in and at the trails, once a frame.</summary>
    public void Look(Vector3 player)
    {
        if (TrackManager.Instance.GetForegroundSegmentAtPosition(player) is { } segment && _passed.Add(segment))
        {
            foreach (var trigger in segment.Object.FindAllInChildren<ObstacleAvoidedTrigger>(includeInactive: true))
                Seen.Add(trigger.MissionObstacleType.ToString());
        }

        foreach (var trail in Scenes.FindAll<CooldownCoinTrail>())
        {
            if (_cooldowns.TryGetValue(trail, out float before) && trail.CooldownLeft > before)
                Seen.Add(trail.GetType().Name);
            _cooldowns[trail] = trail.CooldownLeft;
        }
    }
}

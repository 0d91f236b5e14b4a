namespace Pellwin.TestSupport;

/// <summary>
/// The kinds of obstacle that the player has passed, the special coin trails that were laid for it, and the deeds that a mission
/// could count.
/// </summary>
public sealed class Sightings
{
    // Only the segment and the trails of the last look are kept: remembering every one would hold the whole track, destroyed
    // segments and all, and a long run's measurements would see the watcher's memory as the game's.
    private ForegroundTrackSegment? _current;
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
        if (TrackManager.Instance.GetForegroundSegmentAtPosition(player) is { } segment && segment != _current)
        {
            _current = segment;
            foreach (var trigger in segment.Object.FindAllInChildren<ObstacleAvoidedTrigger>(includeInactive: true))
                Seen.Add(trigger.MissionObstacleType.ToString());
        }

        var trails = Scenes.FindAll<CooldownCoinTrail>();
        foreach (var trail in trails)
        {
            if (_cooldowns.TryGetValue(trail, out float before) && trail.CooldownLeft > before)
                Seen.Add(trail.GetType().Name);
        }

        _cooldowns.Clear();
        foreach (var trail in trails)
            _cooldowns[trail] = trail.CooldownLeft;
    }
}

/*
 * Drives an autopilot frame by frame and turns whatever goes wrong into text in Faults, where the
 * first entry ends the play. Each turn of the loop sets the pilot's carelessness, steps one frame,
 * looks around, revives if the player was stunned and then checks for faults. The listeners
 * registered in the constructor only leave notes in counters, lists and fields, such as a hit
 * awaiting its stun, and the loop acts on them after the step.
 */
namespace Pellwin.TestSupport;

/// <summary>
/// Watches the autopilot play, and notes whatever should never happen. Now and then, in each terrain in turn, it lets the pilot be
/// careless until it is hit, so that stuns and revivals get their share.
/// </summary>
public sealed class Soak
{
    private const float DistanceBetweenLapses = 700f;
    private const double LongestWaitForStun = 3, LongestStandstill = 10;

    private readonly Playthrough _game;
    private readonly Autopilot _pilot;
    private float _nextLapse = DistanceBetweenLapses, _farthest;
    private double _lastProgress = Time.UnscaledNow;
    /// <summary>
    /// The time of the latest hit, or null once a stun has followed. Subtracting null gives null,
    /// which is not greater than the limit, so no open hit means no fault.
    /// </summary>
    private double? _unansweredHit;
    private int _lapses;
    private bool _stunned;

    public Soak(Playthrough game)
    {
        (_game, _pilot) = (game, new Autopilot(game.Host));
        Events.AddListener<OnPlayerCollidedWithObstacleEvent>(OnHit);
        Events.AddListener<PlayerStunnedEvent>(_ => (_unansweredHit, _stunned) = (null, true));
        Events.AddListener<TransitionFinishedEvent>(_ => Portals++);
        Events.AddListener<RecenterSceneEvent>(_ => Recenterings++);
        Events.AddListener<Missions.PowerupCollectedEvent>(_ => Powerups++);
        Sightings.WatchDeeds(MissionProgressLevelController.Instance);
    }

    public List<string> Faults { get; } = [];

    public List<string> Hits { get; } = [];

    public Sightings Sightings { get; } = new();

    public int Portals { get; private set; }

    public int Recenterings { get; private set; }

    public int Powerups { get; private set; }

    private string Whereabouts => $"at {_game.Distance:0} in {ObjectNameCleaner.RemoveCloneFromName(Segment?.Object.Name ?? "no segment")}";

    private ForegroundTrackSegment? Segment => TrackManager.Instance.GetForegroundSegmentAtPosition(_game.Player.Position);

    /// <summary>Plays until the condition holds, and throws at the first fault.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        if (!TryPlayUntil(condition))
            throw new InvalidOperationException(string.Join('\n', Faults));
    }

    /// <summary>Plays until the condition holds, or returns false at the first fault.</summary>
    public bool TryPlayUntil(Func<bool> condition)
    {
        // Nothing here clears the faults, so after one a further call returns false without
        // playing a frame.
        while (Faults.Count == 0 && !condition())
        {
            // Past the mark, a lapse still waits for its terrain to come round: after four lapses,
            // 4 % 3 picks entry 1. Where there is no segment the pilot stays careful.
            _pilot.Careless = _game.Distance > _nextLapse && Segment?.TerrainType == Terrains.Playable[_lapses % 3];
            _pilot.Step();
            Sightings.Look(_game.Player.Position);
            if (_stunned)
                Revive();
            if (_game.Distance > _farthest)
                (_farthest, _lastProgress) = (_game.Distance, Time.UnscaledNow);
            Faults.AddRange(FindFaults().Select(fault => $"{fault} ({Whereabouts})"));
        }

        return Faults.Count == 0;
    }

    /// <summary>
    /// An unlisted or missing terrain gets the widest band, from the water's bottom to the top of
    /// the air.
    /// </summary>
    private static (float Low, float High) HeightsOf(TerrainType? terrain) => terrain switch
    {
        TerrainType.Land => (-0.3f, 13f),
        TerrainType.Water => (TrackCreationConstants.WATER_BOTTOM - 0.3f, 3f),
        TerrainType.Air => (2.5f, 17.5f),
        _ => (TrackCreationConstants.WATER_BOTTOM - 0.3f, 17.5f),
    };

    private IEnumerable<string> FindFaults()
    {
        foreach (string error in _game.Host.TakeErrors())
            yield return error;

        var at = _game.Player.Position;
        var (low, high) = HeightsOf(Segment?.TerrainType);
        // One sum covers them all, as a NaN or an infinity in any part leaves the total not
        // finite.
        if (!float.IsFinite((at + MovementController.Instance.Velocity + Camera.Main!.Transform.Position).Length() + _game.Distance))
            yield return "a position, speed or distance is not a number";
        else if (at.Y < low || at.Y > high)
            yield return $"the animal is at height {at.Y:0.##}, outside {low} to {high}";
        if (Time.UnscaledNow - _unansweredHit > LongestWaitForStun)
            yield return "a hit was not followed by a stun";
        if (Time.UnscaledNow - _lastProgress > LongestStandstill)
            yield return $"no progress for {LongestStandstill} s";
    }

    private void OnHit(OnPlayerCollidedWithObstacleEvent hit)
    {
        Hits.Add($"{hit.ObstacleName} {Whereabouts}{(_pilot.Careless ? ", on purpose" : "")}");
        _unansweredHit = Time.UnscaledNow;
        // Only a hit taken while careless ends the lapse: one at 760 puts the next mark at 1460
        // and moves on to the next terrain.
        if (_pilot.Careless)
            (_nextLapse, _lapses) = (_game.Distance + DistanceBetweenLapses, _lapses + 1);
    }

    private void Revive()
    {
        _stunned = false;
        // The plan dates from before the stun, so the key and the plan are both dropped before
        // play resumes.
        _pilot.LetGo();

        // Each revival costs twice as much as the one before.
        StorageController.Instance.StatisticsStorageController.SaveNumberOfCoins(int.MaxValue);
        try
        {
            _game.Revive();
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            // A failed revival becomes a fault, which ends the loop; exceptions of other kinds
            // pass through to the caller.
            Faults.Add($"no revival {Whereabouts}: {exception.Message}");
        }
    }
}

using System.Text.RegularExpressions;

namespace Pellwin.Playtest;

/// <summary>What one segment showed: whether the idle player was hit, and the hits of the autopilot at each speed.</summary>
internal sealed record SegmentReport(string Segment, TerrainType Terrain, SegmentDifficulty Tier, int Chunks, bool IdleHit,
    int LowHits, int HighHits, int Draws, string? Fault)
{
    /// <summary>What hit the autopilot, and where in the segment.</summary>
    public List<string> Hits { get; init; } = [];

    public bool Passed => Fault is null && LowHits == 0 && HighHits == 0;
}

/// <summary>
/// Plays one segment in the real game, over and over in a long stretch of its terrain: once with no input at all, then with the
/// autopilot at the lowest and the highest speed that the shipped data allows, each time with fresh obstacle draws.
/// </summary>
internal sealed partial class SegmentTrial(string segment, TerrainType terrain, long seed, int draws)
{
    /// <summary>A tenth of a second between any two changes of the key, at the host's 60 frames a second.</summary>
    private const int FramesPerDecision = 6;

    private const double LongestWait = 120;

    private readonly List<string> _hits = [], _pilotHits = [];
    private Playthrough _game = null!;
    private Autopilot _pilot = null!;
    private ForegroundTrackSegment? _last;
    private float _speed;
    private bool _stunned, _shielded;

    public SegmentReport Run()
    {
        using var game = _game = Playthrough.InRun(new() { Terrain = terrain, Seed = seed, Data = [OnlyThisSegment(), LongStretches()] });
        _pilot = new Autopilot(game.Host, FramesPerDecision);
        Events.AddListener<OnPlayerCollidedWithObstacleEvent>(OnHit);
        Events.AddListener<PlayerStunnedEvent>(_ => _stunned = true);
        Events.AddListener<PlayerResurrectedEvent>(_ => _shielded = true);
        Events.AddListener<InvulnerabilityEndEvent>(_ => _shielded = false);
        var (tier, chunks) = Describe();
        try
        {
            var movement = MovementController.Instance;
            movement.DisableMovementIncrease();
            _speed = Speeds.Lowest;
            bool idleHit = Play(careless: true) > 0;
            int low = Enumerable.Range(0, draws).Sum(draw => Play(careless: false, fromTheGround: draw % 2 == 0));
            Events.Raise(new MilestoneDistanceReachedEvent(DistanceMilestoneConstants.FIRST_SPEED_INCREASE_DISTANCE));
            Events.Raise(new MilestoneDistanceReachedEvent(DistanceMilestoneConstants.SECOND_SPEED_INCREASE_DISTANCE));
            _speed = MovementController.Instance.MaxSpeed;
            int high = Enumerable.Range(0, draws).Sum(draw => Play(careless: false, fromTheGround: draw % 2 == 0));
            return new SegmentReport(Name, terrain, tier, chunks, idleHit, low, high, draws, Errors()) { Hits = _pilotHits };
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            return new SegmentReport(Name, terrain, tier, chunks, false, 0, 0, draws, exception.Message);
        }
    }

    private void OnHit(OnPlayerCollidedWithObstacleEvent hit)
    {
        _hits.Add(hit.ObstacleName);
        if (!_pilot.Careless && At() is { } copy)
            _pilotHits.Add($"{hit.ObstacleName} at {hit.CollisionPoint.X - copy.StartX:0.#}, {hit.CollisionPoint.Y:0.#} at speed {_speed:0.#}");
    }

    private string Name => segment[(segment.LastIndexOf('/') + 1)..];

    private string? Errors() =>
        _game.Host.TakeErrors().Where(error => !error.Contains("Need at least 2 easy segments")).FirstOrDefault();

    /// <summary>
    /// Plays through the next copy of the segment that the animal enters from its start, with nothing to shield it after a revival,
    /// and counts the hits taken inside it. On land it may come in running on the ground, the key left alone until then.
    /// </summary>
    private int Play(bool careless, bool fromTheGround = false)
    {
        if (fromTheGround && terrain == TerrainType.Land)
        {
            // A copy played with the key left alone ends with the animal running on the ground, as its last units are clear.
            _pilot.Careless = true;
            _last = Enter();
            Until(() => At() == _last ? null : _last);
        }

        _pilot.Careless = careless;
        var copy = Enter();
        _hits.Clear();
        Until(() => At() == copy ? null : copy);
        _last = copy;
        return _hits.Count;
    }

    private ForegroundTrackSegment Enter() =>
        Until(() => !_shielded && At() is { } found && found != _last && _game.Player.Position.X - found.StartX < 1f ? found : null);

    private T Until<T>(Func<T?> found) where T : class
    {
        for (double end = Time.UnscaledNow + LongestWait; ; Step())
        {
            if (found() is { } result)
                return result;
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"no copy of {Name} came within {LongestWait} s");
        }
    }

    private void Step()
    {
        var movement = MovementController.Instance;
        if (MathF.Abs(movement.HorizontalSpeed - _speed) > 0.01f)
            movement.SetMinSpeed(_speed);
        _pilot.Step();
        if (_stunned)
            Revive();
    }

    private void Revive()
    {
        (_stunned, _pilot.Careless) = (false, false);
        _pilot.LetGo();
        StorageController.Instance.StatisticsStorageController.SaveNumberOfCoins(int.MaxValue);
        _game.Revive();
    }

    private ForegroundTrackSegment? At()
    {
        var found = TrackManager.Instance.GetForegroundSegmentAtPosition(_game.Player.Position);
        return found is not null && ObjectNameCleaner.RemoveCloneFromName(found.Object.Name) == Name ? found : null;
    }

    private (SegmentDifficulty, int) Describe()
    {
        var prototype = Assets.LoadTemplate(segment).As<ForegroundTrackSegment>().Prototype;
        return (prototype.SegmentDifficulty, prototype.Length);
    }

    private (string, string) OnlyThisSegment()
    {
        string list = terrain.Choose("landSegments", "waterSegments", "airSegments");
        string text = SegmentList().Replace(DataFolder.Shipped.ReadText("track/segments.yaml"), match =>
            match.Groups["list"].Value == list ? $"{list}:\n  - {segment}\n" : match.Value);
        return ("track/segments", text);
    }

    private static (string, string) LongStretches() => ("track/track", Regex.Replace(DataFolder.Shipped.ReadText("track/track.yaml"),
        @"(min|max)SegmentsOfCertainType: \d+", "$1SegmentsOfCertainType: 60"));

    [GeneratedRegex(@"^(?<list>\w+Segments):\n(  - .*\n)+", RegexOptions.Multiline)]
    private static partial Regex SegmentList();
}

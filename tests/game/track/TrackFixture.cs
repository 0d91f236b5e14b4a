/*
 * Sets up a running track for the track tests and supplies small data sets that make its segments
 * predictable. Start begins a run with the player's own movement switched off, after which Carry
 * is what moves the player and steps the host, so a test decides exactly how far the track has to
 * grow. Touch brings about single contacts. The data builders return pairs of a path and its text,
 * which a test passes in through the setup before the game starts.
 */
namespace Pellwin.Tests;

/// <summary>The real track under a player who is carried along high above it, and so touches nothing.</summary>
internal static class TrackFixture
{
    public static TrackManager Track => TrackManager.Instance;

    public static IReadOnlyList<ForegroundTrackSegment> Placed => Track.ForegroundSpawnController.PlacedSegments;

    /// <summary>
    /// With the default of 20 frames the track has time to be placed. Zero frames leave it planned
    /// but not yet placed, which a test of planned segments relies on.
    /// </summary>
    public static Playthrough Start(PlaySetup? setup = null, int frames = 20)
    {
        var game = Playthrough.AtMenu(setup);
        Events.Raise(new RunStartedEvent(startingWithTutorial: false));
        // This follows the start event and precedes the first frame, so the player does not move
        // by itself while the track is being built.
        MovementController.Instance.DisableAllMovementControlls();
        game.Host.Step(frames);
        return game;
    }

    /// <summary>Covers a distance in steps of a frame each.</summary>
    public static void Carry(this Playthrough game, float distance, float step = 5f, Action? eachFrame = null)
    {
        // The last step is cut to what is left: 12 in steps of 5 becomes 5, 5 and 2. A distance of
        // zero or less moves nothing and steps no frame.
        for (float left = distance; left > 0f; left -= step)
        {
            // The position is read afresh in each round, so a recentring during the previous frame
            // is carried on from and not undone. The height is set again too, against anything
            // that changed it.
            game.Player.Position = new Vector3(game.Player.Position.X + MathF.Min(step, left), 500f, 0f);
            game.Host.Step();
            // The callback runs after the frame, and so sees the track as it has answered to the
            // new position.
            eachFrame?.Invoke();
        }
    }

    /// <summary>Pokes a place for one frame with something on a layer.</summary>
    public static void Touch(this Playthrough game, Vector3 place, string layer)
    {
        var finger = new SceneObject("finger") { Layer = Layers.Index(layer) };
        finger.Transform.Position = place;
        finger.Add<SphereCollider>(collider => (collider.Radius, collider.Moving) = (0.05f, true));
        game.Host.Step();
        finger.Destroy();
        // This frame passes without the finger, so that a following touch starts as a new contact.
        game.Host.Step();
    }

    /// <summary>A repository in which every terrain has the same bare one-chunk segments, named like <c>Easy0</c>.</summary>
    public static (string, string)[] BareSegments(params string[] tiers) =>
    [
        .. Terrains.Playable.SelectMany(terrain => tiers.Select((tier, i) => ($"test/{terrain}/{tier}{i}", $$"""
            extends: track/ground/{{Folder(terrain)}}-1
            components: { ForegroundTrackSegment: { segmentDifficulty: {{tier}} } }
            """))),
        Repository(terrain => tiers.Select((tier, i) => $"test/{terrain}/{tier}{i}")),
    ];

    /// <summary>A repository in which every segment has one obstacle in its middle and a big coin's place above it.</summary>
    public static (string, string)[] GuardedSegments() =>
    [
        .. Terrains.Playable.SelectMany(terrain => "ab".Select(name => ($"test/{terrain}/{name}", $$"""
            extends: track/ground/{{Folder(terrain)}}-1
            components:
              ForegroundTrackSegment:
                obstacleSpawnPoints: [{ spawnPoint: ./point, obstacleType: FlyingOrFloating }]
                hasSpecialCoins: true
                specialCoinSpawnPoints: [{ spawnPoint: ./point }]
                coinPositions: [[4, 1, 0], [5, 1, 0], [5, 1, 0], [6, 1, 0]]
            children: { point: { position: [10, 0, 0] } }
            """))),
        Repository(terrain => [$"test/{terrain}/a", $"test/{terrain}/b"]),
        .. "lwax".Select(name => ($"test/{name}", """
            layer: Obstacle
            components:
              SimpleStaticObstacle: { obstacleType: FlyingOrFloating, triggers: [.] }
              TriggerEventController:
              SphereCollider: { isTrigger: true }
            """)),
        ("obstacles/pooled",
            "{ type: ObstaclesRepository, landObstacles: [test/x, test/l], waterObstacles: [test/w], airObstacles: [test/a] }"),
    ];

    /// <summary>
    /// Turns Land into land, as the shipped track paths and the repository's keys are spelled. The
    /// test segments' own paths keep the capital.
    /// </summary>
    private static string Folder(TerrainType terrain) => terrain.ToString().ToLowerInvariant();

    /// <summary>
    /// Writes the list from which segments are drawn, with the shipped starting and empty segments
    /// kept. For Land and the tiers Easy and Hard its line reads "landSegments: [test/Land/Easy0,
    /// test/Land/Hard1]"; the number is the place in the whole tier list, not within one tier.
    /// </summary>
    private static (string, string) Repository(Func<TerrainType, IEnumerable<string>> segmentsOf) => ("track/segments",
        "type: ForegroundSegmentsRepository\nemptySegment: track/empty\n" + string.Concat(Terrains.Playable.Select(terrain =>
            $"starting{terrain}Segment: track/start/{Folder(terrain)}\n"
            + $"{Folder(terrain)}Segments: [{string.Join(", ", segmentsOf(terrain))}]\n")));
}

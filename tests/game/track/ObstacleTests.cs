/*
 * Checks obstacles from several sides: when they set off, how they behave in a pool, which events
 * they raise, whether they hurt, and whether a gap can be passed. Most tests start a game from the
 * track fixture, place obstacles from their templates by hand, and imitate the player with Touch,
 * which makes contact at a point on the player's layer. Results are read from recorded events,
 * positions and logged errors. The first test needs no game, since it only checks the reckoning of
 * a plan.
 */
using static Pellwin.Tests.TrackFixture;

namespace Pellwin.Tests;

public sealed class ObstacleTests
{
    /// <summary>
    /// At speed 20 the player needs 100 / 20 = 5 seconds to the impact. The obstacle covers its 15
    /// units at speed 10 in 1.5 seconds, so it waits 5 - 1.5 = 3.5. An impact already behind the
    /// player gives a time of 0 and a delay of -1.
    /// </summary>
    [Theory]
    [InlineData(20f, 100f, 5f, 3.5f)]
    [InlineData(10f, 50f, 5f, 3.5f)]
    [InlineData(10f, -5f, 0f, -1f)]
    public void An_incoming_obstacle_sets_off_so_as_to_meet_the_player_at_its_spawn_point(
        float speed, float impact, float playerTime, float startDelay)
    {
        var plan = MovingObjectIntersection.Plan(0f, speed, speed, 0.2f, impact, impact + 15f, 10f, screenEdgeDistance: 15f);

        Assert.Equal(playerTime, plan.PlayerTimeTillImpact, 0.01f);
        Assert.Equal(startDelay, plan.ObstacleStartDelay, 0.01f);
    }

    [Fact]
    public void Incoming_obstacles_resting_in_their_pool_ignore_the_player()
    {
        using var game = Start();
        var pool = new ObjectPooler();
        pool.InitObjectPool(Assets.LoadTemplate("obstacles/water/harpoon"), 3, new SceneObject("pool").Transform);
        // Inactive objects must be included, because everything resting in the pool is switched
        // off and would not be found.
        var resting = Scenes.FindAll<IncomingMovingObstacle>(includeInactive: true);

        // Three events that concern obstacles in play: a revival, a change of speed and a
        // collision. None may wake a resting one, take it out of the pool or make it log an error.
        Events.Raise(new PlayerResurrectAnimationFinishedEvent());
        Events.Raise(new PlayerMaxSpeedIncreasedEvent(20f));
        Events.Raise(new OnPlayerCollidedWithObstacleEvent(new(default, default, default, "ghost", default)));
        game.Host.Step(30);

        Assert.Equal(3, pool.NumberOfElements);
        Assert.All(resting, obstacle => Assert.False(obstacle.Object.ActiveSelf));
        Assert.Empty(game.Host.TakeErrors());
    }

    [Fact]
    public void A_miss_counts_once_each_time_it_is_enabled_and_an_arrow_is_evaded_rather_than_jumped()
    {
        using var game = Start();
        var (over, evaded) = (game.Record<JumpOverObstacleEvent>(), game.Record<EvadeArrowEvent>());
        var rock = Assets.LoadTemplate("obstacles/land/thorn-rock").Instantiate(position: new Vector3(5f, 30f, 0f));
        Assets.LoadTemplate("obstacles/land/arrow").Instantiate(position: new Vector3(25f, 30f, 0f));

        // The second touch must not count, as the rock has not been switched off in between.
        game.Touch(new Vector3(5f, 33f, 0f), PhysicsConstants.PLAYER_LAYER_NAME);
        game.Touch(new Vector3(5f, 33f, 0f), PhysicsConstants.PLAYER_LAYER_NAME);
        // Switching the rock off and on arms it again, so the next touch counts as a second miss.
        rock.SetActive(false);
        rock.SetActive(true);
        game.Touch(new Vector3(5f, 33f, 0f), PhysicsConstants.PLAYER_LAYER_NAME);
        game.Touch(new Vector3(25f, 31.5f, 0f), PhysicsConstants.PLAYER_LAYER_NAME);

        // The two rock entries are the whole list, which also shows that the arrow did not count
        // as a jump.
        Assert.Equal([MissionObstacleType.SPIKED_ROCK, MissionObstacleType.SPIKED_ROCK], over.Select(e => e.MissionObstacleType));
        Assert.Single(evaded);
    }

    // What the repository draws from and what the segments name for themselves; the boar's stones are its own, and never hurt.
    [Fact]
    public void Every_obstacle_of_the_ordinary_track_stuns_a_player_who_runs_into_it()
    {
        using var game = Start();
        var segments = Assets.Load<ForegroundSegmentsRepository>("track/segments");
        // OfType drops the spawn points that name no obstacle of their own, as well as narrowing
        // the type.
        var special = Terrains.Playable.SelectMany(segments.SegmentsOf)
            .SelectMany(segment => segment.Prototype.ObstacleSpawnPoints)
            .Select(point => point.SpecialObstacle).OfType<Template<Obstacle>>();
        // An obstacle that is both pooled and named by a segment is tried once, by its path.
        var templates = Assets.Load<ObstaclesRepository>("obstacles/pooled").All.Concat(special).DistinctBy(template => template.Path).ToList();
        var hits = game.Record<OnPotentialCollisionWithObstacleEvent>();
        List<string> harmless = [];

        foreach (var (template, i) in templates.Select((template, i) => (template, i)))
        {
            var point = new SceneObject("point").Transform;
            // Obstacles stand 50 units apart, so a touch meant for one is kept away from its
            // neighbours.
            point.Position = new Vector3(1000f + 50f * i, 30f, 0f);
            var obstacle = template.Instantiate(point);
            obstacle.Spawn(point);
            game.Host.Run(0.6);
            int before = hits.Count;
            // Only triggers on the obstacle's own layer are tried; one on another layer does not
            // count towards hurting the player. The list is fixed before the first touch, since a
            // touch may change the scene.
            var triggers = obstacle.Object.FindAllInChildren<Collider>().Where(collider => collider.IsTrigger && collider.Object.Layer == obstacle.Object.Layer);
            foreach (var trigger in triggers.ToList())
                game.Touch(trigger.Bounds.Center, PhysicsConstants.PLAYER_LAYER_NAME);
            if (hits.Count == before)
                harmless.Add(template.Path);
        }

        game.Host.TakeErrors();
        // Guards against an empty or shrunken list, with which the check for harmless obstacles
        // would pass without having tried much.
        Assert.True(templates.Count >= 18, $"{templates.Count} obstacles");
        Assert.Empty(harmless);
    }

    // Every run reaches the shake at the same game time, and so meets the same noise, at whatever rate it then goes on. A coarse
    // rate samples the noise coarsely, hence the margin; a shake counted in frames would differ twofold from rate to rate.
    [Fact]
    public void A_stalactite_shakes_as_far_at_any_frame_rate()
    {
        List<float> widest = [];
        foreach (int rate in (int[])[30, 60, 144])
        {
            using var game = Start();
            game.Host.FrameTime = 1.0 / rate;
            var point = new SceneObject("point").Transform;
            point.Position = game.Player.Position with { Y = 20f };
            var stalactite = Assets.LoadTemplate("obstacles/land/stalactite").As<FallingStalactiteObstacle>().Instantiate(point);
            stalactite.Spawn(point);
            game.Host.TakeErrors();
            // The rest position is taken after spawning and before the first step, so the largest
            // offset is measured from where the shake begins.
            float rest = stalactite.Transform.LocalPosition.X, most = 0f;
            // The time is game time, so each rate covers the same 0.45 seconds: about 14 frames at
            // 30 and 65 at 144.
            for (double end = Time.Now + 0.45; Time.Now < end; game.Host.Step())
                most = MathF.Max(most, MathF.Abs(stalactite.Transform.LocalPosition.X - rest));
            widest.Add(most);
        }

        // Without a least movement, a stalactite that never shakes would count as equal at all
        // rates. Index 1 is the rate of 60, which the others are measured against.
        Assert.True(widest[1] > 0.05f, string.Join(" ", widest));
        Assert.All(widest, most => Assert.Equal(widest[1], most, widest[1] * 0.3f));
    }

    [Fact]
    public void A_pooled_geyser_and_stalactite_come_back_armed_as_new()
    {
        using var game = Start();
        var point = new SceneObject("point").Transform;
        point.Position = new Vector3(400f, -6f, 0f);
        var geyser = Assets.LoadTemplate("obstacles/water/geyser").As<GeysirObstacle>().Instantiate(point);
        var stalactite = Assets.LoadTemplate("obstacles/land/stalactite").As<FallingStalactiteObstacle>().Instantiate(point);
        var (column, fallingPart) = (geyser.Transform.Find("column")!, stalactite.Transform.Find("point")!);
        // Taken before the first spawn, as the places to which the moving parts must return.
        var (columnAt, partAt) = (column.LocalPosition, fallingPart.LocalPosition);
        game.Host.TakeErrors();

        geyser.Spawn(point);
        stalactite.Spawn(point);
        // Moves both parts as if they were caught in mid-action; the second Spawn, with no other
        // call between, has to put them back.
        column.Position += Vector3.UnitY * 5f;
        fallingPart.Position -= Vector3.UnitY * 5f;
        geyser.Spawn(point);
        stalactite.Spawn(point);

        Assert.Equal((columnAt, partAt), (column.LocalPosition, fallingPart.LocalPosition));
        // The log was emptied before spawning, so this error comes from the stalactite finding no
        // cave above it here; it is expected, and the reset must work all the same.
        Assert.Contains("Can't find upper cave part to place obstacle!", game.Host.TakeErrors());
    }

    [Fact]
    public void A_vent_with_nothing_between_a_floating_and_a_grounded_box_cannot_be_passed()
    {
        using var game = Start();
        var scanner = new SceneObject("scanner").Add<WaypointsScanner>();
        BoundsInfo Box(float low, float high, BoundsPosition position) => new(new(new Vector3(-1f, low, 0f), new Vector3(1f, high, 0f)), position);

        // The top of the box at -9 is the lowest height allowed, and the waypoint lies 1.5 above
        // it, at -7.5.
        var floor = scanner.CalculateWaypointHeight([Box(-12f, -9f, BoundsPosition.Bottom)], 1);
        Assert.Equal((-7.5f, -3f, -9f), (floor.WaypointHeight, floor.MaxAllowedHeight, floor.MinAllowedHeight));
        // The floating box reaches down to -5 and the grounded one up to -4, so they overlap by 1
        // and no height lies between them.
        var exception = Assert.Throws<InvalidOperationException>(() =>
            scanner.CalculateWaypointHeight([Box(-5f, -2f, BoundsPosition.Top), Box(-12f, -4f, BoundsPosition.Bottom)], 1));
        Assert.Equal("This section is impossible to pass!", exception.Message);
    }
}

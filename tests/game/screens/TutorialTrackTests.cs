namespace Pellwin.Tests;

/// <summary>A new player's tutorial, followed hint by hint on several seeds, and the run that comes after it.</summary>
public sealed class TutorialTrackTests
{
    /// <summary>What each hint's words promise to stand ahead.</summary>
    private static readonly Dictionary<TutorialHintType, string> NamedObstacles = new()
    {
        [TutorialHintType.Jump] = "thorn-rock",
        [TutorialHintType.DoubleJump] = "thorn-rock",
        [TutorialHintType.SwimBelow] = "sea-mine",
        [TutorialHintType.SwimAbove] = "sea-mine",
        [TutorialHintType.Flying] = "thorn-ball",
    };

    /// <summary>The words by which a hint names each obstacle.</summary>
    private static readonly Dictionary<string, string> ObstacleWords = new()
    {
        ["thorn-rock"] = "thorns",
        ["sea-mine"] = "mine",
        ["thorn-ball"] = "thorn ball",
    };

    /// <summary>
    /// Each hint names the obstacle that comes after it, and a hint that speaks of the button speaks to the mouse and to the
    /// keyboard alike.
    /// </summary>
    [Fact]
    public void EachHintNamesItsObstacleAndTheButtonAsBothMouseAndKeyboard()
    {
        using var game = Playthrough.Launched();
        var hints = Assets.Load<TutorialHintsRepository>("screens/tutorial-hints");
        foreach (var (hint, obstacle) in NamedObstacles)
            Assert.Contains(ObstacleWords[obstacle], hints.GetTutorialHintForType(hint).HintText, StringComparison.OrdinalIgnoreCase);

        string[] lines = [.. Enum.GetValues<TutorialHintType>().Select(type => hints.GetTutorialHintForType(type).HintText),
            .. new[] { "boar", "hammerhead", "bat" }.Select(name => Assets.Load<PowerupAnimalUpgradeableItem>($"catalogues/powerups/{name}").TutorialHint)];
        Assert.All(lines.Where(line => line.Contains("click", StringComparison.OrdinalIgnoreCase) || line.Contains("mouse")),
            line => Assert.Contains("Space", line));
    }

    private static TutorialController Tutorial => TutorialController.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4711)]
    public void EachHintShowsWhatItNames(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Seed = seed });
        game.Play();
        Dictionary<TutorialHintType, string[]> met = [];
        float? iconTurn = null;
        new TutorialGuide(game, Key.Space).PlayToTheEnd(onHint: hint =>
        {
            if (NamedObstacles.ContainsKey(hint))
                met[hint] = ObstaclesOf(TrackManager.Instance.GetForegroundSegmentAtPosition(game.Player.Position)!);
            if (hint is TutorialHintType.PowerupIntro)
            {
                // The icon stands still with time, but shows its face while the hint speaks of it.
                game.Host.Run(0.5);
                var icon = Scenes.Find<PowerupCollectable>()!.Transform.Rotation;
                iconTurn = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(icon.W))) * Angles.ToDegrees;
            }
        });

        Assert.InRange(iconTurn!.Value, 0f, 5f);

        foreach (var (hint, name) in NamedObstacles)
        {
            var obstacles = Assert.Contains(hint, met);
            Assert.NotEmpty(obstacles);
            Assert.All(obstacles, obstacle => Assert.Equal(name, obstacle));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4711)]
    public void TheGuideTakesTheLeapOutCoinsAndBreaksAStoneAsTheBoar(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Seed = seed });
        game.Play();
        var (coins, broken) = (game.Record<CoinCollectedEvent>(), game.Record<Missions.DestroyObstacleWithBoarEvent>());
        Dictionary<TutorialHintType, int> coinsAt = [];
        new TutorialGuide(game, Key.Space).PlayToTheEnd(onHint: hint => coinsAt[hint] = coins.Count);

        Assert.NotEmpty(broken);
        Assert.Equal(3, coinsAt[TutorialHintType.Flying] - coinsAt[TutorialHintType.SwimAbove]);
    }

    /// <summary>
    /// Told to hold at the first mine, a player holds until the next hint, which finds the fish on the sea floor, and lets go
    /// when it has been read: that answers it, and the leap still takes its coins.
    /// </summary>
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Pointer)]
    public void APlayerWhoHoldsUntilToldToLetGoTakesTheLeapOutCoins(Key key)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        var coins = game.Record<CoinCollectedEvent>();
        Dictionary<TutorialHintType, int> coinsAt = [];
        double? answeredAfter = null;
        var player = new TutorialGuide(game, key)
        {
            OwnWay = hint =>
            {
                if (hint is TutorialHintType.SwimBelow)
                {
                    game.Host.Run(0.3);
                    game.Host.Press(key);
                    game.Host.RunUntil(() => Tutorial.VisibleHint is TutorialHintType.SwimAbove, limit: 10);
                    return true;
                }

                if (hint is not TutorialHintType.SwimAbove)
                    return false;

                game.Host.Run(0.4);
                game.Host.Release(key);
                double letGo = Time.UnscaledNow;
                game.Host.RunUntil(() => Tutorial.VisibleHint is null, limit: 2);
                answeredAfter = Time.UnscaledNow - letGo;
                return true;
            },
        };
        player.PlayToTheEnd(onHint: hint => coinsAt[hint] = coins.Count);

        Assert.InRange(answeredAfter!.Value, 0, 0.05);
        Assert.Equal(3, coinsAt[TutorialHintType.Flying] - coinsAt[TutorialHintType.SwimAbove]);
    }

    /// <summary>
    /// A player who jumps a little before the double-jump hint is falling when it shows. The hint's press and the one "again" in
    /// the air still make the two jumps onto the ledge, as they do from the road.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.15)]
    [InlineData(0.3)]
    [InlineData(0.45)]
    public void TheDoubleJumpWorksFromWhereverTheHintFindsTheFox(double jumpedEarlier)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        var hits = game.Record<OnPlayerCollidedWithObstacleEvent>();
        float? heightAtHint = null;
        var player = new TutorialGuide(game, Key.Space)
        {
            OwnWay = hint =>
            {
                if (hint is TutorialHintType.Jump)
                {
                    game.Host.Run(0.5);
                    game.Host.Tap(Key.Space);
                    var hintAhead = Scenes.FindAll<TutorialTrigger>().Select(trigger => trigger.Transform.Position.X)
                        .Where(x => x > game.Player.Position.X + 5f).Min();
                    // The hint shows as the fox's nose reaches its trigger, a unit ahead of the fox.
                    float jumpAt = hintAhead - 1f - (float)jumpedEarlier * MovementController.Instance.HorizontalSpeed;
                    new Autopilot(game.Host).RunUntil(() => game.Player.Position.X >= jumpAt || Tutorial.VisibleHint is not null);
                    if (Tutorial.VisibleHint is null)
                        game.Host.Tap(Key.Space);
                    game.Host.RunUntil(() => Tutorial.VisibleHint is not null, limit: 2);
                    return true;
                }

                if (hint is not TutorialHintType.DoubleJump)
                    return false;

                heightAtHint = game.Player.Position.Y;
                game.Host.Run(0.3);
                game.Host.Tap(Key.Space);
                game.Host.Run(0.3);
                game.Host.Tap(Key.Space);
                game.Host.RunUntil(() => Tutorial.VisibleHint is not null || hits.Count > 0, limit: 6);
                throw new OperationCanceledException();
            },
        };
        Assert.Throws<OperationCanceledException>(() => player.PlayToTheEnd());

        Assert.Empty(hits);
        Assert.Equal(jumpedEarlier > 0, heightAtHint > 0.5f);
    }

    /// <summary>
    /// The double jump's card comes with the fox on the road, and the press that closes it is the first jump: its words ask for
    /// that jump first, and then for the second in the air.
    /// </summary>
    [Fact]
    public void TheDoubleJumpsCardAsksForTheJumpThatClosesItAndThenForTheOneInTheAir()
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        string? words = null;
        var guide = new TutorialGuide(game, Key.Space)
        {
            OwnWay = hint => hint is TutorialHintType.DoubleJump
                ? throw new OperationCanceledException(words = Clicks.Find("card/hint").Get<Text>().Value)
                : false,
        };
        Assert.Throws<OperationCanceledException>(() => guide.PlayToTheEnd());

        Assert.True(game.Player.Position.Y < 0.5f);
        Assert.Matches(@"^Click or press Space to jump, then again in the air\b", words);
    }

    /// <summary>
    /// From the moment the veil is gone, the animal runs this long before the lesson's card comes again, short of the obstacle:
    /// time to see it, for a player who has just been hit.
    /// </summary>
    [Theory]
    [InlineData(TutorialHintType.Jump)]
    [InlineData(TutorialHintType.DoubleJump)]
    public void AfterAHitTheCheckpointLeavesTimeToSeeTheObstacleAndJump(TutorialHintType checkpoint)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        double? clearFor = null;
        var guide = new TutorialGuide(game, Key.Space);
        Assert.Throws<OperationCanceledException>(() => guide.PlayToTheEnd(afterHint: hint =>
        {
            if (hint != checkpoint)
                return;

            game.Host.Run(0.3);
            game.Crash();
            var (revived, hits) = (game.Record<PlayerResurrectedEvent>(), game.Record<OnPlayerCollidedWithObstacleEvent>());
            game.Host.Click("tutorial-hit/card/buttons/accept");
            game.Host.RunUntil(() => revived.Count == 1);
            double veilGone = Time.UnscaledNow;
            game.Host.RunUntil(() => Tutorial.VisibleHint == checkpoint, limit: 6);
            clearFor = Time.UnscaledNow - veilGone;
            Assert.Empty(hits);
            throw new OperationCanceledException();
        }));

        Assert.InRange(clearFor!.Value, 0.8, 3.5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4711)]
    public void TheRunAfterTheTutorialGoesOnFromTheBirdAndCountsItsDistanceFromItsOwnStart(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Seed = seed });
        game.Play();
        var (formChanges, allUpdates) = (game.Record<TransitionFinishedEvent>(), game.Record<DistanceUpdateEvent>());
        List<float> updates = [];
        Events.AddListener<TutorialCompletedEvent>(_ => Events.AddListener<DistanceUpdateEvent>(e => updates.Add(e.UpdatedDistance)));
        new TutorialGuide(game, Key.Space).PlayToTheEnd();
        var form = Assert.Single(formChanges.TakeLast(1)).Type;
        Assert.Equal(TerrainType.Air, form);

        List<(TerrainType Form, TerrainType From, TerrainType To)> portals = [];
        Events.AddListener<TerrainTransitionEvent>(e => portals.Add((form, e.From, e.To)));
        Events.AddListener<TransitionFinishedEvent>(e => form = e.Type);
        new Autopilot(game.Host).RunUntil(() => portals.Count == 3 && TrackManager.Instance.TotalWorldDistance > 600);

        Assert.All(portals, portal => Assert.True(portal.From == portal.Form && portal.To != portal.Form, $"{portal}"));
        Assert.Equal(allUpdates.Count, updates.Count);
        Assert.InRange(updates[0], 10f, 11f);
        Assert.Equal(game.Distance, updates[^1], 11f);
    }

    private static string[] ObstaclesOf(ForegroundTrackSegment segment) =>
        [.. segment.ObstacleSpawnPoints.SelectMany(point => point.SpawnPoint.Object.FindAllInChildren<Obstacle>())
            .Select(obstacle => ObjectNameCleaner.RemoveCloneFromName(obstacle.Object.Name))];
}

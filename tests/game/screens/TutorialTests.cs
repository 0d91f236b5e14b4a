/*
 * Plays the tutorial as a new player and checks its hints, the restarts after a hit, and how long
 * a hint must show or a press must last before it is answered. The longer tests let a
 * TutorialGuide answer the hints to the end and step in through its callbacks, crashing the player
 * and waiting for the revival before handing control back. The shorter ones raise the hint events
 * themselves and move time on by exact amounts. An empty in-memory file system is what makes the
 * player new.
 */
namespace Pellwin.Tests;

public sealed class TutorialTests
{
    private static TutorialController Tutorial => TutorialController.Instance;

    /// <summary>
    /// Returns once the run is under way, which the tests rely on before they raise hints or read
    /// the player's position. Pass files in to start the game again on the same save; the caller
    /// disposes the playthrough.
    /// </summary>
    private static Playthrough NewPlayerInTutorial(IFileSystem? files = null)
    {
        var game = Playthrough.AtMenu(new() { Files = files ?? new MemoryFileSystem() });
        game.Play();
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING);
        return game;
    }

    [Theory]
    [InlineData(Key.Pointer)]
    [InlineData(Key.Space)]
    public void ANewPlayerWhoFollowsTheHintsGetsThroughWithAHitAndARestartInEachTerrain(Key key)
    {
        var files = new MemoryFileSystem();
        using (var game = NewPlayerInTutorial(files))
        {
            // The list keeps repeats, which are counted at the end, while the set lets one hit
            // through for each terrain.
            List<TutorialHintType> hints = [];
            HashSet<TerrainType> restarted = [];
            var revivals = game.Record<PlayerResurrectedEvent>();
            new TutorialGuide(game, key).PlayToTheEnd(hints.Add, afterHint: hint =>
            {
                var terrain = TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position);
                // The order of the conditions matters, because Add also records the terrain: it
                // must not run for the closing hint or where there is no segment. The first hint
                // on land adds it and goes on to the hit; the next one on land returns here.
                if (hint is TutorialHintType.TutorialEnd || terrain is not { } here || !restarted.Add(here))
                    return;

                game.Host.Run(0.3);
                // Read before the hit, as the place where the player should come back.
                var checkpoint = Tutorial.LastCheckpointTutorialHintPosition;
                if (key == Key.Space)
                {
                    // A press as the notice comes in is a late jump; one after it has settled answers it.
                    game.Hit();
                    game.Host.RunUntil(() => game.PopupOpen);
                    game.Host.Tap(key);
                    // The early tap gets 0.3 seconds to take effect, and the notice must still be
                    // open. After another 0.3 the same key closes it.
                    game.Host.Run(0.3);
                    Assert.True(game.PopupOpen);
                    game.Host.Run(0.3);
                    game.Host.Tap(key);
                    game.Settle();
                    Assert.False(game.PopupOpen);
                }
                else
                {
                    game.Crash();
                    game.Press("tutorial-hit/card/buttons/accept");
                }
                // One revival for each terrain hit so far: 1 after the first, 2 after the second.
                // Without the wait, the position would be read before the player is back.
                game.Host.RunUntil(() => revivals.Count == restarted.Count);
                Assert.Equal(checkpoint.X, game.Player.Position.X, 1f);
                Assert.Equal(here, TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position));
            });

            Assert.Equal(Enum.GetValues<TutorialHintType>().Order(), hints.Distinct().Order());
            // Each of the three restarts brings one hint back, so the list is three longer than
            // its distinct entries.
            Assert.Equal(3, hints.Count - hints.Distinct().Count());
            Assert.Equal([TerrainType.Land, TerrainType.Water, TerrainType.Air], restarted);
            Assert.False(Tutorial.TutorialInProgress);

            // From now on a hit is a real one.
            game.Host.Run(1);
            // During the tutorial a crash led to the try-again notice; now it must lead to the
            // last chance.
            game.Crash();
            Assert.Equal(GameStateType.LAST_CHANCE, game.State);
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        // The finished tutorial was saved, so the same files no longer begin with it.
        Assert.False(Tutorial.StartingWithTutorial);
    }

    /// <summary>A player hit after a lesson goes back behind its card, and is shown it again, by keys and by the mouse alike.</summary>
    [Theory]
    [InlineData(Key.Pointer)]
    [InlineData(Key.Space)]
    public void AfterATryAgainTheLessonsCardShowsAgain(Key key)
    {
        using var game = NewPlayerInTutorial();
        List<TutorialHintType> shown = [];
        // Each lesson is hit only the first time it is answered. Without this the card shown again
        // would lead to another hit, and the guide would never reach the end.
        HashSet<TutorialHintType> hitAfter = [];
        var revivals = game.Record<PlayerResurrectedEvent>();
        new TutorialGuide(game, key).PlayToTheEnd(shown.Add, afterHint: hint =>
        {
            if (hint is TutorialHintType.TutorialEnd || !hitAfter.Add(hint))
                return;

            game.Host.Run(0.3);
            game.Crash();
            // The mouse has to find the notice's button, while the key answers from anywhere.
            if (key == Key.Pointer)
                game.Press("tutorial-hit/card/buttons/accept");
            else
                game.Host.Tap(key);
            game.Host.RunUntil(() => revivals.Count == hitAfter.Count);
        });

        TutorialHintType[] lessons = [.. shown.Distinct().Where(hint => hint is not TutorialHintType.TutorialEnd)];
        // The closing hint is left out of the lessons, hence one less than the number of hint
        // types.
        Assert.Equal(Enum.GetValues<TutorialHintType>().Length - 1, lessons.Length);
        // Each lesson twice in a row and the end once: A, A, B, B and so on. A restart that went
        // back too far or skipped the card would break the pattern.
        Assert.Equal([.. lessons.SelectMany(lesson => new[] { lesson, lesson }), TutorialHintType.TutorialEnd], shown);
    }

    [Fact]
    public void AHintIgnoresAnEarlyTapAndASwimmingHintWantsAWholeSecondHeld()
    {
        using var game = NewPlayerInTutorial();
        // Raised directly, so the timing counts from this line and not from a place on the track.
        Events.Raise(new TutorialHintTriggeredEvent(new TutorialHint { HintType = TutorialHintType.Jump, EnableInput = true }));
        game.Host.Run(0.1);
        game.Host.Tap(Key.Space);
        game.Host.Run(0.1);
        // The tap came 0.1 seconds after the hint, too early to count: the hint is still up and
        // time stands still.
        Assert.Equal((TutorialHintType.Jump, 0f), (Tutorial.VisibleHint, Time.Scale));
        game.Host.Run(0.3);
        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        // By now the hint has been up for about half a second, so the same key answers it and time
        // runs again.
        Assert.Equal((null, 1f), (Tutorial.VisibleHint, Time.Scale));

        Events.Raise(new TutorialHintTriggeredEvent(new TutorialHint { HintType = TutorialHintType.Swimming, EnableInput = true }));
        game.Host.Run(0.5);
        game.Host.Tap();
        game.Host.Press();
        // Two holds of 0.9 seconds with a release between them. Together they make 1.8, but the
        // hint stays, so a release starts the count again.
        game.Host.Run(0.9);
        game.Host.Release();
        game.Host.Press();
        game.Host.Run(0.9);
        Assert.Equal(TutorialHintType.Swimming, Tutorial.VisibleHint);
        // Brings the second hold to 1.05 seconds, just past the one that is needed.
        game.Host.Run(0.15);
        Assert.Null(Tutorial.VisibleHint);
    }

    /// <summary>A player who has read the card and pressed is never ignored, whether by a lesson or by a power-up's words.</summary>
    [Theory]
    [InlineData(false, 0.25)]
    [InlineData(false, 0.3)]
    [InlineData(false, 0.4)]
    [InlineData(true, 0.25)]
    [InlineData(true, 0.4)]
    [InlineData(true, 0.66)]
    public void APressAQuarterOfASecondOrMoreAfterAHintShowsAnswersIt(bool powerup, double after)
    {
        // The power-ups are marked as not yet collected, so that picking one up still brings its
        // words. Only the power-up cases use this save.
        var save = SaveBuilder.Veteran().With(data =>
            Array.ForEach(data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.AlreadyCollected = false));
        using var game = powerup ? Playthrough.InRun(new() { Save = save }) : NewPlayerInTutorial();
        // The two kinds of hint are seen through different properties; the rest of the test asks
        // through this one function.
        Func<bool> shown = powerup ? () => Tutorial.PowerupHintActive : () => Tutorial.VisibleHint is not null;
        game.Host.Run(1);
        if (powerup)
            Events.Raise(new PowerupCollectedEvent(Assets.Load<PowerupAnimalUpgradeableItem>("catalogues/powerups/boar"), game.Player.Position.X, 7f, 0f, 11f));
        else
            Events.Raise(new TutorialHintTriggeredEvent(new TutorialHint { HintType = TutorialHintType.Jump, EnableInput = true }));
        // Makes sure the hint did come up, or its absence at the end would prove nothing.
        Assert.True(shown());

        // The shortest wait is 0.25 seconds, whereas a tap after 0.1 is ignored in the test above,
        // so the lock on a lesson has to end between the two.
        game.Host.Run(after);
        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        Assert.False(shown());
    }

    [Fact]
    public void ACheckpointLiesAheadOfThePlayerAtItsOwnHeightIfItHasOne()
    {
        using var game = NewPlayerInTutorial();
        // The offset is added to the player's X, 40 + 10 = 50. The height is the hint's own 5 and
        // not the player's 2, because the hint is told not to use the player's.
        game.Player.Position = new Vector3(40f, 2f, 0f);
        Events.Raise(new TutorialHintTriggeredEvent(new TutorialHint
        {
            HintType = TutorialHintType.Jump,
            IsCheckpoint = true,
            HorizontalRespawnOffset = 10f,
            UsingPlayerVerticalPosition = false,
            VerticalPosition = 5f,
        }));
        Assert.Equal(new Vector3(50f, 5f, 0f), Tutorial.LastCheckpointTutorialHintPosition);
    }
}

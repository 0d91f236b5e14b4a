/*
 * Plays real runs to test the two helpers that other tests lean on. The autopilot has to reach the
 * first portal unhurt while its predictions stay close to the game, and the soak has to stop and
 * name a fault that was planted in a healthy run.
 */
namespace Pellwin.Tests;

public sealed class RunTests
{
    // The autopilot vouches for the segments, which is worth nothing once its models have drifted from the game.
    [Theory]
    [InlineData(TerrainType.Land)]
    [InlineData(TerrainType.Water)]
    [InlineData(TerrainType.Air)]
    public void TheAutopilotForeseesTheAnimalAndBringsItThroughThePortal(TerrainType terrain)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain });
        var (hits, portals) = (game.Record<OnPlayerCollidedWithObstacleEvent>(), game.Record<TransitionFinishedEvent>());
        var pilot = new Autopilot(game.Host);
        List<float> errors = [];

        pilot.RunUntil(() =>
        {
            errors.Add(pilot.ModelError);
            return portals.Count + hits.Count > 0;
        });

        Assert.Empty(hits);
        Assert.True(game.RunCoins > 0);
        // The allowance is an integer division: 250 samples permit two errors above 0.005, and
        // fewer than 100 permit none.
        Assert.InRange(errors.Count(error => error > 0.005f), 0, errors.Count / 100);
    }

    [Theory]
    [InlineData("outside")]
    [InlineData("no progress")]
    [InlineData("not followed by a stun")]
    [InlineData("out of order")]
    public void TheSoakNoticesWhatGoesWrong(string fault)
    {
        using var game = Playthrough.InRun();
        var soak = new Soak(game);
        soak.PlayUntil(() => game.Distance > 20f);

        // The fault's name picks the sabotage here and is also the text expected in the soak's
        // report. The last case logs the name itself as an error.
        if (fault == "outside")
            game.Player.Position -= 5f * Vector3.UnitY;
        else if (fault == "no progress")
            MovementController.Instance.DisableAllMovementControlls();
        else if (fault == "not followed by a stun")
            Events.Raise(new OnPlayerCollidedWithObstacleEvent(new(default, default, default, "ghost", default)));
        else
            Log.Error(fault);

        Assert.False(soak.TryPlayUntil(() => game.Distance > 100f));
        Assert.Contains(fault, Assert.Single(soak.Faults));
    }
}

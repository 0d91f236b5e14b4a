namespace Pellwin.Playtest;

/// <summary>
/// The missions over a run, the toast of one done in it, and the summary's skip offer and level-up. And the overview over the
/// start of a run and after a revival, in each terrain and on a normal, a tall and a wide screen.
/// </summary>
internal sealed class MissionShots : IShotSet
{
    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (1280, 800), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var screen in Screens)
            studio.Sheet($"missions-in-run-{screen.Width}x{screen.Height}", Terrains.Playable.SelectMany(terrain => InRun(studio, terrain, screen).Concat(Climbing(studio, terrain, screen))), 3);

        using var game = Playthrough.Launched(new() { Screen = (1280, 720), Save = SaveBuilder.Veteran(coins: 2340) });
        game.AwaitMenu();
        game.Play();
        game.Host.Run(2.2);
        studio.Shoot("missions-run");

        // The overview has gone by the time a mission is done, as in a real run.
        game.Host.Run(3);
        var missions = MissionProgressLevelController.Instance;
        for (int coin = 0; coin < 200 && missions.MissionProgressLevelCompletionInfo[1].Status == MissionCompletionStatus.ACTIVE; coin++)
            Events.Raise(new CoinCollectedEvent(1));
        game.Host.Run(0.6);
        studio.Shoot("missions-toast");

        Events.Raise(new DistanceUpdateEvent(400f, 400f));
        game.Host.Run(3);
        game.Crash();
        game.Host.Run(1);
        game.Press("card/close");
        game.Settle();
        game.Press("buttons/next");
        game.Host.Run(2);
        studio.Shoot("missions-summary");
        game.Press("missions/overview/panel/third/skip");
        game.Settle();
        studio.Shoot("missions-skip");

        game.Press("missions/skip/card/buttons/pay");
        game.Host.Run(3);
        studio.Shoot("missions-level-up");
    }

    private static IEnumerable<Bitmap> InRun(Studio studio, TerrainType terrain, (int Width, int Height) screen)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = screen, Options = Studio.Options });
        var pilot = new Autopilot(game.Host);
        for (double end = Time.UnscaledNow + 2.5; Time.UnscaledNow < end;)
            pilot.Step();
        yield return studio.Grab();

        game.Crash();
        game.Revive();
        for (double end = Time.UnscaledNow + 0.9; Time.UnscaledNow < end;)
            pilot.Step();
        yield return studio.Grab();
    }

    // A player who taps all the time, so that a bird keeps to the top of the screen, where the panel would be.
    private static IEnumerable<Bitmap> Climbing(Studio studio, TerrainType terrain, (int Width, int Height) screen)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = screen, Options = Studio.Options });
        int frame = 0;
        for (double end = Time.UnscaledNow + 2.5; Time.UnscaledNow < end; frame++)
        {
            if (frame % 10 == 0)
                game.Host.Press(Key.Space);
            else
                game.Host.Release(Key.Space);
            game.Host.Step();
        }

        yield return studio.Grab();
    }
}

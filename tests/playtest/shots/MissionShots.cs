namespace Pellwin.Playtest;

/// <summary>The missions over a run, the toast of one done in it, and the summary's skip offer and level-up.</summary>
internal sealed class MissionShots : IShotSet
{
    public void Take(Studio studio)
    {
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
}

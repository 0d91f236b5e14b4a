namespace Pellwin.Playtest;

/// <summary>The missions over a run, their toast, and the summary's skip offer and level-up.</summary>
internal sealed class MissionShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = Playthrough.Launched(new() { Screen = (1280, 720), Save = SaveBuilder.Veteran(coins: 2340) });
        game.AwaitMenu();
        game.Play();
        game.Host.Run(2.2);
        studio.Shoot("missions-run");

        var missions = MissionProgressLevelController.Instance;
        Events.Raise(new MissionCompletedEvent(missions.CurrentMissionProgressLevel.GetMissions()[1]));
        game.Host.Run(0.6);
        studio.Shoot("missions-toast");

        game.Crash();
        game.Host.Run(1);
        game.Press("card/close");
        game.Settle();
        game.Press("buttons/next");
        game.Host.Run(2);
        studio.Shoot("missions-summary");
        game.Press("missions/overview/panel/second/skip");
        game.Settle();
        studio.Shoot("missions-skip");
    }
}

/*
 * Shows power-ups being taken and used, and markers being passed, in real runs under the
 * autopilot. Each power-up gets its own game, in which the icon is brought to the player instead
 * of waiting for one on the track. The two marker strips start from a distance threshold, so their
 * pictures begin shortly before the marker is expected.
 */
namespace Pellwin.Playtest;

/// <summary>Each power-up animal at work, its icon, and a distance marker paying its coins.</summary>
internal sealed class PowerupShots : IShotSet
{
    private static readonly (TerrainType Terrain, string Item)[] Powerups =
        [(TerrainType.Land, "boar"), (TerrainType.Water, "hammerhead"), (TerrainType.Air, "bat")];

    public void Take(Studio studio)
    {
        foreach (var (terrain, item) in Powerups)
        {
            using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (960, 540) });
            var pilot = new Autopilot(game.Host);
            pilot.Run(6);
            // Right in the animal's way, so that it is taken whatever the pilot does.
            var icon = Assets.LoadTemplate($"powerups/{item}").Instantiate(position: game.Player.Position + new Vector3(3f, 0.5f, 0f));
            icon.Get<PowerupCollectable>().Enable();
            List<Bitmap> frames = [studio.Grab()];
            // The condition also does work: at each check it puts the icon back 1.5 ahead of the
            // player, so jumping or diving cannot avoid it. The wait ends once the holder reports
            // an active power-up.
            game.Host.RunUntil(() =>
            {
                icon.Transform.Position = game.Player.Position + new Vector3(1.5f, 0.5f, 0f);
                return PowerupsHolder.Instance.IsPowerupActive;
            }, limit: 2);
            // Eight pictures and the one taken before the pickup fill three rows of three.
            for (int frame = 0; frame < 8; frame++)
            {
                pilot.Run(0.45);
                frames.Add(studio.Grab());
            }

            studio.Sheet($"powerup-{item}", frames, 3);
        }

        ShootMilestone(studio);
        ShootBestOnARaise(studio);
    }

    private static void ShootMilestone(Studio studio)
    {
        using var run = Playthrough.InRun(new() { Screen = (960, 540) });
        var autopilot = new Autopilot(run.Host);
        var triggered = run.Record<MilestoneRewardTriggeredEvent>();
        autopilot.RunUntil(() => run.Distance > 84f);
        List<Bitmap> strip = [];
        for (int frame = 0; frame < 6; frame++)
        {
            // Three long waits bring the run up to the marker and three short ones follow the
            // payout closely: 1.2, 2.4, 3.6, then 3.85, 4.1 and 4.35 seconds after passing 84.
            autopilot.Run(frame < 3 ? 1.2 : 0.25);
            strip.Add(studio.Grab());
        }

        studio.Sheet("milestone", strip, 3);
        Console.WriteLine($"milestones passed: {triggered.Count}");
    }

    /// <summary>A personal best of 2000, where the speed is raised too: one marker, the best's.</summary>
    private static void ShootBestOnARaise(Studio studio)
    {
        var save = SaveBuilder.Veteran().With(data => data.StatisticsStorageData.PersonalBestDistance = 2000);
        using var run = Playthrough.InRun(new() { Save = save, Screen = (960, 540) });
        var autopilot = new Autopilot(run.Host);
        // The rush is used to cover the long way to the best distance.
        Scenes.Find<RushXMetersPowerup>()!.ActivateRush();
        autopilot.RunUntil(() => run.Distance > 1984f, limit: 200);
        List<Bitmap> strip = [];
        for (int frame = 0; frame < 6; frame++)
        {
            // The picture comes before the wait, so the first one shows the moment at which 1984
            // is passed, 16 short of the best.
            strip.Add(studio.Grab());
            autopilot.Run(0.03);
        }

        studio.Sheet("milestone-best", strip, 3);
    }
}

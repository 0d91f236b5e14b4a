/*
 * Walks a real game through its screens and popups, and films the intro. For each screen size,
 * WalkThrough plays from title to summary and returns home, and Popups then shows the popups in
 * that same game. IntroShots starts a fresh game per terrain and films two strips, the flight and
 * the setting off. Popups and Strip are lazy, so the game moves on only as their pictures are
 * asked for.
 */
namespace Pellwin.Playtest;

/// <summary>Every screen and popup over the real game, at three shapes of screen.</summary>
internal sealed class ScreenShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1280, 800), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            using var game = Playthrough.Launched(new() { Screen = size, Save = SaveBuilder.Veteran(coins: 2340) });
            WalkThrough(game, name => studio.Shoot($"{name}-{suffix}"));
            // Popups must stay lazy here: the picture is taken while it is paused at its yield,
            // and the popup is destroyed when it resumes. The crop keeps the middle of the screen,
            // from 0.22 to 0.78 of the width.
            studio.Sheet($"popups-{suffix}", Popups(game).Select(_ => studio.Grab(new Rect(0.22f, 0f, 0.56f, 1f))), 6);
        }
    }

    private static void WalkThrough(Playthrough game, Action<string> shoot)
    {
        game.Host.RunUntil(() => game.State is not null);
        shoot("title");
        game.AwaitMenu();
        shoot("menu");
        game.Play();
        game.Host.Run(3.5);
        // A fixed number of coins keeps the picture independent of what the run has collected; the
        // step after it lets the display follow.
        Assets.Load<IntVariable>("values/run-coins").Value = 362;
        game.Host.Step();
        shoot("run");
        game.Press("display/pause");
        shoot("pause");
        game.Press("buttons/resume");
        shoot("countdown");
        // The countdown needs time to finish before the crash.
        game.Host.Run(3);
        game.Crash();
        game.Host.Run(1);
        shoot("last-chance");
        game.Press("card/close");
        game.Settle();
        shoot("summary");
        game.Press("buttons/next");
        shoot("summary-missions");
        // Going home and waiting for the reload leaves the game ready for the popups that follow.
        game.Press("buttons/home");
        game.AwaitReload();
    }

    /// <summary>Shows each kind in turn. Those whose words come from the caller get some.</summary>
    private static IEnumerable<string> Popups(Playthrough game)
    {
        var service = PopupWindowController.Instance;
        // The keys are template paths and must match those in the folder, or the popup is shown
        // plain, without its words.
        Dictionary<string, Action> worded = new()
        {
            ["popups/level-up"] = () => service.SpawnLevelUpPopup(
                new() { MissionRewardType = MissionRewardType.TRAIL }, 12, "A new trail is waiting in the shop.", null, null),
            ["popups/coin-reward"] = () => service.SpawnCoinRewardPopup(null, 1500, waitForMainMenu: false),
            ["popups/item-reward"] = () => service.SpawnUnlockableItemCollectedPopup(null, null!, "Moorish idol"),
            ["popups/video-error"] = () => service.SpawnRewardVideoErrorPopup(RewardVideoError.VIDEO_ERROR, null),
        };
        foreach (string path in Assets.Folder.Paths.Where(path => path.StartsWith("popups/") && !path.Contains("/parts/")))
        {
            // Either the bare template is instantiated or the service opens the popup, never both.
            // The clean-up differs too: the bare one is destroyed directly, the others through the
            // service.
            var plain = worded.ContainsKey(path) ? null : Assets.LoadTemplate(path).Instantiate();
            worded.GetValueOrDefault(path)?.Invoke();
            game.Settle();
            yield return path;
            plain?.Destroy();
            service.DestroyAllPopups();
        }
    }
}

/// <summary>The intro's flight and the menu that it ends in, for each starting terrain.</summary>
internal sealed class IntroShots : IShotSet
{
    public void Take(Studio studio)
    {
        foreach (var terrain in (TerrainType[])[TerrainType.Land, TerrainType.Water, TerrainType.Air])
        {
            string name = terrain.ToString().ToLowerInvariant();
            using var game = Playthrough.Launched(new() { Terrain = terrain, Screen = (960, 540) });
            // Recording starts before the game runs on, so that the start of the intro cannot be
            // missed.
            var started = game.Record<IntroAnimationStartedEvent>();
            game.Host.RunUntil(() => started.Count > 0);
            // Six pictures 0.45 seconds apart cover 2.7 seconds of the intro; after setting off,
            // 0.3 apart covers 1.8.
            studio.Sheet($"intro-{name}", Strip(studio, game, 0.45), 3);
            game.Play();
            studio.Sheet($"set-off-{name}", Strip(studio, game, 0.3), 3);
        }
    }

    private static IEnumerable<Bitmap> Strip(Studio studio, Playthrough game, double interval)
    {
        for (int picture = 0; picture < 6; picture++)
        {
            game.Host.Run(interval);
            yield return studio.Grab();
        }
    }
}

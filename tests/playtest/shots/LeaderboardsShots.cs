/*
 * Opens the leaderboards scene over a running menu, once for each screen size, and shoots it
 * before and after its "unavailable" card is accepted.
 */
namespace Pellwin.Playtest;

/// <summary>The leaderboards screen, which only the shots and the tests open, at two shapes of screen.</summary>
internal sealed class LeaderboardsShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            using var game = Playthrough.AtMenu(new() { Screen = size });
            // An additive load keeps the menu's scene, so the menu's own elements are sent out
            // first, or they would share the picture with the leaderboards.
            Scenes.Find<MainMenuState>()!.Object.Get<BasicScreenElementsAnimator>().AnimateExit();
            Scenes.Load(ScenesConstants.LEADERBOARDS_SCENE_NAME, LoadMode.Additive);
            game.Settle();
            studio.Shoot($"leaderboards-unavailable-{suffix}");
            game.Press("unavailable/card/buttons/accept");
            game.Host.Run(0.5);
            studio.Shoot($"leaderboards-{suffix}");
        }
    }
}

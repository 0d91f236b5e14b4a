/*
 * Starts a fresh game at the menu for each screen size and walks it through settings, graphics
 * warning and credits in one fixed order, since each press relies on the screen the previous one
 * left open.
 */
namespace Pellwin.Playtest;

/// <summary>The settings, with and without a support address, and the credits as they rise, at two shapes of screen.</summary>
internal sealed class SettingsShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            using var game = Playthrough.AtMenu(new() { Screen = size });
            game.Press("more/settings");
            game.Settle();
            studio.Shoot($"settings-{suffix}");
            // Set before the settings are closed and reopened, so the later pictures show a panel
            // opened with an address.
            GameSettings.Current.SupportAddress = "help@quorvane.example";
            game.Press("screen/back");
            game.Settle();
            game.Press("more/settings");
            var track = Clicks.Find("switches/graphics/switch").Get<RectTransform>().ScreenRect;
            // Clicks right of centre: a track at 100, 200 wide, is hit at 260.
            game.Host.Click(new Vector2(track.X + track.Width * 0.8f, track.Center.Y));
            game.Settle();
            studio.Shoot($"settings-warning-{suffix}");
            game.Press("graphics-warning/card/buttons/accept");
            game.Settle();
            studio.Shoot($"settings-support-{suffix}");
            game.Host.Click("choices/credits");
            studio.Sheet($"credits-{suffix}", Rising(studio, game), 3);
        }
    }

    private static IEnumerable<Bitmap> Rising(Studio studio, Playthrough game)
    {
        for (int picture = 0; picture < 6; picture++)
        {
            // Sheet pulls pictures lazily, so the game advances between grabs, up to 15 seconds in
            // all.
            game.Host.Run(2.5);
            yield return studio.Grab();
        }
    }
}

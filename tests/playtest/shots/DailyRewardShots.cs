/*
 * Starts a new game for each pairing of screen size and last reward given, and shoots the reward
 * screen it opens on. The state comes from a veteran's save held in memory, with a preferences
 * file written into it before the game starts. The first of the two rewards is also collected, to
 * shoot the popup and the tick.
 */
namespace Pellwin.Playtest;

/// <summary>The daily-reward screen on a coin day and on an animal's day, and its check mark, at two shapes of screen.</summary>
internal sealed class DailyRewardShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            foreach (int lastGiven in (int[])[2, 4])
            {
                var files = SaveBuilder.Veteran(coins: 2340).InMemory();
                // The doubled dollar sign leaves single braces as JSON, so the first pass writes {
                // "LastGivenReward": 2 } and its picture is numbered 3.
                files.Write($"{files.UserFolder}/{Preferences.FileName}", System.Text.Encoding.UTF8.GetBytes($$"""{ "LastGivenReward": {{lastGiven}} }"""));
                using var game = Playthrough.AtMenu(new()
                {
                    Screen = size,
                    Files = files,
                    Http = CannedHttp.Online((CannedHttp.WorldTimeUrl, """{ "datetime": "2026-03-02T09:30:00+01:00" }""")),
                    Date = new DateTimeOffset(2026, 3, 2, 9, 30, 0, TimeSpan.FromHours(1)),
                });
                studio.Shoot($"daily-reward-{lastGiven + 1}-{suffix}");
                if (lastGiven != 2)
                    continue;

                game.Press("daily-reward/collect");
                studio.Shoot($"daily-reward-popup-{suffix}");
                game.Press("coin-reward/card/buttons/accept");
                game.Host.Run(0.5);
                studio.Shoot($"daily-reward-tick-{suffix}");
                game.Host.Run(2);
                studio.Shoot($"daily-reward-done-{suffix}");
            }
        }
    }
}

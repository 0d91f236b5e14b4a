/*
 * Takes the host's log after a start and after a long run and checks that nothing needless is in
 * it. One test wraps the network in AskedHttp to list the requested addresses as well.
 */
namespace Pellwin.Tests;

/// <summary>The log holds what helps a player or a maintainer: a run that goes as it should writes nothing into it.</summary>
public sealed class LogTests
{
    [Fact]
    public void The_shipped_empty_version_address_asks_nothing_quietly()
    {
        var asked = new List<string>();
        using var game = Playthrough.AtMenu(new() { Http = new AskedHttp(CannedHttp.Online(), asked) });
        Assert.DoesNotContain(game.Host.TakeLog(LogLevel.Info), line => line.Contains("version", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("", asked);
    }

    // An achievement is worth its line.
    [Fact]
    public void A_long_run_of_jumps_coins_portals_ledges_and_revivals_logs_nothing_but_its_achievements()
    {
        using var game = Playthrough.InRun(new() { Seed = 1 });
        // Takes out what the start logged, so that the last check sees only lines from the run.
        game.Host.TakeLog(LogLevel.Info);
        var ledges = Scenes.FindAll<LandDoubleJumpTrail>().Single();
        bool ledgeCoins = false;
        var soak = new Soak(game);
        // The |= keeps a brief cooldown once it has been seen. It stands before the && so that it
        // is evaluated at each check, also before 6000 metres are reached.
        soak.PlayUntil(() => (ledgeCoins |= ledges.CooldownLeft > 0) && game.Distance > 6000);

        Assert.True(soak.Portals > 2);
        Assert.All(game.Host.TakeLog(LogLevel.Info), line => Assert.StartsWith("Achievement completed: ", line, StringComparison.Ordinal));
    }

    private sealed class AskedHttp(IHttp web, List<string> asked) : IHttp
    {
        public Task<HttpReply> Get(string url)
        {
            // Requests may come from several threads at once, and a List is not made for that.
            lock (asked)
                asked.Add(url);
            return web.Get(url);
        }
    }
}

/*
 * Plays coins in a running game: their worth, their reuse after collection, and how special and
 * bat coins replace normal ones. A test starts a game, moves the run with Carry or collects with
 * Touch, then checks RunCoins or the coins that Spawner lists. The shortening of amounts is tested
 * without a game.
 */
using static Pellwin.Tests.TrackFixture;

namespace Pellwin.Tests;

public sealed class CoinTests
{
    private static CoinsSpawner Spawner => Scenes.Find<CoinsSpawner>()!;

    /// <summary>
    /// The unit is chosen before rounding, so 999_999 stays in thousands and 999.999 rounds to
    /// 1000k, not 1M. Billions show two decimals here, and a negative amount is not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5k")]
    [InlineData(999_999, "1000k")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(int.MaxValue, "2.15B")]
    [InlineData(-1500, "-1500")]
    public void AmountsAreShortened(int amount, string shown) => Assert.Equal(shown, CoinsValueStringFormatter.CoinsToString(amount));

    [Theory]
    [InlineData("coins/normal", 2)]
    [InlineData("coins/special", 4)]
    [InlineData("coins/big", 20)]
    [InlineData("coins/bat", 20)]
    public void ACoinCountsDoubleAndOnlyOnce(string template, int counted)
    {
        using var game = Start();
        var place = new Vector3(5f, 30f, 0f);
        Assets.LoadTemplate(template).Instantiate(position: place);
        game.Touch(place, PhysicsConstants.OBSTACLES_BREAKER_LAYER_NAME);
        Assert.Equal(0, game.RunCoins);

        // The second touch must add nothing: a normal coin leaves the total at 2, not 4.
        game.Touch(place, PhysicsConstants.PLAYER_LAYER_NAME);
        game.Touch(place, PhysicsConstants.PLAYER_LAYER_NAME);
        Assert.Equal(counted, game.RunCoins);
    }

    [Fact]
    public void ACoinGivenBackDuringItsBurstReturnsAsGoodAsNew()
    {
        using var game = Start(new() { Data = BareSegments("Easy", "Easy") });
        game.Carry(10f, step: 0.2f);
        var coin = Spawner.SpawnedCoins[0];
        game.Touch(coin.Transform.Position, PhysicsConstants.PLAYER_LAYER_NAME);
        Assert.False(coin.Object.Get<MeshRenderer>().Enabled);

        // One step of 105 leaves the coin behind while its burst still runs; the loop then waits
        // up to 600 frames for the same object to turn up ahead, beyond x 60.
        game.Carry(105f, step: 105f);
        for (int frame = 0; frame < 600 && !(coin.IsActiveAndEnabled && coin.Transform.Position.X > 60f); frame++)
            game.Host.Step();

        Assert.Single(Spawner.SpawnedCoins, coin);
        Assert.True(coin.Object.Get<MeshRenderer>().Enabled && coin.Object.Get<Collider>().Enabled);
        game.Touch(coin.Transform.Position, PhysicsConstants.PLAYER_LAYER_NAME);
        game.Host.Run(0.6);
        Assert.False(coin.Object.ActiveSelf);
    }

    [Fact]
    public void SpecialCoinsBeginAtTheirDistanceAndGoOnAfterARecentring()
    {
        using var game = Start(new() { Data = GuardedSegments() });
        game.Carry(440f, step: 0.5f, () => Assert.DoesNotContain(Spawner.SpawnedCoins, coin => coin is SpecialCoin));

        game.Carry(4600f);
        Events.Raise(new RushPowerupDeactivatedEvent());
        // Holds true for a special coin and false for another, so a count of two means that both
        // kinds lay beyond x 100.
        HashSet<bool> kinds = [];
        game.Carry(300f, step: 0.5f, () =>
        {
            kinds.UnionWith(Spawner.SpawnedCoins.Where(coin => coin.Transform.Position.X > 100f).Select(coin => coin is SpecialCoin));
            Assert.Distinct(Spawner.SpawnedCoins.Select(coin => coin.Transform.Position));
        });

        Assert.Equal(2, kinds.Count);
    }

    [Fact]
    public void TheBatSwapsTheCoinsOnItsWayForHiddenOnesThatTheSonarShows()
    {
        using var game = Start(new() { Data = BareSegments("Easy", "Easy") });
        game.Carry(10f, step: 0.2f);
        var bat = Assets.Load<PowerupAnimalUpgradeableItem>("catalogues/powerups/bat");
        // The bat's stretch starts at the third coin, which leaves the two before it in the list.
        var collected = new PowerupCollectedEvent(bat, Spawner.SpawnedCoins[2].Transform.Position.X, 7f, 0f, 11f);

        Events.Raise(collected);
        game.Carry(5f, step: 0.2f);
        Assert.Equal(2, Spawner.SpawnedCoins.Count);

        var hidden = Scenes.FindAll<BatCoin>();
        // An empty list would pass here; hidden[0] below fails if no hidden coin was laid.
        Assert.All(hidden, coin => Assert.InRange(coin.Transform.Position.X, collected.TriggerPositionX, collected.EndPositionX));
        var material = hidden[0].Object.Get<MeshRenderer>().Material;
        Assert.Equal(0f, material.GetColor("_BaseColor").A);
        game.Touch(hidden[0].Transform.Position, PhysicsConstants.BAT_SONAR_LAYER_NAME);
        Assert.True(material.GetColor("_BaseColor").A > 0.9f);
        game.Host.Run(1.5);
        Assert.Equal(0f, material.GetColor("_BaseColor").A);

        Events.Raise(new PowerupExpiredEvent(bat, endedBecauseOfTransition: false));
        game.Host.Step();
        Assert.Empty(Scenes.FindAll<BatCoin>());
    }
}

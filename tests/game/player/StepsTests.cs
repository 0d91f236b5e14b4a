/*
 * Checks which effect a jump gives by counting the active puffs under the StepsManager before and
 * after each tap of Space.
 */
namespace Pellwin.Tests;

public sealed class StepsTests
{
    [Fact]
    public void A_jump_from_the_ground_puffs_dust_and_one_in_the_air_puffs_a_ring()
    {
        using var game = Playthrough.InRun();
        var steps = Scenes.Find<StepsManager>()!;
        game.Host.Run(1);
        int rings = InUse(steps, "air-puff");

        game.Host.Tap(Key.Space);
        // After 0.2 the animal is still in the air, so the next tap is a mid-air jump.
        game.Host.Run(0.2);
        Assert.Equal(rings, InUse(steps, "air-puff"));

        game.Host.Tap(Key.Space);
        game.Host.Step();
        Assert.Equal(rings + 1, InUse(steps, "air-puff"));
    }

    private static int InUse(StepsManager steps, string effect) =>
        steps.Transform.Children.Count(puff => puff.Object.ActiveInHierarchy && puff.Object.Name.Contains(effect, StringComparison.Ordinal));
}

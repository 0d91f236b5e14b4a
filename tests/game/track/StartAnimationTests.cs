/*
 * Checks that the start sceneries answer to the beginning of a run. One test goes through the menu
 * and compares the scenery before and after play begins; the other raises the start event on a
 * bare host and looks at the land arrows alone.
 */
namespace Pellwin.Tests;

public sealed class StartAnimationTests
{
    [Theory]
    [InlineData(TerrainType.Land)]
    [InlineData(TerrainType.Water)]
    [InlineData(TerrainType.Air)]
    public void A_start_scenery_waits_in_the_menu_and_moves_when_the_run_begins(TerrainType terrain)
    {
        using var game = Playthrough.AtMenu(new() { Terrain = terrain });
        var scenery = Scenes.Find<StartingEnvironmentAnimationController>()!;
        Assert.DoesNotContain(Moving(scenery), moving => moving);

        game.Play();
        game.Host.Run(0.5);
        // Both checks are phrased as the absence of an exception: in the menu no part may move,
        // and half a second into the run no part may still be waiting.
        Assert.DoesNotContain(Moving(scenery), moving => !moving);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Arrows_show_unless_the_run_starts_with_the_tutorial(bool startingWithTutorial, bool shown)
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        // The scenery has to exist before the event is raised, since the event is what decides
        // whether its arrows show.
        var arrows = Assets.LoadTemplate("world/start/land").Instantiate().Transform.Find("arrows")!.Object;

        Events.Raise(new RunStartedEvent(startingWithTutorial));

        Assert.Equal(shown, arrows.ActiveInHierarchy);
    }

    // Arrows come into sight one by one; the other sceneries' animators stand still until they are switched on.
    private static IEnumerable<bool> Moving(StartingEnvironmentAnimationController scenery) => scenery is LandStartingAnimationController
        ? scenery.Transform.Find("arrows")!.Children.Select(arrow => arrow.Object.ActiveInHierarchy)
        : scenery.Object.FindAllInChildren<Animator>().Select(animator => animator.Enabled);
}

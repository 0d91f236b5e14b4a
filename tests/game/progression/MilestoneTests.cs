/*
 * Rushes a run past a saved personal best of 2000 and gathers the milestone labels seen on the
 * way, to check that the personal best's marker replaces the plain one at the same distance. The
 * autopilot plays until the rush's end event is recorded.
 */
namespace Pellwin.Tests;

public sealed class MilestoneTests
{
    private static IEnumerable<string> ShownLabels() => Scenes.FindAll<MilestoneLineController>()
        .Where(line => line.Object.ActiveInHierarchy)
        .Select(line => line.Object.FindInChildren<Text>()!)
        .Where(label => label.Object.ActiveInHierarchy)
        .Select(label => label.Value);

    // The rush carries the run to 2000 in a few seconds; every label shown on the way is kept.
    [Fact]
    public void A_personal_best_on_a_speed_raise_has_one_marker_the_personal_bests()
    {
        var save = SaveBuilder.Veteran().With(data => data.StatisticsStorageData.PersonalBestDistance = 2000);
        using var game = Playthrough.InRun(new() { Save = save });
        var finished = game.Record<RushPowerupDeactivatedEvent>();
        HashSet<string> labels = [];
        Scenes.Find<RushXMetersPowerup>()!.ActivateRush();
        new Autopilot(game.Host).RunUntil(() =>
        {
            labels.UnionWith(ShownLabels());
            return finished.Count > 0;
        }, limit: 200);

        // This shows that plain markers were seen, so the missing 2000 m below means something.
        Assert.Contains("1750 m", labels);
        Assert.Contains(MilestoneLineController.PERSONAL_BEST_LABEL, labels);
        Assert.DoesNotContain("2000 m", labels);
    }
}

namespace Pellwin.Tests;

public sealed class MissionsOverviewPlacementTests
{
    public static TheoryData<TerrainType, int, int> TerrainsAndScreens()
    {
        TheoryData<TerrainType, int, int> cases = [];
        foreach (var terrain in Terrains.Playable)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1280, 800), (2560, 1080) })
                cases.Add(terrain, width, height);
        }

        return cases;
    }

    /// <summary>
    /// Whenever the overview shows over a run, at its start and after a revival, its panel keeps off the animal and off the
    /// lane ahead of it: everything to the animal's right at the heights the animal has been at so far.
    /// </summary>
    [Theory]
    [MemberData(nameof(TerrainsAndScreens))]
    public void Over_a_run_the_panel_leaves_the_animal_and_the_way_ahead_free(TerrainType terrain, int width, int height)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (width, height) });
        var pilot = new Autopilot(game.Host);
        Assert.True(Watch(game, pilot.Step, seconds: 6), "The overview never showed.");

        game.Crash();
        game.Revive();
        Assert.True(Watch(game, pilot.Step, seconds: 3), "The overview never showed after the revival.");
    }

    /// <summary>A player who taps all the time: a bird climbs to the top of the screen, where the panel lies.</summary>
    [Theory]
    [MemberData(nameof(TerrainsAndScreens))]
    public void The_panel_keeps_out_of_the_way_of_a_player_who_flies_high(TerrainType terrain, int width, int height)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (width, height) });
        int frame = 0;
        Watch(game, () =>
        {
            if (frame++ % 10 == 0)
                game.Host.Press(Key.Space);
            else
                game.Host.Release(Key.Space);
            game.Host.Step();
        }, seconds: 8);
    }

    private static bool Watch(Playthrough game, Action step, double seconds)
    {
        var overview = Clicks.Find("missions/overview").Get<CanvasGroup>();
        var panel = RectTransform.Of(Clicks.Find("missions/overview/panel"));
        var reach = new Rect(float.MaxValue, float.MaxValue, 0f, 0f);
        bool shown = false;
        for (double end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; step())
        {
            var animal = ScreenBox.Of(game.Player.Object);
            reach = reach.Width == 0f ? animal : Rect.Between(Vector2.Min(reach.Min, animal.Min), Vector2.Max(reach.Max, animal.Max));
            if (overview.Alpha < MissionsOverviewController.VISIBLE_ALPHA_THRESHOLD || !panel.Object.ActiveInHierarchy)
                continue;

            shown = true;
            UiTree.LayOut();
            var ahead = Rect.Between(new Vector2(animal.X, reach.Y), new Vector2(Screen.Width, reach.Max.Y));
            Assert.True(ScreenBox.Area(panel.ScreenRect.Intersection(animal)) == 0f, $"The panel {panel.ScreenRect} covers the animal {animal}.");
            Assert.True(ScreenBox.Area(panel.ScreenRect.Intersection(ahead)) == 0f, $"The panel {panel.ScreenRect} covers the way ahead {ahead}.");
        }

        return shown;
    }
}

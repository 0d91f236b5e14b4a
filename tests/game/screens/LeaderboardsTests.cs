/*
 * Loads the leaderboards scene on top of the menu, then checks its notice, its back button and the
 * arithmetic that picks the rows in view.
 */
namespace Pellwin.Tests;

/// <summary>The leaderboards scene, loaded by hand since nothing in the game opens it.</summary>
public class LeaderboardsTests
{
    [Fact]
    public void Loaded_it_says_that_the_board_is_unavailable_and_the_back_key_leaves_once_it_is_in()
    {
        using var game = Playthrough.AtMenu();
        Scenes.Load(ScenesConstants.LEADERBOARDS_SCENE_NAME, LoadMode.Additive);
        // Two frames bring the scene in but leave its opening animation unfinished, so the back
        // click below must be ignored and the scene must stay loaded.
        game.Host.Step(2);
        var screen = Scenes.Find<LeaderboardsMenuController>()!;
        screen.OnBackButtonClicked();
        Assert.Contains(ScenesConstants.LEADERBOARDS_SCENE_NAME, Scenes.All.Select(scene => scene.Name));

        game.Settle();
        // From here on the same back button has to work, once the notice has been accepted.
        Assert.True(screen.LeaderboardAnimationFinished);
        game.Press("unavailable/card/buttons/accept");
        game.Press("screen/back");
        game.Settle();
        Assert.DoesNotContain(ScenesConstants.LEADERBOARDS_SCENE_NAME, Scenes.All.Select(scene => scene.Name));
    }

    [Fact]
    public void The_rows_in_view_are_found_from_the_scroll_position()
    {
        using var game = Playthrough.AtMenu();
        Scenes.Load(ScenesConstants.LEADERBOARDS_SCENE_NAME, LoadMode.Additive);
        game.Settle();
        game.Press("unavailable/card/buttons/accept");
        var list = Clicks.Find("screen/list");
        var content = Clicks.Find("list/viewport/content");
        for (int i = 0; i < 10; i++)
            Assets.LoadTemplate("screens/leaderboards/row").Instantiate(content.Transform);
        // Rows of 100 with gaps of 10 start at 0, 110, 220, 330 and 440. In a height of 350 the
        // fourth shows only its top 20 and still counts, so the range is 0 to 3 with both ends
        // included.
        RectTransform.Of(list).Height = 350f;
        content.Get<VerticalLayoutGroup>().Spacing = 10f;
        foreach (var row in content.Transform.Children)
            RectTransform.Of(row.Object).Height = 100f;
        Assert.Equal((0, 3), list.Get<LeaderboardItemsAnimator>().FindVisibleElementsRange());
    }
}

namespace Pellwin.Tests;

public class DevelopmentTests
{
    private static bool ButtonShown => Scenes.Roots.SelectMany(root => root.FindAllInChildren<DevelopmentSkipButtonController>())
        .Any(button => button.Object.ActiveInHierarchy);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_development_buttons_are_there_only_under_dev_and_the_game_is_drawn_at_full_size(bool development)
    {
        using var game = Playthrough.AtMenu(new() { Options = QuorvaneApp.Options with { IsDevelopment = development } });
        Assert.Equal((development, 1f), (ButtonShown, Screen.RenderScale));
        if (development)
        {
            game.Press("dev-unlock");
            game.Press("unlock-everything/card/buttons/accept");
            Assert.True(Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/owl").CanBeBought());
        }

        game.Play();
        game.Host.Step(2);
        Assert.Equal(development, ButtonShown);
        if (!development)
            return;

        float before = TrackManager.Instance.TotalWorldDistance;
        game.Host.Click("dev-rush");
        game.Host.Step();
        Assert.True(TrackManager.Instance.TotalWorldDistance > before + 1900f);
    }
}

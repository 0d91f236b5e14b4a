/*
 * Covers the menu's ways out: into a run, into the shop and settings scenes, and into the popups
 * for gifts, level rewards and online services. Tests that open another scene pass in a minimal
 * one as data, so only the menu's side of the exchange is checked. Popups are spawned through the
 * shared PopupWindowController and answered by pressing their buttons. Where a scene reload
 * follows, AwaitReload has to come before the next check.
 */
namespace Pellwin.Tests;

public class MenuTests
{
    private static PopupWindowController Popups => PopupWindowController.Instance;

    [Fact]
    public void A_new_players_first_play_gives_a_run()
    {
        using var game = Playthrough.InRun(new() { Files = new MemoryFileSystem() });
        float start = game.Player.Position.X;
        game.Host.Run(2);
        Assert.True(game.Player.Position.X > start + 5f);
    }

    [Fact]
    public void The_run_and_its_display_come_in_only_once_the_menu_has_gone()
    {
        using var game = Playthrough.AtMenu();
        var started = game.Record<RunStartedEvent>();
        // The query is lazy: the elements are looked up when it is enumerated at the end, after
        // the menu has moved away.
        var elements = new[] { "menu/title", "menu/play", "menu/shop", "menu/more" }.Select(path => RectTransform.Of(Clicks.Find(path)));
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);

        game.Host.Click("menu/play");
        // The step stands in the loop's increment, so state and display are checked before each
        // frame up to the one that raises the event. The limit of 120 frames ends a test whose run
        // never starts.
        for (int frame = 0; started.Count == 0; frame++, game.Host.Step())
        {
            Assert.True(frame < 120, "The run never started.");
            Assert.Equal(GameStateType.MAIN_MENU, game.State);
            Assert.False(Clicks.Find("run/display").ActiveInHierarchy);
        }

        UiTree.LayOut();
        // An overlap of no area with the screen means the element is wholly outside it, not merely
        // faded or covered.
        Assert.All(elements, element => Assert.Equal(0f, Area(element.ScreenRect.Intersection(screen))));
        Assert.Equal(GameStateType.RUNNING, game.State);
    }

    [Theory]
    [InlineData("menu/shop", ScenesConstants.SHOP_SCENE_NAME)]
    [InlineData("more/settings", ScenesConstants.SETTINGS_SCENE_NAME)]
    public void A_screen_opens_once_and_gives_the_menu_back(string button, string scene)
    {
        using var game = Playthrough.AtMenu(new() { Data = [($"scenes/{scene}", "children: { screen: {} }")] });
        // The second visit shows that the first one left the button working.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Host.Click(button);
            // Play and Back are both tried while the other scene is open: neither may start a run,
            // open a popup or load a scene twice.
            game.Press("menu/play");
            game.Back();
            Assert.Equal([ScenesConstants.MAIN_SCENE_NAME, scene], Scenes.All.Select(open => open.Name));
            Assert.Equal((GameStateType.MAIN_MENU, false), (game.State, game.PopupOpen));
            Scenes.Unload(scene);
            game.Settle();
        }

        var runs = game.Record<RunStartedEvent>();
        game.Host.Click("menu/play");
        // The menu is already leaving, so this second press must not start another run.
        game.Press("menu/play");
        Assert.Single(runs);
    }

    [Fact]
    public void Gifts_wait_for_the_menu_and_come_one_at_a_time()
    {
        using var game = Playthrough.Launched(new() { Save = SaveBuilder.Veteran() });
        // Both gifts are spawned before the menu exists and have to wait in a queue.
        Popups.SpawnCoinRewardPopup(null, 100, waitForMainMenu: true);
        Popups.SpawnCoinRewardPopup(null, 20, waitForMainMenu: true);
        Assert.False(game.PopupOpen);
        game.AwaitMenu();
        game.Press("coin-reward/card/buttons/accept");
        Assert.Equal((100, false), (StorageFixture.Bank.GetNumberOfCoins(), game.PopupOpen));

        // The saved flag makes the next reload go straight into a run. The second gift must wait
        // through that and appear only when a later reload ends in the menu: 100 + 20 = 120.
        PreferencesStorageWrapper.SaveImmediateRunStart(true);
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        game.AwaitReload();
        Assert.False(game.PopupOpen);

        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        game.AwaitReload();
        game.Press("coin-reward/card/buttons/accept");
        Assert.Equal(120, StorageFixture.Bank.GetNumberOfCoins());
    }

    [Fact]
    public void A_level_reward_leads_to_its_tab_of_the_shop_if_it_has_one()
    {
        using var game = Playthrough.AtMenu(new() { Data = [("scenes/Shop", "children: { screen: {} }")] });
        Popups.SpawnLevelUpPopup(new() { MissionRewardType = MissionRewardType.ENVIRONMENT_COLOR }, 3, "Colours", null, null);
        game.Settle();
        // A colour has no tab in the shop, so only the accept button is offered.
        Assert.False(Clicks.Find("buttons/cancel").ActiveSelf);
        game.Press("buttons/accept");

        Popups.SpawnLevelUpPopup(
            new() { MissionRewardType = MissionRewardType.TRAIL }, 4, "A trail", null, SceneFadeTransitioner.Instance.ReloadSceneWithFade);
        game.Settle();
        // For a trail this button leads to the shop: the callback reloads the scene, and the menu
        // comes up with the shop open on the saved category.
        game.Press("buttons/cancel");
        game.AwaitReload();
        Assert.True(Scenes.Find<MainMenuState>()!.IsShopOpen());
        Assert.Equal((int)ShopMenuCategory.Trails, PreferencesStorageWrapper.GetImmediateShopOpenCategory());
    }

    [Fact]
    public void The_online_buttons_say_that_there_is_no_service_or_stay_hidden()
    {
        using var game = Playthrough.AtMenu();
        Assert.Equal("is hidden", Clicks.Obstacle(Clicks.Find("more/achievements").Get<Button>()));
        game.Press("more/leaderboards");
        game.Press("please-sign-in/card/buttons/accept");
        game.Press("unavailable/card/buttons/accept");
        Assert.False(game.PopupOpen);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;
}

namespace Pellwin;

/// <summary>
/// Gives the back key (Escape) its meaning in each state. While a popup is open the popup takes the key instead, and gives the
/// answer its data names (<see cref="PopupController"/>).
/// </summary>
public sealed class AndroidBackButtonController : Component
{
    /// <summary>
    /// Whether the key may act on the screens now: not under a popup, which is answered first, nor under the cover of a reload.
    /// A pause for a lost focus follows the same rule.
    /// </summary>
    public static bool IsListening => Scenes.Active.Name == ScenesConstants.MAIN_SCENE_NAME
        && !PopupWindowController.Instance.AnyPopupActive
        && !SceneFadeTransitioner.Instance.IsReloading;

    public void QuitApplication() => App.Quit();

    protected override void OnCreated() => Object.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) || !IsListening)
            return;

        switch (GameManager.Instance.TopState)
        {
            case MainMenuState menu:
                GoBackIn(menu);
                break;
            case RunningState run when run.IsPauseScreenActive():
                run.ResumeRun();
                break;
            case RunningState run:
                run.PauseGame();
                break;
            case LastChanceState { ShowAnimationCompleted: true } lastChance:
                lastChance.OnCloseButtonClick();
                break;
            case SummaryState summary:
                summary.OnAndroidBackButtonClicked();
                break;
        }
    }

    private void GoBackIn(MainMenuState menu)
    {
        if (menu.AreSettingsOpen())
            menu.OnBackButtonClickedInSettings();
        else if (menu.IsShopOpen())
            menu.OnBackButtonClickedInShop();
        else if (menu.IsLeaderboardOpen())
            menu.OnBackButtonClickedInLeaderboards();
        else if (!menu.IsDailyRewardsScreenOpen())
            PopupWindowController.Instance.SpawnQuitGamePopup(QuitApplication);
    }
}

/*
 * Starts sign-in and sign-out and handles their results. With GameServicesAvailable fixed at
 * false, SignIn and SignOut only raise an Unavailable notice. The completion callbacks tell the
 * rest of the game by events, store the auto-login choice and, after a successful sign-in, start
 * the cloud services.
 */
namespace Pellwin;

/// <summary>Signing in to an online game service. None is connected, so every attempt is told that it is unavailable.</summary>
public sealed class GameServicesUserController : Singleton<GameServicesUserController>
{
    private SceneObject? _loginInProgressPopup;

    public bool GameServicesAvailable => false;

    public bool LocalUserAuthenticated => false;

    private static ApplicationSettingsStorageController Settings => StorageController.Instance.ApplicationSettingsStorageController;

    public void CheckGameServicesAndAutoLogin() => Log.Info("GameServices unavailable!");

    public void SignIn()
    {
        if (GameServicesAvailable)
            _loginInProgressPopup = PopupWindowController.Instance.SpawnLoginInProgressPopup();
        else
            Notify(GameServicesNotice.Unavailable);
    }

    public void SignOut() => Notify(GameServicesNotice.Unavailable);

    /// <summary>The end of the automatic sign-in at start-up, whose failure the player is not bothered with.</summary>
    public void OnStartingAuthentificationCompleted(bool authenticated, string error)
    {
        if (!authenticated)
        {
            Log.Error("User authentification failed! Error: " + error);
            return;
        }

        // The login event goes out before cloud initialisation is asked for, so its listeners
        // can't count on the cloud being ready.
        Events.Raise(new UserLoggedInToGameServicesEvent());
        CloudStorageController.Instance.InitializeCloudServices();
        Settings.SetAutoLoginToGameServices(true);
    }

    /// <summary>
    /// Shares the start-up handler for logging and success, then adds the failure notice that the
    /// start-up path leaves out. The popup is null when SignIn didn't open one.
    /// </summary>
    public void OnAuthentificationCompleted(bool authenticated, string error)
    {
        _loginInProgressPopup?.Destroy();
        OnStartingAuthentificationCompleted(authenticated, error);
        if (!authenticated)
            Notify(GameServicesNotice.AuthenticationFailed);
    }

    /// <summary>
    /// A failed sign-out returns early, so no logout event is raised and the auto-login setting
    /// stays as it was.
    /// </summary>
    public void OnSignOutCompleted(bool signedOutSuccessfully, string error)
    {
        if (!signedOutSuccessfully)
        {
            Log.Error("User sign out process failed! Error: " + error);
            Notify(GameServicesNotice.SignOutFailed);
            return;
        }

        Events.Raise(new UserLoggedOutFromGameServicesEvent());
        Notify(GameServicesNotice.SignedOut);
        Settings.SetAutoLoginToGameServices(false);
    }

    internal static void Notify(GameServicesNotice notice) => Events.Raise(new GameServicesNoticeEvent(notice));
}

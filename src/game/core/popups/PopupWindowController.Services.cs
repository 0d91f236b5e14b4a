/*
 * Spawns the popups about signing in, leaderboards and cloud data. Callers can use the spawn
 * methods directly, while ShowNotice serves events: OnRegistered listens for
 * GameServicesNoticeEvent and passes the notice there, and its value picks the method. Except for
 * the cloud conflict, which waits for the main menu, these popups open at once.
 */
using Notice = Pellwin.Engine.Template<Pellwin.EmptyPopupController>;
using Question = Pellwin.Engine.Template<Pellwin.ChoicePopupController>;

namespace Pellwin;

// The popups of the online services.
public sealed partial class PopupWindowController
{
    [Authored] private readonly Notice _gameServicesUnavailable = null!;
    [Authored] private readonly Notice _authentificationFailed = null!;
    [Authored] private readonly Notice _signOutFailed = null!;
    [Authored] private readonly Notice _userSignedOutSuccessfully = null!;
    [Authored] private readonly Notice _alreadySignedInConfirmation = null!;
    [Authored] private readonly Notice _leaderboardShowFailed = null!;
    [Authored] private readonly Question _pleaseSignIn = null!;
    [Authored] private readonly Question _userAlreadySignedIn = null!;
    [Authored] private readonly Template<CloudConflictPopupController> _cloudDataConflict = null!;
    /// <summary>
    /// An untyped template, so there is no controller to initialize. The spawned object goes
    /// straight to Track: it makes no sound, but counts as an open popup until it is destroyed.
    /// </summary>
    [Authored] private readonly Template _loginInProgress = null!;

    public void SpawnGameServicesUnavailablePopup() => SpawnEmptyPopup(_gameServicesUnavailable);

    public void SpawnAuthentificationFailedPopup() => SpawnEmptyPopup(_authentificationFailed);

    public void SpawnSignOutFailedPopup() => SpawnEmptyPopup(_signOutFailed);

    public void SpawnUserSignedOutSuccessfullyPopup() => SpawnEmptyPopup(_userSignedOutSuccessfully);

    public void SpawnAlreadySignedInConfirmationPopup() => SpawnEmptyPopup(_alreadySignedInConfirmation);

    public void SpawnLeaderboardShowFailedPopup(Action? onClosed) => SpawnEmptyPopup(_leaderboardShowFailed, onClosed);

    public void SpawnPleaseSignInPopup(Action? onSignIn) => SpawnChoicePopup(_pleaseSignIn, onSignIn);

    public void SpawnUserAlreadySignedInPopup(Action? onSignOut) => SpawnChoicePopup(_userAlreadySignedIn, onSignOut);

    /// <summary>
    /// Held back while the main menu is not on top, so the caller can't count on a prompt answer.
    /// </summary>
    public void ShowCloudDataConflictPopup(string[] changedKeys, Action<string[]>? onCloud, Action<string[]>? onLocal) =>
        Show(_cloudDataConflict, waitForMainMenu: true).Initialize(changedKeys, onCloud, onLocal);

    /// <summary>It has no button: the caller destroys it.</summary>
    public SceneObject SpawnLoginInProgressPopup() => Track(_loginInProgress.Instantiate());

    private void ShowNotice(GameServicesNotice notice)
    {
        // PleaseSignIn needs a lambda because its method takes an argument; the sign-in controller
        // is looked up only when that popup is spawned. A value without an arm of its own falls to
        // the services-unavailable popup.
        Action spawn = notice switch
        {
            GameServicesNotice.PleaseSignIn => () => SpawnPleaseSignInPopup(GameServicesUserController.Instance.SignIn),
            GameServicesNotice.AuthenticationFailed => SpawnAuthentificationFailedPopup,
            GameServicesNotice.SignedOut => SpawnUserSignedOutSuccessfullyPopup,
            GameServicesNotice.SignOutFailed => SpawnSignOutFailedPopup,
            _ => SpawnGameServicesUnavailablePopup,
        };
        spawn();
    }
}

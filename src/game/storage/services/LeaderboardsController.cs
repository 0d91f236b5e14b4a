/*
 * Decides whether leaderboards can be used and explains a refusal to the player through a
 * GameServicesNotice. The loading methods run only that check, and ReportScore is empty. A login
 * event passes the stored personal best to ReportScore.
 */
namespace Pellwin;

/// <summary>The game's side of an online leaderboard. No service is connected, so nothing is sent or loaded.</summary>
public sealed class LeaderboardsController : Singleton<LeaderboardsController>
{
    public const string GLOBAL_ID = "GlobalLeaderboard";
    public const int NUMBER_OF_RESULTS = 25;

    private static GameServicesUserController User => GameServicesUserController.Instance;

    public bool CanShowLeaderboards() => User is { GameServicesAvailable: true, LocalUserAuthenticated: true };

    /// <summary>As <see cref="CanShowLeaderboards"/>, but tells the player why not.</summary>
    public bool IsLeaderboardAvailable()
    {
        if (CanShowLeaderboards())
            return true;

        // Reached only when one of the two conditions failed. If the services are available, the
        // missing one must be the sign-in, hence PleaseSignIn; otherwise signing in wouldn't help,
        // hence Unavailable.
        GameServicesUserController.Notify(
            User.GameServicesAvailable ? GameServicesNotice.PleaseSignIn : GameServicesNotice.Unavailable);
        return false;
    }

    /// <summary>
    /// The answer is dropped on purpose: the call is made for the notice it may raise.
    /// </summary>
    public void LoadTopScores() => IsLeaderboardAvailable();

    public void LoadScoresAroundPlayer() => IsLeaderboardAvailable();

    public void ReportScore(long score) { }

    public void ShowNativeLeaderboardsUi() { }

    public void InitializeGlobalLeaderboard() { }

    public void OnTopScoresLoaded() { }

    public void OnPlayerCenteredScoresLoaded() { }

    /// <summary>
    /// A null or empty error counts as success and logs nothing.
    /// </summary>
    public void OnLeaderboardsLoadingCompleted(string error)
    {
        if (!string.IsNullOrEmpty(error))
            Log.Error("Couldn't show leaderboards! Error: " + error);
    }

    public void OnScoreReportingCompleted(bool ok, string error)
    {
        if (!ok)
            Log.Error("Couldn't report user score! Error: " + error);
    }

    protected override void OnRegistered() => Listen<UserLoggedInToGameServicesEvent>(_ =>
        ReportScore(StorageController.Instance.StatisticsStorageController.GetPersonalBestDistance()));
}

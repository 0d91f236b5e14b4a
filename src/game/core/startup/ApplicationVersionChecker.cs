namespace Pellwin;

/// <param name="LatestVersion">Null if it could not be found out.</param>
public sealed record ApplicationVersionState(string CurrentVersion, string? LatestVersion)
{
    public bool NeedsUpdate => LatestVersion is not null && LatestVersion != CurrentVersion;
}

/// <summary>Reads the newest version from a file on the web, whose lines are a platform, a space and a version.</summary>
public sealed class ApplicationVersionChecker : Component
{
    public const char NEW_LINE_SEPARATOR = '\n';
    public const char SPACE_SEPARATOR = ' ';
    public const int PLATFORM_INDEX = 0;
    public const int VERSION_INDEX = 1;
    public const string ANDROID_PLATFORM_KEY = "Android";

    private Routine? _check;

    /// <summary>
    /// Offline, it answers at once with the version last heard of; without an address to ask, with no newer version, quietly,
    /// since a game that does not look for updates is not at fault. Ignored while a check is running.
    /// </summary>
    public void CheckApplicationVersion(Action<ApplicationVersionState> onApplicationVersionChecked, bool online)
    {
        if (_check is { IsRunning: true })
            return;

        if (GameSettings.Current.VersionUrl.Length == 0)
            onApplicationVersionChecked(new ApplicationVersionState(App.Version, null));
        else if (online)
            _check = StartRoutine(CheckOnline(onApplicationVersionChecked));
        else
            onApplicationVersionChecked(new ApplicationVersionState(App.Version, PreferencesStorageWrapper.LoadLatestAppVersion()));
    }

    private static string? FindVersion(string file) => file
        .Split(NEW_LINE_SEPARATOR)
        .Select(line => line.Split(SPACE_SEPARATOR))
        .FirstOrDefault(fields => fields.Length > VERSION_INDEX
            && fields[PLATFORM_INDEX].Equals(ANDROID_PLATFORM_KEY, StringComparison.OrdinalIgnoreCase))?[VERSION_INDEX];

    private static IEnumerator<Wait> CheckOnline(Action<ApplicationVersionState> onChecked)
    {
        var request = App.Http.Get(GameSettings.Current.VersionUrl);
        yield return Wait.For(request);

        // Nothing is wrong with a game that has no version file, so this is no error.
        if (request.Result.Error is { } error)
            Log.Info("Couldn't check application version, Error: " + error);

        string? latest = FindVersion(request.Result.Text);
        if (latest is not null)
            PreferencesStorageWrapper.SaveLatestAppVersion(latest);
        onChecked(new ApplicationVersionState(App.Version, latest));
    }
}

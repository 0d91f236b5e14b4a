/*
 * Collects the BaseAchievement children by id, hands each unfinished one its saved progress, and
 * writes later progress to storage through the two callbacks it passes along. Setup runs once, on
 * the preload event or on a login to game services, whichever comes first. Progress is stored as a
 * fraction, with 1 meaning complete. An achievement completed during play is saved, stopped and
 * dropped from the dictionary, whereas one already complete in the save stays in it.
 */
namespace Pellwin;

/// <summary>Starts the unfinished achievements under it once the save is loaded, and stores their progress.</summary>
public sealed class AchievementsController : Singleton<AchievementsController>
{
    private readonly Dictionary<string, BaseAchievement> _achievementsById = [];
    private bool _achievementsInitialized;

    private static AchievementsStorageController Store => StorageController.Instance.AchievementsStorageController;

    /// <summary>
    /// The pattern also fails on a null instance, so a missing user controller counts as not signed
    /// in.
    /// </summary>
    private static bool IsSignedIn => GameServicesUserController.Instance is { GameServicesAvailable: true, LocalUserAuthenticated: true };

    // There is no online game service on a desktop, so these two get no further than asking for one.
    public void ShowNativeAchievementsUi() => Attempt("Error while trying to show achievements! Error: ", () => _ = IsSignedIn);

    public void ReportAchievementProgress(string achievementId, double completionPercentage) =>
        Attempt("Error while reporting achievements caught! Error: ", () => _ = IsSignedIn);

    public void SyncAllAchievementsProgressWithGameServices()
    {
        // A login can arrive before the preload event, and the saved percentages have to be in
        // place before they are reported.
        InitializeAchievements();
        // Walks the children and not the dictionary, which has already lost those completed during
        // play.
        foreach (var achievement in Object.FindAllInChildren<BaseAchievement>())
            ReportAchievementProgress(achievement.GlobalId, achievement.CompletionPercentage);
    }

    public void OnAchievementsUiShowingCompleted(string error)
    {
        if (!string.IsNullOrEmpty(error))
            Log.Error("Couldn't show achievements UI! Error: " + error);
    }

    public void OnAchievementProgressReportCompleted(bool progressReportCompleted, string error)
    {
        if (!progressReportCompleted)
            Log.Error("Couldn't report achievement progress! Error: " + error);
    }

    public override void OnEditorValidate()
    {
        var saved = Assets.Load<AchievementsRepository>("catalogues/achievements").GetAllAchievements();
        // Both sides are sorted, so order does not matter but repeats do: a, a, b does not match
        // a, b.
        if (!Object.FindAllInChildren<BaseAchievement>().Select(achievement => achievement.GlobalId).Order().SequenceEqual(saved.Order()))
            Log.Error("The achievements must have exactly the ids in catalogues/achievements, each once.");
    }

    protected override void OnRegistered()
    {
        Listen<PreloadDataCompletedEvent>(OnPreloadDataCompleted);
        Listen<UserLoggedInToGameServicesEvent>(_ => SyncAllAchievementsProgressWithGameServices());
    }

    protected override void OnRemoved()
    {
        // StopTracking must cope with achievements that were never initialized, since those saved
        // as complete are in the dictionary too.
        foreach (var achievement in _achievementsById.Values)
            achievement.StopTracking();
        _achievementsById.Clear();
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so that a failure here does not reach whoever
    /// raised the event or asked for the report.
    /// </summary>
    private static void Attempt(string complaint, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error(complaint + exception);
        }
    }

    private void OnPreloadDataCompleted(PreloadDataCompletedEvent e) =>
        Attempt("Error caught on data preload while trying to sync achievements with game services! Error: ", () =>
        {
            InitializeAchievements();
            if (IsSignedIn)
                SyncAllAchievementsProgressWithGameServices();
        });

    private void InitializeAchievements()
    {
        if (_achievementsInitialized)
            return;

        // Set before the work, so a failure halfway is not followed by a second pass, in which Add
        // would throw on the ids already present.
        _achievementsInitialized = true;
        foreach (var achievement in Object.FindAllInChildren<BaseAchievement>())
            _achievementsById.Add(achievement.GlobalId, achievement);

        // The save decides what is started: an achievement without a saved entry gets neither
        // callbacks nor a percentage.
        foreach (var saved in Store.LoadAchievementsProgress())
        {
            if (!_achievementsById.TryGetValue(saved.AchievementGlobalId, out var achievement))
                Log.Error("No achievement created for id: " + saved.AchievementGlobalId);
            else if (saved.CompletionPercentage < 1f)
                achievement.Initialize(OnAchievementCompleted, OnAchievementProgressUpdated, saved.CompletionPercentage);
            else
                achievement.SetCompletionPercentage(saved.CompletionPercentage);
        }
    }

    private void OnAchievementProgressUpdated(string id, float completionPercentage)
    {
        // An id that is no longer tracked is logged and not stored, so late progress cannot
        // overwrite a completed entry.
        if (Tracked(id) is not null)
            Store.UpdateAchievement(id, completionPercentage);
    }

    private void OnAchievementCompleted(string id)
    {
        if (Tracked(id) is not { } achievement)
            return;

        Log.Info("Achievement completed: " + id);
        // Stored before the achievement is dropped and reported, so the completion is already
        // handed to the store if a later step fails.
        Store.UpdateAchievement(id, 1f);
        achievement.StopTracking();
        _achievementsById.Remove(id);
        ReportAchievementProgress(id, 1);
    }

    /// <summary>
    /// Logs an unknown id and returns null, which both callbacks take as the sign to do nothing.
    /// </summary>
    private BaseAchievement? Tracked(string id)
    {
        if (!_achievementsById.TryGetValue(id, out var achievement))
            Log.Error("No achievement being tracked with id: " + id);
        return achievement;
    }
}

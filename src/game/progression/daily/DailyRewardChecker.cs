using System.Text.Json;

namespace Pellwin;

/// <summary>
/// Decides at start-up whether a daily reward is due, from today's date as a world-time service tells it rather than the
/// machine's clock. Any day after the last collection brings the next reward; missed days neither reset nor skip any.
/// </summary>
public sealed class DailyRewardChecker : Singleton<DailyRewardChecker>
{
    public const char DATE_SPLIT = '-';
    public const char TIME_SPLIT = 'T';

    /// <summary>How far, in days, a served date may lie from the machine's own clock and still count as today.</summary>
    public const int MostDaysFromTheMachinesClock = 30;

    private Routine? _rewardCheckingRoutine;
    private bool _shouldShowDailyRewardScreen, _firstTimeAppOpening, _mainSceneReloadedAtLeastOnce;
    private int _loadedYear, _loadedMonth, _loadedDay, _dailyRewardNumber;

    public int DailyRewardNumber => _dailyRewardNumber;

    /// <summary>The service has been asked and has not answered yet.</summary>
    public bool IsChecking => _rewardCheckingRoutine is { IsRunning: true };

    /// <summary>Today's date as last read from the service.</summary>
    public (int Year, int Month, int Day) LoadedDate => (_loadedYear, _loadedMonth, _loadedDay);

    /// <summary>Ignored while a check runs.</summary>
    public void CheckDailyReward(bool userAlreadyHaveSavedData)
    {
        // Without an address there is no date to ask for, and so no reward; that is no fault.
        if (IsChecking || GameSettings.Current.WorldTimeUrl.Length == 0)
            return;

        _firstTimeAppOpening = !userAlreadyHaveSavedData;
        if (_firstTimeAppOpening)
            Scenes.Unloaded += OnSceneUnloaded;
        _rewardCheckingRoutine = StartRoutine(CheckReward());
    }

    /// <summary>True at most once per due reward; a new player meets it only after the main scene has been reloaded once.</summary>
    public bool ShouldShowDailyRewardScreen()
    {
        if (IsChecking || !_shouldShowDailyRewardScreen || (_firstTimeAppOpening && !_mainSceneReloadedAtLeastOnce))
            return false;

        _shouldShowDailyRewardScreen = false;
        return true;
    }

    public bool IsFirstTimeAppOpening() => _firstTimeAppOpening;

    public void UpdateDailyRewardIndex(int number) => (_shouldShowDailyRewardScreen, _dailyRewardNumber) = (true, number);

    public void SaveGivenRewardDay() =>
        PreferencesStorageWrapper.SaveGivenReward(_loadedYear, _loadedMonth, _loadedDay, _dailyRewardNumber);

    protected override void OnRemoved() => Scenes.Unloaded -= OnSceneUnloaded;

    private IEnumerator<Wait> CheckReward()
    {
        var lastPlayed = PreferencesStorageWrapper.LoadLastPlayingDate();
        var request = App.Http.Get(GameSettings.Current.WorldTimeUrl);
        yield return Wait.For(request);

        bool due = false;
        if (!request.Result.Succeeded)
            Log.Error("Error wile trying to get global time: " + request.Result.Error);
        else if (ReadToday(request.Result.Text) is { } today)
            due = OnDateRead(today, lastPlayed);

        if (!due)
            _shouldShowDailyRewardScreen = false;
        _rewardCheckingRoutine = null;
    }

    /// <summary>A reply that is not a date, whatever its fault, means no reward and no message.</summary>
    private DateTime? ReadToday(string reply)
    {
        try
        {
            string stamp = JsonSerializer.Deserialize<WorldTimeEntry>(reply)?.Datetime ?? "";
            string[] parts = stamp.Split(DATE_SPLIT);
            var (year, month, day) = (int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2].Split(TIME_SPLIT)[0]));
            var today = new DateTime(year, month, day);

            // The machine's clock may be off by days, but a date further from it than this is no answer about today.
            if (Math.Abs((today - Time.WallClock.Date).TotalDays) > MostDaysFromTheMachinesClock)
                return null;

            (_loadedYear, _loadedMonth, _loadedDay) = (year, month, day);
            return today;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or IndexOutOfRangeException
            or ArgumentOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }

    private bool OnDateRead(DateTime today, DateTime lastPlayed)
    {
        // A day earlier is a change of time zone and gives nothing; a stored day further ahead came from a bad answer or a
        // damaged file, and would hold back every reward until it came round.
        bool damaged = (lastPlayed - today).TotalDays > 1;
        if ((today - lastPlayed).TotalDays < 1 && !damaged)
            return false;

        UpdateDailyRewardIndex(PreferencesStorageWrapper.LoadLastGivenRewardedDay() + 1);
        return true;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name != ScenesConstants.MAIN_SCENE_NAME)
            return;

        _mainSceneReloadedAtLeastOnce = true;
        Scenes.Unloaded -= OnSceneUnloaded;
    }
}

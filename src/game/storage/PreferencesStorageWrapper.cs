using System.Globalization;
using static Pellwin.PreferenceKeyConstants;

namespace Pellwin.Storage;

/// <summary>The few values that live outside the save, and so outlast a reset of the progress.</summary>
public static class PreferencesStorageWrapper
{
    /// <summary>A reward a day for a hundred years.</summary>
    public const int MostRewardsEverGiven = 36_525;

    /// <summary>The newest version known. At first that is the running one.</summary>
    public static string LoadLatestAppVersion()
    {
        if (!Preferences.HasKey(LATEST_APP_VERSION))
            SaveLatestAppVersion(App.Version);
        return Preferences.GetString(LATEST_APP_VERSION);
    }

    public static void SaveLatestAppVersion(string version) => Preferences.SetString(LATEST_APP_VERSION, version);

    public static DateTime GetLastShownFreeVideoTime() =>
        long.TryParse(Preferences.GetString(LAST_VIDEO_SHOWN_TIME_NAME), CultureInfo.InvariantCulture, out long binary)
            ? DateTime.FromBinary(binary)
            : default;

    public static void SetLastShownFreeVideoTime(DateTime time) =>
        Preferences.SetString(LAST_VIDEO_SHOWN_TIME_NAME, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    public static bool ShouldRunImmediately() => GetBool(IMMEDIATE_RUN);

    public static void SaveImmediateRunStart(bool start) => SetBool(IMMEDIATE_RUN, start);

    public static bool ShouldOpenShopImmediately() => GetBool(IMMEDIATE_OPEN_SHOP);

    public static void SaveImmediatelyOpenShop(bool open) => SetBool(IMMEDIATE_OPEN_SHOP, open);

    public static int GetImmediateShopOpenCategory() => Preferences.GetInt(IMMEDIATE_OPEN_SHOP_CATEGORY);

    public static void SaveImmediatelyShopOpeningCategory(int category) =>
        Preferences.SetInt(IMMEDIATE_OPEN_SHOP_CATEGORY, category);

    /// <summary>The day of the last daily reward; 1 January of year 1 before the first.</summary>
    public static DateTime LoadLastPlayingDate()
    {
        // The file may have been edited by hand, so a day that its month doesn't have is taken as its month's last.
        int year = Math.Clamp(Preferences.GetInt(LAST_PLAY_YEAR, 1), 1, DateTime.MaxValue.Year);
        int month = Math.Clamp(Preferences.GetInt(LAST_PLAY_MONTH, 1), 1, 12);
        return new DateTime(year, month, Math.Clamp(Preferences.GetInt(LAST_PLAY_DAY, 1), 1, DateTime.DaysInMonth(year, month)));
    }

    public static void SaveLastPlayingDate(int year, int month, int day) =>
        Preferences.SetInts((LAST_PLAY_DAY, day), (LAST_PLAY_MONTH, month), (LAST_PLAY_YEAR, year));

    /// <summary>The day of a daily reward and its number, in one write, so that no file holds the one without the other.</summary>
    public static void SaveGivenReward(int year, int month, int day, int number) => Preferences.SetInts(
        (LAST_PLAY_DAY, day), (LAST_PLAY_MONTH, month), (LAST_PLAY_YEAR, year), (LAST_DAILY_GIVEN_REWARD, number));

    /// <summary>
    /// The number of the last daily reward; 0 before the first. There is at most one a day, so a number below 0 or above a
    /// century of days is damaged, and reads as 0 so that the rewards start again from the first.
    /// </summary>
    public static int LoadLastGivenRewardedDay() => Preferences.GetInt(LAST_DAILY_GIVEN_REWARD, 0, 0, MostRewardsEverGiven);

    public static void SaveLastGivenRewardedDay(int day) => Preferences.SetInt(LAST_DAILY_GIVEN_REWARD, day);

    public static bool LoadAlreadyRated() => GetBool(ALREADY_RATED_APP);

    public static void SaveAlreadyRated(bool rated) => SetBool(ALREADY_RATED_APP, rated);

    public static bool LoadNeverAskAgainForRating() => GetBool(NEVER_ASK_FOR_RATING_AGAIN);

    public static void SaveNeverAskAgainForRating(bool never) => SetBool(NEVER_ASK_FOR_RATING_AGAIN, never);

    private static bool GetBool(string key) => Preferences.GetInt(key) == 1;

    private static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}

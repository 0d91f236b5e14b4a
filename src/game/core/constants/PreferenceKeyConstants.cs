/*
 * Names the keys of small stored values; after a string is changed, a value saved under the old
 * one is no longer found.
 */
namespace Pellwin;

public static class PreferenceKeyConstants
{
    public const string LATEST_APP_VERSION = "LatestAppVersion";
    public const string LAST_VIDEO_SHOWN_TIME_NAME = "LastVideoShownTime";
    public const string IMMEDIATE_RUN = "ImmediatelyStartRun";
    public const string IMMEDIATE_OPEN_SHOP = "ImmediatelyOpenShop";
    public const string IMMEDIATE_OPEN_SHOP_CATEGORY = "ImmediateOpenShopCategory";
    /// <summary>
    /// One date spread over three keys, which only means something when year, month and day are
    /// written and read together.
    /// </summary>
    public const string LAST_PLAY_YEAR = "LastPlayYear";
    public const string LAST_PLAY_MONTH = "LastPlayMonth";
    public const string LAST_PLAY_DAY = "LastPlayDay";
    public const string LAST_DAILY_GIVEN_REWARD = "LastGivenReward";
    public const string ALREADY_RATED_APP = "AlreadyRatedApp";
    public const string NEVER_ASK_FOR_RATING_AGAIN = "NeverAskForRatingAgain";
}

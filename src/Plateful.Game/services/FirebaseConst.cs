/*
 * Holds the event-name strings that the wrappers in FirebaseManager pass to the analytics service.
 * A wrapper picks one of these constants and adds its own parameters, while a name without a
 * dedicated wrapper can be sent bare through FirebaseLogEvent. The service tells events apart by
 * this text, so changing a value starts a new event instead of renaming the old one.
 */
namespace Plateful.Game.Services;

/// <summary>The game's analytics event names.</summary>
public class FirebaseConst
{
    public const string EVENT_FORCE_UPDATE_CLICKED = "force_update_clicked";
    public const string EVENT_COMING_FROM_NOTIFICATION = "coming_from_notification";
    public const string EVENT_AD_REMOVED = "ad_removed";
    public const string EVENT_AD_BLOCK = "ad_block";
    public const string EVENT_LEVEL_START = "level_start";
    /// <summary>
    /// Shared by three outcomes: completed, failed and continued levels all send this event, and
    /// the name of its parameter tells them apart.
    /// </summary>
    public const string EVENT_LEVEL_END = "level_end";
    /// <summary>
    /// Carries the level and the upgraded item; EVENT_UPGRADE_AT_LEVEL carries the level alone.
    /// </summary>
    public const string EVENT_UPGRADE = "upgrade";
    public const string EVENT_UPGRADE_AT_LEVEL = "upgrade_at_level";
    public const string EVENT_REWARDED_VIDEO_PLAY = "rewarded_video_play";
    public const string EVENT_ARENA_UNLOCKED = "arena_unlocked";
    public const string EVENT_RATE_US_OPEN = "rate_us_open";
    public const string EVENT_MUSIC = "music";
    public const string EVENT_SOUND = "sound";
    public const string EVENT_NOTIFICATION = "notification";
    public const string EVENT_HOME_FROM_GAMEPLAY = "home_from_gameplay";
    public const string EVENT_QUIT_FROM_LEVEL_COMPLETED = "quit_from_level_completed";
    public const string EVENT_LEVEL_REPLAY_GAMEPLAY = "level_replay_gameplay";
    /// <summary>
    /// Sent when an arena is selected, with the arena's number as the text parameter "arena_id".
    /// </summary>
    public const string EVENT_PACK_SELECTED = "pack_selected";
    public const string EVENT_SESSION = "session";
    public const string EVENT_DAY = "day";
    public const string EVENT_LIFETIME_SESSION_NUMBER = "lifetime_session_number";
    public const string EVENT_LIFETIME_DAY_NUMBER = "lifetime_day_number";
    public const string EVENT_PURCHASE_INIT_FAILED = "purchase_init_failed";
    public const string EVENT_PURCHASE_FAILED = "purchase_failed";
    /// <summary>
    /// The text sent is "free_coins_store", without the "close" of the constant's name, so look for
    /// that in reports.
    /// </summary>
    public const string EVENT_FREE_COINS_STORE_CLOSE = "free_coins_store";
    /// <summary>
    /// Sent by the 2x coins wrapper, with a status and the level.
    /// </summary>
    public const string EVENT_FREE_COINS_LEVEL_COMPLETED = "free_coins_level_completed";
    public const string EVENT_2X_CLICK_SOURCE = "2x_click_source";
    public const string EVENT_FACEBOOK_LIKE = "facebook_like";
    public const string EVENT_TWITTER_FOLLOW = "twitter_follow";
    public const string EVENT_INSTAGRAM_FOLLOW = "instagram_follow";
    public const string EVENT_DAILY_REWARDS_CLAIM = "daily_rewards_claim";
    public const string EVENT_SESSION_LENGTH = "session_length";
    public const string EVENT_FIRST_SESSION_LENGTH = "first_session_length";
    public const string EVENT_FIRST_TWO_SESSION_INTERVAL = "first_two_session_interval";
    public const string EVENT_SESSION_INTERVAL = "session_interval";
    public const string EVENT_FIRST_SESSION_LAST_PLAYED_LEVEL = "first_session_last_played_level";
    public const string EVENT_CONTINUOUS_DAY_COUNT = "continuous_day_count";
    public const string EVENT_LANGUAGE_SELECT = "language_select";
    public const string EVENT_ACHIEVEMENT_CLAIMED = "achievement_claimed";
}

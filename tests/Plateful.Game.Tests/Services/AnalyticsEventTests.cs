/*
 * Checks what the analytics wrappers of FirebaseManager send and when. The first test makes the
 * same calls before and after start-up to show that early events are dropped. The second sends
 * each row of a table through a started service and compares the recorded events with the expected
 * ones, in order. Both use ServicesHost, whose Events gives pairs of event name and parameters as
 * JSON text, while Logged looks for a log line.
 */
using Plateful.Game.Services;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Services;

public class AnalyticsEventTests
{
    [Fact]
    public void Nothing_is_sent_before_the_service_is_ready_and_everything_after()
    {
        using var s = new ServicesHost();
        // Frames alone do not make the service ready; that takes RunStartUp further down. The
        // three calls that follow therefore meet a closed gate.
        s.Host.RunSeconds(0.3f);
        Assert.False(s.Firebase.IsInitialized);
        s.Firebase.FirebaseLogEvent_Level_Start(1, 2);
        s.Firebase.FirebaseLogEvent(FirebaseConst.EVENT_AD_BLOCK);
        s.Firebase.FirebaseLogEvent_Arena_Unlocked("bakery", 1, 2, 3);
        // The two log checks pin where each wrapper writes its line, so moving the readiness check
        // within either method breaks this test.
        Assert.True(s.Logged("level_start:     arenaId: 1,   levelId: 2")); // its log line comes before the gate
        Assert.False(s.Logged("arena_unlocked:")); // this one only after it

        s.RunStartUp();
        Assert.True(s.Firebase.IsInitialized);
        Assert.True(s.Analytics.CollectionEnabled);
        // Shows that the early events were discarded and not queued: start-up sends none of them
        // later.
        Assert.Empty(s.Events());
        s.Firebase.FirebaseLogEvent_Level_Start(1, 2);
        s.Firebase.FirebaseLogEvent(FirebaseConst.EVENT_AD_BLOCK);
        // The same calls now arrive, and an event without parameters is recorded as an empty JSON
        // object.
        Assert.Equal([("level_start", """{"arena_1_level_id":"level_2"}"""), ("ad_block", "{}")], s.Events());
    }

    /// <summary>
    /// One row for each call: the call, the event name and the parameters as JSON. The quotes
    /// matter, since they tell a text value from a number: level_id is "8" when leaving gameplay
    /// but 4 for the last played level. Some parameter names are built from the arguments, so arena
    /// 3 gives arena_3_level_id, and a level end puts its outcome into the name as completed,
    /// failed or continued. An empty arena name is not replaced and leaves two underscores, as in
    /// coins_at__unlock. A new wrapper needs its own row here, because nothing finds it by itself.
    /// </summary>
    private static readonly (Action<FirebaseManager> Send, string Event, string Params)[] table =
    [
        (f => f.FirebaseLogEvent(FirebaseConst.EVENT_FORCE_UPDATE_CLICKED), "force_update_clicked", "{}"),
        (f => f.FirebaseLogEvent(FirebaseConst.EVENT_COMING_FROM_NOTIFICATION), "coming_from_notification", "{}"),
        (f => f.FirebaseLogEvent(FirebaseConst.EVENT_AD_REMOVED), "ad_removed", "{}"),
        (f => f.FirebaseLogEvent_Tutorial_Start(), "tutorial_begin", "{}"),
        (f => f.FirebaseLogEvent_Tutorial_Complete(), "tutorial_complete", "{}"),
        (f => f.FirebaseLogEvent_Level_Start(3, 12), "level_start", """{"arena_3_level_id":"level_12"}"""),
        (f => f.FirebaseLogEvent_Level_End(2, 7, true), "level_end", """{"arena_2_completed_level_id":"level_7"}"""),
        (f => f.FirebaseLogEvent_Level_End(1, 4, false), "level_end", """{"arena_1_failed_level_id":"level_4"}"""),
        (f => f.FirebaseLogEvent_Level_End_Continued(2, 7), "level_end", """{"arena_2_continued_level_id":"level_7"}"""),
        (f => f.FirebaseLogEvent_Upgrade(3, 9, "Lassi"), "upgrade", """{"arena_3_level_id":"level_9","arena_3_item_name":"Lassi"}"""),
        (f => f.FirebaseLogEvent_Rewarded_Video_Play("extra_life"), "rewarded_video_play", """{"location":"extra_life"}"""),
        (f => f.FirebaseLogEvent_Arena_Unlocked("bakery", 1200, 5, 7), "arena_unlocked", """{"coins_at_bakery_unlock":1200,"gems_at_bakery_unlock":5,"xplevel_at_bakery_unlock":7}"""),
        (f => f.FirebaseLogEvent_Arena_Unlocked("", 10, 0, 1), "arena_unlocked", """{"coins_at__unlock":10,"gems_at__unlock":0,"xplevel_at__unlock":1}"""),
        (f => f.FirebaseLogEvent_RateUs_Open(1), "rate_us_open", """{"status":1}"""),
        (f => f.FirebaseLogEvent_Upgrade_Level(1, 3), "upgrade_at_level", """{"arena_1_level_id":"level_3"}"""),
        (f => f.FirebaseLogEvent_Music(0), "music", """{"status":0}"""),
        (f => f.FirebaseLogEvent_Sound(1), "sound", """{"status":1}"""),
        (f => f.FirebaseLogEvent_Notification(1), "notification", """{"status":1}"""),
        (f => f.FirebaseLogEvent_Quit_From_Gameplay(8), "home_from_gameplay", """{"level_id":"8"}"""),
        (f => f.FirebaseLogEvent_Quit_From_Level_Completed(9), "quit_from_level_completed", """{"level_id":"9"}"""),
        (f => f.FirebaseLogEvent_Level_Replay_GamePlay(10), "level_replay_gameplay", """{"level_id":"10"}"""),
        (f => f.FirebaseLogEvent_Arena_Selected(2), "pack_selected", """{"arena_id":"2"}"""),
        (f => f.FirebaseLogEvent_SessionId(4), "session", """{"session_id":"4"}"""),
        (f => f.FirebaseLogEvent_Session_Day(5), "day", """{"day_id":"5"}"""),
        (f => f.FirebaseLogEvent_Lifetime_Session_Number(6), "lifetime_session_number", """{"status":6}"""),
        (f => f.FirebaseLogEvent_Lifetime_Day_Number(7), "lifetime_day_number", """{"status":7}"""),
        (f => f.FirebaseLogEvent_PurchaseInitFailed(0), "purchase_init_failed", """{"is_internet_connection":0}"""),
        (f => f.FirebaseLogEvent_PurchaseFailed(1), "purchase_failed", """{"is_internet_connection":1}"""),
        (f => f.FirebaseLogEvent_Free_Coins_Store_Close(1), "free_coins_store", """{"status":1}"""),
        (f => f.FirebaseLogEvent_2x_Coins_Level_Completed(1, 6), "free_coins_level_completed", """{"status":1,"level_id":6}"""),
        (f => f.FirebaseLogEvent_2x_Click_Souce("hud"), "2x_click_source", """{"source_name":"hud"}"""),
        (f => f.FirebaseLogEvent_Facebook_Like(1), "facebook_like", """{"status":1}"""),
        (f => f.FirebaseLogEvent_Twitter_Follow(0), "twitter_follow", """{"status":0}"""),
        (f => f.FirebaseLogEvent_Instagram_Follow(1), "instagram_follow", """{"status":1}"""),
        (f => f.FirebaseLogEvent_DailyRewardClaim(3), "daily_rewards_claim", """{"day_id":"3"}"""),
        (f => f.FirebaseLogEvent_EventEarnVirtualCurrency("gold", 50), "earn_virtual_currency", """{"virtual_currency_name":"gold","value":50}"""),
        (f => f.FirebaseLogEvent_EventSpendVirtualCurrency("gems", 2), "spend_virtual_currency", """{"virtual_currency_name":"gems","value":2}"""),
        (f => f.FirebaseLogEvent_Session_Length(30), "session_length", """{"duration":30}"""),
        (f => f.FirebaseLogEvent_First_Session_Length(31), "first_session_length", """{"duration":31}"""),
        (f => f.FirebaseLogEvent_Duration_Between_First_Two_Sessions(32), "first_two_session_interval", """{"duration":32}"""),
        (f => f.FirebaseLogEvent_Session_Interval(33), "session_interval", """{"duration":33}"""),
        (f => f.FirebaseLogEvent_First_Session_LastPlayedLevel(4), "first_session_last_played_level", """{"level_id":4}"""),
        (f => f.FirebaseLogEvent_Continuous_Day_Count(2), "continuous_day_count", """{"count":2}"""),
        (f => f.FirebaseLogEvent_Language_Select("en"), "language_select", """{"language":"en"}"""),
        (f => f.FirebaseLogEvent_Achievement_Claim("Master Chef"), "achievement_claimed", """{"achievement_name":"Master Chef"}"""),
    ];

    [Fact]
    public void Every_wrapper_sends_its_event_with_the_exact_parameter_names_kinds_and_values()
    {
        using var s = new ServicesHost();
        // Without the start-up the gate would drop every row and the list of events would stay
        // empty.
        s.RunStartUp();
        foreach (var row in table)
            row.Send(s.Firebase);
        // These three report nothing.
        s.Firebase.FirebaseLogEvent_Level_Replay(1);
        // Called after the table, so an event from any of these would stand as an extra entry at
        // the end and fail the comparison below.
        s.Firebase.FirebaseLogEvent_Level_Failed(1);
        s.Firebase.FirebaseLogEvent_Purchase_Completed();

        // Compares the whole sequence at once, so a missing, doubled, extra or reordered event
        // fails as well as a wrong name or value.
        Assert.Equal(table.Select(r => (r.Event, r.Params)), s.Events());
        Assert.True(s.Logged("level_end:     arenaId: 2,   levelId: 7,   isCompleted: True"));
        // The log text and the event name differ here: FirebaseLogEvent_Upgrade sends upgrade but
        // logs upgrade_at_level, which is also the event name of another wrapper. Searching the
        // log for an event name can therefore mislead.
        Assert.True(s.Logged("upgrade_at_level:     arenaId: 3,   levelId: 9,   itemName: Lassi"));
        // Looked up in the recent entries because this line is expected at error level, and Logged
        // is given only a text.
        Assert.Contains(s.Engine.Log.Recent, m => m.Level == Platform.LogLevel.Error && m.Message == "level_end_continued:     arenaId: 2,   levelId: 7");
    }
}

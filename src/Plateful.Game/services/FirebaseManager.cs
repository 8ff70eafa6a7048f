/*
 * Runs a one-time start-up check and then acts as the single exit for analytics events. Start
 * schedules InitializeFirebase, whose continuation DependencyCheckDone ends in one of two static
 * events, and FCMHandler and FireRemoteConfig begin their own work from those. The public wrappers
 * only shape names and parameters; they all go through Send, which tests the flag the check sets.
 * Neither static event is replayed, so a handler must be attached before the check finishes.
 * Handlers run on a worker thread and must post to the main thread themselves when they need it.
 */
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// The game's analytics component and the gate the cloud services start from. Half a second after it starts it
/// asks the analytics service to check its dependencies; when they are available it switches collection on,
/// marks itself initialised and raises <see cref="OnFirebaseInitialized"/> (on the worker thread that finished the
/// check). Until then every wrapper drops its event. When the check fails it raises
/// <see cref="OnFirebaseUnavailable"/> instead, so the bundled static data still loads.
/// Survives scene loads; <see cref="Ins"/> is the newest one created.
/// </summary>
public class FirebaseManager : Behaviour, IAnalytics
{
    public static FirebaseManager? Ins { get => Singleton<FirebaseManager>.Instance; set => Singleton<FirebaseManager>.Instance = value; }

    /// <summary>Raised once, when the dependency check has succeeded.</summary>
    public static event Action? OnFirebaseInitialized { add => onFirebaseInitializedSlot.Value += value; remove => onFirebaseInitializedSlot.Value -= value; }
    /// <summary>
    /// Backs the event's custom accessors. It holds null until someone subscribes, which Raise
    /// takes as nobody to call.
    /// </summary>
    private static readonly EngineLocal<Action?> onFirebaseInitializedSlot = new(default(Action?));

    /// <summary>Raised once, when the dependency check has failed: the game goes on offline.</summary>
    public static event Action? OnFirebaseUnavailable { add => onFirebaseUnavailableSlot.Value += value; remove => onFirebaseUnavailableSlot.Value -= value; }
    private static readonly EngineLocal<Action?> onFirebaseUnavailableSlot = new(default(Action?));

    /// <summary>
    /// Volatile because the check's continuation writes it on a worker thread while Send reads it
    /// on the caller's thread. Nothing sets it back to false.
    /// </summary>
    private volatile bool _isInitialized;
    /// <summary>
    /// Written by OnDestroy and read by the check's continuation on another thread, hence volatile.
    /// </summary>
    private volatile bool _destroyed;
    private IAnalyticsService? _analytics;
    private Logger? _log;

    public bool IsInitialized => _isInitialized;

    /// <summary>The dependency check with its continuation, once it has been asked for.</summary>
    public Task? Initialization { get; private set; }

    /// <summary>
    /// Uses the logger cached in Awake, so the worker-thread continuation need not ask the
    /// behaviour for it; before Awake it falls back to Log.
    /// </summary>
    private Logger Logs => _log ?? Log;

    protected override void Awake()
    {
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        Ports.Set<IAnalytics>(this);
        _analytics = Engine.Services.Analytics;
        _log = Log;
    }

    /// <summary>
    /// The delay leaves time for other components to subscribe in their Awake, as FCMHandler and
    /// FireRemoteConfig do, before either event can be raised.
    /// </summary>
    protected override void Start() => Invoke(InitializeFirebase, 0.5f);

    protected override void OnDestroy()
    {
        // Set first, so a check that finishes later returns without switching collection on or
        // calling handlers.
        _destroyed = true;
        // A newer instance may have taken the slot in its own Awake; clearing it unconditionally
        // would drop that one.
        if (Ins == this)
            Ins = null;
        Ports.Remove<IAnalytics>(this);
    }

    private void InitializeFirebase()
    {
        Task<DependencyStatus> check;
        try
        {
            // The call can throw before it returns a task. The catch turns that into a faulted
            // task, so this failure takes the same route as an asynchronous one and still ends in
            // OnFirebaseUnavailable.
            check = _analytics!.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            check = Task.FromException<DependencyStatus>(ex);
        }
        // No continuation options are given, so it runs after success, failure and cancellation
        // alike, and the default scheduler keeps it on the thread pool. Handlers are called inside
        // the continuation, so the stored task completes only after they have returned.
        Initialization = check.ContinueWith(DependencyCheckDone, TaskScheduler.Default);
    }

    private void DependencyCheckDone(Task<DependencyStatus> check)
    {
        if (_destroyed)
            return;
        // Success is tested before Result is read, because Result throws on a faulted or cancelled
        // task. A check that succeeds with another status also counts as unavailable.
        if (check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available)
        {
            // The order matters: collection goes on first, then the flag opens Send, then the
            // handlers run. A handler can therefore already log events, and no event passes Send
            // before collection is on.
            _analytics!.CollectionEnabled = true;
            Logs.Info("Firebase analytics is ready; collection switched on");
            _isInitialized = true;
            Raise(onFirebaseInitializedSlot.Value, nameof(OnFirebaseInitialized));
            return;
        }
        // Three cases: a finished check gives the name of its status, a faulted one the message of
        // its root exception, and a cancelled one, whose Exception is null, gives "cancelled".
        string status = check.IsCompletedSuccessfully ? check.Result.ToString()
            : check.Exception?.GetBaseException().Message ?? "cancelled";
        Logs.Error("Could not resolve all Firebase dependencies: " + status);
        Raise(onFirebaseUnavailableSlot.Value, nameof(OnFirebaseUnavailable));
    }

    private void Raise(Action? handlers, string name)
    {
        if (handlers is null)
            return;
        // Calls the handlers one by one, because invoking the combined delegate would stop at the
        // first exception. If the push handler throws, the remote configuration handler still gets
        // its turn.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Logs.Error("A handler of " + name + " threw", ex);
            }
        }
    }

    private void Send(string eventName, params AnalyticsParameter[] parameters)
    {
        // Events sent before the check succeeds are dropped, not queued, and after a failed check
        // that holds for the rest of the run.
        if (!_isInitialized)
            return;
        _analytics!.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Formats with the invariant culture, so names and numbers in events do not change with the
    /// device's language.
    /// </summary>
    private static string F(string format, object? arg) => string.Format(CultureInfo.InvariantCulture, format, arg);

    private static string F(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static AnalyticsParameter Text(string name, string value) => new(name, value);

    /// <summary>
    /// Keeps the value numeric, whereas Text sends a string; the wrappers below choose between them
    /// per parameter, and changing one changes the type the service receives.
    /// </summary>
    private static AnalyticsParameter Integer(string name, long value) => new(name, value);

    // ---------------------------------------------------------------- events the game sends

    public void FirebaseLogEvent(string eventName) => Send(eventName);

    public void FirebaseLogEvent_Tutorial_Start()
    {
        Logs.Info("tutorial_start");
        Send(AnalyticsStandard.EventTutorialBegin);
    }

    public void FirebaseLogEvent_Tutorial_Complete()
    {
        Logs.Info("tutorial_complete");
        Send(AnalyticsStandard.EventTutorialComplete);
    }

    public void FirebaseLogEvent_Level_Start(int arenaId, int levelId)
    {
        // Logged before Send tests the flag, so this line in the log does not prove that the event
        // went out.
        Logs.Info("level_start:     " + F("arenaId: {0},   levelId: {1}", arenaId, levelId));
        // The arena goes into the parameter's name and the level into its value: arena 2, level 5
        // sends "arena_2_level_id" = "level_5".
        Send(FirebaseConst.EVENT_LEVEL_START, Text(F("arena_{0}_level_id", arenaId), F("level_{0}", levelId)));
    }

    public void FirebaseLogEvent_Level_End(int arenaId, int levelId, bool isCompleted)
    {
        Logs.Info("level_end:     " + F("arenaId: {0},   levelId: {1},   isCompleted: {2}", arenaId, levelId, isCompleted));
        // The outcome is carried by the parameter's name: failing level 7 of arena 3 sends
        // "arena_3_failed_level_id" = "level_7".
        string name = isCompleted ? "arena_{0}_completed_level_id" : "arena_{0}_failed_level_id";
        Send(FirebaseConst.EVENT_LEVEL_END, Text(F(name, arenaId), F("level_{0}", levelId)));
    }

    public void FirebaseLogEvent_Level_End_Continued(int _arenaId, int _levelId)
    {
        Logs.Error("level_end_continued:     " + F("arenaId: {0},   levelId: {1}", _arenaId, _levelId));
        // A third outcome of the same level_end event, told apart from completed and failed by
        // "continued" in the parameter's name.
        Send(FirebaseConst.EVENT_LEVEL_END, Text(F("arena_{0}_continued_level_id", _arenaId), F("level_{0}", _levelId)));
    }

    public void FirebaseLogEvent_Upgrade(int arenaId, int levelId, string itemName)
    {
        Logs.Info("upgrade_at_level:     " + F("arenaId: {0},   levelId: {1},   itemName: {2}", arenaId, levelId, itemName));
        Send(FirebaseConst.EVENT_UPGRADE,
            Text(F("arena_{0}_level_id", arenaId), F("level_{0}", levelId)),
            Text(F("arena_{0}_item_name", arenaId), itemName));
    }

    public void FirebaseLogEvent_Rewarded_Video_Play(string location)
    {
        Logs.Info("rewarded_video_play:     " + F("location: {0}", location));
        Send(FirebaseConst.EVENT_REWARDED_VIDEO_PLAY, Text("location", location));
    }

    public void FirebaseLogEvent_Arena_Unlocked(string arena, int coins, int gems, int xpLevel)
    {
        // Repeats Send's test so that, unlike the wrappers above, nothing is logged either when
        // the event would be dropped.
        if (!_isInitialized)
            return;
        Logs.Info("arena_unlocked:     " + F("arena: {0},   coins: {1},   gems: {2},   xpLevel: {3}", arena, coins, gems, xpLevel));
        // The arena text is inserted into the three parameter names as given: "x" yields
        // "coins_at_x_unlock", "gems_at_x_unlock" and "xplevel_at_x_unlock".
        Send(FirebaseConst.EVENT_ARENA_UNLOCKED,
            Integer(F("coins_at_{0}_unlock", arena), coins),
            Integer(F("gems_at_{0}_unlock", arena), gems),
            Integer(F("xplevel_at_{0}_unlock", arena), xpLevel));
    }

    // ---------------------------------------------------------------- wrappers kept for the scenes to bind

    public void FirebaseLogEvent_RateUs_Open(int flag) => Send(FirebaseConst.EVENT_RATE_US_OPEN, Integer("status", flag));

    public void FirebaseLogEvent_Upgrade_Level(int arenaId, int levelId)
    {
        Logs.Info("upgrade_at_level:     " + F("arenaId: {0},   levelId: {1}", arenaId, levelId));
        Send(FirebaseConst.EVENT_UPGRADE_AT_LEVEL, Text(F("arena_{0}_level_id", arenaId), F("level_{0}", levelId)));
    }

    public void FirebaseLogEvent_Music(int flag) => Send(FirebaseConst.EVENT_MUSIC, Integer("status", flag));

    public void FirebaseLogEvent_Sound(int flag) => Send(FirebaseConst.EVENT_SOUND, Integer("status", flag));

    public void FirebaseLogEvent_Notification(int status) => Send(FirebaseConst.EVENT_NOTIFICATION, Integer("status", status));

    /// <summary>
    /// The level goes out as text, so 12 is sent as "12"; the 2x coins and last-played-level
    /// wrappers send "level_id" as a number.
    /// </summary>
    public void FirebaseLogEvent_Quit_From_Gameplay(int level_id) => Send(FirebaseConst.EVENT_HOME_FROM_GAMEPLAY, Text("level_id", F("{0}", level_id)));

    public void FirebaseLogEvent_Quit_From_Level_Completed(int level_id) => Send(FirebaseConst.EVENT_QUIT_FROM_LEVEL_COMPLETED, Text("level_id", F("{0}", level_id)));

    public void FirebaseLogEvent_Level_Replay_GamePlay(int level_id) => Send(FirebaseConst.EVENT_LEVEL_REPLAY_GAMEPLAY, Text("level_id", F("{0}", level_id)));

    public void FirebaseLogEvent_Arena_Selected(int arena_id) => Send(FirebaseConst.EVENT_PACK_SELECTED, Text("arena_id", F("{0}", arena_id)));

    public void FirebaseLogEvent_SessionId(int session_id) => Send(FirebaseConst.EVENT_SESSION, Text("session_id", F("{0}", session_id)));

    public void FirebaseLogEvent_Session_Day(int dayid) => Send(FirebaseConst.EVENT_DAY, Text("day_id", F("{0}", dayid)));

    public void FirebaseLogEvent_Lifetime_Session_Number(int status) => Send(FirebaseConst.EVENT_LIFETIME_SESSION_NUMBER, Integer("status", status));

    public void FirebaseLogEvent_Lifetime_Day_Number(int status) => Send(FirebaseConst.EVENT_LIFETIME_DAY_NUMBER, Integer("status", status));

    /// <summary>
    /// The caller's flag is passed on unchanged; connectivity is not tested here.
    /// </summary>
    public void FirebaseLogEvent_PurchaseInitFailed(int isInternetConnection) => Send(FirebaseConst.EVENT_PURCHASE_INIT_FAILED, Integer("is_internet_connection", isInternetConnection));

    public void FirebaseLogEvent_PurchaseFailed(int isInternetConnection) => Send(FirebaseConst.EVENT_PURCHASE_FAILED, Integer("is_internet_connection", isInternetConnection));

    public void FirebaseLogEvent_Free_Coins_Store_Close(int status) => Send(FirebaseConst.EVENT_FREE_COINS_STORE_CLOSE, Integer("status", status));

    public void FirebaseLogEvent_2x_Coins_Level_Completed(int status, int levelId) =>
        Send(FirebaseConst.EVENT_FREE_COINS_LEVEL_COMPLETED, Integer("status", status), Integer("level_id", levelId));

    public void FirebaseLogEvent_2x_Click_Souce(string source) => Send(FirebaseConst.EVENT_2X_CLICK_SOURCE, Text("source_name", source));

    public void FirebaseLogEvent_Facebook_Like(int status) => Send(FirebaseConst.EVENT_FACEBOOK_LIKE, Integer("status", status));

    public void FirebaseLogEvent_Twitter_Follow(int status) => Send(FirebaseConst.EVENT_TWITTER_FOLLOW, Integer("status", status));

    public void FirebaseLogEvent_Instagram_Follow(int status) => Send(FirebaseConst.EVENT_INSTAGRAM_FOLLOW, Integer("status", status));

    public void FirebaseLogEvent_DailyRewardClaim(int day_id) => Send(FirebaseConst.EVENT_DAILY_REWARDS_CLAIM, Text("day_id", F("{0}", day_id)));

    /// <summary>
    /// Earning and spending use the service's standard names and the same two parameters. The
    /// direction lies in the event name alone, and the amount is sent with the sign it was given.
    /// </summary>
    public void FirebaseLogEvent_EventEarnVirtualCurrency(string type, int value) =>
        Send(AnalyticsStandard.EventEarnVirtualCurrency, Text(AnalyticsStandard.ParameterVirtualCurrencyName, type), Integer(AnalyticsStandard.ParameterValue, value));

    public void FirebaseLogEvent_EventSpendVirtualCurrency(string type, int value) =>
        Send(AnalyticsStandard.EventSpendVirtualCurrency, Text(AnalyticsStandard.ParameterVirtualCurrencyName, type), Integer(AnalyticsStandard.ParameterValue, value));

    public void FirebaseLogEvent_Session_Length(int duration) => Send(FirebaseConst.EVENT_SESSION_LENGTH, Integer("duration", duration));

    public void FirebaseLogEvent_First_Session_Length(int duration) => Send(FirebaseConst.EVENT_FIRST_SESSION_LENGTH, Integer("duration", duration));

    public void FirebaseLogEvent_Duration_Between_First_Two_Sessions(int duration) => Send(FirebaseConst.EVENT_FIRST_TWO_SESSION_INTERVAL, Integer("duration", duration));

    public void FirebaseLogEvent_Session_Interval(int duration) => Send(FirebaseConst.EVENT_SESSION_INTERVAL, Integer("duration", duration));

    /// <summary>
    /// Here the level is sent as a number, without the "level_" prefix that the level start and end
    /// events use.
    /// </summary>
    public void FirebaseLogEvent_First_Session_LastPlayedLevel(int level_id) => Send(FirebaseConst.EVENT_FIRST_SESSION_LAST_PLAYED_LEVEL, Integer("level_id", level_id));

    public void FirebaseLogEvent_Continuous_Day_Count(int count) => Send(FirebaseConst.EVENT_CONTINUOUS_DAY_COUNT, Integer("count", count));

    public void FirebaseLogEvent_Language_Select(string language) => Send(FirebaseConst.EVENT_LANGUAGE_SELECT, Text("language", language));

    public void FirebaseLogEvent_Achievement_Claim(string name) => Send(FirebaseConst.EVENT_ACHIEVEMENT_CLAIMED, Text("achievement_name", name));

    public void FirebaseLogEvent_Level_Replay(int level_id) { }

    public void FirebaseLogEvent_Level_Failed(int level_id) { }

    public void FirebaseLogEvent_Purchase_Completed() { }
}

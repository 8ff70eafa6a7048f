using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Services;

public enum NotificationType
{
    DailyGift = 0,
    LifeRefill = 1,
}

/// <summary>
/// The game's local notifications. Leaving the app schedules a week of evening reminders of the daily gift and the
/// lives system's full-lives message; coming back cancels them all. A start from a daily-gift reminder is reported
/// and opens the daily gift when one is due.
/// </summary>
public class NotificationController : Behaviour, ILocalNotifications
{
    public const string GIFT_CHANNEL_ID = "gift_channel_id";
    public const string LIFE_CHANNEL_ID = "life_channel_id";
    public const string PREF_DAILY_GIFT_NOTIFICATION_ID = "daily_gift_notification_id";
    public const string GiftTitle = "👨🍳 Zestorra 🌭 🍽️";
    public const string GiftText = "Collect your FREE daily reward 🎁 ✨";
    public const string ComingFromNotificationEvent = "coming_from_notification";
    public const int ReminderDays = 7;

    /// <summary>The time of day of the daily-gift reminders.</summary>
    public string NotificationTime = "9:00 PM";

    /// <summary>A daily-gift reminder opened the app (or arrived while it ran) and has not been handled yet.</summary>
    public static bool ComingFromGiftNotification { get => comingFromGiftNotificationSlot.Value; set => comingFromGiftNotificationSlot.Value = value; }
    private static readonly EngineLocal<bool> comingFromGiftNotificationSlot = new(default(bool));

    /// <summary>The newest controller.</summary>
    public static NotificationController? Instance { get => Singleton<NotificationController>.Instance; set => Singleton<NotificationController>.Instance = value; }

    // Made once and shared by every controller.
    private static EventHandler<NotificationEventArgs>? receivedNotificationHandler { get => receivedNotificationHandlerSlot.Value; set => receivedNotificationHandlerSlot.Value = value; }
    private static readonly EngineLocal<EventHandler<NotificationEventArgs>?> receivedNotificationHandlerSlot = new(default(EventHandler<NotificationEventArgs>?));

    private ILocalNotificationService Device => Engine.Services.Notifications;

    protected override void Awake()
    {
        FolderHelper.Use(Engine);
        Instance = this;
        Ports.Set<ILocalNotifications>(this);
        receivedNotificationHandler ??= OnNotificationReceived;
    }

    protected override void Start()
    {
        foreach (var channel in Channels())
        {
            Device.RegisterChannel(channel);
        }
        ScheduleDailyRewardsCheck();
    }

    /// <summary>
    /// The daily-gift check, half a second from now. The controller lives for the whole run, so the hub asks for it
    /// on every visit as well: a gift closed unclaimed is offered again the next time the hub opens.
    /// </summary>
    public void ScheduleDailyRewardsCheck()
    {
        CancelInvoke(CheckForDailyRewards);
        Invoke(CheckForDailyRewards, 0.5f);
    }

    protected override void OnEnable()
    {
        Device.NotificationReceived += receivedNotificationHandler;
        CancellAllNotification();
    }

    protected override void OnDisable() => Device.NotificationReceived -= receivedNotificationHandler;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleNotificaionAt9PM();
        }
        else
        {
            CancellAllNotification();
        }
    }

    protected override void OnApplicationQuit() => ScheduleNotificaionAt9PM();

    protected override void OnDestroy()
    {
        Ports.Remove<ILocalNotifications>(this);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The two channels the game's notifications go out on.</summary>
    public static IEnumerable<NotificationChannel> Channels()
    {
        yield return Channel(GIFT_CHANNEL_ID, "Daily Rewards", "Daily Rewards Notifications");
        yield return Channel(LIFE_CHANNEL_ID, "Lives Refill", "Lives Refill Notifications");
    }

    private static NotificationChannel Channel(string id, string name, string description) => new()
    {
        Id = id,
        Name = name,
        Description = description,
        Importance = NotificationImportance.High,
        CanBypassDnd = false,
        CanShowBadge = true,
        EnableLights = true,
        EnableVibration = true,
        VibrationPattern = [0, 400, 400, 200],
        LockScreenVisibility = LockScreenVisibility.Public,
    };

    public void SetNotification(string mTitle, string mText, DateTime mTime, string mIntentData, string mChannelId, NotificationType type)
    {
        _ = mIntentData;
        var (small, large) = type switch
        {
            NotificationType.DailyGift => ("small_icon_gift", "large_icon_gift"),
            NotificationType.LifeRefill => ("small_icon_life", "large_icon_life"),
            _ => ("", ""),
        };
        int id = Device.SendNotification(new LocalNotification
        {
            Title = mTitle,
            Text = mText,
            SmallIcon = small,
            LargeIcon = large,
            FireTime = mTime,
        }, mChannelId);
        if (type == NotificationType.DailyGift)
        {
            Prefs.SetInt(PREF_DAILY_GIFT_NOTIFICATION_ID, id);
        }
        else if (type == NotificationType.LifeRefill)
        {
            lifeNotificationId = id;
        }
    }

    // The lives message last scheduled in this run, so the next one replaces it.
    private int? lifeNotificationId;

    /// <summary>Schedules the full-lives message <paramref name="dt"/> seconds from now; nothing for a delay of 0 or less.</summary>
    public void FullLiveNotification(string title, string msg, double dt)
    {
        if (dt > 0)
        {
            var time = Engine.Clock.Now.AddSeconds(dt);
            Log.Info("FullLiveNotification: " + time.ToString("O", CultureInfo.InvariantCulture));
            SetNotification(title, msg, time, "", LIFE_CHANNEL_ID, NotificationType.LifeRefill);
        }
        else
        {
            Log.Info("FullLiveNotification is negative: " + dt.ToString(CultureInfo.InvariantCulture));
        }
    }

    void ILocalNotifications.FullLiveNotification(string title, string body, double secondsDelay) => FullLiveNotification(title, body, secondsDelay);

    public void SetNotificationOnClicked() => ScheduleNotificaionAt9PM();

    /// <summary>Cancels the lives message scheduled last, so that scheduling a new one replaces it.</summary>
    public void CancelLiveNotification()
    {
        if (lifeNotificationId is { } id)
        {
            lifeNotificationId = null;
            Device.CancelScheduledNotification(id);
        }
    }

    /// <summary>Notes a start from a daily-gift reminder, then cancels every notification of the app.</summary>
    public void CancellAllNotification()
    {
        var last = Device.GetLastNotificationIntent();
        if (last is not null)
        {
            Log.Info("Cancel all notifications: coming from notification is..true");
            Log.Info("Channel: " + last.ChannelId);
            if (last.ChannelId == GIFT_CHANNEL_ID)
            {
                ComingFromGiftNotification = true;
            }
        }
        Device.CancelAllNotifications();
    }

    /// <summary>Reports a pending start from a reminder, then opens the daily gift when one is due.</summary>
    public void CheckForDailyRewards()
    {
        if (ComingFromGiftNotification)
        {
            ComingFromGiftNotification = false;
            Ports.Get<IAnalytics>().FirebaseLogEvent(ComingFromNotificationEvent);
        }
        if (DailyRewardsManager.Ins is { CurrRewardDay: > 0 } manager)
        {
            manager.ShowRewardPopup();
        }
    }

    /// <summary>
    /// Schedules seven daily-gift reminders at <see cref="NotificationTime"/>, the first today when at least a
    /// minute is left until then, else tomorrow; then the lives system's message. Whatever an earlier leave
    /// scheduled is cancelled first, so a pause followed by a quit leaves one set.
    /// </summary>
    public void ScheduleNotificaionAt9PM()
    {
        Log.Info("----ScheduleNotificaionAt9PM----");
        if (Prefs.GetInt(MainScreen.totalPlayedZestorraPreference) < 2 || Prefs.GetInt("Arena01Tut_01") != 1)
        {
            return;
        }
        var now = Engine.Clock.Now;
        var text = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " " + NotificationTime;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            Log.Error($"The reminder time \"{NotificationTime}\" is not a time of day; no reminder is scheduled");
            return;
        }
        var t = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
        Device.CancelAllNotifications();
        int first = t - now >= TimeSpan.FromMinutes(1) ? 0 : 1;
        for (int i = first; i < first + ReminderDays; i++)
        {
            SetNotification(GiftTitle, GiftText, t.AddHours(24 * i), "", GIFT_CHANNEL_ID, NotificationType.DailyGift);
        }
        LivesManager.Ins?.ScheduleLivesNotification();
    }

    private static void OnNotificationReceived(object? sender, NotificationEventArgs e)
    {
        var n = e.Notification;
        Instance?.Log.Info("NotificationOpen:" + n.ChannelId);
        if (string.IsNullOrEmpty(n.ChannelId))
        {
            return;
        }
        if (n.ChannelId == GIFT_CHANNEL_ID)
        {
            ComingFromGiftNotification = true;
        }
        else if (n.ChannelId == LIFE_CHANNEL_ID && sender is ILocalNotificationService device)
        {
            device.CancelDisplayedNotification(n.Id);
        }
    }
}

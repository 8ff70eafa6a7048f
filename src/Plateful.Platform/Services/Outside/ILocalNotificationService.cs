namespace Plateful.Platform;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

public enum LockScreenVisibility
{
    Public,
    Private,
    Secret,
}

/// <summary>A channel the device files notifications under, with how they alert the player.</summary>
public sealed class NotificationChannel
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public bool CanBypassDnd { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }

    /// <summary>Milliseconds of pause and buzz in turn.</summary>
    public IReadOnlyList<long> VibrationPattern { get; init; } = [];

    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Public;
}

/// <summary>What a notification shows, and when (local time).</summary>
public sealed class LocalNotification
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public DateTime FireTime { get; init; }
}

/// <summary>A notification the device holds, with the id it gave it and the channel it went out on.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);

public sealed class NotificationEventArgs(ScheduledNotification notification) : EventArgs
{
    public ScheduledNotification Notification { get; } = notification;
}

/// <summary>
/// The device's local notifications: channels, notifications scheduled for a time, and the notification the
/// player tapped to open the app. Main thread only, except that <see cref="NotificationReceived"/> may be raised
/// on any thread.
/// </summary>
public interface ILocalNotificationService
{
    /// <summary>Raised when a notification fires while the app runs.</summary>
    event EventHandler<NotificationEventArgs>? NotificationReceived;

    /// <summary>Creates the channel, or updates the one with its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a channel; returns the id the device gave it.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Takes a notification that has fired off the device's list of shown ones.</summary>
    void CancelDisplayedNotification(int id);

    /// <summary>Cancels one scheduled notification by the id it was sent under; an unknown id changes nothing.</summary>
    void CancelScheduledNotification(int id);

    /// <summary>Cancels every scheduled notification of the app and clears the shown ones.</summary>
    void CancelAllNotifications();

    /// <summary>
    /// The notification the player tapped to open the app, or null. It is handed out once: the next ask answers
    /// null until another tap opens the app.
    /// </summary>
    ScheduledNotification? GetLastNotificationIntent();
}

using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The lives manager's notification settings.</summary>
public sealed class NotificationSettingsStruct
{
    public bool AllowLocalNotifications = true;
    public string AlertAction = "";
    public string AlertBody = "All lives have been recovered!";
    public bool ConsoleDebugging = true;
}

/// <summary>
/// Reaches the device's notifications (the notification controller): cancel and schedule the full-lives message.
/// Until a controller sets them, nothing is scheduled.
/// </summary>
public static class LivesNotificationHooks
{
    public static Action? CancelLiveNotification { get; set; }
    public static Action<string, string, double>? FullLiveNotification { get; set; }

    public static void Reset()
    {
        CancelLiveNotification = null;
        FullLiveNotification = null;
    }
}

public abstract class AbstractNotificationScheduler
{
    protected readonly NotificationSettingsStruct settings;
    protected readonly Preferences prefs;
    protected readonly Logger log;

    protected AbstractNotificationScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.prefs = prefs;
        this.log = log;
    }

    public void ScheduleNotification(double secondsDelay)
    {
        if (!settings.AllowLocalNotifications)
        {
            return;
        }
        if (string.IsNullOrEmpty(settings.AlertBody))
        {
            log.Error("Could not schedule local notification because the AlertBody property has not been set.");
            return;
        }
        ClearNotification();
        if (settings.ConsoleDebugging)
        {
            log.Info(string.Format(CultureInfo.InvariantCulture, "Scheduling local notification in {0} seconds from now.", secondsDelay));
        }
        ScheduleDeviceNotification(secondsDelay);
    }

    public abstract void ClearNotification();

    public abstract void ScheduleDeviceNotification(double secondsDelay);
}

public sealed class AndroidNotificationScheduler : AbstractNotificationScheduler
{
    public const string MarkerKey = "Kestrune.TimeBasedLifeSystem";
    public const string Title = "🌭 Zestorra 👨🍳 🍽️";
    public const string Body = "Lives has been restored! ❤️";

    public AndroidNotificationScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log) : base(settings, prefs, log)
    {
    }

    public override void ClearNotification()
    {
        if (!prefs.HasKey(MarkerKey))
        {
            return;
        }
        if (settings.ConsoleDebugging)
        {
            log.Info("Canceling previous notification.");
        }
        log.Info("cancel previous notifications");
        LivesNotificationHooks.CancelLiveNotification?.Invoke();
    }

    public override void ScheduleDeviceNotification(double secondsDelay)
    {
        log.Error("ScheduleDeviceNotification Android: " + secondsDelay.ToString(CultureInfo.InvariantCulture));
        prefs.SetString(MarkerKey, "kk");
        LivesNotificationHooks.FullLiveNotification?.Invoke(Title, Body, secondsDelay);
    }
}

public static class NotificationSchedulerFactory
{
    public static AbstractNotificationScheduler CreateScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log) =>
        new AndroidNotificationScheduler(settings, prefs, log);
}

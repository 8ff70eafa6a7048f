/*
 * Schedules one delayed local notification about restored lives, replacing the one scheduled
 * before. A caller gets a scheduler from the factory and calls ScheduleNotification, which checks
 * the settings, calls ClearNotification and passes the delay to ScheduleDeviceNotification; a
 * platform class supplies those last two. The Android class marks in the preferences that it has
 * scheduled something, and its clear reads that mark.
 */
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

public abstract class AbstractNotificationScheduler
{
    protected readonly NotificationSettingsStruct settings;
    protected readonly Preferences prefs;
    protected readonly Logger log;
    protected readonly PortRegistry ports;

    protected AbstractNotificationScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log, PortRegistry ports)
    {
        this.ports = ports;
        // Null settings stop construction here, so the methods below read settings without a null
        // check.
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
        // The clear must come first: both platform steps work on the same marker and port, so a
        // clear after the device call would cancel the notification just scheduled.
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

    public AndroidNotificationScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log, PortRegistry ports) : base(settings, prefs, log, ports)
    {
    }

    public override void ClearNotification()
    {
        // Without the marker there is nothing to cancel, and the notification port is not even
        // looked up.
        if (!prefs.HasKey(MarkerKey))
        {
            return;
        }
        if (settings.ConsoleDebugging)
        {
            log.Info("Canceling previous notification.");
        }
        log.Info("cancel previous notifications");
        ports.Get<ILocalNotifications>().CancelLiveNotification();
    }

    public override void ScheduleDeviceNotification(double secondsDelay)
    {
        log.Error("ScheduleDeviceNotification Android: " + secondsDelay.ToString(CultureInfo.InvariantCulture));
        // ClearNotification tests only that this key is present; it does not read the text.
        prefs.SetString(MarkerKey, "kk");
        ports.Get<ILocalNotifications>().FullLiveNotification(Title, Body, secondsDelay);
    }
}

public static class NotificationSchedulerFactory
{
    public static AbstractNotificationScheduler CreateScheduler(NotificationSettingsStruct? settings, Preferences prefs, Logger log, PortRegistry ports) =>
        new AndroidNotificationScheduler(settings, prefs, log, ports);
}

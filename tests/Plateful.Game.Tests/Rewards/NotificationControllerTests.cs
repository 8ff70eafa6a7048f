/*
 * Checks which reminders are waiting on the device when a player leaves, returns, spends lives or
 * starts the game from a reminder. Each test builds a RewardsRig with the notification controller
 * and a lives manager on a manual clock, so fire times can be compared exactly. Engine.Pause(true)
 * and Quit stand for leaving and Pause(false) for coming back; the results are read from the rig's
 * Device, its analytics and the popups it was asked to show. Except where the launch gate itself
 * is tested, the preferences are those of a returning player, since otherwise leaving schedules
 * nothing.
 */
using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Rewards;

public class NotificationControllerTests
{
    /// <summary>
    /// Midnight, so a test adds its hour of leaving and the expected reminders fall at 21 hours
    /// past it.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The channels of the entries the stand-in wrote to its file, as a player would find them.</summary>
    private static IEnumerable<string> LocalNotificationFile(RewardsRig rig) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(rig.Device.FilePath)).RootElement.GetProperty("scheduled")
            .EnumerateArray().Select(e => e.GetProperty("channel").GetString()!);

    /// <summary>
    /// Keeps the order of the device's list, so the first and last entries are the first and last
    /// reminders scheduled.
    /// </summary>
    private static ScheduledNotification[] On(RewardsRig rig, string channel) =>
        rig.Device.Scheduled.Where(n => n.ChannelId == channel).ToArray();

    /// <summary>
    /// The reminder hour is 21:00 and the cut is one minute before it: 20:59:00 leaves 60 seconds
    /// and keeps tonight, 20:59:30 leaves 30 and starts tomorrow. The number stays at seven either
    /// way.
    /// </summary>
    [Theory]
    [InlineData("19:00:00", 0)]
    [InlineData("20:30:00", 0)]
    [InlineData("20:59:00", 0)]   // a whole minute left: tonight still counts
    [InlineData("20:59:30", 1)]
    [InlineData("22:00:00", 1)]
    public void Leaving_schedules_seven_evening_reminders_from_tonight_or_tomorrow(string leaving, int firstDay)
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true, start: Day + TimeSpan.Parse(leaving, System.Globalization.CultureInfo.InvariantCulture));

        rig.Engine.Pause(true);

        var gifts = On(rig, NotificationController.GIFT_CHANNEL_ID);
        // With a first day of 1 this is 21:00 on 2 to 8 March. SpecifyKind only relabels the time
        // and does not shift its hours, so the clock reading itself is compared.
        Assert.Equal(Enumerable.Range(firstDay, 7).Select(d => Day.AddDays(d).AddHours(21)), gifts.Select(n => DateTime.SpecifyKind(n.Notification.FireTime, DateTimeKind.Utc)));
        Assert.All(gifts, n => Assert.Equal(
            (NotificationController.GiftTitle, NotificationController.GiftText, "small_icon_gift", "large_icon_gift"),
            (n.Notification.Title, n.Notification.Text, n.Notification.SmallIcon, n.Notification.LargeIcon)));
        // The preference holds the id of the last of the seven, not of the first.
        Assert.Equal(gifts[^1].Id, rig.Prefs.GetInt(NotificationController.PREF_DAILY_GIFT_NOTIFICATION_ID));
        // Both channels are registered, gift first, although no life was spent and the life
        // channel carries nothing.
        Assert.Equal([NotificationController.GIFT_CHANNEL_ID, NotificationController.LIFE_CHANNEL_ID], rig.Device.Channels.Select(c => c.Id));
    }

    /// <summary>
    /// Each row fails one half of the condition: the first has the tutorial but only one launch,
    /// the second two launches but no tutorial.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void On_the_first_launch_or_before_the_first_tutorial_leaving_schedules_nothing(int launches, int tutorial)
    {
        using var rig = new RewardsRig(p =>
        {
            p.SetInt("TotalPlayedZestorraPreference", launches);
            p.SetInt("Arena01Tut_01", tutorial);
        }, controller: true, start: Day.AddHours(12));
        LivesManager.Ins!.ConsumeLife();
        rig.Engine.Pause(false);   // coming back cancels what the spent life scheduled
        rig.Engine.Pause(true);
        // Quitting runs after the pause, so neither way of leaving may schedule anything. The list
        // checked below holds both channels.
        rig.Engine.Quit();

        Assert.Empty(rig.Device.Scheduled);
    }

    [Fact]
    public void A_pause_then_a_quit_leaves_one_set_of_reminders_and_one_lives_message_and_coming_back_cancels_them()
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true, start: Day.AddHours(12));
        var lives = LivesManager.Ins!;
        lives.ConsumeLife();
        lives.ConsumeLife();

        rig.Engine.Pause(true);
        // Leaving is handled twice here, by the pause and by the quit. Seven gifts and not
        // fourteen show that the second round replaces the first.
        rig.Engine.Quit();

        Assert.Equal(7, On(rig, NotificationController.GIFT_CHANNEL_ID).Length);
        var life = Assert.Single(On(rig, NotificationController.LIFE_CHANNEL_ID));
        // Two lives spent at 12:00 take 60 minutes to come back, so the message is due at 13:00,
        // when the lives are full and not when the first one returns.
        Assert.Equal(Day.AddHours(12).AddMinutes(60), DateTime.SpecifyKind(life.Notification.FireTime, DateTimeKind.Utc));
        Assert.Equal(("small_icon_life", AndroidNotificationScheduler.Title), (life.Notification.SmallIcon, life.Notification.Title));

        rig.Engine.Pause(false);
        // Coming back empties both channels, the seven gifts as well as the lives message.
        Assert.Empty(rig.Device.Scheduled);
    }

    [Fact]
    public void Each_life_spent_in_a_sitting_replaces_the_lives_message_instead_of_adding_one()
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true, start: Day.AddHours(12));
        var lives = LivesManager.Ins!;
        var expected = DateTime.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Assert.True(lives.ConsumeLife());
            // Worked out before the clock moves, because SecondsToFullLives counts from the
            // present moment. Each pass overwrites it, so only the fourth spending is compared.
            expected = DateTime.SpecifyKind(rig.Clock.Now.AddSeconds(lives.SecondsToFullLives), DateTimeKind.Utc);
            rig.Clock.Advance(TimeSpan.FromMinutes(5));
            rig.Host.Step();
        }
        // Killed here, with no leave to clear the list: the file holds one lives message, the latest.
        var life = Assert.Single(On(rig, NotificationController.LIFE_CHANNEL_ID));
        // One second of leeway, as the expected time is computed here from the remaining seconds
        // and not read from the controller.
        Assert.Equal(expected, DateTime.SpecifyKind(life.Notification.FireTime, DateTimeKind.Utc), TimeSpan.FromSeconds(1));
        // The file is read as well as the list in memory, since after a kill only what was written
        // is left.
        Assert.Single(LocalNotificationFile(rig), n => n == NotificationController.LIFE_CHANNEL_ID);
        Assert.Equal(AndroidNotificationScheduler.Body, life.Notification.Text);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(-5.0, false)]
    [InlineData(90.0, true)]
    public void The_lives_message_is_scheduled_only_for_a_delay_above_zero(double dt, bool scheduled)
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true, start: Day.AddHours(12));

        // Asked for through the port, the way other game code reaches it. Ninety seconds gives
        // 12:01:30; zero and minus five must leave the channel empty.
        rig.Engine.Ports.Get<ILocalNotifications>().FullLiveNotification("t", "m", dt);

        Assert.Equal(scheduled ? [Day.AddHours(12).AddSeconds(dt)] : [],
            On(rig, NotificationController.LIFE_CHANNEL_ID).Select(n => DateTime.SpecifyKind(n.Notification.FireTime, DateTimeKind.Utc)));
    }

    [Theory]
    [InlineData("gift", true, true)]
    [InlineData("gift", false, false)]   // today's gift already claimed: reported, nothing opens
    [InlineData("life", true, true)]
    public void A_start_from_a_reminder_is_reported_once_and_a_due_gift_opens(string from, bool due, bool opens)
    {
        // The device callback runs before the scene is loaded, so the controller already finds the
        // launch marked when it starts.
        using var rig = new RewardsRig(p =>
        {
            RewardsRig.Returning(p);
            if (!due)
            {
                // The rig starts at 10:00:40.5 on the same day, about an hour after this claim, so
                // the manager has no day to offer.
                p.SetString(DailyRewardsManager.PREV_REWARD_TIME, "2026-03-01T09:00:00.0000000+00:00");
                p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, 1);
            }
        }, controller: true, device: d => d.OpenFrom(from == "gift" ? NotificationController.GIFT_CHANNEL_ID : NotificationController.LIFE_CHANNEL_ID));

        rig.Host.RunSeconds(0.6f);
        // One more check after the controller has already been running: the launch must not be
        // reported a second time.
        rig.Controller.CheckForDailyRewards();

        // Only the gift channel is reported. A start from a lives message sends no event, yet a
        // due gift still opens.
        Assert.Equal(from == "gift" ? [NotificationController.ComingFromNotificationEvent] : [], rig.Analytics.Events);
        // The recorder answers each request without showing a popup, so the same gift may be asked
        // for again; Distinct compares the kinds and not the number of requests.
        Assert.Equal(opens ? [PopupType.DailyRewards] : [], rig.Shown.Select(s => s.Type).Distinct());
    }

    [Fact]
    public void A_reminder_that_fires_while_the_game_runs_is_reported_at_the_next_check_and_a_lives_message_is_taken_off()
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true, start: Day.AddHours(12));
        rig.Host.RunSeconds(0.6f);
        rig.Engine.Pause(true);
        var gift = On(rig, NotificationController.GIFT_CHANNEL_ID)[0];
        // Sent straight to the device because no life was spent in this test, so the game has no
        // lives message of its own to deliver.
        int life = rig.Device.SendNotification(new LocalNotification(), NotificationController.LIFE_CHANNEL_ID);

        rig.Device.Deliver(gift.Id);
        rig.Device.Deliver(life);
        // Both were delivered, but only the gift stays on display; the lives message is taken off
        // while the game runs.
        Assert.Equal([gift.Id], rig.Device.Displayed.Select(n => n.Id));
        // Delivery alone reports nothing. The event goes out at the next CheckForDailyRewards.
        Assert.Empty(rig.Analytics.Events);

        rig.Controller.CheckForDailyRewards();
        Assert.Equal([NotificationController.ComingFromNotificationEvent], rig.Analytics.Events);
    }

    // The controller's first use of the folder helper makes the app's private folder beside the player's data.
    [Fact]
    public void The_apps_private_folder_is_made_in_the_data_folder_on_first_use()
    {
        using var rig = new RewardsRig(RewardsRig.Returning, controller: true);
        var expected = Path.Combine(rig.Engine.Folders.PersistentDataPath, FolderHelper.FolderName);
        Assert.Equal(expected, FolderHelper.ap);
        // The path alone would not prove the folder was made, so the disk is asked too.
        Assert.True(Directory.Exists(expected));
    }
}

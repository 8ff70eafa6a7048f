/*
 * Exercises LocalNotificationService over the file it keeps in a HeadlessHost's data folder.
 * Building a second service on the same host stands for a restart: the two share the folder but no
 * memory, so whatever the second one reports came from disk. Two tests write that file by hand
 * before opening, to reach the id limit and the refusal path, and the fuzz test hands text
 * straight to Read without a host.
 */
using System.Text.Json;
using Plateful.Platform;

namespace Plateful.Platform.Tests.Services;

public class LocalNotificationServiceTests
{
    /// <summary>
    /// DateTime equality compares ticks and ignores Kind, so a reloaded FireTime equals this only
    /// if it comes back as the same clock time.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 1, 21, 0, 0, DateTimeKind.Local);

    private static LocalNotification At(DateTime time, string title = "t") => new() { Title = title, Text = "x", SmallIcon = "s", LargeIcon = "l", FireTime = time };

    private static LocalNotificationService Open(HeadlessHost host) =>
        new(host.Engine.Folders.PersistentDataPath, host.Engine.Files, host.Engine.Log);

    [Fact]
    public void What_is_scheduled_is_kept_in_the_data_folder_and_read_back_with_its_ids()
    {
        using var host = new HeadlessHost();
        var device = Open(host);
        device.RegisterChannel(new NotificationChannel { Id = "gift", Name = "Gifts", Importance = NotificationImportance.High, EnableVibration = true, VibrationPattern = [0, 400] });
        int first = device.SendNotification(At(Evening, "one"), "gift");
        int second = device.SendNotification(At(Evening.AddDays(1), "two 🎁"), "gift");

        // Ids and titles are compared in order, so the reload must keep the sequence in which they
        // were scheduled. The emoji title checks that text outside ASCII survives the file.
        var again = Open(host);
        Assert.Equal([first, second], again.Scheduled.Select(n => n.Id));
        Assert.Equal(["one", "two 🎁"], again.Scheduled.Select(n => n.Notification.Title));
        Assert.Equal(Evening.AddDays(1), again.Scheduled[1].Notification.FireTime);
        var channel = Assert.Single(again.Channels);
        Assert.Equal(("gift", NotificationImportance.High, true), (channel.Id, channel.Importance, channel.EnableVibration));
        Assert.Equal([0L, 400L], channel.VibrationPattern);
        // The id counter has to survive the reload too; starting again at 1 would give an id not
        // above second.
        Assert.True(again.SendNotification(At(Evening), "gift") > second);

        // Each check opens a fresh service, so the cancellation must already be on disk. It clears
        // the notifications but leaves the channel registered.
        again.CancelAllNotifications();
        Assert.Empty(Open(host).Scheduled);
        Assert.Single(Open(host).Channels);
    }

    [Fact]
    public void A_start_from_a_notification_is_told_once_and_names_the_first_of_its_channel_to_fire()
    {
        using var host = new HeadlessHost();
        var device = Open(host);
        // The order is a trap: the gift sent first fires on 3 March, the second on 1 March at
        // 21:00, and the "life" one at 20:00 that day. Picking by insertion or by earliest time
        // overall would both miss soonest.
        device.SendNotification(At(Evening.AddDays(2)), "gift");
        int soonest = device.SendNotification(At(Evening), "gift");
        device.SendNotification(At(Evening.AddHours(-1)), "life");

        Assert.Null(device.GetLastNotificationIntent());
        device.OpenFrom("gift");
        Assert.Equal(soonest, device.GetLastNotificationIntent()!.Id);
        Assert.Null(device.GetLastNotificationIntent());

        // A channel with nothing scheduled still yields an intent carrying the channel's name, not
        // null.
        device.OpenFrom("nothing-scheduled");
        Assert.Equal("nothing-scheduled", device.GetLastNotificationIntent()!.ChannelId);
    }

    [Fact]
    public void A_notification_fired_while_running_is_shown_until_taken_off()
    {
        using var host = new HeadlessHost();
        var device = Open(host);
        var heard = new List<int>();
        device.NotificationReceived += (_, e) => heard.Add(e.Notification.Id);
        int id = device.SendNotification(At(Evening), "life");

        // The first delivery moves the notification from Scheduled to Displayed; the second
        // returns false because the id is no longer waiting. heard is checked with no wait, so the
        // handler must have run before Deliver returned.
        Assert.True(device.Deliver(id));
        Assert.False(device.Deliver(id));
        Assert.Equal([id], heard);
        Assert.Empty(device.Scheduled);
        Assert.Single(device.Displayed);
        device.CancelDisplayedNotification(id);
        Assert.Empty(device.Displayed);
    }

    [Fact]
    public void Past_the_largest_id_the_ids_begin_again_at_1_and_never_repeat_one_held()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Engine.Folders.PersistentDataPath, LocalNotificationService.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Both 2147483647 and 1 are taken, and nextId sits at the limit. The next id therefore
        // wraps to 1, skips it as held and gives 2, then 3.
        File.WriteAllText(path, $$"""
            { "nextId": {{int.MaxValue}}, "channels": [], "scheduled": [
              { "id": {{int.MaxValue}}, "channel": "gift", "title": "t", "text": "x", "smallIcon": "s", "largeIcon": "l", "fireTime": "2026-03-01T21:00:00.0000000Z" },
              { "id": 1, "channel": "gift", "title": "t", "text": "x", "smallIcon": "s", "largeIcon": "l", "fireTime": "2026-03-01T21:00:00.0000000Z" } ] }
            """);
        var device = Open(host);
        // Shows the handmade file was accepted; a refused one would leave the service empty and
        // make the ids below meaningless.
        Assert.Equal(2, device.Scheduled.Count);
        int[] ids = [device.SendNotification(At(Evening), "gift"), device.SendNotification(At(Evening), "gift")];
        Assert.Equal([2, 3], ids);
        Assert.Equal(4, Open(host).Scheduled.Select(n => n.Id).Distinct().Count());
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_the_device_starts_empty()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Engine.Folders.PersistentDataPath, LocalNotificationService.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Well-formed JSON whose fireTime is no date, so the refusal comes from the content and
        // not the syntax.
        File.WriteAllText(path, """{ "scheduled": [ { "id": 1, "channel": "gift", "fireTime": "tomorrow" } ] }""");

        var device = Open(host);

        Assert.Empty(device.Scheduled);
        Assert.True(File.Exists(path + ".bad"));
        // Nothing of the refused file lingers: its id 1 is free to be given out again.
        Assert.Equal(1, device.SendNotification(At(Evening), "gift"));
    }

    [Fact]
    public void A_fuzzed_file_reads_or_is_refused()
    {
        const string sample = """
            { "nextId": 3, "channels": [ { "id": "gift", "name": "Daily", "description": "d", "importance": "High", "canBypassDnd": false,
              "canShowBadge": true, "enableLights": true, "enableVibration": true, "vibrationPattern": [0, 400, 400, 200], "lockScreenVisibility": "Public" } ],
              "scheduled": [ { "id": 2, "channel": "gift", "title": "T", "text": "x", "smallIcon": "s", "largeIcon": "l", "fireTime": "2026-03-01T21:00:00.0000000+00:00" } ] }
            """;
        Fuzzing.Mutations.Run(41, [sample], ["null", "[]", "{}", "\"", ",", ":", "-1", "2147483647", "\"Secret\"", "\"7\"", "1e39", "\\uD800"], text =>
        {
            var (channels, scheduled, next) = LocalNotificationService.Read(text);
            // Ids read must lie below the next one to hand out, as with 2 and 3 in the sample, or
            // a new notification could repeat one. int.MaxValue is exempt because no int can be
            // greater than it.
            Assert.All(scheduled, n => Assert.True(n.Id >= 1 && n.Id < next || n.Id == int.MaxValue));
            Assert.All(channels, c => Assert.NotEmpty(c.Id));
        }, ex => ex is JsonException);
    }
}

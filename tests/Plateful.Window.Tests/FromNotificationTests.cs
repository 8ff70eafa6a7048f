/*
 * Follows the reminder option from the command line to the engine: GameOptions.Parse turns the
 * words into options or an error, and Program.OpenFromNotification hands the parsed kind to the
 * notification service. The tests then read the service's last intent, on a headless host, so no
 * window is needed.
 */
using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Window.Tests;

/// <summary>The start that looks opened from a reminder: the option and what the notification stand-in then reports.</summary>
[Collection(InProcessWindow.Name)]
public class FromNotificationTests
{
    [Theory]
    [InlineData("--from-notification")]
    [InlineData("--from-notification push")]
    [InlineData("--from-notification --headless")]
    public void A_kind_other_than_gift_or_life_is_refused(string commandLine)
    {
        // Splitting at spaces gives three cases: no word after the option, an unknown word, and
        // another option where the kind belongs.
        var (options, error) = GameOptions.Parse(commandLine.Split(' '));
        Assert.Null(options);
        Assert.Equal("plateful: --from-notification needs gift or life", error);
    }

    [Theory]
    [InlineData("gift", NotificationController.GIFT_CHANNEL_ID)]
    [InlineData("life", NotificationController.LIFE_CHANNEL_ID)]
    public void The_kind_names_the_channel_the_start_is_reported_from(string kind, string channel)
    {
        var (options, _) = GameOptions.Parse(["--headless", "--from-notification", kind]);
        Assert.Equal(kind, options!.FromNotification);

        using var host = new HeadlessHost();
        Program.OpenFromNotification(host.Engine, options.FromNotification);

        Assert.Equal(channel, host.Engine.Services.Notifications.GetLastNotificationIntent()!.ChannelId);
    }

    [Fact]
    public void Without_the_option_no_notification_opened_the_game()
    {
        using var host = new HeadlessHost();
        // With no arguments the parsed kind goes on as it is, and the call must leave no intent
        // behind.
        Program.OpenFromNotification(host.Engine, GameOptions.Parse([]).Options!.FromNotification);
        Assert.Null(host.Engine.Services.Notifications.GetLastNotificationIntent());
    }
}

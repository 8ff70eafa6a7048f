namespace Plateful.Platform;

/// <summary>A push message as the service hands it over.</summary>
public sealed class PushMessage
{
    public string MessageId { get; init; } = "";
    public string From { get; init; } = "";
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}

public sealed class PushTokenEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}

public sealed class PushMessageEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message;
}

/// <summary>
/// Cloud push messaging: a registration token, topic subscriptions and received messages. Both events may be
/// raised on any thread.
/// </summary>
public interface IPushService
{
    /// <summary>Raised with the device's registration token; a handler added later still receives it.</summary>
    event EventHandler<PushTokenEventArgs>? TokenReceived;

    event EventHandler<PushMessageEventArgs>? MessageReceived;

    Task SubscribeAsync(string topic);
}

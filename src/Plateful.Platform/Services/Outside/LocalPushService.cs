using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// The local stand-in for push messaging. It makes up a registration token and hands it to every token handler on
/// a worker thread; subscriptions and delivered messages are appended to "push.jsonl" in the data folder (the
/// token itself is never written). Tests and tools feed messages in with <see cref="DeliverAsync"/>.
/// </summary>
public sealed class LocalPushService : IPushService
{
    public const string FileName = "push.jsonl";

    private readonly object _gate = new();
    private readonly JsonLinesFile _file;
    private readonly IClock _clock;
    private readonly List<string> _topics = new();
    private EventHandler<PushTokenEventArgs>? _tokenReceived;

    public LocalPushService(string dataFolder, IClock clock, Logger log)
    {
        _file = new JsonLinesFile(Path.Combine(dataFolder, FileName), log);
        _clock = clock;
        Token = Guid.NewGuid().ToString("N");
    }

    public string FilePath => _file.Path;

    /// <summary>This device's registration token.</summary>
    public string Token { get; }

    public IReadOnlyList<string> Topics
    {
        get
        {
            lock (_gate)
            {
                return _topics.ToArray();
            }
        }
    }

    public event EventHandler<PushTokenEventArgs>? TokenReceived
    {
        add
        {
            if (value is null)
            {
                return;
            }
            lock (_gate)
            {
                _tokenReceived += value;
            }
            var token = Token;
            Task.Run(() => value(this, new PushTokenEventArgs(token)));
        }
        remove
        {
            lock (_gate)
            {
                _tokenReceived -= value;
            }
        }
    }

    public event EventHandler<PushMessageEventArgs>? MessageReceived;

    public Task SubscribeAsync(string topic)
    {
        ArgumentException.ThrowIfNullOrEmpty(topic);
        return Task.Run(() =>
        {
            lock (_gate)
            {
                if (!_topics.Contains(topic))
                {
                    _topics.Add(topic);
                }
            }
            _file.Append(w =>
            {
                WriteTime(w);
                w.WriteString("kind", "subscribe");
                w.WriteString("topic", topic);
            });
        });
    }

    /// <summary>Logs a message and raises <see cref="MessageReceived"/> with it on a worker thread.</summary>
    public Task DeliverAsync(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return Task.Run(() =>
        {
            _file.Append(w =>
            {
                WriteTime(w);
                w.WriteString("kind", "message");
                w.WriteString("id", message.MessageId);
                w.WriteString("from", message.From);
                w.WriteString("title", message.Title);
                w.WriteString("body", message.Body);
                w.WriteStartObject("data");
                foreach (var (k, v) in message.Data)
                {
                    w.WriteString(k, v);
                }
                w.WriteEndObject();
            });
            MessageReceived?.Invoke(this, new PushMessageEventArgs(message));
        });
    }

    private void WriteTime(Utf8JsonWriter w) => w.WriteString("time", _clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
}

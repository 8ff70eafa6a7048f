/*
 * Keeps scheduled notifications and channels in memory and mirrors them to a JSON file. The
 * constructor loads the file through Read and its small typed readers, which turn down the whole
 * file when one entry is wrong. After that, public calls work on the lists under one lock, and
 * those that change what the file holds end in Save. The shown notifications and the one that
 * opened the app live in memory alone, so a restart forgets them. An id stays with its
 * notification from SendNotification through Deliver until it is cancelled.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// The local stand-in for the device's notifications. It keeps what the device would hold in "notifications.json"
/// in the data folder (the channels, the scheduled notifications with their ids, titles, texts, icons and fire
/// times, and the next id), written whole after every change, so a player or a tool can read what the game asked
/// for. A file that does not read is moved aside as ".bad" and the stand-in starts empty. Nothing fires by itself:
/// <see cref="Deliver"/> fires a scheduled notification while the app runs, and <see cref="OpenFrom"/> makes the
/// app's start look like a tap on one.
/// </summary>
public sealed class LocalNotificationService : ILocalNotificationService
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// The most entries Read takes in one list; a longer list makes the whole file unreadable.
    /// </summary>
    private const int MaxEntries = 1000;
    private const int MaxTextLength = 4096;

    /// <summary>
    /// Four levels are just what the deepest value needs: the root object, the channel list, one
    /// channel, its vibration pattern. Nesting a further level in the file format means raising
    /// this, or the file no longer parses.
    /// </summary>
    private static readonly JsonDocumentOptions readOptions = new() { MaxDepth = 4 };

    /// <summary>
    /// Guards the lists, _openedBy and _nextId, and is held during Save so that file writes follow
    /// the order of the changes.
    /// </summary>
    private readonly object _gate = new();
    private readonly IFileSystem _files;
    private readonly Logger _log;
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly List<ScheduledNotification> _displayed = new();
    /// <summary>
    /// Set by OpenFrom and emptied by the first GetLastNotificationIntent after it.
    /// </summary>
    private ScheduledNotification? _openedBy;
    /// <summary>
    /// Where TakeId starts looking, not a promise that the number is free.
    /// </summary>
    private int _nextId = 1;

    public LocalNotificationService(string dataFolder, IFileSystem files, Logger log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _files = files;
        _log = log;
        // Comes last because Load uses the path, the file system and the log. It takes no lock, as
        // no other thread can have the object yet.
        Load();
    }

    public string FilePath { get; }

    public event EventHandler<NotificationEventArgs>? NotificationReceived;

    public IReadOnlyList<NotificationChannel> Channels
    {
        get
        {
            lock (_gate)
            {
                // A snapshot, so a caller can go through it while another thread changes the list.
                return _channels.ToArray();
            }
        }
    }

    /// <summary>The scheduled notifications, in the order they were sent.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (_gate)
            {
                return _scheduled.ToArray();
            }
        }
    }

    /// <summary>The notifications that fired and are still shown.</summary>
    public IReadOnlyList<ScheduledNotification> Displayed
    {
        get
        {
            lock (_gate)
            {
                return _displayed.ToArray();
            }
        }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // An empty id is refused here because Read would refuse it at the next start, and the
        // other channels and notifications would be lost with it.
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        lock (_gate)
        {
            // Updating is removing and adding again, so an updated channel moves to the end of the
            // list and takes nothing over from its earlier settings.
            _channels.RemoveAll(c => c.Id == channel.Id);
            _channels.Add(channel);
            Save();
        }
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentException.ThrowIfNullOrEmpty(channelId);
        lock (_gate)
        {
            // An unknown channel only brings a warning; the notification is still scheduled under
            // that channel id.
            if (!_channels.Exists(c => c.Id == channelId))
            {
                _log.Warning($"A notification was sent on the channel \"{channelId}\", which was never registered");
            }
            // Taking the id and adding the entry share one lock, otherwise two senders could be
            // given the same id.
            var id = TakeId();
            _scheduled.Add(new ScheduledNotification(id, channelId, notification));
            Save();
            return id;
        }
    }

    // The next id not in use; after the largest int the count begins again at 1, never handing out one held.
    private int TakeId()
    {
        int id = _nextId < 1 ? 1 : _nextId;
        // Each held notification blocks at most one number, so with n held a free one turns up
        // after at most n steps. With _nextId 5 and ids 5 and 6 held, the loop stops at 7 and the
        // next search starts at 8.
        for (int tries = 0; tries <= _scheduled.Count + _displayed.Count && InUse(id); tries++)
        {
            id = id == int.MaxValue ? 1 : id + 1;
        }
        _nextId = id == int.MaxValue ? 1 : id + 1;
        return id;
    }

    /// <summary>
    /// Shown notifications count too, since CancelDisplayedNotification finds them by the same id.
    /// </summary>
    private bool InUse(int id) => _scheduled.Exists(n => n.Id == id) || _displayed.Exists(n => n.Id == id);

    public void CancelDisplayedNotification(int id)
    {
        lock (_gate)
        {
            // No Save here, because the file does not hold the shown notifications.
            _displayed.RemoveAll(n => n.Id == id);
        }
    }

    public void CancelScheduledNotification(int id)
    {
        lock (_gate)
        {
            // The file is rewritten only when something was removed.
            if (_scheduled.RemoveAll(n => n.Id == id) > 0)
            {
                Save();
            }
        }
    }

    public void CancelAllNotifications()
    {
        lock (_gate)
        {
            // Channels and the next id stay, so later notifications need no new registration and
            // do not start again at 1.
            _scheduled.Clear();
            _displayed.Clear();
            Save();
        }
    }

    public ScheduledNotification? GetLastNotificationIntent()
    {
        lock (_gate)
        {
            var opened = _openedBy;
            // Reading and clearing under the lock lets only one caller receive a given tap.
            _openedBy = null;
            return opened;
        }
    }

    /// <summary>
    /// Makes this start of the app one that a tap on a notification of the channel opened: the first of its
    /// scheduled notifications to fire, or a bare one on that channel when none is scheduled.
    /// </summary>
    public ScheduledNotification OpenFrom(string channelId)
    {
        ArgumentException.ThrowIfNullOrEmpty(channelId);
        lock (_gate)
        {
            // The sort is stable, so of two with the same fire time the one sent earlier wins. The
            // notification stays scheduled: this neither fires nor removes it.
            var first = _scheduled.Where(n => n.ChannelId == channelId).OrderBy(n => n.Notification.FireTime).FirstOrDefault();
            // Id 0 lies below the ids TakeId gives out, so the bare notification cannot be
            // mistaken for a scheduled one.
            _openedBy = first ?? new ScheduledNotification(0, channelId, new LocalNotification());
            _log.Info($"The app was opened from a notification on the channel \"{channelId}\"");
            return _openedBy;
        }
    }

    /// <summary>Fires a scheduled notification now: it moves to the shown ones and the app hears of it.</summary>
    public bool Deliver(int id)
    {
        ScheduledNotification? fired;
        lock (_gate)
        {
            fired = _scheduled.Find(n => n.Id == id);
            if (fired is null)
            {
                return false;
            }
            _scheduled.Remove(fired);
            _displayed.Add(fired);
            // Saved before the app hears of it, so a restart does not bring the fired notification
            // back as scheduled.
            Save();
        }
        // Raised outside the lock, on the caller's thread, so a handler may wait for another
        // thread that uses this service without a deadlock. An exception in a handler reaches the
        // caller after the move is already saved.
        NotificationReceived?.Invoke(this, new NotificationEventArgs(fired));
        return true;
    }

    private void Load()
    {
        if (!_files.Exists(FilePath))
        {
            return;
        }
        try
        {
            // Read finishes before any field changes, so a file that fails halfway leaves the
            // lists empty and the next id at 1.
            var (channels, scheduled, nextId) = Read(_files.ReadAllText(FilePath));
            _channels.AddRange(channels);
            _scheduled.AddRange(scheduled);
            _nextId = nextId;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            var bad = BadFiles.NextFreeName(_files, FilePath);
            // A failed move is logged and start-up goes on.
            try
            {
                _files.Move(FilePath, bad);
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not move the unreadable notifications aside to {bad}", moveEx);
            }
            _log.Error($"The notifications file {FilePath} could not be read and was moved to {bad}; starting with none", ex);
        }
    }

    /// <summary>The contents of a notifications file; <see cref="JsonException"/> when any of it does not read.</summary>
    internal static (List<NotificationChannel> Channels, List<ScheduledNotification> Scheduled, int NextId) Read(string text)
    {
        try
        {
            // The results hold strings and numbers, not JSON elements, so they outlive the
            // document.
            using var doc = JsonDocument.Parse(text, readOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            var channels = new List<NotificationChannel>();
            foreach (var c in Items(root, "channels"))
            {
                channels.Add(new NotificationChannel
                {
                    Id = NonEmpty(c, "id"),
                    Name = Str(c, "name"),
                    Description = Str(c, "description"),
                    Importance = Enum<NotificationImportance>(c, "importance"),
                    CanBypassDnd = Bool(c, "canBypassDnd"),
                    CanShowBadge = Bool(c, "canShowBadge"),
                    EnableLights = Bool(c, "enableLights"),
                    EnableVibration = Bool(c, "enableVibration"),
                    VibrationPattern = Longs(c, "vibrationPattern"),
                    LockScreenVisibility = Enum<LockScreenVisibility>(c, "lockScreenVisibility"),
                });
            }
            var scheduled = new List<ScheduledNotification>();
            int maxId = 0;
            foreach (var n in Items(root, "scheduled"))
            {
                int id = Int(n, "id");
                if (id < 1)
                {
                    throw new JsonException("a notification id is below 1");
                }
                maxId = Math.Max(maxId, id);
                var time = Str(n, "fireTime");
                // "O" is the format Save writes, and RoundtripKind keeps whether the time was
                // local, UTC or unspecified.
                if (!DateTime.TryParseExact(time, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var fire))
                {
                    throw new JsonException($"the fire time '{time}' does not read");
                }
                scheduled.Add(new ScheduledNotification(id, NonEmpty(n, "channel"), new LocalNotification
                {
                    Title = Str(n, "title"),
                    Text = Str(n, "text"),
                    SmallIcon = Str(n, "smallIcon"),
                    LargeIcon = Str(n, "largeIcon"),
                    FireTime = fire,
                }));
            }
            int next = root.TryGetProperty("nextId", out var nx) ? IntOf(nx, "nextId") : 1;
            // The next id is lifted above every id read: a stored 3 with a highest id of 7 gives
            // 8. A highest id of int.MaxValue is kept as it is, since adding 1 would overflow;
            // TakeId then finds it in use and wraps to 1.
            return (channels, scheduled, Math.Max(next, maxId == int.MaxValue ? maxId : maxId + 1));
        }
        catch (InvalidOperationException ex)
        {
            // The JSON library throws this for a string it cannot decode, such as half a surrogate
            // pair. Load catches JsonException but not this, so without the change of type the
            // constructor would fail.
            throw new JsonException(ex.Message, ex);
        }
    }

    private static IEnumerable<JsonElement> Items(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var list))
        {
            // A missing list counts as empty, while one of the wrong kind or size is an error.
            return [];
        }
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > MaxEntries)
        {
            throw new JsonException($"\"{name}\" is not a list of at most {MaxEntries} entries");
        }
        var items = list.EnumerateArray().ToArray();
        if (Array.Exists(items, i => i.ValueKind != JsonValueKind.Object))
        {
            throw new JsonException($"an entry of \"{name}\" is not an object");
        }
        return items;
    }

    private static string Str(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v))
        {
            // A missing text reads as empty, but a JSON null is refused like any other non-text.
            return "";
        }
        if (v.ValueKind != JsonValueKind.String)
        {
            throw new JsonException($"\"{name}\" is not a text");
        }
        var s = v.GetString() ?? "";
        if (s.Length > MaxTextLength)
        {
            throw new JsonException($"\"{name}\" is longer than {MaxTextLength} characters");
        }
        return s;
    }

    private static string NonEmpty(JsonElement o, string name)
    {
        var s = Str(o, name);
        return s.Length > 0 ? s : throw new JsonException($"\"{name}\" is missing or empty");
    }

    private static bool Bool(JsonElement o, string name) =>
        !o.TryGetProperty(name, out var v) ? false
        : v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean()
        : throw new JsonException($"\"{name}\" is not true or false");

    private static int Int(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) ? IntOf(v, name) : throw new JsonException($"\"{name}\" is missing");

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. Both 2.5 and
    /// 3000000000 are refused.
    /// </summary>
    private static int IntOf(JsonElement v, string name) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw new JsonException($"\"{name}\" is not a whole number");

    private static long[] Longs(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v))
        {
            return [];
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() > 64)
        {
            throw new JsonException($"\"{name}\" is not a short list of numbers");
        }
        return v.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var l) ? l
            : throw new JsonException($"\"{name}\" holds something that is not a whole number")).ToArray();
    }

    private static T Enum<T>(JsonElement o, string name) where T : struct, Enum
    {
        var s = Str(o, name);
        if (s.Length == 0)
        {
            // Missing or empty gives the member with value 0: Low for importance, Public for lock
            // screen visibility.
            return default;
        }
        // TryParse also accepts numbers, so "2" would pass as High; the tests on the first
        // character turn down text that starts with a digit or a minus.
        return System.Enum.TryParse<T>(s, ignoreCase: false, out var value) && System.Enum.IsDefined(value) && !char.IsAsciiDigit(s[0]) && s[0] != '-'
            ? value
            : throw new JsonException($"\"{name}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    // Called with the gate held.
    private void Save()
    {
        var buffer = new MemoryStream();
        // The relaxed encoder leaves accented letters and the like readable instead of escaped.
        // The writer must be disposed before the buffer is read, as that flushes its last bytes.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            // Stored so that an id sent and then cancelled is not given out again straight after a
            // restart.
            w.WriteNumber("nextId", _nextId);
            w.WriteStartArray("channels");
            foreach (var c in _channels)
            {
                w.WriteStartObject();
                w.WriteString("id", c.Id);
                w.WriteString("name", c.Name);
                w.WriteString("description", c.Description);
                // Written by name, since the reader refuses values that start with a digit.
                w.WriteString("importance", c.Importance.ToString());
                w.WriteBoolean("canBypassDnd", c.CanBypassDnd);
                w.WriteBoolean("canShowBadge", c.CanShowBadge);
                w.WriteBoolean("enableLights", c.EnableLights);
                w.WriteBoolean("enableVibration", c.EnableVibration);
                w.WriteStartArray("vibrationPattern");
                foreach (var ms in c.VibrationPattern)
                {
                    w.WriteNumberValue(ms);
                }
                w.WriteEndArray();
                w.WriteString("lockScreenVisibility", c.LockScreenVisibility.ToString());
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("scheduled");
            foreach (var n in _scheduled)
            {
                w.WriteStartObject();
                w.WriteNumber("id", n.Id);
                w.WriteString("channel", n.ChannelId);
                w.WriteString("title", n.Notification.Title);
                w.WriteString("text", n.Notification.Text);
                w.WriteString("smallIcon", n.Notification.SmallIcon);
                w.WriteString("largeIcon", n.Notification.LargeIcon);
                w.WriteString("fireTime", n.Notification.FireTime.ToString("O", CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        try
        {
            _files.WriteAllTextAtomic(FilePath, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory when the write fails, and the next successful Save brings
            // the file up to date because it writes everything.
            _log.Error($"Could not write the notifications to {FilePath}", ex);
        }
    }
}

using System.Buffers;
using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// Puts the preferences on disk. The main thread fills a copy of the values (<see cref="Rent"/>) and either hands
/// it to a thread pool worker (<see cref="Post"/>) or writes it itself (<see cref="WriteNow"/>, which returns once
/// the file is on disk). Every copy carries the store's change number and a copy older than the file is never
/// written, so a slow background write cannot put back what a later synchronous one replaced. The copies are
/// kept and reused, so handing one over makes nothing on the main thread.
/// </summary>
internal sealed class PreferencesWriter : IThreadPoolWorkItem
{
    internal enum Kind : byte { Int, Float, String }

    /// <summary>One value of the store as it was when the copy was taken.</summary>
    internal struct Entry
    {
        public string Key;
        public Kind Kind;
        public int Int;
        public float Float;
        public string? String;
    }

    internal sealed class Snapshot
    {
        public readonly List<Entry> Entries = new();
        public long Version;
    }

    private readonly IFileSystem _files;
    private readonly string _path;
    private readonly object _gate = new();      // the free copies, the waiting copy and the worker's state
    private readonly object _fileGate = new();  // one write to the file at a time, and the serializer
    private readonly Stack<Snapshot> _free = new(4);
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;
    private Snapshot? _waiting;
    private bool _queued;
    private int _capacity; // the values every copy has room for (changed under _gate)
    private long _written;
    private Exception? _failure;

    public PreferencesWriter(string path, IFileSystem files)
    {
        _path = path;
        _files = files;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
        for (var i = 0; i < 3; i++)
        {
            _free.Push(new Snapshot());
        }
    }

    /// <summary>The change number of what is on disk (0: nothing written by this store yet).</summary>
    public long WrittenVersion => Interlocked.Read(ref _written);

    /// <summary>The failure of the last background write, taken (null when it went well or was already taken).</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    /// <summary>
    /// An empty copy for the main thread to fill with <paramref name="entries"/> values. Every copy is kept large
    /// enough for the most values seen (with room to spare), grown on the main thread only when that number
    /// outgrows them, so which copy a frame gets (that depends on how fast the worker writes) never decides
    /// whether the frame allocates; a copy back from the worker is grown there.
    /// </summary>
    public Snapshot Rent(int entries = 0)
    {
        lock (_gate)
        {
            if (entries > _capacity)
            {
                _capacity = Math.Max(16, entries + entries / 2);
                foreach (var free in _free)
                {
                    Fit(free);
                }
            }
            var s = _free.Count > 0 ? _free.Pop() : new Snapshot();
            Fit(s);
            s.Entries.Clear();
            return s;
        }
    }

    private void Fit(Snapshot snapshot)
    {
        if (snapshot.Entries.Capacity < _capacity)
        {
            snapshot.Entries.Capacity = _capacity;
        }
    }

    /// <summary>Hands a filled copy to the worker; a copy still waiting for it is dropped, this one being newer.</summary>
    public void Post(Snapshot snapshot)
    {
        lock (_gate)
        {
            if (_waiting is not null)
            {
                Fit(_waiting);
                _free.Push(_waiting);
            }
            _waiting = snapshot;
            if (_queued)
            {
                return; // the worker takes it when it is done with the one in hand
            }
            _queued = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Writes a filled copy on this thread, durably (flushed to disk, then renamed over the file); the copy waiting
    /// for the worker, being older, is dropped. Throws what the file system throws.
    /// </summary>
    public void WriteNow(Snapshot snapshot)
    {
        lock (_gate)
        {
            if (_waiting is not null && _waiting.Version <= snapshot.Version)
            {
                Fit(_waiting);
                _free.Push(_waiting);
                _waiting = null;
            }
        }
        try
        {
            Write(snapshot);
        }
        finally
        {
            Return(snapshot);
        }
    }

    /// <summary>Waits until the worker has nothing in hand (tests, and before the engine lets go of the folder).</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_queued)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Snapshot? snapshot;
            lock (_gate)
            {
                snapshot = _waiting;
                _waiting = null;
                if (snapshot is null)
                {
                    _queued = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
            }
            try
            {
                Write(snapshot);
            }
            catch (Exception ex)
            {
                Interlocked.Exchange(ref _failure, ex);
            }
            finally
            {
                Return(snapshot);
            }
        }
    }

    private void Return(Snapshot snapshot)
    {
        lock (_gate)
        {
            Fit(snapshot);
            _free.Push(snapshot);
        }
    }

    private void Write(Snapshot snapshot)
    {
        lock (_fileGate)
        {
            if (snapshot.Version <= _written)
            {
                return;
            }
            snapshot.Entries.Sort(ByKey);
            _buffer.ResetWrittenCount();
            _json.Reset();
            _json.WriteStartObject();
            foreach (var e in snapshot.Entries)
            {
                _json.WritePropertyName(e.Key);
                _json.WriteStartObject();
                switch (e.Kind)
                {
                    case Kind.Int:
                        _json.WriteNumber("int", e.Int);
                        break;
                    case Kind.Float:
                        _json.WriteNumber("float", e.Float);
                        break;
                    default:
                        _json.WriteString("string", e.String);
                        break;
                }
                _json.WriteEndObject();
            }
            _json.WriteEndObject();
            _json.Flush();
            _files.WriteAllBytesAtomic(_path, _buffer.WrittenSpan.ToArray());
            Interlocked.Exchange(ref _written, snapshot.Version);
        }
    }

    private static readonly Comparison<Entry> ByKey = static (x, y) => string.CompareOrdinal(x.Key, y.Key);
}

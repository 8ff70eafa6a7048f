using System.Collections.Concurrent;

namespace Plateful.Platform;

/// <summary>Work posted from other threads, run at the start of the next frame on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    public int Pending => _queue.Count;

    internal void Drain(Logger log)
    {
        // Only what was queued before the drain started runs this frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                log.Error("A task posted to the main thread threw", ex);
            }
        }
    }
}

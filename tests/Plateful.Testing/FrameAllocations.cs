namespace Plateful.Testing;

/// <summary>
/// Counts what one stretch of work (a frame) allocates on this thread. The runtime's per-thread count is the bytes
/// handed out minus the unused rest of the thread's allocation buffer; a collection started meanwhile by any thread
/// (the suite runs many games side by side) retires that buffer, and its unused rest, up to about 8 KB, then shows up
/// as if this thread had allocated it. A stretch during which a collection ran therefore says nothing and is left out.
/// </summary>
public readonly struct FrameAllocations
{
    private readonly long _bytes;
    private readonly int _collections;

    private FrameAllocations(long bytes, int collections)
    {
        _bytes = bytes;
        _collections = collections;
    }

    public static FrameAllocations Start()
    {
        // The collections first: one that starts between the two reads is then seen by TryStop.
        var collections = GC.CollectionCount(0);
        return new(GC.GetAllocatedBytesForCurrentThread(), collections);
    }

    /// <summary>False when a collection ran since <see cref="Start"/>: the count is then not to be trusted.</summary>
    public bool TryStop(out long bytes)
    {
        bytes = GC.GetAllocatedBytesForCurrentThread() - _bytes;
        return GC.CollectionCount(0) == _collections;
    }
}

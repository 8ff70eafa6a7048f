namespace Plateful.Platform;

/// <summary>
/// Writes asked for while a frame runs, done once each before the frame ends: several changes in one frame cost
/// one write, and the file never lags a finished frame.
/// </summary>
public sealed class FrameEndWrites
{
    private readonly List<Action> _pending = new();
    private readonly List<Action> _running = new();

    /// <summary>How many distinct writes wait for the end of the frame.</summary>
    public int Count => _pending.Count;

    /// <summary>Asks for <paramref name="write"/> at the end of the frame; asking again in the same frame changes nothing.</summary>
    public void Request(Action write)
    {
        if (!_pending.Contains(write))
            _pending.Add(write);
    }

    /// <summary>
    /// Runs every waiting write in the order first asked; one that throws is logged and the rest still run.
    /// Answers whether any was waiting.
    /// </summary>
    internal bool RunAll(Logger log)
    {
        if (_pending.Count == 0)
            return false;
        _running.AddRange(_pending);
        _pending.Clear();
        try
        {
            foreach (var write in _running)
            {
                try
                {
                    write();
                }
                catch (Exception ex)
                {
                    log.Error("A write at the end of the frame failed", ex);
                }
            }
        }
        finally
        {
            _running.Clear();
        }
        return true;
    }
}

using Plateful.Platform;
namespace Plateful.Game.State;

/// <summary>
/// Where the game-state code writes its messages. The store points it at the engine log when it starts;
/// until then (and in plain unit tests) messages go nowhere unless a sink is set.
/// </summary>
public interface IStateLogSink
{
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? exception = null);
}

public static class StateLog
{
    private sealed class Silent : IStateLogSink
    {
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message, Exception? exception = null) { }
    }

    private static readonly IStateLogSink silent = new Silent();
    private static readonly EngineLocal<IStateLogSink?> sinkSlot = new(default(IStateLogSink));

    public static IStateLogSink Sink
    {
        get => sinkSlot.Value ?? silent;
        set => sinkSlot.Value = value;
    }

    public static void Reset() => sinkSlot.Value = null;

    internal static void Info(string message) => Sink.Info(message);
    internal static void Warning(string message) => Sink.Warning(message);
    internal static void Error(string message, Exception? exception = null) => Sink.Error(message, exception);
}

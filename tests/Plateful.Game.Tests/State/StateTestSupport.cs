using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

/// <summary>
/// Tests that set a value kept once for the process (a state log sink outside an engine, the cipher settings, the
/// shell's links, the culture) run one at a time, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state statics";
}

/// <summary>Collects what the game-state code logs.</summary>
public sealed class RecordingLog : IStateLogSink, IDisposable
{
    public List<string> Infos { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<string> Errors { get; } = new();

    public RecordingLog() => StateLog.Sink = this;

    public void Info(string message) => Infos.Add(message);
    public void Warning(string message) => Warnings.Add(message);
    public void Error(string message, Exception? exception = null) => Errors.Add(message);

    public void Dispose() => StateLog.Reset();
}

/// <summary>A fresh folder under the temp directory, deleted on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "plateful-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

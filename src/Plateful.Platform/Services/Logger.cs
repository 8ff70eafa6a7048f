namespace Plateful.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. <see cref="Enabled"/> switches the console output; errors are always appended to
/// "plateful.log" in the data folder so a player's problem can be read afterwards.
/// </summary>
public sealed class Logger
{
    public const string LogFileName = "plateful.log";

    private readonly object _gate = new();
    private readonly string? _errorFile;
    private readonly List<(LogLevel Level, string Message)> _recent = new();

    public Logger(string? dataFolder = null, TextWriter? console = null)
    {
        _errorFile = dataFolder is null ? null : Path.Combine(dataFolder, LogFileName);
        Console = console;
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Where enabled messages go; null writes nothing.</summary>
    public TextWriter? Console { get; set; }

    /// <summary>The last messages, newest last, kept whether or not the log is enabled (tests and the debug panel read them).</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Recent
    {
        get
        {
            lock (_gate)
            {
                return _recent.ToArray();
            }
        }
    }

    public event Action<LogLevel, string>? Logged;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message, Exception? ex = null) =>
        Write(LogLevel.Error, ex is null ? message : $"{message}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _recent.Add((level, message));
            if (_recent.Count > 200)
            {
                _recent.RemoveAt(0);
            }
            if (Enabled)
            {
                Console?.WriteLine($"[{level}] {message}");
            }
            if (level == LogLevel.Error && _errorFile is not null)
            {
                try
                {
                    File.AppendAllText(_errorFile, $"[{level}] {message}\n");
                }
                catch (IOException)
                {
                    // The log must never take the game down with it.
                }
                catch (UnauthorizedAccessException)
                {
                }
            }
        }
        Logged?.Invoke(level, message);
    }
}

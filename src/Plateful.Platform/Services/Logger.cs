namespace Plateful.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. <see cref="Enabled"/> switches the console output; errors are always appended to
/// "plateful.log" in the data folder so a player's problem can be read afterwards. The file stays small: an error
/// repeated back to back is written once and then counted, and past <see cref="MaxFileBytes"/> the file is moved
/// aside as "plateful.log.1" (one old file is kept) and a new one begins.
/// </summary>
public sealed class Logger
{
    public const string LogFileName = "plateful.log";

    /// <summary>The size at which the log file is moved aside and a new one begun.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest message written to the file, in characters; a longer one is cut, so no one message breaks the cap.</summary>
    public const int MaxFileMessageChars = 16 * 1024;

    private string? _lastFileLine;
    private long _repeats;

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
                AppendToFile($"[{level}] {Cut(message)}\n");
            }
        }
        Logged?.Invoke(level, message);
    }

    private static string Cut(string message) =>
        message.Length <= MaxFileMessageChars
            ? message
            : message[..(char.IsHighSurrogate(message[MaxFileMessageChars - 1]) ? MaxFileMessageChars - 1 : MaxFileMessageChars)]
                + $" ... (cut: {message.Length - MaxFileMessageChars} more characters)";

    /// <summary>Appends a line to the file, counting instead of writing it again when it repeats the last one.</summary>
    private void AppendToFile(string line)
    {
        if (line == _lastFileLine)
        {
            _repeats++;
            return;
        }
        var text = _repeats > 0 ? $"[{LogLevel.Error}] (the message above repeated {_repeats} more times)\n{line}" : line;
        _lastFileLine = line;
        _repeats = 0;
        try
        {
            var file = new FileInfo(_errorFile!);
            if (file.Exists && file.Length + text.Length > MaxFileBytes)
            {
                File.Move(file.FullName, file.FullName + ".1", overwrite: true);
            }
            File.AppendAllText(_errorFile!, text);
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

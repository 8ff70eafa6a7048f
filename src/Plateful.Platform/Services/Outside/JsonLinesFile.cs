using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// An append-only file of one JSON object per line, safe to write from any thread. Each line goes out in one
/// append, so an interrupted write can cost at most its own last line.
/// </summary>
internal sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private readonly Logger _log;

    public JsonLinesFile(string path, Logger log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public void Append(Action<Utf8JsonWriter> writeObject)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writeObject(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        var line = buffer.ToArray();
        lock (_gate)
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Could not append to {Path}: {ex.Message}");
            }
        }
    }
}

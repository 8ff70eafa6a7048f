using System.Text;
using System.Text.RegularExpressions;

namespace Plateful.Platform;

/// <summary>The file operations the game uses, so tests can count writes or fail them on purpose.</summary>
public interface IFileSystem
{
    /// <summary>True when a file (not a directory) is at the path.</summary>
    bool Exists(string path);

    bool DirectoryExists(string path);
    string ReadAllText(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>Writes the file whole: to a temporary file in the same folder, then renamed over the old one.</summary>
    void WriteAllBytesAtomic(string path, byte[] bytes);

    void WriteAllTextAtomic(string path, string text);
    void Delete(string path);

    /// <summary>Moves a file, replacing the destination.</summary>
    void Move(string from, string to);

    void Copy(string from, string to);
    void CreateDirectory(string path);
}

public partial class RealFileSystem : IFileSystem
{
    /// <summary>
    /// The name of an atomic write's temporary file: "." + the file's name + "." + 8 hex digits + ".tmp".
    /// Only a write cut off between its first byte and its rename leaves one behind.
    /// </summary>
    public static bool IsTempFileName(string fileName) => TempFileName().IsMatch(fileName);

    /// <summary>
    /// Deletes the temporary files that interrupted writes left directly in <paramref name="folder"/> (nothing
    /// else, nothing below it); answers how many went. Run at start-up, before anything writes.
    /// </summary>
    public static int RemoveStaleTempFiles(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                if (IsTempFileName(Path.GetFileName(path)))
                {
                    TryDelete(path);
                    removed += File.Exists(path) ? 0 : 1;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TempFileName();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual bool DirectoryExists(string path) => Directory.Exists(path);

    public virtual string ReadAllText(string path) => File.ReadAllText(path);

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public virtual void WriteAllBytesAtomic(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeReplace(temp, path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void WriteAllTextAtomic(string path, string text) => WriteAllBytesAtomic(path, new UTF8Encoding(false).GetBytes(text));

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Copy(string from, string to) => File.Copy(from, to, overwrite: true);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Called between the temporary write and the rename; tests override it to simulate a crash.</summary>
    protected virtual void BeforeReplace(string tempPath, string finalPath)
    {
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

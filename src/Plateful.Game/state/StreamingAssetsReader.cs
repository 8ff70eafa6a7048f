using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>Reads files inside the streaming-assets folder by their path relative to it.</summary>
public sealed class StreamingAssetsReader
{
    private readonly string _root;
    private readonly IFileSystem _files;

    public StreamingAssetsReader(string streamingAssetsPath, IFileSystem files)
    {
        _root = Path.GetFullPath(streamingAssetsPath);
        _files = files;
    }

    public string FullPath(string relativePath) => Path.Combine(_root, relativePath);

    public bool Exists(string relativePath) => _files.Exists(FullPath(relativePath));

    public string ReadAllText(string relativePath) => _files.ReadAllText(FullPath(relativePath));
}

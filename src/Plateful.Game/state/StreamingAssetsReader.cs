using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>Reads files inside the streaming-assets folder (a folder path or a file URL) by their path relative to it.</summary>
public sealed class StreamingAssetsReader
{
    private readonly AppFolders _folders;
    private readonly IFileSystem _files;

    public StreamingAssetsReader(AppFolders folders, IFileSystem files)
    {
        _folders = folders;
        _files = files;
    }

    public string FullPath(string relativePath) => _folders.StreamingAssetPath(relativePath);

    public bool Exists(string relativePath) => _files.Exists(FullPath(relativePath));

    public string ReadAllText(string relativePath) => _files.ReadAllText(FullPath(relativePath));
}

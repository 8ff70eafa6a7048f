namespace Plateful.Platform;

/// <summary>
/// Keeps a file that could not be used aside beside itself, for whoever repairs it later: as "name.bad", or when
/// that is taken by an earlier one, "name.bad.2", "name.bad.3" and so on. No earlier copy is ever replaced.
/// </summary>
public static class BadFiles
{
    public const string Suffix = ".bad";

    /// <summary>The most copies kept of one file; past it the newest takes the last number.</summary>
    public const int MaxCopies = 1000;

    /// <summary>The first free name for a copy of <paramref name="path"/> kept aside.</summary>
    public static string NextFreeName(IFileSystem files, string path)
    {
        ArgumentNullException.ThrowIfNull(files);
        string first = path + Suffix;
        if (!files.Exists(first) && !files.DirectoryExists(first))
            return first;
        for (int n = 2; n < MaxCopies; n++)
        {
            string numbered = first + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!files.Exists(numbered) && !files.DirectoryExists(numbered))
                return numbered;
        }
        return first + "." + MaxCopies.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Moves <paramref name="path"/> aside under <see cref="NextFreeName"/>; answers the name it now has.</summary>
    public static string MoveAside(IFileSystem files, string path)
    {
        string bad = NextFreeName(files, path);
        files.Move(path, bad);
        return bad;
    }

    /// <summary>Copies <paramref name="path"/> aside under <see cref="NextFreeName"/>, leaving it in place; answers the copy's name.</summary>
    public static string CopyAside(IFileSystem files, string path)
    {
        string bad = NextFreeName(files, path);
        files.Copy(path, bad);
        return bad;
    }
}

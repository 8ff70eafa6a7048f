using System.Diagnostics;

namespace Plateful.Raylib;

/// <summary>Finds a TTF on this machine: through fontconfig when it is there, else the usual Debian font folders.</summary>
public static class FontLocator
{
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    /// <summary>The regular and bold font files; either is null when none was found.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        var regular = FontConfig("DejaVu Sans") ?? FontConfig("Noto Sans") ?? FirstExisting(RegularCandidates);
        var bold = FontConfig("DejaVu Sans:bold") ?? FontConfig("Noto Sans:bold") ?? FirstExisting(BoldCandidates);
        // fontconfig answers with its nearest match; a bold that is the regular file is no bold at all.
        if (bold is not null && regular is not null && string.Equals(Path.GetFullPath(bold), Path.GetFullPath(regular), StringComparison.Ordinal))
        {
            bold = null;
        }
        return (regular, bold);
    }

    public static bool IsUsableFontFile(string? path) =>
        !string.IsNullOrEmpty(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(IsUsableFontFile);

    private static string? FontConfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null)
            {
                return null;
            }
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            if (p.ExitCode != 0 || !IsUsableFontFile(output))
            {
                return null;
            }
            // fontconfig falls back to any font; only take the family asked for.
            var family = pattern.Split(':')[0].Replace(" ", string.Empty, StringComparison.Ordinal);
            return Path.GetFileName(output).StartsWith(family, StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fc-match on this machine
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}

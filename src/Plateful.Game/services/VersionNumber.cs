using System.Globalization;

namespace Plateful.Game.Services;

/// <summary>
/// App version texts such as "1.9" or "1.10.2", compared part by part as whole numbers ("1.10" is newer than
/// "1.9"; missing parts count as 0, so "1.5" equals "1.5.0").
/// </summary>
public static class VersionNumber
{
    /// <summary>The parts of a version text: whole numbers separated by dots; false for anything else.</summary>
    public static bool TryParse(string? text, out int[] parts)
    {
        parts = [];
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var pieces = text.Trim().Split('.');
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0 || !piece.All(char.IsAsciiDigit)
                || !int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out result[i]))
                return false;
        }
        parts = result;
        return true;
    }

    /// <summary>Negative when <paramref name="a"/> is older than <paramref name="b"/>, 0 when equal, positive when newer.</summary>
    public static int Compare(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            int x = i < a.Length ? a[i] : 0;
            int y = i < b.Length ? b[i] : 0;
            if (x != y)
                return x.CompareTo(y);
        }
        return 0;
    }

    /// <summary>Whether <paramref name="installed"/> is older than <paramref name="latest"/>; null when either text is not a version.</summary>
    public static bool? IsOlder(string? installed, string? latest)
    {
        if (!TryParse(installed, out var a) || !TryParse(latest, out var b))
            return null;
        return Compare(a, b) < 0;
    }
}

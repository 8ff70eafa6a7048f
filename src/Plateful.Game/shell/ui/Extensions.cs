using System.Globalization;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Small helpers for numbers, colours, points and dates.</summary>
public static class Extensions
{
    /// <summary>Maps a value from one range onto another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static Color fromRGB(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary><paramref name="shadesCount"/> shades around a colour, spread over <paramref name="spectrum"/>.</summary>
    public static List<Color> Shades(this Color colour, int shadesCount, float spectrum)
    {
        var list = new List<Color>(Math.Max(shadesCount, 0));
        for (var i = 0; i < shadesCount; i++)
        {
            var s = spectrum / shadesCount * i - spectrum / 2f;
            list.Add(new Color(colour.R + s, colour.G + s, colour.B + s, colour.A));
        }
        return list;
    }

    /// <summary>"0" for 0, otherwise the digits grouped in thousands.</summary>
    public static string ToStringWithScoreFormat(this int value) =>
        value == 0 ? "0" : string.Format(CultureInfo.CurrentCulture, "{0:#,###,###}", value);

    /// <summary>The centre of the smallest axis-aligned box holding the points (zero for none).</summary>
    public static Vector3 Center(this IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
        {
            return Vector3.Zero;
        }
        if (points.Count == 1)
        {
            return points[0];
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min + max) / 2f;
    }

    /// <summary>Sorts the dates in place, earliest first, and returns the list.</summary>
    public static List<DateTime> SortAscending(this List<DateTime> dates)
    {
        dates.Sort();
        return dates;
    }
}

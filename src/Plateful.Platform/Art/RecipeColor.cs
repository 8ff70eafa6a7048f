/*
 * Converts between an 8-bit colour and its hex text: FromHex wraps TryFromHex and turns its false
 * into an exception, while ToHex writes text that TryFromHex reads back to the same four bytes.
 */
using System.Globalization;

namespace Plateful.Platform;

/// <summary>
/// An 8-bit straight-alpha colour as written in sprite recipes ("#RRGGBB" or "#RRGGBBAA").
/// </summary>
public readonly record struct RecipeColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly RecipeColor Transparent = new(0, 0, 0, 0);
    public static readonly RecipeColor Black = new(0, 0, 0);
    public static readonly RecipeColor White = new(255, 255, 255);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static RecipeColor FromHex(string hex)
    {
        if (!TryFromHex(hex, out var color))
            throw new FormatException($"'{hex}' is not a colour; expected \"#RRGGBB\" or \"#RRGGBBAA\"");
        return color;
    }

    public static bool TryFromHex(string? hex, out RecipeColor color)
    {
        // Set first so that each early false return hands back a colour of four zero bytes.
        color = default;
        if (hex is null)
            return false;
        var s = hex.AsSpan();
        if (s.Length > 0 && s[0] == '#')
            s = s[1..];
        if (s.Length != 6 && s.Length != 8)
            return false;
        // AllowHexSpecifier admits digits alone, so a sign, a space or a "0x" prefix fails here.
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so they move up one byte and alpha becomes 255: FFC83D turns
        // into FFC83DFF.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new RecipeColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"#RRGGBB" when opaque, "#RRGGBBAA" otherwise.</summary>
    public string ToHex() => A == 255
        ? $"#{R:X2}{G:X2}{B:X2}"
        : $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    public override string ToString() => ToHex();
}

/*
 * Computes text widths from a TrueType font's own tables, without opening a window. Load finds the
 * files and builds one instance for each; the constructor locates the tables, then reads the
 * vertical metrics, the advances and the character map. Measure afterwards only looks things up in
 * that data, turning each character into a glyph, the glyph into an advance and the advance into
 * pixels. Multi-byte numbers in the font are big-endian.
 */
using System.Buffers.Binary;
using Plateful.Raylib;

namespace Plateful.Game.Tests.Layout;

/// <summary>
/// The widths the window measures text with, read straight from the TrueType file the window picks: each glyph's
/// advance at the atlas size the window draws that font size from, truncated to whole pixels there and scaled, so
/// a headless check sees the same line widths as a player.
/// </summary>
public sealed class FontAdvances
{
    private static readonly int[] AtlasSizes = [18, 36, 72, 144];
    private readonly Dictionary<int, ushort> _glyphOf = new();
    private readonly ushort[] _advances;
    private readonly float _pixelHeightUnits;

    private FontAdvances(byte[] ttf)
    {
        var tables = Tables(ttf);
        var hhea = tables["hhea"];
        var ascent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 6));
        // Descent is normally negative, so subtracting it adds the depth below the baseline: 1900
        // and -500 give 2400 units.
        _pixelHeightUnits = ascent - descent;
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(hhea + 34));
        var hmtx = tables["hmtx"];
        _advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
        {
            // Each entry is four bytes, the advance and then a side bearing, which is skipped.
            _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(hmtx + 4 * i));
        }
        ReadCmap(ttf, tables["cmap"]);
    }

    public string Path { get; private init; } = "";

    /// <summary>The regular and bold files the window would use; null when it would fall back to its built-in font.</summary>
    public static (FontAdvances Regular, FontAdvances? Bold)? Load()
    {
        var (regular, bold) = FontLocator.Find();
        if (regular is null)
        {
            return null;
        }
        var r = new FontAdvances(File.ReadAllBytes(regular)) { Path = regular };
        var b = bold is null ? null : new FontAdvances(File.ReadAllBytes(bold)) { Path = bold };
        return (r, b);
    }

    public float Measure(string text, float size)
    {
        // Picks the first atlas at least 85% of the requested size, or the largest if none is:
        // size 40 needs 34 and gets 36, size 200 needs 170 and gets 144.
        var atlas = AtlasSizes.FirstOrDefault(s => s >= size * 0.85f, AtlasSizes[^1]);
        var scale = atlas / _pixelHeightUnits;
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // An unmapped character yields 0, the font's missing-glyph entry, so it still adds
            // width.
            var glyph = _glyphOf.GetValueOrDefault(rune.Value);
            // Glyphs beyond the metrics count share the last advance, as in monospaced runs.
            var units = _advances[Math.Min(glyph, _advances.Length - 1)];
            // Truncation comes per glyph, before scaling to the requested size. With 2400 units
            // and atlas 36, an advance of 1229 is 18.4, cut to 18; at size 40 it adds 20.
            width += (int)(units * scale);
        }
        return width * size / atlas;
    }

    private static Dictionary<string, int> Tables(byte[] ttf)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // A 12-byte header precedes 16-byte records, each holding tag, checksum, offset and
            // length.
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(ttf, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(record + 8));
        }
        return tables;
    }

    // The Unicode BMP map (format 4) is enough for the game's texts.
    private void ReadCmap(byte[] ttf, int cmap)
    {
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var rec = cmap + 4 + 8 * i;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(rec));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(rec + 2));
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 4));
            // Takes the first format 4 subtable for Unicode and then returns; if none matches, the
            // map stays empty and every character measures as glyph 0.
            if (BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(offset)) != 4 || !(platform == 0 || (platform == 3 && encoding == 1)))
            {
                continue;
            }
            int segments = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(offset + 6)) / 2;
            var ends = offset + 14;
            // The extra 2 skips a padding word between the end and start codes.
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var ranges = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(ends + 2 * s));
                int start = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(starts + 2 * s));
                var delta = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(deltas + 2 * s));
                int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(ranges + 2 * s));
                // 0xFFFF only closes the segment list and is no character.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (rangeOffset == 0)
                    {
                        // Delta wraps modulo 65536: character 65 with delta -29 gives glyph 36.
                        glyph = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts bytes from its own slot in the array, hence the
                        // slot's address in the sum.
                        var at = ranges + 2 * s + rangeOffset + 2 * (c - start);
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(at));
                        if (glyph != 0)
                        {
                            glyph = (glyph + delta) & 0xFFFF;
                        }
                    }
                    _glyphOf.TryAdd(c, (ushort)glyph);
                }
            }
            return;
        }
    }
}

/*
 * Turns text with a small set of tags into styled runs, and gives the same text back without the
 * tags. Parse scans left to right and gathers literal characters in a buffer. TryTag judges each
 * bracketed piece; when it accepts one, it calls the Flush closure first, so that the buffered
 * text is closed under the old style, and only then changes the colour stack, size stack or bold
 * depth. A rejected piece changes nothing and is buffered as plain text. Strip goes through Parse,
 * so it drops just the tags that Parse accepts.
 */
using System.Globalization;
using System.Text;

namespace Plateful.Platform;

/// <summary>A part of a text in one style; null colour or size means the text's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size)
{
    /// <summary>
    /// Compares everything but the text. An unset colour or size equals only another unset one, so
    /// a run that inherits its colour stays apart from one that names it.
    /// </summary>
    public bool SameStyle(in TextRun o) => Color == o.Color && Bold == o.Bold && Size == o.Size;
}

/// <summary>
/// The rich-text subset: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt; … &lt;/color&gt;, &lt;b&gt; … &lt;/b&gt;,
/// &lt;size=N&gt; … &lt;/size&gt;. Anything else in angle brackets (unknown tags, bad values, closings with no
/// opening) stays as written. Tags left open run to the end.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lower end of the clamp on parsed sizes: a size of 0.5 becomes 1, while 0 or less is rejected
    /// and its tag stays as text.
    /// </summary>
    public const float MinSize = 1f;
    public const float MaxSize = 512f;

    /// <summary>Longest tag looked at; longer bracketed text is plain text.</summary>
    private const int MaxTagLength = 40;

    /// <summary>
    /// The comparer ignores case, and it must also support lookups by character span, because
    /// TryParseColor queries this table without allocating a string.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    public static TextRun[] Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Array.Empty<TextRun>();
        }
        // Without a '<' there can be no tag, so the whole text is one run with no style.
        if (text.IndexOf('<') < 0)
        {
            return [new TextRun(text, null, false, null)];
        }
        var runs = new List<TextRun>();
        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var sb = new StringBuilder();

        // Closes the buffered text as a run in the style now in force, the innermost open colour
        // and size. It must run before a tag changes that style, or the text before the tag would
        // take the new one.
        void Flush()
        {
            if (sb.Length == 0)
            {
                return;
            }
            var run = new TextRun(sb.ToString(), colors.Count > 0 ? colors[^1] : null, bold > 0, sizes.Count > 0 ? sizes[^1] : null);
            sb.Clear();
            // Tags that enclose nothing leave equal neighbours: "a<b></b>c" flushes "a" and later
            // "c" in the same style, and they become one run "ac".
            if (runs.Count > 0 && runs[^1].SameStyle(run))
            {
                runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
            }
            else
            {
                runs.Add(run);
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Another '<' before the '>' makes this one literal. In "1 < <b>2</b>" the first
                // '<' is kept as text and the second is then tried as a tag.
                var open = close < 0 ? -1 : text.IndexOf('<', i + 1, close - i - 1);
                if (close > i && open < 0 && close - i - 1 <= MaxTagLength)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag, colors, sizes, ref bold, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only one character is consumed after a failed tag, so a later '<' still gets its own
            // try.
            sb.Append(ch);
            i++;
        }
        // Emits what follows the last tag, in the style of any tags still open.
        Flush();
        return runs.ToArray();
    }

    /// <summary>The text as shown, tags removed.</summary>
    public static string Strip(string? text) => Join(Parse(text));

    internal static string Join(TextRun[] runs)
    {
        if (runs.Length == 0)
        {
            return string.Empty;
        }
        var sb = new StringBuilder();
        foreach (var r in runs)
        {
            sb.Append(r.Text);
        }
        return sb.ToString();
    }

    /// <summary>A colour name of the subset or #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // A leading '#' commits to hex: a malformed value fails here and is not looked up as a
        // name.
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            {
                if (hex.Length == 6)
                {
                    // Six digits get an opaque alpha in the low byte, so both lengths unpack
                    // alike: FF8000 becomes FF8000FF.
                    v = (v << 8) | 0xFF;
                }
                color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                return true;
            }
            color = default;
            return false;
        }
        return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    /// <summary>
    /// Applies one tag, given without its brackets. Every rejection comes before flush, so false
    /// means that neither the runs nor the style state were touched. Colour, size and bold are
    /// tracked apart, so overlapping tags such as
    /// "&lt;b&gt;&lt;color=red&gt;&lt;/b&gt;&lt;/color&gt;" work, each closing tag undoing the
    /// innermost opening of its own kind.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes, ref int bold, Action flush)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            // A depth rather than a flag: in "<b><b>x</b>y</b>" the y is still bold.
            bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (bold == 0)
            {
                return false;
            }
            flush();
            bold--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0)
            {
                return false;
            }
            flush();
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0)
            {
                return false;
            }
            flush();
            sizes.RemoveAt(sizes.Count - 1);
            return true;
        }
        if (TryValue(tag, "color", out var cv))
        {
            if (!TryParseColor(cv, out var color))
            {
                return false;
            }
            flush();
            colors.Add(color);
            return true;
        }
        if (TryValue(tag, "size", out var sv))
        {
            // The invariant culture keeps "1.5" readable under any system language. The finite
            // check is needed because the parser also accepts NaN and infinity.
            if (!float.TryParse(sv, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0f)
            {
                return false;
            }
            flush();
            sizes.Add(Math.Clamp(size, MinSize, MaxSize));
            return true;
        }
        return false;
    }

    /// <summary>"name=value" or "name=\"value\"".</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test demands at least one character after '=' and also guards the index that
        // follows it.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
        {
            return false;
        }
        value = tag[(name.Length + 1)..];
        // Quotes are removed only as a matching pair. A pair with nothing between them leaves an
        // empty value, which the final length test rejects.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }
        return value.Length > 0;
    }

    /// <summary>
    /// Unpacks 0xRRGGBB, each byte scaled from 0–255 to 0–1.
    /// </summary>
    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}

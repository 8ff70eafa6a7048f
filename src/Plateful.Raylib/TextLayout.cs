using System.Numerics;
using Plateful.Platform;

namespace Plateful.Raylib;

/// <summary>One line of laid-out text: what it says and where its top-left corner goes.</summary>
public readonly record struct TextLine(string Text, Vector2 Position, float Width);

/// <summary>
/// Breaks text into lines (at line feeds, and at spaces when wrapping within a width) and places the lines in a
/// rectangle by alignment. Widths come from a measuring function so the layout knows nothing of fonts.
/// </summary>
public static class TextLayout
{
    public const float LineSpacing = 1.2f;

    public static List<TextLine> Layout(string text, Rect bounds, float fontSize, TextAlign align, bool wrap, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var lines = Lines(text, bounds.Width, wrap, measure);
        var y = FirstLineY(bounds, align, lines.Count, fontSize);
        var lineHeight = fontSize * LineSpacing;
        var result = new List<TextLine>(lines.Count);
        foreach (var line in lines)
        {
            var w = line.Length == 0 ? 0f : measure(line);
            result.Add(new TextLine(line, new Vector2(LineX(bounds, align, w), y), w));
            y += lineHeight;
        }
        return result;
    }

    /// <summary>The text's lines: broken at line feeds, and at spaces within <paramref name="width"/> when wrapping.</summary>
    public static List<string> Lines(string text, float width, bool wrap, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (wrap && width > 0f)
            {
                WrapParagraph(paragraph, width, measure, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }
        return lines;
    }

    /// <summary>The top of the first of <paramref name="count"/> lines placed in the rectangle by alignment; each next line is <see cref="LineSpacing"/> sizes lower.</summary>
    public static float FirstLineY(Rect bounds, TextAlign align, int count, float fontSize)
    {
        var total = count == 0 ? 0f : (count - 1) * (fontSize * LineSpacing) + fontSize;
        return align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => bounds.Y,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => bounds.YMax - total,
            _ => bounds.Y + (bounds.Height - total) / 2f,
        };
    }

    /// <summary>The left edge of a line this wide placed in the rectangle by alignment.</summary>
    public static float LineX(Rect bounds, TextAlign align, float width) => align switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => bounds.X,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => bounds.XMax - width,
        _ => bounds.X + (bounds.Width - width) / 2f,
    };

    /// <summary>Greedy word wrap; a word wider than the line is broken between characters.</summary>
    private static void WrapParagraph(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            lines.Add(string.Empty);
            return;
        }
        var current = string.Empty;
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (measure(candidate) <= width)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0)
            {
                lines.Add(current);
            }
            current = word;
            while (current.Length > 1 && measure(current) > width)
            {
                var fit = 1;
                while (fit < current.Length && measure(current[..(fit + 1)]) <= width)
                {
                    fit++;
                }
                lines.Add(current[..fit]);
                current = current[fit..];
            }
        }
        lines.Add(current);
    }
}

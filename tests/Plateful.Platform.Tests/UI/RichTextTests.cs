/*
 * Table-driven tests for the rich text parser: each input is parsed into styled runs, the runs are
 * flattened into one readable string, and that string is compared with the expected one. Markup
 * that is unknown, malformed or has a bad value must stay in the text as written.
 */
namespace Plateful.Platform.Tests;

public class RichTextTests
{
    // Input -> runs written as text|colour|bold|size, colour as hex or "-", separated by " ; "
    [Theory]
    [InlineData("plain", "plain|-|0|-")]
    [InlineData("a <b>bold</b> b", "a |-|0|- ; bold|-|1|- ;  b|-|0|-")]
    [InlineData("<color=#FF0000>red</color> x", "red|FF0000FF|0|- ;  x|-|0|-")]
    [InlineData("<color=#00FF0080>half</color>", "half|00FF0080|0|-")]
    [InlineData("<color=yellow><b>Y</b></color>", "Y|FFFF00FF|1|-")]
    [InlineData("<COLOR=\"red\">q</COLOR>", "q|FF0000FF|0|-")]
    [InlineData("<size=30>big</size>n", "big|-|0|30 ; n|-|0|-")]
    [InlineData("<size=99999>huge", "huge|-|0|512")]
    [InlineData("<b>open to the end", "open to the end|-|1|-")]
    [InlineData("<b></b>", "")]
    [InlineData("2 < 3 > 1", "2 < 3 > 1|-|0|-")]
    [InlineData("<i>not ours</i>", "<i>not ours</i>|-|0|-")]
    [InlineData("</b>stray", "</b>stray|-|0|-")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>|-|0|-")]
    [InlineData("<color=nocolour>x", "<color=nocolour>x|-|0|-")]
    [InlineData("<size=-4>x<size=abc>", "<size=-4>x<size=abc>|-|0|-")]
    [InlineData("<b", "<b|-|0|-")]
    [InlineData("<<b>x", "<|-|0|- ; x|-|1|-")]
    public void Parses_the_subset_and_leaves_anything_else_as_written(string input, string expected)
    {
        var runs = RichText.Parse(input);
        // A dash means the run sets no colour or size of its own. Input that yields no runs, such
        // as an empty bold pair, joins to an empty string.
        var shown = string.Join(" ; ", runs.Select(r =>
            $"{r.Text}|{(r.Color is { } c ? Hex(c) : "-")}|{(r.Bold ? 1 : 0)}|{(r.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}"));
        Assert.Equal(expected, shown);
        // Strip must agree with Parse on what counts as a tag: "<<b>x" gives the runs "<" and "x",
        // so stripping it has to return "<x".
        Assert.Equal(string.Concat(runs.Select(r => r.Text)), RichText.Strip(input));
    }

    /// <summary>
    /// Rounds before the cast, since a channel stored as a fraction can land just under its byte
    /// value and truncation would print one less.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}

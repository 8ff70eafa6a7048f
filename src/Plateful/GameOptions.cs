/*
 * Turns the argument list into an immutable record of settings, or into a single error message.
 * Parse walks the list once, replacing the record with a changed copy for each recognised option,
 * while TryValue advances the shared index past an option's value so the loop does not read it as
 * an option. The first bad argument ends the walk through Fail. Program.Run checks for null
 * Options first and turns that into the usage exit status.
 */
using System.Globalization;

namespace Plateful;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string? Scene { get; init; }
    /// <summary>
    /// Null sets no limit: the headless loop then runs until the engine is asked to quit.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the option is absent; Program.Run replaces it with the resolved folder before
    /// either host is created.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Debug { get; init; }
    public bool Help { get; init; }

    /// <summary>The kind of notification ("gift" or "life") the start is made to look opened from.</summary>
    public string? FromNotification { get; init; }

    public const string Usage = """
        Usage: plateful [options]

          --scene NAME        start in this scene instead of the first
          --frames N          quit after N frames
          --screenshot PATH   write a PNG of the last frame drawn before quitting
          --headless          run without a window (no drawing, no sound)
          --data-dir DIR      keep the player's data in DIR
          --debug             developer keys and panels; log to the console
          --from-notification gift|life
                              start as if the player tapped a daily-gift or lives reminder
          --help              show this text
        """;

    /// <summary>Reads the options; on a bad one, returns null and a one-line message naming it.</summary>
    public static (GameOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--scene":
                    if (!TryValue(args, ref i, out var scene))
                    {
                        return Fail("--scene needs a scene name");
                    }
                    // A repeated option overwrites the earlier value, so the last one wins.
                    o = o with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out var frames))
                    {
                        return Fail("--frames needs a whole number of at least 1");
                    }
                    // "-5" gets past TryValue, which refuses only a double dash, and fails here as
                    // not all digits; "0" parses but fails the lower bound.
                    if (!IsWholeNumber(frames, out var n) || n < 1)
                    {
                        return Fail($"--frames needs a whole number of at least 1, got '{frames}'");
                    }
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var shot))
                    {
                        return Fail("--screenshot needs a file path");
                    }
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir))
                    {
                        return Fail("--data-dir needs a folder");
                    }
                    o = o with { DataDir = dir };
                    break;
                case "--from-notification":
                    // The match is case-sensitive, so "Gift" is refused.
                    if (!TryValue(args, ref i, out var kind) || kind is not ("gift" or "life"))
                    {
                        return Fail("--from-notification needs gift or life");
                    }
                    o = o with { FromNotification = kind };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--debug":
                    o = o with { Debug = true };
                    break;
                case "--help" or "-h":
                    // Parsing carries on after this, so "--help --bogus" reports the unknown
                    // option instead of showing the help.
                    o = o with { Help = true };
                    break;
                default:
                    return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        // Tested after the loop so that the two options conflict in whichever order they were
        // given.
        if (o.Headless && o.ScreenshotPath is not null)
        {
            return Fail("--screenshot needs the window; it cannot be used with --headless");
        }
        return (o, null);
    }

    private static (GameOptions?, string?) Fail(string message) => (null, "plateful: " + message);

    /// <summary>The value after an option; an empty one or another option in its place is no value.</summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = string.Empty;
        // In "--scene --debug" the scene name is missing, and this stops "--debug" being swallowed
        // as one. On failure the index stays put.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool IsWholeNumber(string s, out int value)
    {
        value = 0;
        // The digit test rules out signs, spaces and non-ASCII digits; TryParse then catches
        // overflow, so "2147483648" passes the first and fails the second.
        return s.Length > 0 && s.All(char.IsAsciiDigit)
            && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}

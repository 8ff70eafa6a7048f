/*
 * Adds up a letter, its accidentals and an octave into a MIDI note number and converts that to
 * hertz; TryParse does the work and answers false for a bad name, where Parse throws.
 */
namespace Plateful.Platform;

/// <summary>Turns note names such as "A4", "C#5" or "Bb3" into frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class NoteFrequency
{
    public static bool TryParse(string? name, out double frequency)
    {
        frequency = 0;
        if (string.IsNullOrWhiteSpace(name))
            return false;

        string s = name.Trim();
        int semitone = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0)
            return false;

        int i = 1;
        // Accidentals add up and may push the semitone outside 0 to 11: Cb4 gives -1, which lands
        // on B3.
        while (i < s.Length && (s[i] == '#' || s[i] == 'b'))
        {
            semitone += s[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(s.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9)
            return false;

        // A4 is 5 * 12 + 9 = 69, exactly 440 Hz; Bb3 is 4 * 12 + 10 = 58, about 233.08 Hz.
        int midi = (octave + 1) * 12 + semitone;
        frequency = 440.0 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }

    public static double Parse(string name) =>
        TryParse(name, out double f) ? f : throw new FormatException($"'{name}' is not a note name (expected e.g. \"A4\", \"C#5\", \"Bb3\").");
}

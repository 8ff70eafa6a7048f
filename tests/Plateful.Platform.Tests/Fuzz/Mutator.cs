/*
 * Produces damaged variants of a valid text for fuzz tests. Mutate applies one to three random
 * edits to a copy, one kind of which goes through ReplaceNumber. All draws come from one seeded
 * generator, so a result depends on the seed and on the calls made before it.
 */
using System.Text;

namespace Plateful.Platform.Tests.Fuzz;

/// <summary>Mutates a valid text into a nearby bad one: flipped, dropped, repeated or swapped characters, numbers
/// out of range, cut-off endings. The same seed gives the same inputs.</summary>
internal sealed class Mutator(int seed)
{
    private static readonly string[] Numbers = ["1e39", "-1e39", "1e20", "-5", "0", "NaN", "99999999999", "1e-45", "-0", "\"\"", "null", "[]", "{}", "true"];
    private static readonly string[] Pieces = ["{", "}", "[", "]", "\"", ",", ":", "\\", "\\u", "\uD800", "\0", "\n", "null", "//", "/*"];
    private readonly IRandom _random = new SystemRandom(seed);

    /// <summary>Environment variable "PLATEFUL_FUZZ_ROUNDS" multiplies the rounds for a longer run.</summary>
    public static int Rounds(int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable("PLATEFUL_FUZZ_ROUNDS"), out var times) && times > 1 ? normal * times : normal;

    public string Mutate(string text)
    {
        var s = new StringBuilder(text);
        var edits = 1 + _random.Range(0, 3);
        // A removal or cut can empty the text, and then no index is left to edit. An empty input
        // comes back unchanged.
        for (var i = 0; i < edits && s.Length > 0; i++)
        {
            var at = _random.Range(0, s.Length);
            switch (_random.Range(0, 7))
            {
                case 0:
                    s[at] = (char)_random.Range(32, 127);
                    break;
                case 1:
                    // Limited to what is left: at index 8 of 10 characters, a draw of 12 removes
                    // 2.
                    s.Remove(at, Math.Min(s.Length - at, 1 + _random.Range(0, 12)));
                    break;
                case 2:
                    var len = Math.Min(s.Length - at, 1 + _random.Range(0, 40));
                    s.Insert(at, s.ToString(at, len));
                    break;
                case 3:
                    s.Insert(at, Pieces[_random.Range(0, Pieces.Length)]);
                    break;
                case 4:
                    ReplaceNumber(s, at);
                    break;
                case 5:
                    s.Length = at;
                    // Cuts the text before this index; index 0 empties it and ends the loop.
                    break;
                default:
                    var other = _random.Range(0, s.Length);
                    (s[at], s[other]) = (s[other], s[at]);
                    break;
            }
        }
        return s.ToString();
    }

    private void ReplaceNumber(StringBuilder s, int from)
    {
        // Looks for the first digit at or after the index; when there is none, the edit changes
        // nothing.
        for (var i = from; i < s.Length; i++)
        {
            if (char.IsDigit(s[i]))
            {
                var end = i;
                // Takes a run such as 1.5e-3 as one number. The run starts at a digit, so a
                // leading minus stays: -5 can become --1e39.
                while (end < s.Length && (char.IsDigit(s[end]) || s[end] is '.' or '-' or 'e' or 'E'))
                    end++;
                s.Remove(i, end - i);
                s.Insert(i, Numbers[_random.Range(0, Numbers.Length)]);
                return;
            }
        }
    }
}

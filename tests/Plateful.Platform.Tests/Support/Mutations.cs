using System.Diagnostics;
using System.Text;
using Plateful.Platform;

namespace Plateful.Fuzzing;

/// <summary>
/// Mutated copies of a reader's good inputs, from a fixed seed: bytes changed, spans cut, copied or cut off, and
/// the reader's own tokens dropped in. The count is 3,000 unless PLATEFUL_FUZZ_INPUTS asks for a longer run.
/// </summary>
public static class Mutations
{
    public const string CountVariable = "PLATEFUL_FUZZ_INPUTS";

    public static int Count =>
        int.TryParse(Environment.GetEnvironmentVariable(CountVariable), out var n) && n > 0 ? n : 3000;

    /// <summary>
    /// Feeds <see cref="Count"/> mutated inputs to <paramref name="read"/>; fails on any exception that is not
    /// one of the reader's refusals, and on any input that takes more than a second.
    /// </summary>
    public static void Run(int seed, IReadOnlyList<string> samples, IReadOnlyList<string> tokens, Action<string> read, Func<Exception, bool> isRefusal)
    {
        var random = new SystemRandom(seed);
        var watch = new Stopwatch();
        for (var i = 0; i < Count; i++)
        {
            var input = Mutate(samples[i % samples.Count], random, tokens);
            watch.Restart();
            try
            {
                read(input);
            }
            catch (Exception ex) when (isRefusal(ex))
            {
            }
            catch (Exception ex)
            {
                Assert.Fail($"input {i} (seed {seed}) threw {ex.GetType().Name}: {ex.Message}\n{Shorten(input)}");
            }
            if (watch.Elapsed > TimeSpan.FromSeconds(1))
            {
                Assert.Fail($"input {i} (seed {seed}) took {watch.Elapsed.TotalSeconds:0.0} s\n{Shorten(input)}");
            }
        }
    }

    public static string Mutate(string text, IRandom random, IReadOnlyList<string> tokens)
    {
        var sb = new StringBuilder(text);
        var edits = random.Range(1, 5);
        for (var e = 0; e < edits; e++)
        {
            var pos = random.Range(0, sb.Length);
            var rest = sb.Length - pos;
            switch (random.Range(0, 6))
            {
                case 0 when rest > 0:
                    sb[pos] = (char)random.Range(0, 128);
                    break;
                case 1 when rest > 0:
                    sb.Remove(pos, Math.Min(random.Range(1, 32), rest));
                    break;
                case 2 when rest > 0:
                    sb.Insert(random.Range(0, sb.Length), sb.ToString(pos, Math.Min(random.Range(1, 200), rest)));
                    break;
                case 3:
                    sb.Length = pos;
                    break;
                case 4:
                    sb.Insert(pos, (char)random.Range(0x80, 0x10000));
                    break;
                default:
                    sb.Insert(pos, tokens[random.Range(0, tokens.Count)]);
                    break;
            }
        }
        // What a file read back as text can hold: a lone surrogate comes back as a replacement character.
        return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(sb.ToString()));
    }

    private static string Shorten(string input) => input.Length <= 600 ? input : input[..600] + "…";
}

using System.Diagnostics;
using System.Globalization;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Xunit.Abstractions;

namespace Plateful.Game.Tests.Careless;

public class CarelessTests(ITestOutputHelper output)
{
    /// <summary>The seeds the suite plays: per kitchen, its walk-through levels and a few others, each a fixed seed.</summary>
    public static TheoryData<int, int, int> SuiteRuns()
    {
        var runs = new TheoryData<int, int, int>();
        foreach (var (arena, level, seed) in Plan(levels: 30, seed: 20261229))
        {
            runs.Add(arena, level, seed);
        }
        // Runs the soak once found stuck, kept as found: the bakery's lassi walk-through whose customer a booster
        // served before the walk-through began.
        runs.Add(3, 1, 684822800);
        runs.Add(3, 1, 1472197184);
        runs.Add(3, 1, 794265768);
        return runs;
    }

    /// <summary>
    /// A fixed draw of careless runs over every kitchen, the walk-through levels weighted up (half the runs play
    /// one). The same seed always draws the same runs.
    /// </summary>
    public static IEnumerable<(int Arena, int Level, int Seed)> Plan(int levels, int seed)
    {
        var r = new SystemRandom(seed);
        for (var i = 0; i < levels; i++)
        {
            var arena = i % 5 + 1;
            var tutorials = CarelessKitchen.TutorialLevels(arena);
            var level = tutorials.Count > 0 && r.Value < 0.5
                ? tutorials[r.Range(0, tutorials.Count)]
                : r.Range(1, CarelessKitchen.LevelCount(arena) + 1);
            yield return (arena, level, r.Range(1, int.MaxValue));
        }
    }

    /// <summary>How many classes the suite's runs are dealt into, so they play side by side.</summary>
    private const int Parts = 4;

    /// <summary>The suite's runs, dealt into <see cref="Parts"/> parts in turn.</summary>
    public static TheoryData<int, int, int> SuiteRunsOfPart(int part)
    {
        var runs = new TheoryData<int, int, int>();
        foreach (var (row, i) in SuiteRuns().Select((row, i) => (row, i)))
        {
            if (i % Parts == part)
            {
                runs.Add((int)row[0], (int)row[1], (int)row[2]);
            }
        }
        return runs;
    }

    // A part without its class would leave its runs unplayed.
    [Fact]
    public void Every_part_of_the_suite_runs_has_its_class()
    {
        var parts = typeof(CarelessTests).GetNestedTypes()
            .SelectMany(t => t.GetMethods())
            .SelectMany(m => m.GetCustomAttributes(typeof(MemberDataAttribute), false).Cast<MemberDataAttribute>())
            .Where(d => d.MemberName == nameof(SuiteRunsOfPart))
            .Select(d => (int)d.Parameters[0]);
        Assert.Equal(Enumerable.Range(0, Parts), parts.Order());
    }

    private static void PlaysCarelessly(int arena, int level, int seed)
    {
        var outcome = CarelessPlayer.Play(CarelessStart.Draw(arena, level, seed));
        if (outcome.Failed)
        {
            Assert.Fail(CarelessPlayer.Report(outcome, CarelessPlayer.Shrink(outcome, budget: 12)));
        }
    }

    // One class per part: a class's cases run one after another, the classes side by side.
    public class Part0
    {
        [Theory]
        [MemberData(nameof(SuiteRunsOfPart), 0, MemberType = typeof(CarelessTests))]
        public void A_careless_player_leaves_every_kitchen_ended_sound_and_saved(int arena, int level, int seed) => PlaysCarelessly(arena, level, seed);
    }

    public class Part1
    {
        [Theory]
        [MemberData(nameof(SuiteRunsOfPart), 1, MemberType = typeof(CarelessTests))]
        public void A_careless_player_leaves_every_kitchen_ended_sound_and_saved(int arena, int level, int seed) => PlaysCarelessly(arena, level, seed);
    }

    public class Part2
    {
        [Theory]
        [MemberData(nameof(SuiteRunsOfPart), 2, MemberType = typeof(CarelessTests))]
        public void A_careless_player_leaves_every_kitchen_ended_sound_and_saved(int arena, int level, int seed) => PlaysCarelessly(arena, level, seed);
    }

    public class Part3
    {
        [Theory]
        [MemberData(nameof(SuiteRunsOfPart), 3, MemberType = typeof(CarelessTests))]
        public void A_careless_player_leaves_every_kitchen_ended_sound_and_saved(int arena, int level, int seed) => PlaysCarelessly(arena, level, seed);
    }

    /// <summary>
    /// The long soak: PLATEFUL_CARELESS_LEVELS=3000 plays that many careless levels (PLATEFUL_CARELESS_SEED picks
    /// another draw) and prints each failure with its seed and the shortest moves that reproduce it.
    /// </summary>
    [SoakFact]
    public void Soak()
    {
        IEnumerable<(int Arena, int Level, int Seed)> plan;
        var one = Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_RUN") is { Length: > 0 } run ? run : null;
        if (one is not null)
        {
            // One run again, as a failure printed it: "arena,level,seed".
            var parts = one.Split(',').Select(p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
            plan = [(parts[0], parts[1], parts[2])];
        }
        else if (int.TryParse(Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_LEVELS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var levels) && levels > 0)
        {
            var seed = int.TryParse(Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;
            plan = Plan(levels, seed);
        }
        else
        {
            throw new InvalidOperationException("the soak runs with PLATEFUL_CARELESS_LEVELS or PLATEFUL_CARELESS_RUN set");
        }
        File.WriteAllText(ReportFile, "");
        var clock = Stopwatch.StartNew();
        var failures = new List<string>();
        var played = 0;
        var won = 0;
        var perArena = new int[6];
        foreach (var (arena, level, runSeed) in plan)
        {
            var outcome = CarelessPlayer.Play(CarelessStart.Draw(arena, level, runSeed));
            played++;
            if (one is not null)
            {
                Print(string.Create(CultureInfo.InvariantCulture, $"{outcome.Start}: {(outcome.Won ? "won" : "lost")} in {outcome.Seconds:0} s, {outcome.Moves.Count} random moves"));
            }
            perArena[arena]++;
            won += outcome.Won ? 1 : 0;
            if (outcome.Failed)
            {
                var report = CarelessPlayer.Report(outcome, CarelessPlayer.Shrink(outcome));
                failures.Add(report);
                Print(report);
            }
        }
        Print(string.Create(CultureInfo.InvariantCulture,
            $"careless soak: {played} levels ({string.Join(", ", Enumerable.Range(1, 5).Select(a => $"arena {a}: {perArena[a]}"))}), {won} won, {failures.Count} failed, {clock.Elapsed.TotalSeconds:0} s"));
        Assert.Empty(failures);
    }

    // The test's own output, and a file that fills as the soak goes (the test output shows only at its end).
    private void Print(string text)
    {
        output.WriteLine(text);
        File.AppendAllText(ReportFile, text + Environment.NewLine);
    }

    private static string ReportFile =>
        Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_REPORT") is { Length: > 0 } path ? path : Path.Combine(Path.GetTempPath(), "plateful-careless-soak.txt");
}

/// <summary>The soak: skipped unless PLATEFUL_CARELESS_LEVELS or PLATEFUL_CARELESS_RUN asks for it.</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_LEVELS"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PLATEFUL_CARELESS_RUN")))
        {
            Skip = "the careless soak runs with PLATEFUL_CARELESS_LEVELS=N (see docs/testing.md)";
        }
    }
}

using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Careless;

/// <summary>What a careless move does: a tap on an item, a drag from an item to a point, or a pause and resume.</summary>
public enum MoveKind
{
    Press,
    Drag,
    Pause,
}

/// <summary>
/// One careless move, made at a decision tick of the run: the item pressed (by path), for a drag where it was let
/// go (a point on the logical screen), and the game seconds the player then waited. A replay makes the same move at
/// the same tick.
/// </summary>
public sealed record CarelessMove(int Tick, MoveKind Kind, string Path, Vector2 To = default, float Wait = 0.05f)
{
    public override string ToString() => Kind switch
    {
        MoveKind.Drag => string.Create(CultureInfo.InvariantCulture, $"tick {Tick}: drag {Path} to ({To.X:0},{To.Y:0})"),
        MoveKind.Pause => $"tick {Tick}: pause, then resume",
        _ => $"tick {Tick}: press {Path}",
    };
}

/// <summary>
/// The starting state of one careless run, drawn from its seed: which arena and level, whether the kitchen's
/// walk-throughs are due as for a new player or done, each upgrade row's level (0–3), the automatic machine bought
/// or not, and how many of each in-level booster the player holds (and whether the level starts with the pre-level
/// ones in force).
/// </summary>
public sealed record CarelessStart(int Arena, int Level, int Seed, bool TutorialsDue, int[] FoodRows, int[] KitchenRows, bool Machine,
    int[] InLevelBoosters, bool PreLevelBoosters)
{
    public const int Rows = 12;

    public static CarelessStart Draw(int arena, int level, int seed)
    {
        var r = new SystemRandom(seed);
        return new CarelessStart(arena, level, seed,
            TutorialsDue: r.Value < 0.5,
            FoodRows: Enumerable.Range(0, Rows).Select(_ => r.Range(0, 4)).ToArray(),
            KitchenRows: Enumerable.Range(0, Rows).Select(_ => r.Range(0, 4)).ToArray(),
            Machine: r.Value < 0.4,
            InLevelBoosters: Enumerable.Range(0, 4).Select(_ => r.Value < 0.3 ? 0 : r.Range(1, 4)).ToArray(),
            PreLevelBoosters: r.Value < 0.3);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"arena {Arena} level {Level} seed {Seed}: tutorials {(TutorialsDue ? "due" : "done")}, food rows [{string.Join(",", FoodRows)}], " +
        $"kitchen rows [{string.Join(",", KitchenRows)}], machine {(Machine ? "bought" : "not bought")}, " +
        $"boosters [{string.Join(",", InLevelBoosters)}]{(PreLevelBoosters ? " + pre-level" : "")}");
}

/// <summary>The outcome of one careless level: null failure when every check held.</summary>
public sealed record CarelessOutcome(CarelessStart Start, string? Failure, string? Kind, IReadOnlyList<CarelessMove> Moves, float Seconds, bool Won)
{
    public bool Failed => Failure is not null;
}

/// <summary>
/// A careless player: at each decision tick it either makes a random move (a tap on any touchable item of the
/// scene, a drag in the parlour, a pause) or the kitchen's sensible next move, so levels still progress. It then
/// checks the level: it ends within a bound derived from its limit, no handler threw, no seated customer waits on
/// an order no live station can still make, and the save written at the end reads back with the progress.
/// A failing run is replayed with fewer of its random moves to find the shortest list that still fails.
/// </summary>
public static class CarelessPlayer
{
    /// <summary>Share of ticks that make a random move.</summary>
    public const double CarelessShare = 0.3;

    // An order nobody can make for this long (game seconds) counts as unservable: a station may be held back for a
    // moment (a walk-through step, a machine repair), never for good.
    private const float UnservableGrace = 15f;

    /// <summary>Plays one level: random moves drawn from the seed, or exactly <paramref name="script"/> when given.</summary>
    public static CarelessOutcome Play(CarelessStart start, IReadOnlyList<CarelessMove>? script = null)
    {
        var kitchen = CarelessKitchen.Open(start);
        try
        {
            return Run(kitchen, start, script);
        }
        finally
        {
            kitchen.Dispose();
        }
    }

    private static CarelessOutcome Run(CarelessKitchen k, CarelessStart start, IReadOnlyList<CarelessMove>? script)
    {
        var rng = new SystemRandom(start.Seed * 7919 + 13);
        var moves = new List<CarelessMove>();
        var byTick = script?.GroupBy(m => m.Tick).ToDictionary(g => g.Key, g => g.First());
        var level = k.Level;
        var previous = k.ProgressBefore;
        var bound = Bound(level, start);
        var began = k.Engine.Time.TimeSinceStart;
        var unservableSince = new Dictionary<string, float>();
        string? failure = null, kind = null;
        var tick = 0;
        var ended = false;

        CarelessOutcome Outcome(bool won) =>
            new(start, failure, kind, script is null ? moves : script, k.Engine.Time.TimeSinceStart - began, won);

        while (true)
        {
            if (k.Thrown.Count > 0)
            {
                (failure, kind) = ("a handler threw: " + k.Thrown[0], "threw");
                return Outcome(false);
            }
            if (k.ResultShown)
            {
                break;
            }
            var now = k.Engine.Time.TimeSinceStart - began;
            // A bought continue gives the level more time or customers: its share goes onto the bound.
            if (ended && !k.Customers.LevelEnded)
            {
                bound += LevelHandler.ContinueTime + LevelHandler.ContinueCustomer * (level.CustomerWaitingTime + CustomerPatience);
            }
            ended = k.Customers.LevelEnded;
            if (now > bound)
            {
                (failure, kind) = (string.Create(CultureInfo.InvariantCulture,
                    $"the level did not end within {bound:0} s (limit {level.LimitType} {level.LimitValue:0}, {level.TotalCustomer} customers); {k.Describe()}"), "no end");
                return Outcome(false);
            }
            if (CheckUnservable(k, now, unservableSince) is { } stuck)
            {
                (failure, kind) = (stuck, "unservable");
                return Outcome(false);
            }

            CarelessMove? move = null;
            if (byTick is not null)
            {
                byTick.TryGetValue(tick, out move);
            }
            else if (!k.LevelOver && rng.Value < CarelessShare)
            {
                // A careless player also waits a moment now and then.
                move = k.RandomMove(rng, tick) is { } drawn ? drawn with { Wait = rng.Range(0, 4) == 0 ? rng.Value : 0.05f } : null;
            }
            tick++;
            if (move is not null)
            {
                if (k.Make(move) && script is null)
                {
                    moves.Add(move);
                }
                k.Host.RunSeconds(move.Wait);
                continue;
            }
            if (!k.Sensible())
            {
                k.Host.RunSeconds(0.1f);
            }
        }

        k.Host.RunSeconds(0.5f);
        if (k.Thrown.Count > 0)
        {
            (failure, kind) = ("a handler threw: " + k.Thrown[0], "threw");
            return Outcome(false);
        }
        if (k.SaveCheck(previous) is { } bad)
        {
            (failure, kind) = (bad, "save");
        }
        return Outcome(k.Cleared);
    }

    /// <summary>
    /// Game seconds a level may take at most: its time limit, or its customers' arrivals and one patience each,
    /// with room for the walk-throughs (they hold patience while they teach), the patience boosters and walking.
    /// </summary>
    public static float Bound(LevelHandler level, CarelessStart start)
    {
        var limit = level.LimitType == LimitType.Time
            ? level.LimitValue
            : level.TotalCustomer * (level.CustomerWaitingTime + CustomerPatience) + CustomerPatience;
        var boosters = start.InLevelBoosters.Sum() * CustomerPatience;
        return limit + boosters + (start.TutorialsDue ? 150f : 0f) + 60f;
    }

    private const float CustomerPatience = 36f;

    private static string? CheckUnservable(CarelessKitchen k, float now, Dictionary<string, float> since)
    {
        if (k.LevelOver)
        {
            since.Clear();
            return null;
        }
        var stuck = k.Unservable().ToHashSet();
        foreach (var key in since.Keys.Where(key => !stuck.Contains(key)).ToList())
        {
            since.Remove(key);
        }
        foreach (var s in stuck)
        {
            if (!since.TryGetValue(s, out var from))
            {
                since[s] = now;
            }
            else if (now - from > UnservableGrace)
            {
                return string.Create(CultureInfo.InvariantCulture, $"for {UnservableGrace:0} s no live station could make {s}; {k.Describe()}");
            }
        }
        return null;
    }

    /// <summary>
    /// The shortest list of the run's random moves that still fails the same way: first the shortest prefix, then
    /// each remaining move left out in turn where the failure stays. At most <paramref name="budget"/> replays.
    /// </summary>
    public static IReadOnlyList<CarelessMove> Shrink(CarelessOutcome failed, int budget = 40)
    {
        var moves = failed.Moves.ToList();
        bool Fails(IReadOnlyList<CarelessMove> candidate)
        {
            budget--;
            return Play(failed.Start, candidate).Kind == failed.Kind;
        }
        if (budget > 0 && Fails([]))
        {
            return [];
        }
        // The shortest prefix that still fails.
        int lo = 0, hi = moves.Count;
        while (lo < hi && budget > 0)
        {
            var mid = (lo + hi) / 2;
            if (Fails(moves.Take(mid).ToList()))
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        moves = moves.Take(hi).ToList();
        for (var i = moves.Count - 1; i >= 0 && budget > 0; i--)
        {
            var without = moves.Where((_, n) => n != i).ToList();
            if (Fails(without))
            {
                moves = without;
            }
        }
        return moves;
    }

    /// <summary>One failure as the soak prints it: the start, what went wrong and the moves that reproduce it.</summary>
    public static string Report(CarelessOutcome failed, IReadOnlyList<CarelessMove> shortest)
    {
        var lines = new List<string>
        {
            "FAIL " + failed.Start,
            "  " + failed.Failure,
            shortest.Count == 0 ? "  reproduced with no random move (the sensible player alone)" : $"  reproduced by {shortest.Count} random move(s):",
        };
        lines.AddRange(shortest.Select(m => "    " + m));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>Reads the save file as the next start would and compares it with the game state the level left.</summary>
    internal static string? CompareSave(string file, GlobalDataHandler state, int arena, int levels, IReadOnlyDictionary<string, int> earlierStars)
    {
        Dictionary<string, object>? table = null;
        if (!PListManager.ParsePListFile(file, ref table) || table is null)
        {
            return "the save written at the level's end does not read back";
        }
        foreach (var (key, stars) in earlierStars)
        {
            var saved = GameStateKey.ReadInt(GameStateKey.Level(table, key)["Stars"]);
            if (saved < stars)
            {
                return $"the save lost earlier progress: {key} has {saved} stars, had {stars}";
            }
        }
        for (var n = 1; n <= levels; n++)
        {
            var key = arena + "-Levels-" + n;
            var record = GameStateKey.Level(table, key);
            var stars = GameStateKey.ReadInt(record["Stars"]);
            if (stars != state.setLevelStatus(key, 0, false) || (bool)record["lock"] != state.setMissionTypeLockStatus(key, false))
            {
                return $"the save differs from the game state at {key}";
            }
        }
        var gold = HashTableDB.getValueForKey(table, "gold");
        if (gold is null || GameStateKey.ReadInt(gold) != state.getCurrentGold())
        {
            return "the save's gold differs from the game state's";
        }
        return null;
    }
}

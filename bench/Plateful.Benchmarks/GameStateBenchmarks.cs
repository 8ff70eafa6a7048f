using System.Diagnostics;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Claunia.PropertyList;
using Plateful.Game.State;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>
/// Load (file bytes to table) and save (table to file bytes) of the seed game state and of a late-game one, ours
/// beside plist-cil on the same bytes in the same run (its ratio column is ours divided by plist-cil's), with Python's
/// plistlib timed on the same files by a small script during the run; the atomic, flushed disk write on its own.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[Config(typeof(GameStateConfig))]
public class GameStateBenchmarks
{
    private byte[] _fileBytes = null!;
    private byte[] _peerBytes = null!;
    private Dictionary<string, object> _table = null!;
    private NSObject _peerTable = null!;
    private string _folder = null!;
    private string _path = null!;

    [Params("seed", "late-game")]
    public string State { get; set; } = "seed";

    [GlobalSetup]
    public void Setup()
    {
        _fileBytes = GameStateFiles.Bytes(State);
        _table = Parse(_fileBytes);
        _peerBytes = GameStateFiles.WithoutFractionalSeconds(_fileBytes);
        _peerTable = XmlPropertyListParser.Parse(_peerBytes);
        _folder = Path.Combine(Path.GetTempPath(), "plateful-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _path = Path.Combine(_folder, GlobalDataHandler.gameStateFileName);
        File.WriteAllBytes(_path, _fileBytes);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        Dictionary<string, object>? table = null;
        if (!PListManager.ParsePListBytes(bytes, ref table))
            throw new InvalidOperationException("the game state does not load");
        return table!;
    }

    /// <summary>File bytes to game-state table.</summary>
    [Benchmark, BenchmarkCategory("load")]
    public Dictionary<string, object> Load() => Parse(_fileBytes);

    /// <summary>plist-cil: file bytes to its object tree (the same file, its dates without fractional seconds, which it does not read).</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("load")]
    public NSObject PlistCilLoad() => XmlPropertyListParser.Parse(_peerBytes);

    /// <summary>Game-state table to the file's bytes (a fresh array, as the file write takes it).</summary>
    [Benchmark, BenchmarkCategory("save")]
    public byte[] Save() => PListManager.ToPlistBytes(_table)!;

    /// <summary>Game-state table to the file's bytes in the writer's reused buffer (no array made).</summary>
    [Benchmark, BenchmarkCategory("save")]
    public int SaveIntoBuffer() => PListManager.TryWritePlist(_table, out var bytes) ? bytes.Length : 0;

    /// <summary>plist-cil: its tree to the XML text, then to UTF-8 bytes.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("save")]
    public byte[] PlistCilSave() => Encoding.UTF8.GetBytes(_peerTable.ToXmlPropertyList());

    /// <summary>The full write: bytes to a temporary file flushed to disk, renamed over the save.</summary>
    [Benchmark, BenchmarkCategory("disk")]
    public void SaveFile() => PListManager.SavePlistToFileCustom(_path, _table);
}

/// <summary>
/// The game states measured: the seed ($PLATEFUL_SEED, else the game's streaming assets above this folder, else a
/// generated one) and a late-game state made from it (every level unlocked with three stars, every upgrade at 5,
/// every task done and claimed, interior upgrades timed, large counters).
/// </summary>
public static class GameStateFiles
{
    public static string? SeedPath()
    {
        string? env = Environment.GetEnvironmentVariable("PLATEFUL_SEED");
        if (!string.IsNullOrEmpty(env) && File.Exists(env))
            return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Plateful", "StreamingAssets", GlobalDataHandler.gameStateFileName);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>The file with its dates' fractional seconds dropped, for readers that take whole seconds only.</summary>
    public static byte[] WithoutFractionalSeconds(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        string whole = System.Text.RegularExpressions.Regex.Replace(text, @"(<date>[^<.]*)\.\d+Z", "$1Z");
        return Encoding.UTF8.GetBytes(whole);
    }

    public static byte[] Bytes(string state)
    {
        string? path = SeedPath();
        byte[] seed = path is not null ? File.ReadAllBytes(path) : PListManager.ToPlistBytes(SeedGameState.Build())!;
        if (state == "seed")
            return seed;
        Dictionary<string, object>? table = null;
        PListManager.ParsePListBytes(seed, ref table);
        LateGame(table!);
        return PListManager.ToPlistBytes(table)!;
    }

    private static void LateGame(object node)
    {
        var when = new DateTime(2027, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567);
        switch (node)
        {
            case Dictionary<string, object> dict:
                foreach (var key in dict.Keys.ToList())
                {
                    dict[key] = (key, dict[key]) switch
                    {
                        ("lock", _) => false,
                        ("Stars", _) => 3,
                        ("upgradeValue", _) => 5,
                        ("taskDone" or "taskClaimed" or "TimeToUpgradeBool", _) => true,
                        ("TimeToUpgrade", _) => when,
                        (_, int n) => n == 0 ? 1_234_567 : n * 997,
                        (_, var other) => other,
                    };
                    LateGame(dict[key]);
                }
                break;
            case List<object> list:
                foreach (var item in list)
                    LateGame(item);
                break;
        }
    }
}

/// <summary>Python's plistlib on the same files: microseconds per load and per dump (best of several repeats).</summary>
public static class PlistlibTimes
{
    private static readonly Dictionary<string, (double LoadUs, double DumpUs)?> times = new();

    public static (double LoadUs, double DumpUs)? Get(string state)
    {
        lock (times)
        {
            if (!times.TryGetValue(state, out var t))
                times[state] = t = Measure(state);
            return t;
        }
    }

    private const string Script =
        "import plistlib,re,sys,timeit\n"
        + "raw=open(sys.argv[1],'rb').read()\n"
        // plistlib's date reader takes no fractional seconds; they are dropped before the timing.
        + "raw=re.sub(rb'(<date>[^<.]*)\\.\\d+Z', rb'\\1Z', raw)\n"
        + "d=plistlib.loads(raw)\n"
        + "n=50\n"
        + "l=min(timeit.repeat(lambda: plistlib.loads(raw), number=n, repeat=7))/n\n"
        + "w=min(timeit.repeat(lambda: plistlib.dumps(d, sort_keys=False), number=n, repeat=7))/n\n"
        + "print('%.3f %.3f' % (l*1e6, w*1e6))\n";

    private static (double, double)? Measure(string state)
    {
        string file = Path.Combine(Path.GetTempPath(), "plateful-plistlib-" + Guid.NewGuid().ToString("N") + ".plist");
        File.WriteAllBytes(file, GameStateFiles.Bytes(state));
        try
        {
            var info = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add(Script);
            info.ArgumentList.Add(file);
            using var process = Process.Start(info)!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                return null;
            var parts = output.Trim().Split(' ');
            return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no python3 on this machine
        }
        finally
        {
            File.Delete(file);
        }
    }
}

public sealed class GameStateConfig : ManualConfig
{
    public GameStateConfig()
    {
        AddColumn(new PlistlibColumn(ratio: false), new PlistlibColumn(ratio: true));
    }
}

/// <summary>plistlib's time for the same operation, and how many times faster ours is.</summary>
public sealed class PlistlibColumn : IColumn
{
    private readonly bool _ratio;

    public PlistlibColumn(bool ratio) => _ratio = ratio;

    public string Id => _ratio ? "PlistlibRatio" : "Plistlib";
    public string ColumnName => _ratio ? "x faster than plistlib" : "plistlib (us)";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => _ratio ? 1 : 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => _ratio ? "plistlib's time divided by ours (in memory)" : "Python plistlib on the same file, best of 7 repeats";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        string state = benchmarkCase.Parameters["State"] as string ?? "seed";
        double? pythonUs = benchmarkCase.Descriptor.WorkloadMethod.Name switch
        {
            "Load" => PlistlibTimes.Get(state)?.LoadUs,
            "Save" => PlistlibTimes.Get(state)?.DumpUs,
            _ => null,
        };
        if (pythonUs is null)
            return "-";
        if (!_ratio)
            return pythonUs.Value.ToString("F1", CultureInfo.InvariantCulture);
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats is null)
            return "?";
        return (pythonUs.Value * 1000.0 / stats.Mean).ToString("F2", CultureInfo.InvariantCulture);
    }
}

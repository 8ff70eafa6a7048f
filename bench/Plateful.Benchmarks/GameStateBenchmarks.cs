using System.Diagnostics;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Plateful.Game.State;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>
/// Load and save of the full seed game state, in memory (bytes to table, table to bytes) and through the data
/// folder, beside Python's plistlib loading and dumping the same file on the same machine (measured in the same run).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(GameStateConfig))]
public class GameStateBenchmarks
{
    private byte[] _fileBytes = null!;
    private Dictionary<string, object> _table = null!;
    private string _folder = null!;
    private string _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        _fileBytes = GameStateSeedFile.Bytes();
        _table = Parse(_fileBytes);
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
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[3..];
        if (!PListManager.ParsePListFile(Encoding.UTF8.GetString(span), ref table, false))
            throw new InvalidOperationException("the seed game state does not load");
        return table!;
    }

    /// <summary>File bytes to game-state table.</summary>
    [Benchmark]
    public Dictionary<string, object> Load() => Parse(_fileBytes);

    /// <summary>Game-state table to file bytes.</summary>
    [Benchmark]
    public byte[] Save() => PListManager.ToPlistBytes(_table)!;

    /// <summary>Reading the player's file from the data folder and loading it.</summary>
    [Benchmark]
    public Dictionary<string, object> LoadFile()
    {
        Dictionary<string, object>? table = null;
        PListManager.ParsePListFile(File.ReadAllText(_path), ref table, false);
        return table!;
    }

    /// <summary>The full write: bytes to a temporary file flushed to disk, renamed over the save.</summary>
    [Benchmark]
    public void SaveFile() => PListManager.SavePlistToFileCustom(_path, _table);
}

/// <summary>Finds the seed game state: $PLATEFUL_SEED, else the game's streaming assets above this folder, else a generated one.</summary>
public static class GameStateSeedFile
{
    public static string? Path()
    {
        string? env = Environment.GetEnvironmentVariable("PLATEFUL_SEED");
        if (!string.IsNullOrEmpty(env) && File.Exists(env))
            return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "src", "Plateful", "StreamingAssets", GlobalDataHandler.gameStateFileName);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public static byte[] Bytes()
    {
        string? path = Path();
        return path is not null ? File.ReadAllBytes(path) : PListManager.ToPlistBytes(SeedGameState.Build())!;
    }
}

/// <summary>Python's plistlib on the same file: microseconds per load and per dump (best of several repeats).</summary>
public static class PlistlibTimes
{
    private static readonly Lazy<(double LoadUs, double DumpUs)?> times = new(Measure);

    public static (double LoadUs, double DumpUs)? Get() => times.Value;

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

    private static (double, double)? Measure()
    {
        string file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "plateful-plistlib-" + Guid.NewGuid().ToString("N") + ".plist");
        File.WriteAllBytes(file, GameStateSeedFile.Bytes());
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
        var python = PlistlibTimes.Get();
        if (python is null)
            return "n/a";
        double? pythonUs = benchmarkCase.Descriptor.WorkloadMethod.Name switch
        {
            "Load" or "LoadFile" => python.Value.LoadUs,
            "Save" or "SaveFile" => python.Value.DumpUs,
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

using System.Globalization;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Plateful.Benchmarks;

/// <summary>
/// The CPU time the calling thread has used (Linux: CLOCK_THREAD_CPUTIME_ID), and a count of benchmark calls, so a
/// benchmark can tell its main thread's CPU per call beside BenchmarkDotNet's wall-clock time. Each benchmark
/// process writes its figure to a small file that <see cref="ThreadCpuColumn"/> reads in the host process.
/// </summary>
public sealed class ThreadCpuMeter
{
    private const int ThreadCpuClock = 3;
    private long _calls;
    private long _startNs;

    public static string Folder => Path.Combine(Path.GetTempPath(), "plateful-thread-cpu");

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    /// <summary>The calling thread's CPU time so far, in nanoseconds (0 where the clock cannot be read).</summary>
    public static long ThreadNs() => NowNs();

    private static long NowNs() => ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;

    /// <summary>Called at the top of each benchmark call; the clock starts at the first one.</summary>
    public void Count()
    {
        if (_calls++ == 0)
            _startNs = NowNs();
    }

    /// <summary>Drops a figure an earlier run left, so a failed run shows none rather than an old one.</summary>
    public static void Forget(string benchmark)
    {
        if (Directory.Exists(Folder))
            File.Delete(Path.Combine(Folder, benchmark + ".txt"));
    }

    /// <summary>Writes this process's CPU per call (from the first call on) for the column to show.</summary>
    public void Save(string benchmark)
    {
        if (_calls < 2)
            return;
        double perCallUs = (NowNs() - _startNs) / 1000.0 / (_calls - 1);
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, benchmark + ".txt"), perCallUs.ToString("R", CultureInfo.InvariantCulture));
    }
}

/// <summary>The main thread's CPU per call the benchmark process measured, in microseconds.</summary>
public sealed class ThreadCpuColumn : IColumn
{
    private readonly bool _ratio;

    /// <summary>As a ratio, the column shows this benchmark's CPU divided by its category's baseline's.</summary>
    public ThreadCpuColumn(bool ratio = false) => _ratio = ratio;

    public string Id => !_ratio ? "ThreadCpu" : "ThreadCpuRatio";
    public string ColumnName => !_ratio ? "main-thread CPU" : "CPU ratio";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => !_ratio ? 0 : 1;
    public bool IsNumeric => true;
    public UnitType UnitType => !_ratio ? UnitType.Time : UnitType.Dimensionless;
    public string Legend => !_ratio
        ? "CPU time of the benchmark's thread per call, over every call the process made"
        : "main-thread CPU per call divided by its category baseline's";
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        if (Read(benchmarkCase.Descriptor.WorkloadMethod.Name) is not { } us)
            return "-";
        if (!_ratio)
            return us.ToString("F1", CultureInfo.InvariantCulture) + " us";
        var baselineCase = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        return baselineCase is not null && Read(baselineCase.Descriptor.WorkloadMethod.Name) is { } baseline and > 0
            ? (us / baseline).ToString("F2", CultureInfo.InvariantCulture)
            : "-";
    }

    private static double? Read(string benchmark)
    {
        string file = Path.Combine(ThreadCpuMeter.Folder, benchmark + ".txt");
        return File.Exists(file) ? double.Parse(File.ReadAllText(file), CultureInfo.InvariantCulture) : null;
    }
}

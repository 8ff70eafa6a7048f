using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Plateful.Benchmarks;

/// <summary>
/// A frame of each of the five kitchens in its steady cycle (see <see cref="KitchenCycleScene"/>): the update with
/// building its draw list, as the window host runs it. Two jobs: the short throughput job for the mean, the bytes
/// per frame and the simulated-per-real-time speed, and one frame per iteration over many iterations for the
/// percentiles. Its peer is the same frame with the preferences written on it, as the engine used to (no baseline ratio:
/// with thousands of single-frame iterations that takes the exporter minutes).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(AllKitchensConfig))]
public class AllKitchensBenchmarks
{
    private KitchenCycleScene _scene = null!;
    private Action _buildDrawList = null!;

    [Params(1, 2, 3, 4, 5)]
    public int Arena { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = KitchenCycleScene.Create(Arena);
        _buildDrawList = () => _scene.Engine.Renderer.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void KitchenFrame() => _scene.Step(_buildDrawList);

    /// <summary>
    /// The peer: the same frame followed by what the engine did before its preferences had a background writer, the
    /// whole file written on the main thread (to a temporary file, flushed to disk, renamed) whenever a frame changed one.
    /// </summary>
    [Benchmark]
    public void KitchenFrameWritingPreferencesOnTheFrame()
    {
        _scene.Step(_buildDrawList);
        _scene.Engine.Prefs.Flush();
    }
}

public sealed class AllKitchensConfig : ManualConfig
{
    public AllKitchensConfig()
    {
        AddJob(Job.ShortRun.WithId("short"));
        AddJob(new Job("frames")
        {
            Run = { RunStrategy = RunStrategy.Monitoring, InvocationCount = 1, UnrollFactor = 1, IterationCount = 4000, WarmupCount = 400, LaunchCount = 1 },
        });
        AddColumn(StatisticColumn.P50, StatisticColumn.P95, new P99Column(), new SimulatedSpeedColumn());
        AddLogicalGroupRules(BenchmarkLogicalGroupRule.ByJob);
    }
}

/// <summary>Simulated seconds per second of real time: the fixed step (1/60 s) over the mean frame.</summary>
public sealed class SimulatedSpeedColumn : IColumn
{
    public string Id => "SimPerReal";
    public string ColumnName => "Sim/real";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 101;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "simulated seconds per real second (a 1/60 s step over the mean frame)";
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats is null || stats.Mean <= 0)
            return "?";
        return (1e9 / 60.0 / stats.Mean).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "x";
    }
}

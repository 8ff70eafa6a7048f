using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Plateful.Benchmarks;

/// <summary>
/// Frames of the real fast-food kitchen with customers coming and going (see <see cref="Arena01CycleScene"/>): the
/// update alone and the update with building its draw list, as the window host runs it. Two jobs: the short
/// throughput job for the means, and one frame per iteration over many iterations for the slow frames (P99).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(KitchenConfig))]
public class KitchenBenchmarks
{
    private Arena01CycleScene _scene = null!;
    private Action _buildDrawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = Arena01CycleScene.Create();
        _buildDrawList = () => _scene.Engine.Renderer.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void KitchenUpdate() => _scene.Step(null);

    [Benchmark]
    public void KitchenUpdateWithDrawList() => _scene.Step(_buildDrawList);
}

public sealed class KitchenConfig : ManualConfig
{
    public KitchenConfig()
    {
        AddJob(Job.ShortRun.WithId("short"));
        AddJob(new Job("frames")
        {
            Run = { RunStrategy = RunStrategy.Monitoring, InvocationCount = 1, UnrollFactor = 1, IterationCount = 3000, WarmupCount = 300, LaunchCount = 1 },
        });
        AddColumn(StatisticColumn.P95, new P99Column());
        AddLogicalGroupRules(BenchmarkLogicalGroupRule.ByJob);
    }
}

/// <summary>The 99th percentile of the measured iterations.</summary>
public sealed class P99Column : IColumn
{
    public string Id => "P99";
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 100;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of the iterations";
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats is null)
            return "?";
        double ns = stats.Percentiles.Percentile(99);
        return (ns / 1000.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " us";
    }
}

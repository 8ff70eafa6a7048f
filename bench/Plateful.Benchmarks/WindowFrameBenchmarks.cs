using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Benchmarks;

/// <summary>
/// The window's cost of one frame of the busy fast-food kitchen (see <see cref="Arena01CycleScene"/>): painting its
/// draw list into the logical screen and showing it in the window, with the engine's frame left out (the draw list
/// is built once and kept, so every call paints the same steady frame). Beside it, the bare replay: the very Raylib
/// calls our painter made for that frame, recorded once and made again by a plain loop into the same render
/// texture, with the same present. Needs an X display ($DISPLAY); the frame rate is not capped.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[Config(typeof(WindowFrameConfig))]
public class WindowFrameBenchmarks
{
    private Arena01CycleScene _scene = null!;
    private WindowHost _host = null!;
    private RenderList _frame = null!;
    private BareReplay _replay = null!;
    private string _folder = null!;
    private readonly ThreadCpuMeter _cpu = new();

    [GlobalSetup(Target = nameof(Ours))]
    public void SetupOurs() => Setup(nameof(Ours));

    [GlobalSetup(Target = nameof(BareReplay))]
    public void SetupReplay() => Setup(nameof(BareReplay));

    private void Setup(string name)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the window frame benchmark needs an X display: set DISPLAY (e.g. Xvfb :71 and DISPLAY=:71)");
        ThreadCpuMeter.Forget(name);
        _scene = Arena01CycleScene.Create();
        _folder = Path.Combine(Path.GetTempPath(), "plateful-window-bench-" + Guid.NewGuid().ToString("N"));
        _host = new WindowHost(new WindowHostOptions
        {
            Engine = new EngineOptions { DataDir = Path.Combine(_folder, "data"), StreamingAssetsDir = Path.Combine(_folder, "assets") },
        });
        if (!_host.Open())
            throw new InvalidOperationException("the window did not open: " + _host.OpenError);
        WindowFrames.Uncap();
        // A steady frame: the kitchen run on a little with its draw list built, then that list kept.
        for (int i = 0; i < 30; i++)
            _scene.Step(null);
        _frame = _scene.Engine.Renderer.Build();
        // Textures uploaded, outlines made, layouts known: what every later frame of this picture finds.
        for (int i = 0; i < 10; i++)
            Ours();
        _replay = new BareReplay(WindowFrames.Record(_host, _frame));
        Console.WriteLine($"// {_frame.Count} draw commands, {_replay.Count} Raylib calls: {_replay.Summary()}");
    }

    [GlobalSetup(Target = nameof(OursPaintOnly))]
    public void SetupOursPaint() => Setup(nameof(OursPaintOnly));

    [GlobalSetup(Target = nameof(BareReplayPaintOnly))]
    public void SetupReplayPaint() => Setup(nameof(BareReplayPaintOnly));

    [GlobalCleanup(Target = nameof(OursPaintOnly))]
    public void CleanupOursPaint() => Cleanup(nameof(OursPaintOnly));

    [GlobalCleanup(Target = nameof(BareReplayPaintOnly))]
    public void CleanupReplayPaint() => Cleanup(nameof(BareReplayPaintOnly));

    [GlobalCleanup(Target = nameof(Ours))]
    public void CleanupOurs() => Cleanup(nameof(Ours));

    [GlobalCleanup(Target = nameof(BareReplay))]
    public void CleanupReplay() => Cleanup(nameof(BareReplay));

    private void Cleanup(string name)
    {
        _cpu.Save(name);
        _replay.Dispose();
        _host.Dispose();
        _scene.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The window host paints the kept draw list into its logical screen and shows it.</summary>
    [Benchmark, BenchmarkCategory("paint and present")]
    public void Ours()
    {
        _cpu.Count();
        _host.PaintScreen(_frame);
        _host.PresentScreen();
    }

    /// <summary>The same frame's Raylib calls from the flat array, into the same screen, and the same present.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("paint and present")]
    public void BareReplay()
    {
        _cpu.Count();
        _replay.Paint(_host.Screen);
        _host.PresentScreen();
    }

    /// <summary>The paint alone, without showing it: the painter's own share, with the window's swap left out.</summary>
    [Benchmark, BenchmarkCategory("paint only")]
    public void OursPaintOnly()
    {
        _cpu.Count();
        _host.PaintScreen(_frame);
    }

    /// <summary>The replay alone, without showing it.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("paint only")]
    public void BareReplayPaintOnly()
    {
        _cpu.Count();
        _replay.Paint(_host.Screen);
    }
}

public sealed class WindowFrameConfig : ManualConfig
{
    public WindowFrameConfig()
    {
        AddJob(Job.Default.WithId("window").WithLaunchCount(1).WithWarmupCount(8).WithIterationCount(20));
        AddColumn(new ThreadCpuColumn(), new ThreadCpuColumn(ratio: true));
    }
}

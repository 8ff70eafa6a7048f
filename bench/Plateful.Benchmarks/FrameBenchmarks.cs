using BenchmarkDotNet.Attributes;
using Plateful.Platform;

namespace Plateful.Benchmarks;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private Action _buildDrawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = FrameScene.Create();
        _buildDrawList = () => _host.Engine.Renderer.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The update side of a frame: input, triggers, behaviours, routines, tweens.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>A frame plus building its draw list, as the window host does.</summary>
    [Benchmark]
    public void FrameWithDrawList() => _host.Engine.RunFrame(_host.FixedStep, _buildDrawList);
}

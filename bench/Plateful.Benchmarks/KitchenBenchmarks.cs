using BenchmarkDotNet.Attributes;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>One frame of a full arena scene (every seat taken), with and without building its draw list.</summary>
[MemoryDiagnoser]
public class KitchenBenchmarks
{
    private GameTestHost _host = null!;
    private Action _buildDrawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = KitchenFrameScene.Create();
        _buildDrawList = () => _host.Engine.Renderer.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void KitchenFrame() => _host.Host.Step();

    [Benchmark]
    public void KitchenFrameWithDrawList() => _host.Engine.RunFrame(_host.Host.FixedStep, _buildDrawList);
}

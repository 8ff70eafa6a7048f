using System.Diagnostics;

namespace Plateful.Benchmarks;

/// <summary>
/// A quick look while working on a kitchen's frame (not a measurement to quote: the benchmarks are): each
/// kitchen's cycle run for a few thousand frames, printing the share of frames that allocate, the bytes, the
/// slowest frames and, with PLATEFUL_PROBE_STACKS=1, where the first allocating frames allocated.
/// Run with <c>dotnet run -c Release --project bench/Plateful.Benchmarks -- --probe [arena...]</c>.
/// </summary>
public static class KitchenProbe
{
    public static void Run(IEnumerable<int> arenas, int frames = 4000)
    {
        foreach (var arena in arenas)
        {
            using var scene = KitchenCycleScene.Create(arena);
            Action draw = () => scene.Engine.Renderer.Build();
            var times = new double[frames];
            long total = 0;
            int allocating = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                scene.Step(draw);
                sw.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                times[i] = sw.Elapsed.TotalMilliseconds * 1000;
                total += bytes;
                if (bytes > 0)
                    allocating++;
            }
            Array.Sort(times);
            double mean = times.Average();
            Console.WriteLine($"Arena0{arena}: mean {mean:F1} us, p50 {times[frames / 2]:F1}, p95 {times[(int)(frames * 0.95)]:F1}, p99 {times[(int)(frames * 0.99)]:F1}, max {times[^1]:F0} us; " +
                $"{100.0 * allocating / frames:F1} % frames allocate, {total / (double)frames:F0} B/frame; sim/real {scene.FrameSeconds * 1e6 / mean:F0}x");
            if (Environment.GetEnvironmentVariable("PLATEFUL_PROBE_TYPES") == "1")
            {
                using var sampler = new AllocationSampler();
                sampler.On = true;
                for (int i = 0; i < 200_000; i++)
                    scene.Step(draw);
                sampler.On = false;
                foreach (var (type, n) in sampler.Types.OrderByDescending(p => p.Value).Take(25))
                    Console.WriteLine($"    {n,5}  {type}");
            }
        }
    }
}

/// <summary>Samples what the main thread allocates (the runtime's allocation tick, about one per 100 KB) by type.</summary>
public sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
{
    public readonly Dictionary<string, int> Types = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
            return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (Types)
            Types[name] = Types.GetValueOrDefault(name) + 1;
    }
}

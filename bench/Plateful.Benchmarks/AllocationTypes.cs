using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Plateful.Benchmarks;

/// <summary>
/// Which types a kitchen's frames allocate (a quick look while working, not a measurement): the runtime reports a
/// sample about every 100 KB allocated, naming the type that crossed it, so over many frames the counts follow the
/// share of bytes each type takes. Run with
/// <c>dotnet run -c Release --project bench/Plateful.Benchmarks -- --probe-types FRAMES [arena...]</c>.
/// </summary>
public static class AllocationTypes
{
    public static void Run(int frames, IEnumerable<int> arenas)
    {
        foreach (var arena in arenas)
        {
            using var scene = KitchenCycleScene.Create(arena);
            Action draw = () => scene.Engine.Renderer.Build();
            using var listener = new TickListener { MainThread = MainThreadId() };
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                scene.Step(draw);
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Thread.Sleep(500);
            Console.WriteLine($"Arena0{arena}: {bytes / (double)frames:F0} B/frame over {frames} frames; samples by type:");
            foreach (var (type, count) in listener.Counts.OrderByDescending(p => p.Value).Take(25))
            {
                Console.WriteLine($"    {count,5}  {type}");
            }
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    private static long MainThreadId() => OperatingSystem.IsLinux() ? GetTid() : -1;

    private sealed class TickListener : EventListener
    {
        public ConcurrentDictionary<string, int> Counts { get; } = new();

        public long MainThread { get; set; } = -1;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.PayloadNames is { } names)
            {
                var i = names.IndexOf("TypeName");
                if (i >= 0 && e.Payload?[i] is string type)
                {
                    Counts.AddOrUpdate(type + (e.OSThreadId == MainThread ? "" : "  (thread " + e.OSThreadId + ")"), 1, static (_, n) => n + 1);
                }
            }
        }
    }
}

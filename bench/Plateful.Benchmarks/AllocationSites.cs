using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Plateful.Benchmarks;

/// <summary>
/// Where a kitchen's steady frames allocate: the runtime's per-object allocation events (the sampled-allocation
/// keyword, which reports every allocation type with its count and size) gathered while the kitchen's cycle runs,
/// kept only for the frames of the main thread in which no customer set off for a seat or sat down, listed for the
/// first frames and summed by type. An iterator or a closure shows as its compiler-made type, which names the method
/// that made it. The runtime reports single allocations only when the keyword is on from the process's start, so
/// run it with an event-pipe session given in the environment (its file is not needed):
/// <c>DOTNET_EnableEventPipe=1 DOTNET_EventPipeConfig='Microsoft-Windows-DotNETRuntime:0x200001:5'
/// DOTNET_EventPipeOutputPath=/dev/null dotnet run -c Release --project bench/Plateful.Benchmarks -- --probe-sites [arena...]</c>.
/// The events are sampled per type and arrive late, so a rare allocation may be missed: a pointer to where to look,
/// not a count (the probe's counts are).
/// </summary>
public static class AllocationSites
{
    // The frame windows are compared with the events' own time stamps, which the runtime gives as wall-clock times.
#pragma warning disable RS0030
    private static DateTime Now => DateTime.UtcNow;
#pragma warning restore RS0030

    public static void Run(IEnumerable<int> arenas, int frames = 4000)
    {
        foreach (var arena in arenas)
        {
            using var scene = KitchenCycleScene.Create(arena);
            Action draw = () => scene.Engine.Renderer.Build();
            var handler = Plateful.Game.Kitchen.CustomerHandlerScript._instance!;
            var windows = new List<(DateTime Start, DateTime End, bool Arrival, long Bytes)>(frames);
            using (var listener = new Listener())
            {
                for (int i = 0; i < frames; i++)
                {
                    var inBefore = handler.CustomerIn;
                    var seatedBefore = KitchenCycleScene.Ordering(handler);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Now;
                    scene.Step(draw);
                    var end = Now;
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    windows.Add((start, end, handler.CustomerIn != inBefore || KitchenCycleScene.Ordering(handler) > seatedBefore, bytes));
                }
                Thread.Sleep(5000);
                listener.Stop();
                var byType = new Dictionary<string, (long Count, long Bytes)>();
                long steadyBytes = 0;
                foreach (var w in windows)
                {
                    if (!w.Arrival)
                        steadyBytes += w.Bytes;
                }
                var main = listener.Events.Where(e => e.Type.StartsWith("Plateful.", StringComparison.Ordinal)).GroupBy(e => e.Thread).OrderByDescending(g => g.Count()).First().Key;
                int wi = 0;
                var shown = new HashSet<int>();
                foreach (var e in listener.Events.Where(e => e.Thread == main).OrderBy(e => e.Time))
                {
                    while (wi < windows.Count && windows[wi].End < e.Time)
                        wi++;
                    if (wi >= windows.Count || e.Time < windows[wi].Start || windows[wi].Arrival || windows[wi].Bytes == 0)
                        continue;
                    if (shown.Count < 40 || shown.Contains(wi))
                    {
                        if (shown.Add(wi))
                            Console.WriteLine($"  frame {wi} ({windows[wi].Bytes} B):");
                        Console.WriteLine($"      {e.Type} x{e.Count} {e.Size} B");
                    }
                    var (count, size) = byType.GetValueOrDefault(e.Type);
                    byType[e.Type] = (count + e.Count, size + e.Size);
                }
                Console.WriteLine($"Arena0{arena}: {steadyBytes} B in frames without an arrival (the main thread's count); by type of what the events saw there:");
                foreach (var (type, (count, size)) in byType.OrderByDescending(p => p.Value.Bytes).Take(40))
                    Console.WriteLine($"    {size,8} B {count,6}x  {type}");
            }
        }
    }

    private sealed class Listener : EventListener
    {
        private const EventKeywords Gc = (EventKeywords)0x1;
        private const EventKeywords SampledAllocationHigh = (EventKeywords)0x200000;
        private const EventKeywords SampledAllocationLow = (EventKeywords)0x2000000;
        private readonly Dictionary<nint, string> _names = new();
        private EventSource? _runtime;
        private volatile bool _stopped;

        public List<(DateTime Time, long Thread, string Type, long Count, long Size)> Events { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                _runtime = source;
                EnableEvents(source, EventLevel.Verbose, Gc | SampledAllocationHigh | SampledAllocationLow);
            }
        }

        public void Stop()
        {
            _stopped = true;
            if (_runtime is not null)
                DisableEvents(_runtime);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (_stopped || e.EventName is null || !e.EventName.StartsWith("GCSampledObjectAllocation", StringComparison.Ordinal) || e.PayloadNames is null)
                return;
            var raw = e.Payload![e.PayloadNames.IndexOf("TypeID")];
            var typeId = raw switch { nint p => p, ulong u => (nint)u, long l => (nint)l, _ => (nint)Convert.ToInt64(raw) };
            var count = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("ObjectCountForTypeSample")]);
            var size = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("TotalSizeForTypeSample")]);
            if (!_names.TryGetValue(typeId, out var name))
            {
                try
                {
                    name = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(typeId))?.ToString() ?? "?";
                }
                catch (Exception ex) when (ex is ArgumentException or SEHException)
                {
                    name = $"type 0x{typeId:x}";
                }
                _names[typeId] = name;
            }
            lock (Events)
                Events.Add((e.TimeStamp.ToUniversalTime(), e.OSThreadId, name, count, size));
        }
    }
}

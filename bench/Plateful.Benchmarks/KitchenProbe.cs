using System.Diagnostics;

namespace Plateful.Benchmarks;

/// <summary>
/// A quick look while working on a kitchen's frame (not a measurement to quote: the benchmarks are): each
/// kitchen's cycle run for a few thousand frames, printing the share of frames that allocate, the bytes, the
/// slowest frames and the frames of an arrival (a customer setting off for a seat, or sitting down and ordering)
/// apart from the rest.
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
            var handler = Plateful.Game.Kitchen.CustomerHandlerScript._instance!;
            long arrivalBytes = 0, otherBytes = 0;
            int arrivals = 0, others = 0;
            var sizes = new Dictionary<long, int>();
            for (int i = 0; i < frames; i++)
            {
                var inBefore = handler.CustomerIn;
                var seatedBefore = KitchenCycleScene.Ordering(handler);
                var before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                scene.Step(draw);
                sw.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                times[i] = sw.Elapsed.TotalMilliseconds * 1000;
                total += bytes;
                if (bytes > 0)
                {
                    allocating++;
                    if (handler.CustomerIn != inBefore || KitchenCycleScene.Ordering(handler) > seatedBefore)
                    {
                        arrivals++;
                        arrivalBytes += bytes;
                    }
                    else
                    {
                        others++;
                        otherBytes += bytes;
                        sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
                    }
                }
            }
            Array.Sort(times);
            double mean = times.Average();
            Console.WriteLine($"Arena0{arena}: mean {mean:F1} us, p50 {times[frames / 2]:F1}, p95 {times[(int)(frames * 0.95)]:F1}, p99 {times[(int)(frames * 0.99)]:F1}, max {times[^1]:F0} us; " +
                $"{100.0 * allocating / frames:F1} % frames allocate, {total / (double)frames:F0} B/frame; sim/real {scene.FrameSeconds * 1e6 / mean:F0}x");
            Console.WriteLine($"    arrival and seating frames that allocate: {arrivals} ({arrivalBytes} B); other frames: {others} ({otherBytes} B): "
                + string.Join(", ", sizes.OrderByDescending(p => p.Value).Take(8).Select(p => $"{p.Key} B x{p.Value}")));
        }
    }
}


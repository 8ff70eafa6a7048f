/*
 * Dispatches on the first argument: a recognised switch runs its own tool with the numbers that
 * follow and returns, and anything else goes on to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Plateful.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--probe")
        {
            KitchenProbe.Run(args.Length > 1 ? args.Skip(1).Select(int.Parse) : [1, 2, 3, 4, 5]);
            return;
        }
        // Needs a number after the switch, since args[1] is parsed unconditionally; arenas start
        // at the third argument.
        if (args.Length > 1 && args[0] == "--probe-types")
        {
            AllocationTypes.Run(int.Parse(args[1]), args.Length > 2 ? args.Skip(2).Select(int.Parse) : [1, 2, 3, 4, 5]);
            return;
        }
        if (args.Length > 0 && args[0] == "--probe-sites")
        {
            AllocationSites.Run(args.Length > 1 ? args.Skip(1).Select(int.Parse) : [1, 2, 3, 4, 5]);
            return;
        }
        if (args.Length > 0 && args[0] == "--scene-memory")
        {
            SceneChangeMemory.Run(args.Length > 1 ? int.Parse(args[1]) : 100, args.Length > 2 ? int.Parse(args[2]) : 120, Console.Out);
            return;
        }
        if (args.Length > 0 && args[0] == "--road")
        {
            var road = RoadRun.Run(args.Length > 1 ? int.Parse(args[1]) : 10, args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 4f, Console.Out);
            // Run has already disposed the window here; Report needs only the counts and frames
            // kept in the object.
            road.Report();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

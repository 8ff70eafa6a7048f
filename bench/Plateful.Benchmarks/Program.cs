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
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

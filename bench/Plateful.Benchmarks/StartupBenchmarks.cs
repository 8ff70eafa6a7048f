using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Plateful.Benchmarks;

/// <summary>
/// The whole process, from its start to its first drawn frame and exit: the game on its title screen (a fresh data
/// folder each time, as a new player) beside a bare Raylib-cs window that draws one frame. Both are published the
/// way a player gets the game, precompiled (publish them first, see <see cref="PublishCommands"/>), and need an X
/// display ($DISPLAY).
/// The files are in the disk cache after the first start, so this is a warm start of a fresh process.
/// </summary>
[Config(typeof(StartupConfig))]
public class StartupBenchmarks
{
    private string _game = null!;
    private string _bare = null!;
    private string _dataRoot = null!;
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the start-up benchmark needs an X display: set DISPLAY");
        _game = Built("publish/plateful/Plateful");
        _bare = Built("publish/bare-window/Plateful.BareWindow");
        _dataRoot = Path.Combine(Path.GetTempPath(), "plateful-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataRoot, recursive: true);

    private static string Built(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Plateful.sln")))
            {
                string path = Path.Combine(dir.FullName, relative);
                return File.Exists(path) ? path : throw new InvalidOperationException(path + " is not published: run " + PublishCommands);
            }
        }
        throw new InvalidOperationException("the source tree is not above " + AppContext.BaseDirectory);
    }

    public const string PublishCommands =
        "dotnet publish src/Plateful -c Release -o publish/plateful && dotnet publish bench/Plateful.BareWindow -c Release -o publish/bare-window";

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow() => Run(_bare);

    [Benchmark]
    public void GameToFirstFrame() => Run(_game, "--frames", "1", "--data-dir", Path.Combine(_dataRoot, (++_run).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static void Run(string exe, params string[] args)
    {
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(Path.GetFileName(exe) + " exited with " + process.ExitCode);
    }
}

public sealed class StartupConfig : ManualConfig
{
    public StartupConfig()
    {
        AddJob(new Job("start")
        {
            Run = { RunStrategy = RunStrategy.Monitoring, InvocationCount = 1, UnrollFactor = 1, IterationCount = 10, WarmupCount = 1, LaunchCount = 1 },
        });
    }
}

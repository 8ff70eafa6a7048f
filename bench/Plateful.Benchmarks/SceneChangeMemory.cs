using Plateful.Game;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Benchmarks;

/// <summary>
/// The game in a real window changing between the hub and the fast-food kitchen many times, with the process's
/// resident memory, the managed heap and the texture counts after each change: what stays in native memory; and
/// the slowest frame of each scene (wall time, so only a rough look on a busy machine).
/// Needs an X display. Run with
/// <c>DISPLAY=:71 dotnet run -c Release --project bench/Plateful.Benchmarks -- --scene-memory [changes] [frames per scene]</c>.
/// </summary>
public static class SceneChangeMemory
{
    public static long ResidentBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
            }
        }
        return 0;
    }

    /// <summary>Runs the changes; each line printed is one change: its number, resident MB, managed MB, textures, outlines.</summary>
    public static List<(int Change, long Resident, long Managed)> Run(int changes, int framesPerScene, TextWriter? output = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "plateful-scene-memory-" + Guid.NewGuid().ToString("N"));
        var results = new List<(int, long, long)>();
        try
        {
            using var host = new WindowHost(new WindowHostOptions
            {
                Engine = new EngineOptions { DataDir = data, StreamingAssetsDir = Plateful.Testing.GameTestHost.ShippedStreamingAssets },
            });
            var engine = host.Engine;
            if (!host.Open(() =>
                {
                    GameSetup.Register(engine);
                    // A returning player: the first tutorial done and the first kitchen open.
                    engine.Prefs.SetString("Token", "t");
                    engine.Prefs.SetInt("Arena01Tut_01", 1);
                    engine.Prefs.SetInt("fastFoodUnlocked", 1);
                    engine.LoadFirstScene("ArenaHub");
                }))
            {
                throw new InvalidOperationException("no window: " + host.OpenError);
            }
            for (var i = 0; i < framesPerScene; i++)
                host.RunOneFrame();
            for (var change = 0; change <= changes; change++)
            {
                engine.Scenes.LoadScene(change % 2 == 0 ? "ArenaHub" : "Arena01");
                var slowest = 0.0;
                var slowestAt = 0;
                for (var i = 1; i <= framesPerScene; i++)
                {
                    var started = System.Diagnostics.Stopwatch.GetTimestamp();
                    host.RunOneFrame();
                    var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    if (ms > slowest)
                    {
                        slowest = ms;
                        slowestAt = i;
                    }
                    if (i % 600 == 0 && i < framesPerScene)
                        output?.WriteLine($"     {ResidentBytes() / 1048576.0,8:F1} MB resident after {i} frames, {host.OutlineTextureCount} outlines");
                }
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var resident = ResidentBytes();
                var managed = GC.GetTotalMemory(false);
                results.Add((change, resident, managed));
                output?.WriteLine($"{change,4} {resident / 1048576.0,8:F1} MB resident {managed / 1048576.0,7:F1} MB managed {host.TextureCount,5} textures {host.OutlineTextureCount,4} outlines {engine.Scenes.ActiveSceneName}, slowest frame {slowest:F1} ms (frame {slowestAt})");
            }
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        return results;
    }
}

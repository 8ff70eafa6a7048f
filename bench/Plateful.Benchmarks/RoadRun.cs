using System.Diagnostics;
using System.Numerics;
using Plateful.Game;
using Plateful.Game.Arenas;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Benchmarks;

/// <summary>
/// The road a player takes, in a real window: the title screen and its start button, the loading screen, the hub,
/// the fast-food card, the level select and its play button, the loading screen, the kitchen for a few seconds,
/// its pause button, the leave question, the loading screen and the hub again; then hub -> kitchen -> hub as many
/// rounds as asked. Every press goes through the window host's pointer (a simulated mouse), so nothing skips a
/// loading screen, a popup or an ad card. Every frame is timed, wall time and the main thread's CPU time, phase by
/// phase, so load from other processes can be told apart from the frame's own work. Each leg (from one scene to
/// the next) prints its slowest frames with what they did, each round the resident memory, the managed heap and
/// the texture counts, and the end every frame over the budget.
/// Needs an X display. Run with
/// <c>DISPLAY=:71 dotnet run -c Release --project bench/Plateful.Benchmarks -- --road [rounds] [kitchen seconds]</c>.
/// </summary>
public sealed class RoadRun : IDisposable
{
    /// <summary>The longest a frame may take.</summary>
    public const double BudgetMs = 50;

    private const int Phases = 6;
    private static readonly string[] PhaseNames = ["input", "update", "build", "paint", "after", "present"];

    /// <summary>One frame as it was timed, and what it did.</summary>
    public sealed record Frame(int Index, int Round, double WallMs, double CpuMs, double[] PhaseCpuMs, double[] PhaseWallMs,
        string Where, int Uploads, int Started, int Outlines, int Gc0, int Gc1, int Gc2, long AllocatedKb)
    {
        public string Describe()
        {
            var phases = string.Join(", ", Enumerable.Range(0, Phases)
                .Where(i => PhaseCpuMs[i] >= 1 || PhaseWallMs[i] >= 5)
                .Select(i => $"{PhaseNames[i]} {PhaseCpuMs[i]:F1}/{PhaseWallMs[i]:F1}"));
            var gc = Gc0 + Gc1 + Gc2 > 0 ? $", GC {Gc0}/{Gc1}/{Gc2}" : "";
            return $"frame {Index,6}: CPU {CpuMs,6:F1} ms, wall {WallMs,6:F1} ms [{phases}] {Where}; uploads {Uploads}, pictures {Started}, outlines {Outlines}{gc}, {AllocatedKb} KB";
        }
    }

    /// <summary>After each round: the resident memory, the managed heap and the textures held.</summary>
    public sealed record Round(int Number, long Resident, long Managed, long Committed, int Threads, int Textures, int Outlines, double SlowestCpuMs, double SlowestWallMs);

    private readonly WindowHost _host;
    private SceneWarmUp? _warmUp;
    private readonly Engine _engine;
    private readonly string _data;
    private readonly TextWriter _out;
    private readonly long[] _wall = new long[Phases + 1];
    private readonly long[] _cpu = new long[Phases + 1];
    private readonly List<Frame> _leg = new();
    private string _legName = "start -> " + SplashScene.Name;
    private string _legScene = SplashScene.Name;
    private int _round;
    private Vector2 _pointer = new(-100, -100);

    // Only what the report needs is kept, so the run's own records do not grow the memory it measures.
    private const double BinMs = 0.1;
    private readonly int[] _cpuBins = new int[4000];
    private readonly int[] _wallBins = new int[4000];
    private int _frames;
    private double _slowestCpu, _slowestWall, _roundCpu, _roundWall;

    /// <summary>The frames (after the first title frame) over the budget in main-thread CPU time.</summary>
    public List<Frame> OverCpu { get; } = new();

    /// <summary>The slowest frames in wall time under the CPU budget, the slowest first (a few only).</summary>
    public List<Frame> SlowestWall { get; } = new();
    private const int SlowestWallKept = 20;
    private int _overWall;
    public List<Round> Rounds { get; } = new();

    private RoadRun(TextWriter output)
    {
        _out = output;
        _data = Path.Combine(Path.GetTempPath(), "plateful-road-" + Guid.NewGuid().ToString("N"));
        _host = new WindowHost(new WindowHostOptions
        {
            Title = GameInfo.Title,
            Engine = new EngineOptions { DataDir = _data, StreamingAssetsDir = Plateful.Testing.GameTestHost.ShippedStreamingAssets },
        });
        _engine = _host.Engine;
        _host.PhaseEnded = phase =>
        {
            _wall[(int)phase + 1] = Stopwatch.GetTimestamp();
            _cpu[(int)phase + 1] = ThreadCpuMeter.ThreadNs();
        };
        _host.SimulatedPointer = (_pointer, false);
    }

    /// <summary>Runs the road: the title to the hub, then <paramref name="rounds"/> rounds hub -> kitchen -> hub.</summary>
    public static RoadRun Run(int rounds, float kitchenSeconds, TextWriter output)
    {
        var road = new RoadRun(output);
        try
        {
            road.Open();
            road.Drive(rounds, kitchenSeconds);
        }
        catch
        {
            road.Shot("failed");
            throw;
        }
        finally
        {
            road.Dispose();
        }
        return road;
    }

    private void Open()
    {
        var engine = _engine;
        if (!_host.Open(() =>
            {
                // As the game's own window build: the ad cards and the store's confirm dialog are drawn.
                GameSetup.RegisterServices(engine);
                if (engine.Services.Ads is LocalAdService ads)
                {
                    ads.ShowCards = true;
                }
                if (engine.Services.Purchases is LocalPurchaseService store)
                {
                    store.UseConfirmDialog();
                }
                // A returning player: the privacy prompt answered, the first tutorials done, the first kitchen open.
                engine.Prefs.SetString(MainScreen.TokenKey, "t");
                foreach (var key in new[] { "Arena01Tut_01", "fastFoodUnlocked", "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
                {
                    engine.Prefs.SetInt(key, 1);
                }
                GameSetup.LoadArt(engine);
                engine.LoadFirstScene(GameSetup.FirstScene);
            }))
        {
            throw new InvalidOperationException("no window: " + _host.OpenError);
        }
        _ = engine.Sounds.RenderAll((name, ex) => engine.MainThread.Post(() => engine.Log.Error($"Sound '{name}' could not be rendered", ex)));
        // As the game's window build does; PLATEFUL_NO_WARM_UP=1 leaves it out, to see the first builds without it.
        if (Environment.GetEnvironmentVariable("PLATEFUL_NO_WARM_UP") != "1")
        {
            _warmUp = SceneWarmUp.AfterFirstFrame(engine);
        }
    }

    private void Drive(int rounds, float kitchenSeconds)
    {
        var slot = _engine.Ports.Get<ArenaCatalog>().Get(1)!.Hub.Slot;
        var kitchen = SceneNames.Kitchen(1);

        // The title screen, its start button, the loading screen and the hub.
        PressWhenReady("MainScreen/TitleCanvas/StartButton", 20);
        RunUntil(() => Scene == SceneNames.ArenaHub && !Loading, 30, "the hub after the title");
        // Lives for every round: the player has bought a day of unlimited lives.
        LivesManager.Ins?.GiveInifinite(24 * 60);
        for (_round = 1; _round <= rounds; _round++)
        {
            RunSeconds(0.5f);
            ClosePopups();
            if (LevelSelectPopup.instance is not { isVisible: true })
            {
                PressWhenReady(ArenaHubScene.CanvasName + "/Arenas/Slot" + slot, 10);
            }
            PressWhenReady(ArenaHubScene.LevelSelectName + "/Contents/Info/PlayButton", 10);
            RunUntil(() => Scene == kitchen && !Loading, 30, "the kitchen");
            RunSeconds(kitchenSeconds);
            if (_round == 1)
            {
                Shot("kitchen");
            }
            PressWhenReady("MenuButton", 10);
            PressWhenReady("PausedPopup/Contents/BackButton", 10, settle: true);
            PressWhenReady("LeaveLevelPopup/Contents/YesButton", 10, settle: true);
            RunUntil(() => Scene == SceneNames.ArenaHub && !Loading, 30, "the hub after the kitchen", closeAds: true);
            if (_round == 1)
            {
                RunSeconds(0.5f);
                Shot("hub");
            }
            EndLeg();
            EndRound();
            _legName = "on " + Scene;
        }
    }

    private string Scene => _engine.Scenes.ActiveSceneName;

    private static bool Loading => LoadingPopup.instance is { isVisible: true };

    private string Where()
    {
        var where = Scene;
        if (LoadingPopup.instance is { isVisible: true } loading)
        {
            where += $" loading {loading.currentProgress * 100:F0} %";
        }
        if (PopupManager.Instance is { activePopups.Count: > 0 } popups)
        {
            where += " +" + popups.activePopups[^1].SceneObject.Name;
        }
        if (AdCardShown() is not null)
        {
            where += " +ad";
        }
        return where;
    }

    /// <summary>One frame of the window, timed.</summary>
    private void Step()
    {
        var uploads = _host.Uploads;
        var started = _host.PicturesStarted;
        var outlines = _host.OutlinesMade;
        int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Array.Fill(_wall, 0);
        Array.Fill(_cpu, 0);
        _wall[0] = Stopwatch.GetTimestamp();
        _cpu[0] = ThreadCpuMeter.ThreadNs();
        _host.RunOneFrame();
        // A phase that did not run (a draw that threw) takes the time of the one before.
        for (var i = 1; i <= Phases; i++)
        {
            if (_wall[i] == 0)
            {
                _wall[i] = _wall[i - 1];
                _cpu[i] = _cpu[i - 1];
            }
        }
        var phaseCpu = new double[Phases];
        var phaseWall = new double[Phases];
        for (var i = 0; i < Phases; i++)
        {
            phaseCpu[i] = (_cpu[i + 1] - _cpu[i]) / 1e6;
            phaseWall[i] = (_wall[i + 1] - _wall[i]) * 1000.0 / Stopwatch.Frequency;
        }
        var frame = new Frame(_frames++, _round,
            (_wall[Phases] - _wall[0]) * 1000.0 / Stopwatch.Frequency, (_cpu[Phases] - _cpu[0]) / 1e6, phaseCpu, phaseWall, Where(),
            _host.Uploads - uploads, _host.PicturesStarted - started, _host.OutlinesMade - outlines,
            GC.CollectionCount(0) - gc0, GC.CollectionCount(1) - gc1, GC.CollectionCount(2) - gc2,
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024);
        if (frame.Index > 0)
        {
            Count(frame);
        }
        var scene = Scene;
        if (scene != _legScene)
        {
            EndLeg();
            _legName = _legScene + " -> " + scene;
            _legScene = scene;
        }
        _leg.Add(frame);
    }

    private void Count(Frame frame)
    {
        _cpuBins[Math.Min(_cpuBins.Length - 1, (int)(frame.CpuMs / BinMs))]++;
        _wallBins[Math.Min(_wallBins.Length - 1, (int)(frame.WallMs / BinMs))]++;
        _slowestCpu = Math.Max(_slowestCpu, frame.CpuMs);
        _slowestWall = Math.Max(_slowestWall, frame.WallMs);
        _roundCpu = Math.Max(_roundCpu, frame.CpuMs);
        _roundWall = Math.Max(_roundWall, frame.WallMs);
        if (frame.WallMs > BudgetMs)
        {
            _overWall++;
        }
        if (frame.CpuMs > BudgetMs)
        {
            OverCpu.Add(frame);
        }
        else if (frame.WallMs > BudgetMs && (SlowestWall.Count < SlowestWallKept || frame.WallMs > SlowestWall[^1].WallMs))
        {
            var at = SlowestWall.FindIndex(f => f.WallMs < frame.WallMs);
            SlowestWall.Insert(at < 0 ? SlowestWall.Count : at, frame);
            if (SlowestWall.Count > SlowestWallKept)
            {
                SlowestWall.RemoveAt(SlowestWall.Count - 1);
            }
        }
    }

    private void EndLeg()
    {
        if (_leg.Count == 0)
        {
            return;
        }
        var overCpu = _leg.Count(f => f.CpuMs > BudgetMs && f.Index > 0);
        var overWall = _leg.Count(f => f.WallMs > BudgetMs && f.Index > 0);
        _out.WriteLine($"  round {_round,3} {_legName}: {_leg.Count} frames, {overCpu} over {BudgetMs} ms of CPU, {overWall} over {BudgetMs} ms of wall time");
        foreach (var f in _leg.Where(f => f.Index > 0).OrderByDescending(f => f.CpuMs).Take(3))
        {
            _out.WriteLine("      " + f.Describe());
        }
        var slowestWall = _leg.Where(f => f.Index > 0).MaxBy(f => f.WallMs);
        if (slowestWall is not null && _leg.Where(f => f.Index > 0).OrderByDescending(f => f.CpuMs).Take(3).All(f => f != slowestWall))
        {
            _out.WriteLine("    slowest wall " + slowestWall.Describe());
        }
        _leg.Clear();
    }

    private void EndRound()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var resident = SceneChangeMemory.ResidentBytes();
        var managed = GC.GetTotalMemory(false);
        var round = new Round(_round, resident, managed, GC.GetGCMemoryInfo().TotalCommittedBytes, ThreadCount(), _host.TextureCount, _host.OutlineTextureCount, _roundCpu, _roundWall);
        _roundCpu = _roundWall = 0;
        Rounds.Add(round);
        _out.WriteLine($"{round.Number,4} {resident / 1048576.0,8:F1} MB resident {managed / 1048576.0,7:F1} MB managed ({round.Committed / 1048576.0:F1} MB committed) {round.Threads,3} threads {round.Textures,5} textures {round.Outlines,4} outlines; slowest frame CPU {round.SlowestCpuMs:F1} ms, wall {round.SlowestWallMs:F1} ms");
        _out.Flush();
    }

    /// <summary>The process's threads (/proc/self/status), the thread pool's among them.</summary>
    private static int ThreadCount()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("Threads:", StringComparison.Ordinal))
            {
                return int.Parse(line.AsSpan(8).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return 0;
    }

    private void RunSeconds(float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Step();
        }
    }

    private void RunUntil(Func<bool> condition, float seconds, string what, bool closeAds = false)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                throw new TimeoutException($"round {_round}: {what} did not come within {seconds} s (at {Where()}{_why})");
            }
            if (closeAds && AdCardShown() is { } close && Pressable(close))
            {
                Press(close);
            }
            Step();
        }
    }

    /// <summary>Waits until the object is on the screen, under the pointer's ray and (with settle) still, then taps it.</summary>
    private void PressWhenReady(string path, float seconds, bool settle = false)
    {
        SceneObject? target = null;
        var shown = new Stopwatch();
        RunUntil(() =>
        {
            target = Find(path);
            if (target is null || !Pressable(target))
            {
                shown.Reset();
                return false;
            }
            _why = null;
            // A player's reaction: the tap comes a moment after the button shows.
            shown.Start();
            return shown.Elapsed.TotalSeconds >= (settle ? 0.3 : 0.15);
        }, seconds, "a pressable " + path, closeAds: true);
        Press(target!);
    }

    /// <summary>A press and a release on the object's centre, a frame each, through the window's pointer.</summary>
    private void Press(SceneObject target)
    {
        _pointer = _engine.UiRaycaster!.ScreenCenterOf(target)!.Value;
        _host.SimulatedPointer = (_pointer, true);
        Step();
        _host.SimulatedPointer = (_pointer, false);
        Step();
    }

    /// <summary>True when a tap at the object's centre lands on it (or on a child of it).</summary>
    private bool Pressable(SceneObject target)
    {
        if (!target.ActiveInHierarchy || _engine.UiRaycaster is not { } ui || ui.ScreenCenterOf(target) is not { } at)
        {
            return false;
        }
        var hit = ui.Raycast(at);
        var under = false;
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == target)
            {
                under = true;
                break;
            }
        }
        if (!under)
        {
            _why = $"; a tap there lands on {PathOf(hit)}";
            return false;
        }
        return true;
    }

    private string? _why;

    private static string PathOf(SceneObject? obj)
    {
        var path = obj?.Name ?? "nothing";
        for (var t = obj?.Transform.Parent; t is not null; t = t.Parent)
        {
            path = t.SceneObject.Name + "/" + path;
        }
        return path;
    }

    /// <summary>An active object by path or by name anywhere, the active one where several have the name.</summary>
    private SceneObject? Find(string path)
    {
        var names = path.Split('/');
        foreach (var scene in _engine.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (FindActive(root, names[0]) is not { } hit)
                {
                    continue;
                }
                for (var i = 1; i < names.Length && hit is not null; i++)
                {
                    hit = hit.Transform.Find(names[i])?.SceneObject;
                }
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (obj.Name == name)
        {
            return obj;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            if (FindActive(obj.Transform.GetChild(i).SceneObject, name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The ad card's close button while the card shows.</summary>
    private SceneObject? AdCardShown()
    {
        foreach (var root in _engine.Scenes.Persistent.Roots)
        {
            if (root.Name == "AdCard" && root.ActiveInHierarchy && FindActive(root, "CloseButton") is { } close)
            {
                return close;
            }
        }
        return null;
    }

    /// <summary>Closes what opened over the hub on its own (an offer, a reward), by its close button, as a player would.</summary>
    private void ClosePopups()
    {
        for (var i = 0; i < 8 && PopupManager.Instance is { activePopups.Count: > 0 } popups; i++)
        {
            var top = popups.activePopups[^1];
            var close = FindActive(top.SceneObject, "CloseButton") ?? FindActive(top.SceneObject, "ClaimButton");
            if (close is null)
            {
                throw new InvalidOperationException($"round {_round}: the popup {top.SceneObject.Name} has no close button");
            }
            _out.WriteLine($"  round {_round}: closing {top.SceneObject.Name}");
            var clock = Stopwatch.StartNew();
            var shown = new Stopwatch();
            while (shown.Elapsed.TotalSeconds < 0.3 && clock.Elapsed.TotalSeconds < 5)
            {
                if (Pressable(close))
                {
                    shown.Start();
                }
                else
                {
                    shown.Reset();
                }
                Step();
            }
            Press(close);
            RunSeconds(0.5f);
        }
    }

    /// <summary>The last frame drawn, as /tmp/plateful-road-NAME.png (the first round's kitchen and hub, or where a run failed).</summary>
    private void Shot(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"plateful-road-{name}.png");
        if (_host.HasFrame && _host.SaveScreenshot(path))
        {
            _out.WriteLine("  screenshot: " + path);
        }
    }

    public void Dispose()
    {
        _warmUp?.Dispose();
        _host.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The summary printed at the end: every frame over the budget, the slowest, and the memory at a few rounds.</summary>
    public void Report()
    {
        var judged = _frames - 1;
        _out.WriteLine();
        _out.WriteLine($"{judged} frames after the first title frame over {Rounds.Count} rounds");
        _out.WriteLine($"over {BudgetMs} ms of main-thread CPU: {OverCpu.Count}; over {BudgetMs} ms of wall time: {_overWall}");
        foreach (var f in OverCpu)
        {
            _out.WriteLine("  CPU  " + f.Describe());
        }
        foreach (var f in SlowestWall)
        {
            _out.WriteLine("  wall " + f.Describe());
        }
        _out.WriteLine($"slowest: CPU {_slowestCpu:F1} ms, wall {_slowestWall:F1} ms; p50 / p99 / p99.9 CPU {Percentile(_cpuBins, 0.5):F1} / {Percentile(_cpuBins, 0.99):F1} / {Percentile(_cpuBins, 0.999):F1} ms, wall {Percentile(_wallBins, 0.5):F1} / {Percentile(_wallBins, 0.99):F1} / {Percentile(_wallBins, 0.999):F1} ms");
        foreach (var n in new[] { 1, 10, 25, 50, 75, 100 })
        {
            if (Rounds.FirstOrDefault(r => r.Number == n) is { } r)
            {
                _out.WriteLine($"round {n,3}: {r.Resident / 1048576.0:F1} MB resident, {r.Managed / 1048576.0:F1} MB managed ({r.Committed / 1048576.0:F1} MB committed), {r.Threads} threads, {r.Textures} textures, {r.Outlines} outlines");
            }
        }
    }

    /// <summary>The upper edge of the bin the share <paramref name="p"/> of the frames is within.</summary>
    private static double Percentile(int[] bins, double p)
    {
        long total = bins.Sum(b => (long)b), seen = 0;
        for (var i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (total > 0 && seen >= total * p)
            {
                return (i + 1) * BinMs;
            }
        }
        return bins.Length * BinMs;
    }
}

/*
 * Checks that repeated engine work stops allocating managed memory once it is warm. Each
 * measurement runs the work unmeasured first, reads the current thread's allocated byte count,
 * runs the same work again and expects a difference of exactly zero. Delegates, strings and arrays
 * that the loops need are made beforehand, because one made inside a loop would be counted against
 * the engine. Many checks also count results, so that work which silently did nothing cannot pass.
 */
using Plateful.Benchmarks;

namespace Plateful.Platform.Tests;

public class AllocationTests
{
    [Fact]
    public void A_steady_state_frame_of_a_busy_scene_allocates_nothing()
    {
        using var host = FrameScene.Create();
        void Build() => host.Engine.Renderer.Build();
        // The local function is turned into a delegate once. Passing Build itself to RunFrame
        // would make a new delegate per frame and spoil the count.
        Action draw = Build;
        // Warm up: lists grow to their working size, JIT settles.
        for (var i = 0; i < 120; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        // The difference is taken before the assertion, so whatever the assertion allocates stays
        // out of it. The counter covers this thread only; other tests running in parallel do not
        // disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}

public class SwitchingAllocationTests
{
    // Objects kept and used again (a kitchen's order icons, its flying target icons) are switched off and on: their
    // behaviours are told, and nothing is made for it.
    [Fact]
    public void Switching_objects_with_behaviours_off_and_on_allocates_nothing()
    {
        using var host = FrameScene.Create();
        var sprites = host.Engine.Scenes.ActiveScene!.Roots.First(r => r.Name == "Sprites").Transform;
        // At most 20 children, copied to an array so that Flip can loop over them without an
        // enumerator object.
        var some = Enumerable.Range(0, sprites.ChildCount).Select(i => sprites.GetChild(i).SceneObject).Take(20).ToArray();
        // Covers two ways of being switched: the chosen children by their own flag, and any others
        // through their parent, which goes off and on while the chosen ones are off. A round ends
        // with all of them on again, so the next one starts from the same state.
        void Flip()
        {
            foreach (var o in some)
            {
                o.SetActive(false);
            }
            sprites.SceneObject.SetActive(false);
            sprites.SceneObject.SetActive(true);
            foreach (var o in some)
            {
                o.SetActive(true);
            }
        }
        for (var i = 0; i < 60; i++)
        {
            Flip();
            // Runs a frame after the flip without a draw action, so that work the switching leaves
            // for the frame is measured too.
            host.Engine.RunFrame(host.FixedStep, null);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Flip();
            host.Engine.RunFrame(host.FixedStep, null);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(some, o => Assert.True(o.ActiveInHierarchy));
    }
}

public class EngineCallAllocationTests
{
    // What a kitchen asks of the engine around a serve besides tweens and routines: a delayed call, an object found by
    // its path, a counter label showing a new number.
    [Fact]
    public void Delayed_calls_path_finds_and_a_plain_label_changing_allocate_nothing_once_warm()
    {
        RoutineHost caller = null!;
        Text label = null!;
        Transform root = null!;
        using var host = Hosts.WithScene(s =>
        {
            caller = s.CreateObject("Caller").AddComponent<RoutineHost>();
            root = s.CreateObject("Root").Transform;
            root.SceneObject.CreateChild("Seat").CreateChild("Plate");
            label = UiKit.Box(UiKit.Canvas(s), "Count", 0, 0, 200, 40).SceneObject.AddComponent<Text>();
        });
        // Number texts are made ahead because ToString would allocate. Cycling through ten of them
        // gives the label a different value each round.
        var counts = Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var calls = 0;
        Action call = () => calls++;
        var found = 0;
        var round = 0;
        void Round()
        {
            caller.Invoke(call, 0.02f);
            // Both spellings must lead to the same transform: leading, doubled and trailing
            // slashes are ignored.
            if (root.Find("Seat/Plate") is { } plate && plate.SceneObject.Name == "Plate" && root.Find("/Seat//Plate/") == plate)
            {
                found++;
            }
            label.Value = counts[round++ % counts.Length];
            // Building right after the change shows that the new text reaches the draw list in the
            // same round. This runs inside the measured part, so the loop goes by index.
            var drawn = host.Engine.Renderer.Build().Commands;
            for (var i = 0; i < drawn.Length; i++)
            {
                if (drawn[i].Kind == DrawKind.Text)
                {
                    Assert.Equal(label.Value, drawn[i].Text);
                }
            }
            // Gives the 0.02 s delayed call time to fire; 50 rounds are later expected to yield 50
            // calls.
            host.Step(3);
        }
        for (var i = 0; i < 20; i++)
        {
            Round();
        }
        // Drops the warm-up's results, so that the totals below belong to the 50 measured rounds.
        calls = found = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Round();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(50, calls);
        Assert.Equal(50, found);
        Assert.Null(root.Find("Seat/Cup"));
    }

    [Fact]
    public void Calling_ui_listeners_allocates_nothing_and_a_change_made_while_they_run_counts_from_the_next_call()
    {
        var click = new UiEvent();
        var changed = new UiEvent<int>();
        // Room for 64 entries covers the 20 added per phase, and Clear keeps the capacity, so the
        // list never grows while being measured.
        var log = new List<string>(64);
        Action late = () => log.Add("late");
        Action first = () => log.Add("first");
        Action adder = () =>
        {
            log.Add("adder");
            click.AddListener(late);
        };
        Action<int> value = v => log.Add(v == 1 ? "one" : "other");
        click.AddListener(first);
        changed.AddListener(value);
        for (var i = 0; i < 10; i++)
        {
            click.Invoke();
            changed.Invoke(1);
        }
        log.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            click.Invoke();
            changed.Invoke(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, log.Count);

        log.Clear();
        click.AddListener(adder);
        click.Invoke();
        // The adder registered another listener during the call, yet that one was not run: a call
        // works on the listeners present when it began.
        Assert.Equal(["first", "adder"], log);
        // Left in place, the adder would register the late listener again on the next call.
        click.RemoveListener(adder);
        log.Clear();
        click.Invoke();
        Assert.Equal(["first", "late"], log);
        click.RemoveAllListeners();
        click.Invoke();
        // The log was not cleared, so its unchanged content proves that no listener ran.
        Assert.Equal(["first", "late"], log);
    }
}

/*
 * Checks when behaviours are told of creation, activation, frames and destruction, along with
 * templates and transform arithmetic. A Recorder on each watched object appends "Label.Callback"
 * to a list shared within the test, and comparing that list exactly proves both the order and the
 * absence of extra calls. The list is cleared between steps so that a comparison covers one
 * action. Nested behaviours handle what recording cannot show: destroying mid-frame, throwing, and
 * looking around during Awake.
 */
namespace Plateful.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_frame_order_and_siblings_exist_before_any_awake()
    {
        var calls = new List<string>();
        SceneObject? b = null;
        using var host = Hosts.WithScene(s =>
        {
            var a = s.CreateObject("A");
            a.AddComponent(new Recorder { Calls = calls, Label = "A" });
            b = s.CreateObject("B");
            b.AddComponent(new Recorder { Calls = calls, Label = "B" });
        });
        // Phases run across objects, not object by object: both Awakes come before either
        // OnEnable. This has happened by the time the host is returned, before any frame.
        Assert.Equal(new[] { "A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable" }, calls);

        calls.Clear();
        host.Step();
        // Start waits for the first frame and comes before Update for all objects; LateUpdate
        // begins only after both Updates.
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, calls);

        calls.Clear();
        // Called between frames, Destroy takes effect at once, with OnDisable before OnDestroy.
        host.Engine.Destroy(b);
        Assert.Equal(new[] { "B.OnDisable", "B.OnDestroy" }, calls);
        Assert.True(b!.IsDestroyed);
    }

    [Fact]
    public void Activating_a_subtree_creates_once_and_enables_only_active_children()
    {
        var calls = new List<string>();
        SceneObject parent = null!, inactiveChild = null!;
        using var host = Hosts.WithScene(s =>
        {
            parent = s.CreateObject("P");
            // Switched off before any component is added, so that adding them triggers no
            // callback.
            parent.SetActive(false);
            parent.AddComponent(new Recorder { Calls = calls, Label = "P" });
            var c1 = parent.CreateChild("C1");
            c1.AddComponent(new Recorder { Calls = calls, Label = "C1" });
            inactiveChild = parent.CreateChild("C2");
            inactiveChild.SetActive(false);
            inactiveChild.AddComponent(new Recorder { Calls = calls, Label = "C2" });
        });
        Assert.Empty(calls);

        parent.SetActive(true);
        // C2 is missing because its own flag is off; an active parent is not enough.
        Assert.Equal(new[] { "P.Awake", "C1.Awake", "P.OnEnable", "C1.OnEnable" }, calls);

        calls.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C1.OnDisable" }, calls);

        calls.Clear();
        parent.SetActive(true);
        inactiveChild.SetActive(true);
        // Awake runs once per behaviour: P and C1 are only enabled again, while C2 gets its Awake
        // now, on its first activation.
        Assert.Equal(new[] { "P.OnEnable", "C1.OnEnable", "C2.Awake", "C2.OnEnable" }, calls);
    }

    [Fact]
    public void Destroy_inside_a_frame_waits_for_the_end_of_the_frame()
    {
        var calls = new List<string>();
        using var host = Hosts.WithScene(s => s.CreateObject("A").AddComponent(new Recorder { Calls = calls, Label = "A" }));
        var killer = host.Engine.Scenes.ActiveScene!.CreateObject("K").AddComponent<Killer>();
        killer.Target = host.Find("A");
        host.Step();
        Assert.True(killer.SawAliveAfterDestroy);
        Assert.True(killer.Target.IsDestroyed);
        Assert.Contains("A.OnDestroy", calls);
        Assert.Null(host.Engine.Scenes.ActiveScene!.Find("A"));
    }

    private sealed class Killer : Behaviour
    {
        public SceneObject Target = null!;
        public bool SawAliveAfterDestroy;

        protected internal override void Update()
        {
            // Once the target is gone, a later Update must not run on and overwrite the flag with
            // false.
            if (Target.IsDestroyed)
            {
                return;
            }
            Destroy(Target);
            // Read straight after Destroy within the same Update, this is true only if the
            // destruction is deferred.
            SawAliveAfterDestroy = !Target.IsDestroyed;
        }
    }

    [Fact]
    public void An_exception_in_one_behaviour_does_not_stop_the_others()
    {
        var calls = new List<string>();
        Thrower thrower = null!;
        using var host = Hosts.WithScene(s =>
        {
            // Created before the recorder, so its exception comes ahead of R's Update in the
            // frame. It must also keep being updated itself, as the count of 3 shows.
            thrower = s.CreateObject("T").AddComponent<Thrower>();
            s.CreateObject("R").AddComponent(new Recorder { Calls = calls, Label = "R" });
        });
        host.Step(3);
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, calls.Count(c => c == "R.Update"));
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("T (Thrower): Update threw"));
    }

    [Fact]
    public void Template_copies_are_named_clone_and_fully_built_before_awake()
    {
        var childSeenInAwake = false;
        var template = new Template("Serving", root =>
        {
            // The probe is added before the child on purpose: if Awake ran as soon as a component
            // was added, it would not find the icon.
            root.AddComponent(new Probe { OnAwake = p => childSeenInAwake = p.Transform.Find("Icon") is not null });
            root.CreateChild("Icon");
        });
        using var host = Hosts.WithScene(s => s.CreateObject("Holder"));
        var copy = host.Engine.Instantiate(template, host.Find("Holder").Transform);
        Assert.Equal("Serving(Clone)", copy.Name);
        Assert.Equal("Holder", copy.Transform.Parent!.Name);
        Assert.True(childSeenInAwake);
    }

    private sealed class Probe : Behaviour
    {
        public Action<Probe>? OnAwake;
        protected internal override void Awake() => OnAwake?.Invoke(this);
    }

    [Fact]
    public void Transform_world_position_follows_parent_scale_and_rotation()
    {
        using var host = Hosts.WithScene(s =>
        {
            var p = s.CreateObject("P");
            p.Transform.LocalPosition = new(10, 0, 0);
            p.Transform.LocalScale = new(2, 2, 1);
            p.Transform.LocalRotation = 90;
            var c = p.CreateChild("C");
            c.Transform.LocalPosition = new(1, 0, 0);
        });
        var child = host.Find("P/C").Transform;
        // The local point (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and
        // moved by the parent's (10, 0), giving (10, 2).
        Assert.Equal(10f, child.Position.X, 3);
        Assert.Equal(2f, child.Position.Y, 3);
        child.Position = new(0, 0, 0);
        // X and Y are rounded to three places to absorb error from the rotation, while Z has to be
        // exactly 0.
        Assert.Equal(new(0, 0, 0), host.Find("P/C").Transform.Position with { X = MathF.Round(child.Position.X, 3), Y = MathF.Round(child.Position.Y, 3) });
        // Leaving the parent keeps the world placement: X stays 0, and the parent's scale of 2
        // moves into the child's local scale.
        child.SetParent(null);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(2f, child.LocalScale.X, 3);
    }
}

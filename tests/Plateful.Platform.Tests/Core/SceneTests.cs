/*
 * Checks how scenes are loaded, activated and torn down through Engine.Scenes. A scene is
 * registered as a name with a function that builds its objects, and loading it destroys the
 * objects of the previous one except those marked with DontDestroyOnLoad. A load asked for outside
 * a frame takes effect at once, one asked for during a frame waits for its end, and an
 * asynchronous one spreads over time and can be held before activation. Recording components and
 * events show the order of what happens.
 */
namespace Plateful.Platform.Tests;

public class SceneTests
{
    [Fact]
    public void Async_load_reports_progress_holds_at_the_gate_then_activates()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("A", s => s.CreateObject("InA"));
        scenes.Register("B", s => s.CreateObject("InB"));
        scenes.LoadScene("A");
        var loaded = new List<string>();
        // Subscribed after A has loaded, so the list holds B alone.
        scenes.SceneLoaded += s => loaded.Add(s.Name);

        var load = scenes.LoadSceneAsync("B")!;
        // Has to be closed before frames run, or the load could activate by itself.
        load.AllowActivation = false;
        host.RunSeconds(0.25f);
        Assert.InRange(load.Progress, 0.3f, 0.6f);
        host.RunSeconds(1f);
        // A finished but held load rests at 0.9; the last tenth comes with activation. Until then
        // A stays the active scene.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("A", scenes.ActiveSceneName);

        load.AllowActivation = true;
        // One frame after the gate opens is enough for activation, the event and the removal of
        // A's objects.
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("B", scenes.ActiveSceneName);
        Assert.Equal(new[] { "B" }, loaded);
        Assert.Null(scenes.Find("InA"));
    }

    [Fact]
    public void Objects_marked_to_survive_keep_running_across_loads_and_others_are_destroyed()
    {
        var calls = new List<string>();
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("A", s =>
        {
            var keep = s.CreateObject("Keep");
            keep.AddComponent(new Recorder { Calls = calls, Label = "Keep" });
            s.CreateObject("Gone").AddComponent(new Recorder { Calls = calls, Label = "Gone" });
        });
        scenes.Register("B", _ => { });
        scenes.LoadScene("A");
        // Marked after A has built the object and before B loads, as the load is what destroys
        // unmarked ones.
        scenes.DontDestroyOnLoad(host.Find("Keep"));
        // Drops the start-up calls, so the next assertion sees just what loading B causes.
        calls.Clear();
        scenes.LoadScene("B");
        Assert.Equal(new[] { "Gone.OnDisable", "Gone.OnDestroy" }, calls);
        Assert.NotNull(scenes.Find("Keep"));
        host.Step();
        Assert.Contains("Keep.Update", calls);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_changes_nothing()
    {
        using var host = Hosts.WithScene(_ => { });
        // An unknown name gives null instead of an operation, so callers must check the result
        // before using it.
        Assert.Null(host.Engine.Scenes.LoadSceneAsync("Nope"));
        host.Engine.Scenes.LoadScene("Nope");
        Assert.Equal("Test", host.Engine.Scenes.ActiveSceneName);
        Assert.Contains(host.Engine.Log.Recent, m => m.Message.Contains("Scene 'Nope' cannot be loaded"));
    }

    [Fact]
    public void A_load_asked_inside_a_frame_happens_at_its_end()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", s => s.CreateObject("L").AddComponent<LoadsB>());
        host.Engine.Scenes.Register("B", _ => { });
        host.LoadScene("A");
        host.Step();
        Assert.Equal("B", host.Engine.Scenes.ActiveSceneName);
    }

    private sealed class LoadsB : Behaviour
    {
        protected internal override void Update()
        {
            Engine.Scenes.LoadScene("B");
            // The request was made in the line before, yet A is still active: code running later
            // in the same frame keeps its scene.
            Assert.Equal("A", Engine.Scenes.ActiveSceneName);
        }
    }

    [Fact]
    public void Disposing_the_host_destroys_every_object()
    {
        var calls = new List<string>();
        var host = Hosts.WithScene(s => s.CreateObject("A").AddComponent(new Recorder { Calls = calls, Label = "A" }));
        // Surviving scene loads does not mean surviving the host; disposal must still reach this
        // object.
        host.Engine.Scenes.DontDestroyOnLoad(host.Find("A"));
        host.Dispose();
        Assert.Contains("A.OnDestroy", calls);
    }

    private sealed class LoadListener : Behaviour
    {
        public List<string> Seen = new();
        /// <summary>
        /// Stores the scene name and whether InB already exists and is active in it. A scene
        /// without InB gives False.
        /// </summary>
        protected internal override void OnSceneLoaded(Scene scene) => Seen.Add(scene.Name + ":" + (scene.Find("InB")?.ActiveInHierarchy ?? false));
    }

    [Fact]
    public void Running_behaviours_hear_of_each_load_after_its_objects_exist_and_disabled_ones_do_not()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("A", s => s.CreateObject("Keep").AddComponent<LoadListener>());
        scenes.Register("B", s => s.CreateObject("InB"));
        scenes.LoadScene("A");
        var keep = host.Find("Keep");
        scenes.DontDestroyOnLoad(keep);
        var listener = keep.GetComponent<LoadListener>()!;
        scenes.LoadScene("B");
        listener.Enabled = false;
        // This load builds a second Keep with its own listener. The assertion looks at the first
        // one, which was disabled before the load and so recorded nothing for it.
        scenes.LoadScene("A");
        Assert.Equal(new[] { "A:False", "B:True" }, listener.Seen);
    }
}

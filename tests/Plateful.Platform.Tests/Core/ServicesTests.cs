/*
 * Checks three engine services: the immediate-mode debug GUI, the queue that carries work to the
 * main thread, and the folder access for streaming assets and device id. The GUI test feeds
 * pointer input through the host and reads the value a behaviour gets back from its slider each
 * frame. The other two compare thread ids and file contents.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class ServicesTests
{
    private sealed class SliderUser : Behaviour
    {
        public float Value = 0.5f;
        protected internal override void Update()
        {
            Engine.DebugGui.Label(new Rect(10, 10, 200, 20), "speed");
            // The slider keeps no value for the caller: the result has to be stored and passed in
            // again next frame, or a drag would be lost.
            Value = Engine.DebugGui.HorizontalSlider(new Rect(100, 100, 200, 20), Value, 0f, 1f);
        }
    }

    [Fact]
    public void The_debug_slider_follows_a_drag_and_its_commands_last_one_frame()
    {
        SliderUser user = null!;
        using var host = Hosts.WithScene(s => user = s.CreateObject("U").AddComponent<SliderUser>());
        // (150, 110) from the top-left is (150, 610) on the y-up screen.
        host.PointerDown(new Vector2(150, 610));
        // The slider starts at x = 100 and is 200 wide, so x = 250 gives (250 - 100) / 200 = 0.75.
        host.PointerMove(new Vector2(250, 610));
        Assert.Equal(0.75f, user.Value, 3);
        host.PointerUp();
        // Moves over the slider with the button up, which must leave the value alone.
        host.PointerMove(new Vector2(120, 610), held: false);
        Assert.Equal(0.75f, user.Value, 3);
        Assert.Equal(0, host.Engine.DebugGui.CommandCount);
        var drawn = 0;
        // Counted inside the frame's draw callback, because the commands are gone once the frame
        // is over, as the zero count above shows.
        host.Engine.RunFrame(host.FixedStep, () => drawn = host.Engine.Renderer.Build().Count);
        Assert.Equal(3, drawn);
    }

    [Fact]
    public void Main_thread_posts_from_other_threads_run_at_the_next_frame()
    {
        using var host = Hosts.WithScene(_ => { });
        var ran = 0;
        var t = new Thread(() => host.Engine.MainThread.Post(() => ran = Environment.CurrentManagedThreadId));
        t.Start();
        // By now the post has been made, so the zero below proves that Post did not run the action
        // on the posting thread.
        t.Join();
        Assert.Equal(0, ran);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void Streaming_assets_read_from_a_folder_or_a_file_url_and_the_device_id_is_stable()
    {
        var dir = Path.Combine(Path.GetTempPath(), "plateful-sa-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "level"));
        File.WriteAllText(Path.Combine(dir, "level", "a.json"), "{}");
        // The same root is given once as a plain path and once as a file URL; both must find the
        // same files.
        foreach (var root in new[] { dir, new Uri(dir).AbsoluteUri })
        {
            var folders = new AppFolders(Path.Combine(dir, "data"), root);
            Assert.True(folders.StreamingAssetExists("level/a.json"));
            Assert.Equal("{}", folders.ReadStreamingAssetText("level/a.json"));
            Assert.False(folders.StreamingAssetExists("level/b.json"));
        }
        var f = new AppFolders(Path.Combine(dir, "data"), dir);
        // A second object over the same data folder must report the same id.
        Assert.Equal(f.DeviceUniqueIdentifier, new AppFolders(Path.Combine(dir, "data"), dir).DeviceUniqueIdentifier);
    }
}

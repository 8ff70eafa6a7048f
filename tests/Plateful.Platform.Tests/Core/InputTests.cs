/*
 * Checks how input reaches scene objects: which object gets a press, when a press counts as a tap
 * or a drag, and when key edges show. Scenes are built through Hosts, and the host then plays
 * pointer input at screen points and runs frames. The point (640, 360) falls on the world origin,
 * where the test objects stand. Small nested behaviours supply sort values, a fixed UI hit or a
 * click count, and Box combines them with a Recorder that writes received events into a shared
 * list.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class InputTests
{
    /// <summary>
    /// Draws nothing; it only carries the layer and order by which overlapping colliders are
    /// ranked.
    /// </summary>
    private sealed class FakeSorted : Behaviour, ISortedRenderer
    {
        public int SortingLayerIndex { get; set; }
        public int SortingOrder { get; set; }
    }

    /// <summary>
    /// Boxes made here share the same x and y, so they overlap fully and only layer, order, z and
    /// age can decide between them. The recorder writes entries such as "First.Press" into the
    /// list.
    /// </summary>
    private static SceneObject Box(Scene s, string name, int layer, int order, float z, List<string> calls)
    {
        var o = s.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 1) });
        o.AddComponent(new FakeSorted { SortingLayerIndex = layer, SortingOrder = order });
        o.AddComponent(new Recorder { Calls = calls, Label = name });
        return o;
    }

    [Theory]
    [InlineData(0, 5, 0f, 1, 0, 0f, "Second")] // higher layer wins over order
    [InlineData(0, 5, 0f, 0, 1, 0f, "First")]  // same layer: higher order wins
    [InlineData(0, 1, 0f, 0, 1, -1f, "Second")] // same layer and order: nearer z wins
    [InlineData(0, 1, 0f, 0, 1, 0f, "Second")] // all equal: the newer wins
    public void The_topmost_world_collider_gets_the_press(int l1, int o1, float z1, int l2, int o2, float z2, string expected)
    {
        var calls = new List<string>();
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s);
            Box(s, "First", l1, o1, z1, calls);
            Box(s, "Second", l2, o2, z2, calls);
        });
        host.PressAt(new Vector2(640, 360));
        // Comparing the whole filtered sequence also proves that the losing box got neither the
        // press nor the release.
        Assert.Equal(new[] { expected + ".Press", expected + ".Release" }, calls.Where(c => c.EndsWith("Press") || c.EndsWith("Release")));
    }

    /// <summary>
    /// Answers with the same object for any point, so a test decides by setting Hit whether the
    /// pointer is over UI. Null means there is none there.
    /// </summary>
    private sealed class FakeUi : IUiRaycaster
    {
        public SceneObject? Hit;
        public SceneObject? Raycast(Vector2 screenPoint) => Hit;
        public Vector2? ScreenCenterOf(SceneObject obj) => null;
    }

    private sealed class Clicky : Behaviour, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void UI_under_the_pointer_takes_the_press_before_the_world()
    {
        var calls = new List<string>();
        Clicky clicky = null!;
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s);
            Box(s, "World", 0, 0, 0, calls);
            clicky = s.CreateObject("Button").AddComponent<Clicky>();
            // The label has no click handler of its own. Hitting it must still click the button,
            // so the event has to travel up to the parent.
            s.Find("Button")!.CreateChild("Label");
        });
        var ui = new FakeUi { Hit = host.Find("Button/Label") };
        host.Engine.UiRaycaster = ui;
        host.PressAt(new Vector2(640, 360));
        Assert.Equal(1, clicky.Clicks);
        Assert.DoesNotContain(calls, c => c.Contains("Press"));

        // With no UI hit, the next press at the same point falls through to the box in the world.
        ui.Hit = null;
        host.PressAt(new Vector2(640, 360));
        Assert.Contains("World.Press", calls);
    }

    [Fact]
    public void A_short_press_is_a_tap_and_a_long_move_is_a_drag_that_moves_the_object()
    {
        TapGesture tap = null!;
        DragGesture drag = null!;
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s); // 10 world units over 720 px
            var o = s.CreateObject("Item");
            o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 1) });
            tap = o.AddComponent<TapGesture>();
            drag = o.AddComponent<DragGesture>();
        });
        int taps = 0, drags = 0, ends = 0;
        tap.Tapped += _ => taps++;
        drag.DragStarted += _ => drags++;
        drag.DragEnded += _ => ends++;

        host.PressAt(new Vector2(640, 360));
        Assert.Equal((1, 0), (taps, drags));

        // 72 px at 720 px per 10 units is 1 world unit, hence the upper limit of 1.01 below. The
        // range also accepts a shorter move, down to half a unit.
        host.Drag(new Vector2(640, 360), new Vector2(712, 360), frames: 6);
        // The tap count stays at 1: letting go after a drag is not a tap as well.
        Assert.Equal((1, 1, 1), (taps, drags, ends));
        Assert.InRange(host.Find("Item").Transform.Position.X, 0.5f, 1.01f);

        drag.MovesObject = false;
        var before = host.Find("Item").Transform.Position;
        // The item has moved, so its current screen point is looked up; a drag from the old point
        // could miss it.
        host.Drag(host.ScreenPointOf("Item"), host.ScreenPointOf("Item") + new Vector2(0, 100));
        Assert.Equal(before, host.Find("Item").Transform.Position);
    }

    [Fact]
    public void Keys_report_down_held_and_up_edges()
    {
        using var host = Hosts.WithScene(_ => { });
        var input = host.Engine.Input;
        // The key state is set between frames and read after a step. Down shows for one frame
        // only, while held lasts until the release is processed.
        input.SetKey(Key.Escape, true);
        host.Step();
        Assert.True(input.GetKeyDown(Key.Escape) && input.GetKey(Key.Escape));
        host.Step();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        input.SetKey(Key.Escape, false);
        host.Step();
        Assert.True(input.GetKeyUp(Key.Escape));
    }
}

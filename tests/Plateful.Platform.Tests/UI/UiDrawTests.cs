/*
 * Tests of the draw command list that the renderer builds from a scene: order, clipping, colours,
 * text runs and allocations. Each test sets up a scene, calls Renderer.Build and inspects the
 * resulting commands; no pixels are compared. Layout has y pointing up while draw space has y
 * pointing down on a 720-high screen, so a box's top in draw space is 720 minus its upper edge.
 * Tests that change a component build again, because an earlier array of commands keeps the
 * earlier state.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class UiDrawTests
{
    /// <summary>
    /// The 64x32 size gives a 2:1 shape, which the aspect-ratio check depends on.
    /// </summary>
    private static Sprite Square(string name) => new(new SpriteRecipe { Name = name, Width = 64, Height = 32, PixelsPerUnit = 100 });

    [Fact]
    public void Canvases_draw_after_the_world_by_order_in_hierarchy_order_with_y_flipped_and_masks_clipped()
    {
        using var host = Hosts.WithScene(s =>
        {
            Hosts.AddCamera(s);
            s.CreateObject("World").AddComponent(new SpriteRenderer { Sprite = Square("world") });
            // Created before the Low canvas but with a higher order, so its text has to come last
            // in the list; creation order would put it first.
            var high = UiKit.Canvas(s, "High", order: 5);
            var label = UiKit.Box(high, "Label", 0, 0, 300, 40).SceneObject.AddComponent<Text>();
            label.Value = "<b>Hi</b>";
            var low = UiKit.Canvas(s, "Low", order: 0);
            UiKit.ImageBox(low, "Panel", 10, 20, 100, 50).Color = Color.Red;
            var icon = UiKit.ImageBox(low, "Icon", 200, 300, 100, 60);
            icon.Sprite = Square("icon");
            // The hidden mask graphic leaves no sprite command of its own, only the clip pair
            // around its children.
            icon.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
            UiKit.ImageBox(icon.SceneObject, "Inside", 0, 0, 500, 500);
        });
        var cmds = host.Engine.Renderer.Build().Commands.ToArray();
        var kinds = cmds.Select(c => c.Kind).ToArray();
        // The positions in this list are used as indices below: 4 is the panel, 5 the icon's clip,
        // 6 the inner box and 8 the label. A new command earlier in the list shifts them all.
        Assert.Equal(new[]
        {
            DrawKind.Clear, DrawKind.PushClip, DrawKind.Sprite, DrawKind.PopClip,          // the world
            DrawKind.Rect, DrawKind.PushClip, DrawKind.Rect, DrawKind.PopClip,             // Low: panel, masked icon
            DrawKind.Text,                                                                 // High
        }, kinds);
        Assert.Equal(new Rect(10, 650, 100, 50), cmds[4].Bounds);  // y 20..70 up is 650..700 down
        Assert.Equal(Color.Red, cmds[4].Color);
        Assert.Equal(new Rect(200, 360, 100, 60), cmds[5].Bounds); // the icon's own sprite is hidden, its rect clips
        // Inside starts at (200, 300) and reaches up to y 800, so its top is 720 - 800 = -80. The
        // bounds stay at full size, as the cutting is left to the clip pushed before it.
        Assert.Equal(new Rect(200, -80, 500, 500), cmds[6].Bounds);
        // The tags are gone from the drawn text, and the bold style travels as a flag on the
        // command.
        Assert.Equal("Hi", cmds[8].Text);
        Assert.True(cmds[8].Bold);
        Assert.Equal(new Rect(0, 680, 300, 40), cmds[8].Bounds);
    }

    [Fact]
    public void Sprites_carry_pivot_rotation_and_fill_in_draw_space()
    {
        Image img = null!;
        using var host = Hosts.WithScene(s =>
        {
            img = UiKit.ImageBox(UiKit.Canvas(s), "Gauge", 200, 300, 100, 60);
            img.Sprite = Square("gauge");
            img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // With the pivot moved to the middle, the position must be the centre of the box,
            // (250, 330), for it to stay at 200..300 by 300..360.
            img.RectTransform.AnchoredPosition = new Vector2(250, 330);
            img.Transform.LocalRotation = 30f;
            img.Type = ImageType.Filled;
            img.FillMethod = FillMethod.Vertical;
            img.FillAmount = 0.4f;
            img.FillOrigin = 1;
        });
        var c = host.Engine.Renderer.Build().Commands.ToArray().Single(x => x.Kind == DrawKind.Sprite);
        // The y coordinate flips, 720 - 330 = 390, and for the same reason the rotation changes
        // sign from 30 to -30.
        Assert.Equal(new Vector2(250, 390), c.Position);
        Assert.Equal(new Vector2(100, 60), c.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), c.Pivot);
        Assert.Equal(-30f, c.Rotation);
        Assert.Equal((FillMethod.Vertical, 0.4f, 1), (c.Fill, c.FillAmount, c.FillOrigin));

        // The height limits nothing here: the full width of 100 needs only 50 of the 60 available
        // at 2:1.
        img.PreserveAspect = true; // a 2:1 sprite in a 100x60 rect: 100x50
        img.Type = ImageType.Simple;
        c = host.Engine.Renderer.Build().Commands.ToArray().Single(x => x.Kind == DrawKind.Sprite);
        Assert.Equal(new Vector2(100, 50), c.Size);
        // The image still holds FillMethod.Vertical, but a Simple image must not pass it on to its
        // command.
        Assert.Equal(FillMethod.None, c.Fill);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_and_selectable_state_tints_its_graphic()
    {
        Button button = null!;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = canvas.CreateChild("Inner");
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            button = UiKit.ButtonBox(inner, "B", 0, 0, 100, 100);
            button.TargetGraphic!.Color = new Color(1, 1, 1, 0.8f);
        });
        // Builds afresh on each call, so it shows the state at that moment. Single also demands
        // that exactly one rect is drawn, which is why the final check for no rect cannot use it.
        Color Drawn() => host.Engine.Renderer.Build().Commands.ToArray().Single(x => x.Kind == DrawKind.Rect).Color;
        // Nested groups and the graphic's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, Drawn().A, 4);

        // The pointer is left down while the next frame is built, so the pressed tint is visible;
        // the graphic's red is 1, so the drawn red equals the tint's own.
        host.PointerDown(new Vector2(50, 50));
        Assert.Equal(button.PressedColor.R, Drawn().R, 4);
        host.PointerUp();
        Assert.Equal(1f, Drawn().R, 4);

        button.Interactable = false;
        // The disabled tint multiplies on top of the 0.2 from groups and graphic and does not
        // replace it.
        Assert.Equal(0.2f * button.DisabledColor.A, Drawn().A, 4);
        host.Find("Canvas").GetComponent<CanvasGroup>()!.Alpha = 0f;
        // At zero alpha the command is left out altogether, not drawn transparent.
        Assert.DoesNotContain(host.Engine.Renderer.Build().Commands.ToArray(), x => x.Kind == DrawKind.Rect);
    }

    [Fact]
    public void Mixed_rich_text_on_one_line_draws_a_run_per_style_and_wrapped_text_draws_once_without_tags()
    {
        Text label = null!;
        using var host = Hosts.WithScene(s =>
        {
            label = UiKit.Box(UiKit.Canvas(s), "L", 100, 100, 600, 50).SceneObject.AddComponent<Text>();
            label.FontSize = 20;
            label.Color = Color.White;
            label.Alignment = TextAlign.MiddleCenter;
            label.Value = "Coins: <color=#FFD700>120</color>";
        });
        var runs = host.Engine.Renderer.Build().Commands.ToArray().Where(x => x.Kind == DrawKind.Text).ToArray();
        // A change of style starts a new run, and the trailing space stays with the first run so
        // the number keeps its distance.
        Assert.Equal(new[] { "Coins: ", "120" }, runs.Select(r => r.Text));
        Assert.Equal(Color.White, runs[0].Color);
        Assert.Equal(Color.FromHex("#FFD700"), runs[1].Color);
        // Each run already has its own computed place, so it is drawn from the left; keeping the
        // label's centring would shift every run inside its own bounds.
        Assert.All(runs, r => Assert.Equal(TextAlign.MiddleLeft, r.Align));
        Assert.Equal(runs[0].Bounds.XMax, runs[1].Bounds.X, 3);
        // The box spans x 100..700, so the line made of both runs has its middle at 400.
        Assert.Equal(400f, (runs[0].Bounds.X + runs[1].Bounds.XMax) / 2f, 3); // centred as a whole

        // This text has a line break and is drawn as one wrapped command, which can carry only one
        // colour: red, from the tagged opening words, although the rest has no tag. Alignment
        // stays the label's own, since no run was placed separately.
        label.Value = "<color=red>A long line</color> that wraps\nover lines";
        var one = host.Engine.Renderer.Build().Commands.ToArray().Single(x => x.Kind == DrawKind.Text);
        Assert.Equal("A long line that wraps\nover lines", one.Text);
        Assert.Equal(Color.FromHex("#FF0000"), one.Color);
        Assert.True(one.Wrap);
        Assert.Equal(TextAlign.MiddleCenter, one.Align);
    }

    [Fact]
    public void Layout_raycast_and_drawing_allocate_nothing_per_frame_once_warm()
    {
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            var list = UiKit.Box(canvas, "List", 0, 0, 400, 600);
            list.SceneObject.AddComponent<RectMask>();
            list.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
            list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            // Twenty buttons with two-style labels exercise layout, clipping, tinting and text
            // runs together. At 40 high with a spacing of 4 they need 20 * 40 + 19 * 4 = 876
            // units.
            for (var i = 0; i < 20; i++)
            {
                var b = UiKit.ButtonBox(list.SceneObject, "Item" + i, 0, 0, 380, 40);
                var t = UiKit.Box(b.SceneObject, "T", 0, 0, 380, 40).SceneObject.AddComponent<Text>();
                t.Value = $"<b>Item</b> <color=#FFAA00>{i}</color>";
                t.Wrap = false;
            }
            canvas.CreateChild("Fade").AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiKit.ImageBox(UiKit.Canvas(s, "Top", 3), "Gauge", 900, 600, 100, 20).Type = ImageType.Filled;
        });
        var ray = host.Engine.UiRaycaster!;
        // Warm-up rounds let one-time work, such as compiling methods and growing buffers, happen
        // before anything is measured.
        for (var i = 0; i < 3; i++)
        {
            host.Engine.Renderer.Build();
            ray.Raycast(new Vector2(100, 300));
        }
        // A steady per-frame allocation shows in every round; the runtime's own one-off work while the rest of the
        // suite runs beside this test (it was seen once, 6 KB) does not, so the quietest of three rounds must be zero.
        var quietest = long.MaxValue;
        for (var round = 0; round < 3 && quietest != 0; round++)
        {
            // The counter covers this thread only, so allocations by tests running on other
            // threads do not enter the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                host.Engine.Renderer.Build();
                // The ray climbs 50 units during a round, more than the 44 from one item to the
                // next, so it does not stay on a single target.
                ray.Raycast(new Vector2(100, 300 + i));
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }
}

/*
 * Hit-testing and click-delivery tests for the canvas UI, run on a headless host. Each test builds
 * a small scene inside the Hosts.WithScene callback, then either asks UiKit.HitName which object
 * lies on top at a screen point or drives the pointer through the host and counts listener calls.
 * Boxes are given by their lower-left corner, so overlaps can be read straight from the numbers.
 * Objects needed after set-up are captured in locals that the callback fills.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class RaycastTests
{
    [Fact]
    public void Later_siblings_and_children_are_on_top_and_inactive_or_non_target_graphics_are_not_hit()
    {
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.ImageBox(canvas, "Back", 0, 0, 400, 400);
            var front = UiKit.ImageBox(canvas, "Front", 100, 100, 200, 200);
            UiKit.ImageBox(front.SceneObject, "Child", 0, 0, 50, 50);
            // This box and the two after it cover Back entirely and are created later, so any one
            // of them would win at (50, 50) if its exclusion stopped working. Each is excluded in
            // its own way: inactive object, disabled component, no raycast target.
            UiKit.ImageBox(canvas, "Hidden", 0, 0, 400, 400).SceneObject.SetActive(false);
            UiKit.ImageBox(canvas, "Off", 0, 0, 400, 400).Enabled = false;
            UiKit.ImageBox(canvas, "Ghost", 0, 0, 400, 400).RaycastTarget = false;
        });
        Assert.Equal("Back", UiKit.HitName(host, 50, 50));
        Assert.Equal("Front", UiKit.HitName(host, 200, 200));
        // Child sits at Front's lower-left corner, so it spans 100..150 on both axes; (120, 120)
        // lies inside Back, Front and Child, and the deepest one answers.
        Assert.Equal("Child", UiKit.HitName(host, 120, 120));
        // Past the 400-unit edge of the largest boxes nothing is hit, and the name comes back as
        // null.
        Assert.Null(UiKit.HitName(host, 500, 500));
    }

    [Fact]
    public void The_canvas_with_the_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        using var host = Hosts.WithScene(s =>
        {
            // The popup is created first, so creation order alone would put the later HUD panel
            // over it; only the order of 10 against 0 keeps it on top.
            UiKit.ImageBox(UiKit.Canvas(s, "Popup", order: 10), "PopupPanel", 0, 0, 300, 300);
            UiKit.ImageBox(UiKit.Canvas(s, "Hud", order: 0), "HudPanel", 0, 0, 600, 600);
        });
        Assert.Equal("PopupPanel", UiKit.HitName(host, 100, 100));
        Assert.Equal("HudPanel", UiKit.HitName(host, 400, 400));
        // The order is changed on the running scene: -1 is below the HUD's 0, so the same point
        // (100, 100) now belongs to HudPanel.
        host.Find("Popup").GetComponent<Canvas>()!.SortingOrder = -1;
        Assert.Equal("HudPanel", UiKit.HitName(host, 100, 100));
    }

    [Theory]
    [InlineData(true, true, 0, 1)]   // the top button gets the press
    [InlineData(false, true, 1, 0)]  // a group that does not block lets it through to the button below
    [InlineData(true, false, 0, 0)]  // a non-interactable top button still blocks, and does not click
    public void Canvas_groups_and_interactable_decide_who_gets_the_click(bool groupBlocks, bool topInteractable, int belowClicks, int topClicks)
    {
        var below = 0;
        var top = 0;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.ButtonBox(canvas, "Below", 0, 0, 200, 200, () => below++);
            var overlay = canvas.CreateChild("Overlay");
            // The group sits on the parent of the top button, so the test also shows that
            // BlocksRaycasts reaches down to descendants.
            overlay.AddComponent<CanvasGroup>().BlocksRaycasts = groupBlocks;
            UiKit.ButtonBox(overlay, "Top", 0, 0, 200, 200, () => top++).Interactable = topInteractable;
        });
        host.PressAt(new Vector2(100, 100));
        // Both counters are compared at once, below first, in the same order as the last two
        // theory parameters; swapping either side would turn the cases round.
        Assert.Equal((belowClicks, topClicks), (below, top));
    }

    /// <summary>
    /// The group is on the canvas object itself and the button is its child. The second press runs
    /// in the same scene, so it proves the group's flag is read again for later presses and not
    /// fixed when the button is created.
    /// </summary>
    [Fact]
    public void A_group_that_is_not_interactable_disables_its_buttons()
    {
        var clicks = 0;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            canvas.AddComponent<CanvasGroup>().Interactable = false;
            UiKit.ButtonBox(canvas, "B", 0, 0, 100, 100, () => clicks++);
        });
        host.Press("Canvas/B");
        Assert.Equal(0, clicks);
        host.Find("Canvas").GetComponent<CanvasGroup>()!.Interactable = true;
        host.Press("Canvas/B");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_by_path_clicks_through_a_label_and_release_elsewhere_does_not_click()
    {
        var clicks = 0;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            var b = UiKit.ButtonBox(canvas, "Play", 500, 300, 200, 80, () => clicks++);
            var label = b.SceneObject.CreateChild("Label").AddComponent<Text>();
            // Anchors from zero to one with a zero SizeDelta stretch the label over the whole
            // button, so the label, as a child, is what a ray at the centre finds.
            label.RectTransform.AnchorMin = Vector2.Zero;
            label.RectTransform.AnchorMax = Vector2.One;
            label.RectTransform.SizeDelta = Vector2.Zero;
            label.Value = "Play";
        });
        Assert.Equal(new Vector2(600, 340), host.ScreenPointOf("Canvas/Play"));
        // The hit is the label and not the button, so the click counted below can only come from
        // the press being passed up to the button on the parent object.
        Assert.Equal("Label", UiKit.HitName(host, 600, 340));
        host.Press("Canvas/Play");
        Assert.Equal(1, clicks);

        // The press starts on the button, which spans 500..700 by 300..380, and ends at (900, 600)
        // outside it; the count must stay at the 1 left by the earlier press.
        host.PointerDown(new Vector2(600, 340));
        host.PointerMove(new Vector2(900, 600));
        host.PointerUp();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listeners_can_be_removed_and_one_that_throws_is_logged_while_the_rest_run()
    {
        var calls = new List<string>();
        Button b = null!;
        using var host = Hosts.WithScene(s => b = UiKit.ButtonBox(UiKit.Canvas(s), "B", 0, 0, 100, 100));
        // A named local function, because removal needs a delegate equal to the one that was
        // added; a second lambda with the same body would not match.
        void Second() => calls.Add("second");
        // The throwing listener is added first, so "second" and "third" are recorded only if its
        // exception does not stop the loop.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(Second);
        b.OnClick.AddListener(() => calls.Add("third"));
        host.Press("Canvas/B");
        Assert.Equal(new[] { "second", "third" }, calls);
        Assert.Contains("boom", File.ReadAllText(Path.Combine(host.Engine.Folders.PersistentDataPath, "plateful.log")));

        b.OnClick.RemoveListener(Second);
        // The throwing listener is still registered here, so this direct call also relies on its
        // exception being caught; only "third" is added to the list.
        b.OnClick.Invoke();
        Assert.Equal(new[] { "second", "third", "third" }, calls);
        b.OnClick.RemoveAllListeners();
        Assert.Equal(0, b.OnClick.ListenerCount);
    }

    [Fact]
    public void A_mask_clips_raycasts_to_its_rect()
    {
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.ImageBox(canvas, "Below", 0, 0, 600, 600);
            var view = UiKit.ImageBox(canvas, "View", 100, 100, 200, 200);
            // With its own raycast target off, the view cannot answer for itself, so a hit inside
            // it must be the item, and the mask is shown to clip even so.
            view.RaycastTarget = false;
            view.SceneObject.AddComponent<RectMask>();
            UiKit.ImageBox(view.SceneObject, "Item", 0, 0, 400, 400);
        });
        Assert.Equal("Item", UiKit.HitName(host, 250, 250));
        // Item spans 100..500, so (350, 350) is inside its rect but outside the view's 100..300;
        // the mask rejects it and the ray falls through to Below.
        Assert.Equal("Below", UiKit.HitName(host, 350, 350));
    }
}

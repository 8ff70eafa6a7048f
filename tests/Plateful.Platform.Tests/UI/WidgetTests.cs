/*
 * Tests of the interactive widgets: toggles with a group, the slider and the scroll view. Scenes
 * are built with UiKit, then driven by simulated presses, drags and wheel turns at screen points,
 * and the tests check the widget's value, the rects it moves and the events it raises. The scroll
 * tests share ScrollView, which hands over a running host that the caller must dispose.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class WidgetTests
{
    [Fact]
    public void Toggle_flips_on_click_shows_its_checkmark_and_a_group_keeps_one_on()
    {
        Toggle a = null!, b = null!;
        var changes = new List<string>();
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            var group = canvas.AddComponent<ToggleGroup>();
            Toggle Make(string name, float x)
            {
                var t = UiKit.ImageBox(canvas, name, x, 0, 100, 100).SceneObject.AddComponent<Toggle>();
                t.Graphic = UiKit.ImageBox(t.SceneObject, "Check", 25, 25, 50, 50);
                // The group is joined before the listener is added, so the change list records
                // only what happens from here on.
                t.Group = group;
                t.OnValueChanged.AddListener(v => changes.Add($"{name}={v}"));
                return t;
            }
            a = Make("A", 0);
            b = Make("B", 200);
        });
        Assert.False(a.Graphic!.Enabled);
        host.Press("Canvas/A");
        Assert.True(a.IsOn);
        Assert.True(a.Graphic.Enabled);
        host.Press("Canvas/B");
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        host.Press("Canvas/B"); // switching the only one off is not allowed in the group
        Assert.True(b.IsOn);
        // The order matters: A reports going off before B reports going on. The refused third
        // press leaves no entry, so listeners do not see a change that was undone.
        Assert.Equal(new[] { "A=True", "A=False", "B=True" }, changes);

        // Once out of the group, the same press that was refused above switches the toggle off.
        b.Group = null;
        host.Press("Canvas/B");
        Assert.False(b.IsOn);
    }

    /// <summary>
    /// The track spans x 300..500, so a pointer at 350 is (350 - 300) / 200 = 0.25 of the way.
    /// Whole numbers use a range of 0..2, where 0.25 means 0.5 and is rounded to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 350f, 0.25f)]
    [InlineData(true, 350f, 0f)]      // 0.25 of 0..2 rounds to 0
    [InlineData(false, 5000f, 1f)]    // dragged past the end: clamped
    [InlineData(false, -40f, 0f)]
    public void Slider_follows_the_pointer_from_press_through_drag(bool whole, float dragToX, float expectedNormalized)
    {
        Slider slider = null!;
        RectTransform fill = null!;
        var values = new List<float>();
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            var bg = UiKit.ImageBox(canvas, "Slider", 300, 100, 200, 40);
            slider = bg.SceneObject.AddComponent<Slider>();
            slider.MaxValue = whole ? 2 : 1;
            slider.WholeNumbers = whole;
            var fillArea = UiKit.Box(bg.SceneObject, "FillArea", 0, 0, 200, 40);
            // The fill starts with no size, so the width checked later, 200 times the normalized
            // value, can come only from the slider.
            fill = UiKit.ImageBox(fillArea.SceneObject, "Fill", 0, 0, 0, 0).RectTransform;
            fill.SizeDelta = Vector2.Zero;
            slider.FillRect = fill;
            slider.OnValueChanged.AddListener(values.Add);
        });
        host.Drag(new Vector2(450, 120), new Vector2(dragToX, 120));
        Assert.Equal(expectedNormalized, slider.NormalizedValue, 3);
        UiKit.AssertRect(new Rect(300, 100, 200 * expectedNormalized, 40), fill.Rect);
        // In the whole-number case 0.75 of 2 is 1.5, which rounds to 2, so the first reported
        // value is 2.
        Assert.Equal(whole ? 2f : 0.75f, values[0], 3); // the press itself sets the value (0.75 of the way)
    }

    /// <summary>
    /// Builds a 300x200 view with content that overflows on one axis only. The host is returned
    /// undisposed, so each caller wraps it in a using block.
    /// </summary>
    private static (HeadlessHost Host, ScrollRect Scroll, RectTransform Content) ScrollView(bool vertical = true)
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            var view = UiKit.ImageBox(canvas, "View", 100, 100, 300, 200);
            view.SceneObject.AddComponent<RectMask>();
            scroll = view.SceneObject.AddComponent<ScrollRect>();
            scroll.Vertical = vertical;
            scroll.Horizontal = !vertical;
            content = view.SceneObject.CreateChild("Content").AddComponent<RectTransform>();
            // Pinned by its top-left corner, the content has position zero when scrolled to the
            // start; Y grows as it is pulled up and X falls as it is pulled left.
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
            // The overflow sets the scroll range: 1000 - 200 = 800 vertically, or 900 - 300 = 600
            // horizontally.
            content.SizeDelta = vertical ? new Vector2(300, 1000) : new Vector2(900, 200);
            UiKit.ImageBox(content.SceneObject, "Item", 0, -1000, 300, 1000);
            scroll.Content = content;
        });
        // One frame runs before the view is handed out, so callers begin with started components.
        host.Step();
        return (host, scroll, content);
    }

    [Fact]
    public void Scroll_view_drags_and_wheels_within_its_content()
    {
        var (host, scroll, content) = ScrollView();
        using (host)
        {
            var moves = 0;
            scroll.OnValueChanged.AddListener(_ => moves++);
            // The vertical position counts from the bottom: 1 is the top of the content and 0 its
            // end.
            Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

            host.Drag(new Vector2(250, 150), new Vector2(250, 350)); // pull the content up by 200
            Assert.Equal(200f, content.AnchoredPosition.Y, 3);
            // 200 of the 800 range is scrolled, so 1 - 200 / 800 = 0.75.
            Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 3);
            Assert.True(moves > 0);

            // The pull of 605 on top of 200 would give 805, just over the limit of 800.
            host.Drag(new Vector2(250, 110), new Vector2(250, 715)); // far past the bottom: clamped
            Assert.Equal(800f, content.AnchoredPosition.Y, 3);
            Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

            // Two wheel steps move 80 units, from 800 to 720, so one step is 40; the 100 steps
            // after it would overshoot and stop at 0.
            host.Wheel(new Vector2(250, 200), 2f); // away from the player: back towards the top
            Assert.Equal(720f, content.AnchoredPosition.Y, 3);
            host.Wheel(new Vector2(250, 200), 100f);
            Assert.Equal(0f, content.AnchoredPosition.Y, 3);

            // Setting the position moves the content as well: half of 800 is 400.
            scroll.VerticalNormalizedPosition = 0.5f;
            Assert.Equal(400f, content.AnchoredPosition.Y, 3);
            Assert.Equal(0f, content.AnchoredPosition.X, 3); // horizontal off: never moves sideways
        }
    }

    [Fact]
    public void Horizontal_scroll_clamps_and_content_that_shrinks_is_pulled_back()
    {
        var (host, scroll, content) = ScrollView(vertical: false);
        using (host)
        {
            // The drag goes 850 to the left but the range is 600, so X stops at -600. Unlike the
            // vertical axis, the normalized value is 1 at the far end and not at the start.
            host.Drag(new Vector2(350, 200), new Vector2(-500, 200));
            Assert.Equal(-600f, content.AnchoredPosition.X, 3);
            Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);

            content.SizeDelta = new Vector2(200, 200); // now smaller than the view: sits at the left
            // The resize alone is not checked; the frame that follows gives the scroll view its
            // chance to bring the old offset of -600 back to 0.
            host.Step();
            Assert.Equal(0f, content.AnchoredPosition.X, 3);
        }
    }
}

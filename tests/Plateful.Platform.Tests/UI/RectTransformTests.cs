/*
 * Layout tests for RectTransform: anchors, pivot, offset and size resolve to a screen rect, and
 * conversions run between world, screen and canvas points. The scenes use a 1280x720 screen with y
 * pointing up, and the canvas scale stays at 1 until one test changes the reference resolution.
 * Transforms are captured while the scene is built and read afterwards; several tests then change
 * them and expect the next read to show the new layout. Most rects go through UiKit.AssertRect,
 * which allows for float rounding.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (x, y, w, h), y up, on the 1280x720 canvas
    public static TheoryData<float[], float[]> Placements => new()
    {
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], [590, 335, 100, 50] },
        { [0, 0, 0, 0, 0, 0, 10, 20, 100, 50], [10, 20, 100, 50] },
        { [1, 1, 1, 1, 1, 1, -10, -10, 100, 50], [1170, 660, 100, 50] },
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40], [10, 20, 1260, 680] },
        { [0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 80], [0, 640, 1280, 80] },
        { [0.5f, 0.5f, 0.5f, 0.5f, 0, 1, 0, 0, 200, 100], [640, 260, 200, 100] },
        { [0.25f, 0, 0.75f, 0.5f, 0, 0, 5, 5, 10, 0], [325, 5, 650, 360] },
    };

    /// <summary>
    /// The anchors mark out a part of the parent, SizeDelta is added to that part's size, and the
    /// pivot is placed at the anchor reference point plus AnchoredPosition. In the last row the
    /// anchors span x 320..960 and y 0..360, so the size is 640 + 10 by 360 + 0, and the lower-left
    /// pivot moves by (5, 5) to give (325, 5, 650, 360).
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rect(float[] p, float[] expected)
    {
        RectTransform rt = null!;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            rt = canvas.CreateChild("R").AddComponent<RectTransform>();
            rt.AnchorMin = new Vector2(p[0], p[1]);
            rt.AnchorMax = new Vector2(p[2], p[3]);
            rt.Pivot = new Vector2(p[4], p[5]);
            rt.AnchoredPosition = new Vector2(p[6], p[7]);
            rt.SizeDelta = new Vector2(p[8], p[9]);
        });
        UiKit.AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rt.Rect);
        // Without rotation or scale the screen centre is the middle of the rect whatever the
        // pivot; for the last row that is (650, 185).
        Assert.Equal(new Vector2(expected[0] + expected[2] / 2, expected[1] + expected[3] / 2), rt.ScreenCenter);
    }

    [Fact]
    public void Nested_rects_resolve_parent_first_with_scale_and_rotation_about_the_pivot()
    {
        RectTransform parent = null!, child = null!, rotated = null!;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            parent = UiKit.Box(canvas, "P", 100, 100, 400, 200);
            child = parent.SceneObject.CreateChild("C").AddComponent<RectTransform>();
            // The parent spans 100..500 by 100..300, so this corner is (500, 300). Scale 2 turns
            // 40x20 into 80x40 around it, hence the expected (460, 280, 80, 40).
            child.AnchorMin = child.AnchorMax = new Vector2(1, 1); // top-right corner of the parent, centred on it
            child.SizeDelta = new Vector2(40, 20);
            child.Transform.LocalScale = new Vector3(2, 2, 1);
            rotated = parent.SceneObject.CreateChild("Rot").AddComponent<RectTransform>();
            rotated.SizeDelta = new Vector2(100, 20);
            // A quarter turn about the centre (300, 200) swaps the sides: 100x20 becomes 20 wide
            // and 100 high, spanning 290..310 by 150..250.
            rotated.Transform.LocalRotation = 90f;
        });
        UiKit.AssertRect(new Rect(460, 280, 80, 40), child.Rect);
        UiKit.AssertRect(new Rect(290, 150, 20, 100), rotated.Rect);
        // The two points tell the turned shape from the unturned one: (300, 240) is inside only
        // after the rotation, and (340, 200) would be inside only without it.
        Assert.True(rotated.ContainsScreenPoint(new Vector2(300, 240)));
        Assert.False(rotated.ContainsScreenPoint(new Vector2(340, 200)));

        // Moving the parent moves the child; the Transform follows the pivot on the screen.
        parent.AnchoredPosition = new Vector2(0, 0);
        // The parent moved by (-100, -100), and the child's rect shifts by exactly that with its
        // size unchanged.
        UiKit.AssertRect(new Rect(360, 180, 80, 40), child.Rect);
        Assert.Equal(400f, child.Transform.Position.X, 3);
        Assert.Equal(200f, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void Moving_the_transform_moves_the_element_and_size_can_be_set_with_the_anchors_kept()
    {
        RectTransform rt = null!;
        using var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            rt = canvas.CreateChild("R").AddComponent<RectTransform>();
            rt.AnchorMin = new Vector2(0, 0.5f);
            rt.AnchorMax = new Vector2(1, 0.5f);
            // Across the full width the negative delta is an inset: 1280 - 100 = 1180, which
            // leaves 50 on each side. Vertically both anchors meet at 0.5, so 50 is the height
            // itself.
            rt.SizeDelta = new Vector2(-100, 50);
        });
        UiKit.AssertRect(new Rect(50, 335, 1180, 50), rt.Rect);
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 600);
        // The anchors stay stretched, so the wanted width is stored relative to them: 600 - 1280 =
        // -680. The rect shrinks about its centre at 640 and so starts at 340.
        Assert.Equal(new Vector2(-680, 50), rt.SizeDelta);
        UiKit.AssertRect(new Rect(340, 335, 600, 50), rt.Rect);

        rt.Transform.LocalPosition += new Vector3(10, -5, 0);
        UiKit.AssertRect(new Rect(350, 330, 600, 50), rt.Rect);
        // The move made through the Transform is written back to the anchored position, which was
        // zero, so the two views of the position agree.
        Assert.Equal(new Vector2(10, -5), rt.AnchoredPosition);
    }

    [Fact]
    public void World_and_screen_points_convert_to_canvas_points()
    {
        Camera cam = null!;
        Canvas canvas = null!;
        using var host = Hosts.WithScene(s =>
        {
            cam = Hosts.AddCamera(s, size: 3.6f); // 100 px per unit
            canvas = UiKit.Canvas(s).GetComponent<Canvas>()!;
        });
        Assert.Equal(1f, canvas.ScaleFactor);
        // From the screen centre (640, 360), one unit right and one down at 100 px per unit gives
        // (740, 260); at scale factor 1 canvas units equal pixels.
        Assert.Equal(new Vector2(740, 260), CanvasUtil.WorldToCanvas(cam, new Vector3(1, -1, 0), canvas));
        Assert.Equal(new Vector2(12, 34), CanvasUtil.ScreenToCanvas(new Vector2(12, 34), canvas));

        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // Halving the reference resolution makes one canvas unit cover two pixels, 1280 / 640 = 2,
        // so the screen point (12, 34) becomes (6, 17).
        scaler.ReferenceResolution = new Vector2(640, 360);
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(6, 17), CanvasUtil.ScreenToCanvas(new Vector2(12, 34), canvas));
    }
}

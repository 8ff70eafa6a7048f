/*
 * Tests the vertical, horizontal and grid layout groups and the content size fitter by comparing
 * child rectangles with positions worked out by hand. Build makes a 300 by 200 group at (100, 100)
 * on a canvas, fills it with equal children and steps the host once, and each test then reads the
 * rectangles. Y grows upwards, so the top edge of the group is at 300.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class LayoutTests
{
    /// <summary>
    /// Runs setup on the new group before its children exist, so the first layout already uses the
    /// settings. The caller owns the returned host and must dispose of it. Children are 50 by 40
    /// unless childSize is given.
    /// </summary>
    private static (HeadlessHost Host, RectTransform Group, RectTransform[] Children) Build<T>(Action<T> setup, int count = 3,
        Vector2? childSize = null) where T : LayoutGroup, new()
    {
        RectTransform group = null!;
        var children = new RectTransform[count];
        var host = Hosts.WithScene(s =>
        {
            var canvas = UiKit.Canvas(s);
            group = UiKit.Box(canvas, "Group", 100, 100, 300, 200);
            setup(group.SceneObject.AddComponent<T>());
            for (var i = 0; i < count; i++)
            {
                children[i] = UiKit.Box(group.SceneObject, "C" + i, 0, 0, childSize?.X ?? 50, childSize?.Y ?? 40);
                // All children are created at (0, 0) with a centred pivot, so the expected corners
                // come out right only if the group allows for the pivot when placing them.
                children[i].Pivot = new Vector2(0.5f, 0.5f);
            }
        });
        host.Step();
        return (host, group, children);
    }

    [Fact]
    public void Vertical_group_stacks_from_the_top_with_padding_and_spacing_skipping_inactive_children()
    {
        var (host, _, c) = Build<VerticalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(10, 0, 20, 0);
            g.Spacing = 5;
        }, count: 4);
        using (host)
        {
            // No step follows, so the rectangles read next must already reflect the change.
            c[1].SceneObject.SetActive(false);
            // Group spans y 100..300: the first child's top is 20 below 300.
            UiKit.AssertRect(new Rect(110, 240, 50, 40), c[0].Rect);
            // The hidden child leaves no gap: 240 - 5 - 40 = 195, directly below the first.
            UiKit.AssertRect(new Rect(110, 195, 50, 40), c[2].Rect);
            UiKit.AssertRect(new Rect(110, 150, 50, 40), c[3].Rect);
        }
    }

    [Fact]
    public void Horizontal_group_centres_its_row_and_can_control_child_heights()
    {
        var (host, _, c) = Build<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildAlignment = TextAlign.MiddleCenter;
            g.ChildControlHeight = true;
            g.Padding = new RectOffset(0, 0, 10, 10);
        });
        using (host)
        {
            // Row of 3x50 + 2x10 = 170 centred in 300: starts at 100 + 65.
            UiKit.AssertRect(new Rect(165, 110, 50, 180), c[0].Rect);
            UiKit.AssertRect(new Rect(225, 110, 50, 180), c[1].Rect);
            UiKit.AssertRect(new Rect(285, 110, 50, 180), c[2].Rect);
        }
    }

    /// <summary>
    /// The array holds an x, y pair for each child. The first row is at 300 - 50 = 250 and each row
    /// below is 60 lower. Three cells need 170 of the 180 available and a fourth would need 230, so
    /// the flexible grid breaks after three; with two fixed columns the fifth child lands alone in
    /// a third row at 130.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, new float[] { 100, 250, 160, 250, 220, 250, 100, 190, 160, 190 })]
    [InlineData(GridConstraint.FixedColumnCount, 2, new float[] { 100, 250, 160, 250, 100, 190, 160, 190, 100, 130 })]
    public void Grid_fills_rows_from_the_top_left(GridConstraint constraint, int count, float[] xy)
    {
        var (host, _, c) = Build<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(50, 50);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            // The flexible case passes 0, which is raised to 1 so that the count set on the group
            // stays positive.
            g.ConstraintCount = Math.Max(count, 1);
            g.Padding = new RectOffset(0, 120, 0, 0); // leaves 180 wide: three columns when flexible
        }, count: 5);
        using (host)
        {
            for (var i = 0; i < 5; i++)
            {
                UiKit.AssertRect(new Rect(xy[i * 2], xy[i * 2 + 1], 50, 50), c[i].Rect);
            }
        }
    }

    [Fact]
    public void Content_size_fitter_grows_the_group_to_its_children()
    {
        var (host, group, c) = Build<VerticalLayoutGroup>(g => g.Spacing = 10, count: 5);
        using (host)
        {
            var fitter = group.SceneObject.AddComponent<ContentSizeFitter>();
            fitter.VerticalFit = FitMode.PreferredSize;
            host.Step();
            // Five children of 40 and four gaps of 10 make 240, more than the 200 the group was
            // built with.
            Assert.Equal(5 * 40 + 4 * 10, group.Rect.Height, 3);
            // The children are compared with the group's current edges instead of fixed numbers,
            // because growing moves those edges: the first child must touch the top and the last
            // one the bottom.
            Assert.Equal(group.Rect.YMax, c[0].Rect.YMax, 3);
            Assert.Equal(group.Rect.Y, c[4].Rect.Y, 3);
        }
    }
}

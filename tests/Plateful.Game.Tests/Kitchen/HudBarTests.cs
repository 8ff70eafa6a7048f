/*
 * Checks on the built draw list that the fill of the target bar and of the XP bar stays inside a
 * frame. The test sets a fill amount, builds the renderer's commands without running a frame, and
 * turns the matching sprites into screen rectangles with Drawn. It works on what is drawn, so a
 * wrong pivot, size or position shows up as well as a wrong amount.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

public class HudBarTests
{
    /// <summary>Where a drawn sprite lands on the screen (y down), from its draw command.</summary>
    private static (float Left, float Top, float Right, float Bottom) Drawn(in DrawCommand c, float fill = 1f)
    {
        // The pivot is a fraction of the size: a sprite 100 wide at x 200 with pivot 0.5 starts at
        // 150, and at fill 0.5 ends at 200.
        var left = c.Position.X - c.Size.X * c.Pivot.X;
        var top = c.Position.Y - c.Size.Y * c.Pivot.Y;
        return (left, top, left + c.Size.X * fill, top + c.Size.Y);
    }

    // The target and XP bars fill from the left inside their frames at every value.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_bar_s_fill_lies_inside_its_frame(float fill)
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        foreach (var (bar, frameSprite, fillSprite) in new[]
        {
            (k.Hud.TargetBar!, "kitchen_bar_frame", "kitchen_bar_fill"),
            (k.Hud.XPBar!, "kitchen_bar_frame", "kitchen_xpbar_fill"),
        })
        {
            bar.FillAmount = fill;
            var list = k.Engine.Renderer.Build();
            var frames = new List<(float, float, float, float)>();
            (float Left, float Top, float Right, float Bottom)? drawnFill = null;
            foreach (ref readonly var c in list.Commands)
            {
                if (c.Kind != DrawKind.Sprite || c.Sprite is null)
                    continue;
                // Both bars use the same frame sprite, so all frames are gathered and the fill has
                // to fit into one of them.
                if (c.Sprite.Name == frameSprite)
                    frames.Add(Drawn(c));
                else if (c.Sprite.Name == fillSprite)
                    drawnFill = Drawn(c, c.FillAmount);
            }
            Assert.NotNull(drawnFill);
            var f = drawnFill.Value;
            Assert.True(frames.Any(r => f.Left >= r.Item1 && f.Top >= r.Item2 && f.Right <= r.Item3 && f.Bottom <= r.Item4),
                $"{fillSprite} at {fill} is drawn at {f}, outside every {frameSprite}: {string.Join(", ", frames)}");
        }
    }
}

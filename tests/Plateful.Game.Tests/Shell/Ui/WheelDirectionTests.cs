/*
 * Turns the mouse wheel over scroll lists in the level select, the hub popups and the upgrade
 * screen, and checks which way the content moves. Each test opens its screen, lets it settle, and
 * hands the root object to a shared helper. That helper finds the visible lists under the root and
 * wheels over each one in turn. A least number of lists is required as well, so that a screen with
 * none fails.
 */
using System.Numerics;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Game.Tests.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

/// <summary>
/// Wheel-down (towards the player) shows what lies further down a list, as on every desktop, in each of the
/// game's scroll lists: the content moves up, and back down with the wheel the other way.
/// </summary>
public class WheelDirectionTests
{
    /// <summary>
    /// Skips lists that are inactive or have no content, since the wheel could not move them.
    /// </summary>
    private static IEnumerable<ScrollRect> ShownLists(SceneObject root) =>
        root.GetComponentsInChildren<ScrollRect>().Where(s => s.IsActiveAndEnabled && s.Content is not null);

    /// <summary>Wheels down, then up, over the middle of the list; returns what was checked.</summary>
    private static string WheelOver(HeadlessHost host, ScrollRect list)
    {
        // The wheel is aimed at the viewport, or at the list's own rectangle when it has none.
        var view = (list.Viewport ?? list.RectTransform).SceneObject;
        var at = host.ScreenPointOf(view);
        var start = list.Content!.AnchoredPosition;
        // Two notches down and later one up, so the list ends one notch below where it began and
        // the way back can be measured.
        host.Wheel(at, -1f);
        host.Wheel(at, -1f);
        var down = list.Content.AnchoredPosition;
        if (list.Vertical)
        {
            // Anchored Y grows upwards, so a larger Y means that the content rose and later rows
            // came into view.
            Assert.True(down.Y > start.Y, $"{view.Name}: wheel-down moved the content from {start.Y} to {down.Y}");
        }
        else
        {
            // A horizontal list shows later entries when its content moves left, which is a
            // smaller X.
            Assert.True(down.X < start.X, $"{view.Name}: wheel-down moved the content from {start.X} to {down.X}");
        }
        host.Wheel(at, 1f);
        var up = list.Content.AnchoredPosition;
        Assert.True(list.Vertical ? up.Y < down.Y : up.X > down.X, $"{view.Name}: wheel-up did not move back");
        return view.Name;
    }

    private static void WheelEveryList(HeadlessHost host, SceneObject root, int atLeast)
    {
        // The query is lazy; ToList makes the wheeling and its assertions run once for each list
        // before the count is checked.
        var checkedLists = ShownLists(root).Select(l => WheelOver(host, l)).ToList();
        Assert.True(checkedLists.Count >= atLeast, "lists: " + string.Join(", ", checkedLists));
    }

    [Fact]
    public void The_level_select_shows_later_levels_on_wheel_down()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        m.Host.RunSeconds(2f);
        var first = m.LevelSelect.AllSelectionLevelList[0].SceneObject;
        // Measured before any wheeling, as the baseline for the last check. That check follows the
        // first level on the screen itself, not just the content's anchored position.
        float before = m.Host.ScreenPointOf(first).Y;
        WheelEveryList(m.Host, m.LevelSelect.SceneObject, 1);
        m.Host.Wheel(m.Host.ScreenPointOf(m.LevelSelect.scrollRect!.SceneObject), -3f);
        // Screen points count up from the bottom.
        Assert.True(m.Host.ScreenPointOf(first).Y > before, "level 1 did not move up the screen");
    }

    [Theory]
    [InlineData(PopupType.Task)]
    [InlineData(PopupType.Achievements)]
    public void Hub_popup_lists_scroll_down_on_wheel_down(PopupType type)
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        // Tasks open from the overlay with the level select still up; achievements open through
        // the manager after the level select is hidden at once.
        if (type == PopupType.Task)
        {
            m.Overlay.TaskClicked();
        }
        else
        {
            m.LevelSelect.Hide(false);
            PopupManager.Instance!.Show(type);
        }
        m.Host.RunSeconds(0.6f);
        // Makes sure that the popup really opened before its lists are judged.
        Assert.True(m.Popup<Popup>(type).isShowing);
        WheelEveryList(m.Host, m.Popup<Popup>(type).SceneObject, 1);
    }

    [Fact]
    public void The_upgrade_lists_scroll_down_on_wheel_down()
    {
        using var u = new UpgradeHost();
        u.Open(1);
        WheelEveryList(u.Host, u.Gui.scrollBar!.SceneObject, 1);
        // Switches the screen to the kitchen upgrades and checks again, as the same scroll object
        // now shows other content.
        u.Gui.upgrdaes("kitchenUpgrade");
        u.Host.RunSeconds(0.5f);
        WheelEveryList(u.Host, u.Gui.scrollBar.SceneObject, 1);
    }
}

/*
 * Seeds progress up to a chosen level, opens the level select and checks the resulting map.
 * Seeding comes before opening, and two seconds run before anything is read. Labels are checked on
 * the locked nodes, while the pin is compared with the stars of every node.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Meta;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Layout;

/// <summary>The level select's map: every locked level shows its number, and the current level's pin sits clear of the stars around it.</summary>
public class LevelSelectLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void Locked_levels_show_their_number_and_the_pin_leaves_the_stars_above_in_sight(int current)
    {
        using var m = MetaHost.AtHub();
        for (int n = 1; n < current; n++)
        {
            // Finishing level n opens n + 1, so current 4 opens 2, 3 and 4 beside level 1, while
            // current 1 skips the loop.
            m.State.setMissionTypeLockStatus(MetaData.LevelKey("1", n + 1), true);
            m.State.setLevelStatus(MetaData.LevelKey("1", n), 3, true);
        }
        m.OpenArena(5);
        m.Host.RunSeconds(2f);
        var nodes = m.LevelSelect.selectionLevelList;
        foreach (var node in nodes.Where(n => n.isLocked))
        {
            var number = ArenaSceneBuilder.FindDeep(node.lockedImage!.Transform, "Number")!.SceneObject;
            Assert.True(number.ActiveInHierarchy, $"locked level {node.num} shows no number");
            Assert.Equal(node.num.ToString(), number.GetComponent<Text>()!.Value);
        }
        // Confirms the seeded progress reached the map, without which the pin check could run
        // against the wrong level.
        Assert.Equal(current, nodes.Count(n => !n.isLocked));

        var pin = m.LevelSelect.currentlevel!;
        Assert.True(pin.SceneObject.ActiveInHierarchy);
        var pinRect = pin.RectTransform.Rect;
        foreach (var node in nodes)
        {
            // OfType also drops null entries, and inactive stars are left out because they are not
            // drawn.
            foreach (var stars in node.StarImage.Concat(node.lockedStarImages).OfType<Image>().Where(i => i.SceneObject.ActiveInHierarchy))
            {
                // Less than one unit of shared area is tolerated, so touching edges pass.
                Assert.True(ArenaSceneBuilder.OverlapArea(pinRect, stars.RectTransform.Rect) < 1f,
                    $"the pin over level {current} covers the stars of level {node.num}");
            }
        }
    }
}

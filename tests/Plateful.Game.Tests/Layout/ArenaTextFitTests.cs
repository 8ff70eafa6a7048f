using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Layout;

// The seafood, bakery and ice-cream arenas as a player meets them from the hub: the unlock popup with the arena's
// own texts and prices, its level select and task list, its kitchen with the goal banner and HUD, and its level-end popup.
public class ArenaTextFitTests
{
    public static TheoryData<int> Arenas => new() { 2, 3, 5 };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EveryTextOfANewArenaFitsFromItsUnlockToItsLevelEnd(int arena)
    {
        var definition = ArenaList.Catalog().Get(arena)!;
        var findings = new TextFitTests.Findings();
        using (var m = MetaHost.AtHub(p =>
        {
            foreach (var key in Arena02Host.TutorialKeys.Concat(Arena03Host.TutorialKeys).Append(Arena05GameManager.TutorialKey))
            {
                p.SetInt(key, 1);
            }
        }))
        {
            m.Engine.Scenes.Register(SceneNames.Kitchen(arena), definition.BuildKitchen!);
            m.OpenArena(definition.Hub.Slot);
            // An arena with no levels to play is not sold: its slot says it is coming soon.
            Assert.True(arena == 5
                ? m.Popup<ComingSoonPopup>(PopupType.ComingSoon).isShowing
                : m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock).isShowing);
            m.Host.RunSeconds(0.6f);
            findings.Check(m.Engine, $"arena {arena} unlock");

            m.Prefs.SetInt(definition.Hub.UnlockFlag, 1);
            m.State.setMissionTypeLockStatus(arena + "-Levels-1", true);
            m.OpenArena(definition.Hub.Slot);
            Assert.True(m.LevelSelect.isVisible);
            m.Host.RunSeconds(0.6f);
            findings.Check(m.Engine, $"arena {arena} level select");
            m.Overlay.TaskClicked();
            m.Host.RunSeconds(0.6f);
            Assert.True(m.Popup<TaskPopup>(PopupType.Task).isShowing);
            findings.Check(m.Engine, $"arena {arena} tasks");
            m.Overlay.TaskHide();
            m.Host.RunSeconds(0.6f);
            if (arena == 5)
            {
                // The ice-cream parlour ships no level data yet: its map is as far as a player gets, and Play says so.
                Assert.Equal(0, MetaData.LevelCount("5"));
                var lives = m.Lives.Lives;
                m.LevelSelect.PlayButton();
                m.Host.RunSeconds(2.5f);
                Assert.Equal((SceneNames.ArenaHub, false, lives), (m.Scene, LoadingPopup.instance!.isVisible, m.Lives.Lives));
                var notice = m.Popup<Popup>(PopupType.Common);
                Assert.True(notice.isShowing, "Play said nothing");
                findings.Check(m.Engine, "arena 5 play without levels");
                Assert.Contains(m.Engine.Scenes.FindObjectsOfType<Plateful.Platform.Text>(), t => t.Value == LevelSelectPopup.NoLevelsMessage && t.SceneObject.ActiveInHierarchy);
            }
            else
            {
                m.LevelSelect.PlayButton();
                m.Until(() => m.Scene == SceneNames.Kitchen(arena) && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
                for (var i = 0; i < 6; i++)
                {
                    findings.Check(m.Engine, $"arena {arena} kitchen");
                    m.Host.RunSeconds(1f);
                }
                var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
                result.Show(new object?[] { true }, null);
                m.Host.RunSeconds(3.5f);
                findings.Check(m.Engine, $"arena {arena} level completed");
            }
        }

        Assert.True(findings.Lines.Count == 0, "Texts that do not fit:\n" + string.Join("\n", findings.Lines));
    }
}

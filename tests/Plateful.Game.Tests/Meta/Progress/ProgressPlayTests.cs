/*
 * Wins the first fast-food level with a scripted player and checks the progress it leaves behind:
 * the first-customer flag, the drinks count, achievement A4 and its banner. The kitchen scene has
 * to be registered before the level select starts it. Banner texts are gathered while the level
 * runs, and the counters are read once the result popup shows.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class ProgressPlayTests
{
    [Fact]
    public void AWonFastFoodLevelFeedsTheCountersMarksTheAchievementAndShowsItsBanner()
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        });
        m.Engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build);
        Assert.False(m.State.getServe1Customer());
        m.OpenArena(5);
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
        var player = new ScriptedPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        var banner = AchievementsManager.instance!.AchivementTopBanner!;
        var shown = new List<string>();
        // The end condition doubles as a sampler: each evaluation records the banner's text while
        // it is up, so a banner gone before the level ends is still seen.
        Assert.True(player.PlayUntil(() =>
        {
            if (banner.ActiveInHierarchy)
            {
                shown.Add(banner.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
            }
            return result.isShowing;
        }, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);

        Assert.True(m.State.getServe1Customer());
        Assert.Equal(2, m.Prefs.GetInt("A4"));
        Assert.Contains(" Novice ", shown.Distinct());
        Assert.Equal(1, AchievementsManager.instance.achievementItemsList["A4"].currentState);
        var drinks = AchievementsManager.instance.achievementItemsList["A11"];
        // Without this check two zeros would satisfy the equality below.
        Assert.True(m.State.getSellDrinks() > 0);
        Assert.Equal(m.State.getSellDrinks(), drinks.CurrentValue);
    }
}

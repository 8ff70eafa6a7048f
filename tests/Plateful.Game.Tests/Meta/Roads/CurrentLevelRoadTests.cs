using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Roads;

// The arena and level a kitchen plays are the run's one current level. Each of the five real kitchens, entered from
// its level select at a level, or opened on its own over the hub (as the command line and the every-screen visit
// open it, with a level selected and no arena chosen), plays that arena's level and says so everywhere: the level
// it loaded, the pause menu's number, the level-end event, the kitchen's own result and the level-end popup. Back
// at the hub, the fast-food kitchen chosen next plays fast food: a kitchen opened on its own leaves nothing behind.
public class CurrentLevelRoadTests
{
    private const int Played = 3;
    private const int Next = 2;

    public static TheoryData<int, bool> Kitchens()
    {
        var data = new TheoryData<int, bool>();
        foreach (var arena in ArenaList.Catalog().All)
        {
            data.Add(arena.Number, true);
            data.Add(arena.Number, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_kitchen_plays_and_reports_the_arena_and_level_it_was_entered_at(int number, bool fromLevelSelect)
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in Arena02Host.TutorialKeys.Concat(Arena03Host.TutorialKeys)
                .Concat(["Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn", Arena05GameManager.TutorialKey, GUIHandlerScript.KitchenTutorialKey]))
            {
                p.SetInt(key, 1);
            }
        });
        var events = new LevelEvents();
        m.Engine.Ports.Pin<IAnalytics>(events);
        var arenas = m.Engine.Ports.Get<ArenaCatalog>();
        var arena = arenas.Get(number)!;
        var fastFood = arenas.Get(1)!;
        foreach (var a in new[] { arena, fastFood })
        {
            m.Engine.Scenes.Register(a.KitchenScene, a.BuildKitchen!);
        }
        // A short level of the arena's at the level played (the pizzeria and the parlour ship none).
        var level = StandIn(m, number, Played);
        m.Prefs.SetInt(arena.Hub.UnlockFlag, 1);

        if (fromLevelSelect)
        {
            m.OpenArena(arena.Hub.Slot);
            Assert.True(m.LevelSelect.isVisible, "no level select");
            m.LevelSelect.PlayLevel(Played);
            m.LevelSelect.PlayButton();
        }
        else
        {
            Assert.Equal("", m.Overlay.ArenaNum);
            LevelSelectScript.LevelNumber = Played.ToString(CultureInfo.InvariantCulture);
            m.Game.LoadScene(arena.KitchenScene);
        }
        m.Until(() => m.Scene == arena.KitchenScene && !LoadingPopup.instance!.isVisible && LevelHandler.Ins is not null, 15f, "the kitchen");

        Assert.Same(level, LevelHandler.Ins!.currentLevel);
        Assert.Equal((arena.NumberText, Played), (m.Overlay.ArenaNum, m.Overlay.LevelHitNumber));
        m.Host.RunSeconds(2f);
        Assert.Equal(Played.ToString(CultureInfo.InvariantCulture), PausedLevel(m));

        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        m.Until(() => result.isShowing, 40f, "the level's result");
        Assert.Contains((number, Played, true), events.Ends);
        Assert.Equal("LEVEL 3", result.levelNumberTxt!.Value);

        // The hub's next choice: fast food's level select, a level of its own.
        var next = StandIn(m, 1, Next);
        result.Close();
        m.Until(() => m.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 15f, "the hub");
        m.Host.RunSeconds(2f);
        if (m.LevelSelect.isVisible)
        {
            // The hub comes back with the last arena's level select open: the player closes it.
            m.LevelSelect.Hide(false);
            m.Host.RunSeconds(0.5f);
        }
        m.OpenArena(fastFood.Hub.Slot);
        Assert.True(m.LevelSelect.isVisible, "no fast-food level select");
        m.LevelSelect.PlayLevel(Next);
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == fastFood.KitchenScene && !LoadingPopup.instance!.isVisible && LevelHandler.Ins is not null, 15f, "the fast-food kitchen");
        Assert.Same(next, LevelHandler.Ins!.currentLevel);
        var current = m.Engine.Ports.Get<ICurrentLevel>();
        Assert.Equal((1, Next), (current.Arena, current.Level));
        Assert.DoesNotContain(typeof(ICurrentLevel), m.Engine.Ports.Defaulted);
    }

    /// <summary>A level of 3 customers over 8 seconds with no target to miss, put at <paramref name="id"/> of the arena's list.</summary>
    private static LevelClass StandIn(MetaHost m, int arena, int id)
    {
        var data = DataHandler.Instance!;
        while (data.levelDataList.Count < arena)
        {
            data.levelDataList.Add(new LevelData());
        }
        var list = (data.levelDataList[arena - 1] ??= new LevelData()).levelList;
        while (list.Count < id)
        {
            list.Add(new LevelClass(list.Count + 1, 1, ["1,0"]));
        }
        var level = KitchenHost.MakeLevel(id, TargetType.Coins, 0, LimitType.Time, 8f, ConstraintType.None, 2f, "1,0", "1,0", "1,0");
        list[id - 1] = level;
        m.State.setMissionTypeLockStatus(MetaData.LevelKey(arena.ToString(CultureInfo.InvariantCulture), id), true);
        return level;
    }

    /// <summary>The level number the pause menu shows; the level goes on.</summary>
    private static string PausedLevel(MetaHost m)
    {
        m.Overlay.MenuClicked();
        m.Host.RunSeconds(0.5f);
        var pause = m.Popup<PausedPopup>(PopupType.Paused);
        Assert.True(pause.isShowing, "no pause menu");
        var shown = pause.levelNumber!.SceneObject.ActiveSelf ? pause.levelNumber.Value : "(none)";
        pause.ContinueClicked();
        m.Host.RunSeconds(0.5f);
        return shown;
    }

    private sealed class LevelEvents : IAnalytics
    {
        public List<(int Arena, int Level, bool Completed)> Ends { get; } = new();
        public void FirebaseLogEvent_Level_End(int arena, int level, bool completed) => Ends.Add((arena, level, completed));
        public void FirebaseLogEvent_Level_End_Continued(int arena, int level) { }
        public void FirebaseLogEvent_Rewarded_Video_Play(string location) { }
        public void FirebaseLogEvent_Tutorial_Start() { }
        public void FirebaseLogEvent_Tutorial_Complete() { }
        public void FirebaseLogEvent_Level_Start(int arena, int level) { }
    }
}

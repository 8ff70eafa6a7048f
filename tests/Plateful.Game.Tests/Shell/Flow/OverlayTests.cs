/*
 * Checks the overlay that stays above the scenes (debug reset, rating prompt, task panel texts,
 * upper menu) and the delayed-task timer. The overlay tests that need the game state first travel
 * to the hub through StartToScene, then change the state and read the result back from the state
 * or the menu. The timer test needs none of the game's scenes and runs on a bare host with one
 * empty scene. Effects and delays are observed by advancing headless time.
 */
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Timer = Plateful.Game.Shell.Timer;

namespace Plateful.Game.Tests.Shell.Flow;

public class OverlayTests
{
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 1234)]
    public void TheUKeyResetsTheGameOnlyWithTheDebugOption(bool debug, int goldAfter)
    {
        using var f = new FlowHost(debug: debug, prefs: p => p.SetString("Token", "t"));
        f.Host.Step();
        f.StartToScene(SceneNames.ArenaHub);
        // Moves gold, a level result, an upgrade and a lock away from their starting values, so
        // that a reset shows in each of them.
        f.State.setCurrentGold(1234);
        f.State.setLevelStatus("2-Levels-7", 3, true);
        f.State.setUpgradeStatus("1-KitchenUpgrades-0", 2, true);
        f.State.setMissionTypeLockStatus("1-Levels-9", true);

        f.Host.PressKey(Key.U);
        Assert.Equal(goldAfter, f.State.getCurrentGold());
        // Without the option the untouched gold is the whole check; what follows describes a game
        // that was reset.
        if (!debug)
        {
            return;
        }
        Assert.Equal(10, f.State.getCurrentGem());
        // Called with false as the last argument, these setters report the stored value. The level
        // result is back from 3 to 0, level 9 is locked again (true means locked) and level 1 is
        // open.
        Assert.Equal(0, f.State.setLevelStatus("2-Levels-7", 0, false));
        Assert.True(f.State.setMissionTypeLockStatus("1-Levels-9", false));
        Assert.False(f.State.setMissionTypeLockStatus("1-Levels-1", false));
        // The bought upgrade falls from 2 to 0, while the three below start at 1 in a new game.
        Assert.Equal(0, f.State.setUpgradeStatus("1-KitchenUpgrades-0", 0, false));
        Assert.Equal(1, f.State.setUpgradeStatus("1-KitchenUpgrades-3", 0, false));
        Assert.Equal(1, f.State.setUpgradeStatus("2-MalibuSeaFoodUpgrades-8", 0, false));
        Assert.Equal(1, f.State.setUpgradeStatus("5-IceCreamFoodUpgrades-9", 0, false));
        Assert.False(f.Overlay.HUD!.ActiveSelf);
    }

    /// <summary>
    /// With a frequency of 3, asks 1 and 2 give false and ask 3 true, then the count goes on to ask
    /// 6. A stored "True" silences the prompt, and -1 behaves like 1.
    /// </summary>
    [Theory]
    [InlineData(3, "", new[] { false, false, true, false, false, true })]
    [InlineData(3, "True", new[] { false, false, false, false, false, false })]
    [InlineData(1, "", new[] { true, true, true })]
    [InlineData(0, "", new[] { false, false, false })] // never, and no division by zero
    [InlineData(-1, "", new[] { true, true })]
    public void RatePromptComesOnEveryNthAskUntilAnswered(int frequency, string rated, bool[] answers)
    {
        using var f = new FlowHost(prefs: p => p.SetString("RateUsPreference", rated));
        f.Host.Step();
        f.Overlay.RateUsFrequency = frequency;
        // Asks once for each expected answer, in order; the expected values themselves are not
        // used for asking.
        Assert.Equal(answers, answers.Select(_ => f.Overlay.AskForRate()).ToArray());
    }

    /// <summary>
    /// An arena that is not in the catalog, such as "9", gives no tasks and an empty title instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData("1", 25, "FASTFOOD")]
    [InlineData("4", 20, "PIZZERIA")]
    [InlineData("5", 23, "EGYPT")]
    [InlineData("9", 0, "")]
    public void TaskPanelCountAndTitleFollowTheArena(string arena, int count, string title) =>
        Assert.Equal((count, title), DynamicUIScript.TasksOf(ArenaList.Catalog(), arena));

    [Fact]
    public void UpperMenuShowsTheGameStateAndGainsPlayTheirEffect()
    {
        // The finished tutorial keeps the first-run bypass from carrying the player off to a
        // kitchen.
        using var f = new FlowHost(prefs: p => { p.SetString("Token", "t"); p.SetInt("Arena01Tut_01", 1); });
        f.Host.Step();
        f.StartToScene(SceneNames.ArenaHub);
        f.Host.Step();
        Assert.True(f.Overlay.HUD!.ActiveSelf);
        var menu = f.Overlay.upperMenu!;
        Assert.Equal("500", menu.goldText!.Value);
        Assert.Equal("10", menu.gemText!.Value);
        Assert.Equal("1", menu.levelText!.Value);

        // Setting 450 over 500 is a loss and 12 gems over 10 a gain; the setters start the effects
        // at once, before the menu is updated.
        f.State.setCurrentGold(450);
        Assert.True(f.Overlay.GoldLossAnim!.ActiveSelf);
        f.State.setCurrentGems(12);
        Assert.True(f.Overlay.gemTopAnim!.Enabled);
        f.Overlay.updateUpperMenu();
        Assert.Equal("450", menu.goldText.Value);
        // Both effects were on just before, so they must end by themselves within 1.1 s.
        f.Host.RunSeconds(1.1f);
        Assert.False(f.Overlay.GoldLossAnim.ActiveSelf);
        Assert.False(f.Overlay.gemTopAnim.Enabled);
    }
}

public class TimerTests
{
    /// <summary>
    /// An empty behaviour, there just to own scheduled tasks.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }

    [Fact]
    public void TasksRunInDelayOrderInScaledTimeAndDieWithTheirOwner()
    {
        using var host = new GameTestHost(new GameTestOptions { GameScenes = false, Scenes = e => e.Scenes.Register("S", _ => { }) });
        host.LoadScene("S", step: false);
        var scene = host.Engine.Scenes.ActiveScene!;
        var owner = scene.CreateObject("Owner").AddComponent<Owner>();
        var doomed = scene.CreateObject("Doomed").AddComponent<Owner>();
        host.Step();
        var ran = new List<string>();
        // Scheduled longest first, so the order in the list comes from the delays and not from the
        // calls.
        Timer.Schedule(owner, 1f, () => ran.Add("1 s"));
        Timer.Schedule(owner, 0.5f, () => ran.Add("0.5 s"));
        Timer.Schedule(doomed, 0.2f, () => ran.Add("doomed"));
        // A task without an action falls due during the run and must pass without an error.
        Timer.Schedule(owner, 0.1f, null);
        Assert.Same(owner, Timer.behaviour);
        // Destroyed before its task is due at 0.2 s, so "doomed" must not appear.
        host.Engine.Destroy(doomed.SceneObject);
        host.RunSeconds(1.1f);
        Assert.Equal(["0.5 s", "1 s"], ran);

        host.Engine.Time.TimeScale = 0f;
        Timer.Schedule(owner, 0.1f, () => ran.Add("paused"));
        // The host runs on for 1 s, but with a time scale of 0 the 0.1 s delay does not advance;
        // it runs out after the scale is back at 1.
        host.RunSeconds(1f);
        Assert.Equal(2, ran.Count);
        host.Engine.Time.TimeScale = 1f;
        host.RunSeconds(0.2f);
        Assert.Equal("paused", ran[^1]);
    }
}

/*
 * Runs the cheat, data-wiping and frame-counter components in small scenes on a headless host and
 * checks what they leave behind. Each test builds the private fixture, which loads a "Cheats"
 * scene with the global state, a panel and a tester. The test then calls the tester directly, or
 * registers and loads one more scene that holds the component under test. State is reached through
 * a static instance, so the fixture loads its scene and steps once before a test touches it.
 */
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

public class DebugBehaviourTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture(bool debug)
        {
            Game = new GameTestHost(new GameTestOptions { Debug = debug, GameScenes = false });
            Host.Engine.Scenes.Register("Cheats", scene =>
            {
                scene.CreateObject("State").AddComponent<GlobalDataHandler>();
                Panel = scene.CreateObject("Panel");
                // The panel starts hidden, so finding it active later shows that a cheat acted.
                Panel.SetActive(false);
                Tester = scene.CreateObject("Tester").AddComponent<TesterScript>();
                Tester.TestingObjects = Panel;
            });
            // Planted so that the wipe test has a stored key to lose or keep.
            Host.Engine.Prefs.SetString("Token", "zestorra");
            Host.LoadScene("Cheats");
            Host.Step();
        }

        public GameTestHost Game { get; }
        public HeadlessHost Host => Game.Host;
        public SceneObject Panel { get; private set; } = null!;
        public TesterScript Tester { get; private set; } = null!;
        public GlobalDataHandler State => GlobalDataHandler.instance!;

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheatsActOnlyWithTheDebugOption(bool debug)
    {
        using var f = new Fixture(debug);
        var overlay = new RecordingOverlay();
        f.Host.Engine.Ports.Set<IOverlay>(overlay);
        f.State.setCurrentGold(120);

        f.Tester.SetGoldZero();
        f.Tester.SetGold();
        f.Tester.SetGem();

        Assert.Equal(debug, f.Panel.ActiveSelf);
        // With debug on, 5000 rather than 5120 shows that the earlier 120 is gone; with it off,
        // the 120 is untouched.
        Assert.Equal(debug ? 5000 : 120, f.State.getCurrentGold());
        Assert.Equal(debug ? 500 : 0, f.State.getCurrentGem());
        // Three cheat calls, one menu refresh for each.
        Assert.Equal(debug ? 3 : 0, overlay.MenuRefreshes);
    }

    [Fact]
    public void ClearingXpLeavesNothingTowardTheNextLevelAndLevelZero()
    {
        using var f = new Fixture(debug: true);
        f.Tester.SetXP();
        // The level is raised so that clearing has something other than zero to reset.
        f.State.setXpLevel(3);
        f.Tester.SetXPZero();
        Assert.Equal(0, f.State.getCurrentXP());
        Assert.Equal(0, f.State.getXpLevel());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PlayerDataIsWipedOnlyWithTheDebugOption(bool debug, bool tokenKept)
    {
        using var f = new Fixture(debug);
        f.Host.Engine.Scenes.Register("Wipe", scene => scene.CreateObject("Wiper").AddComponent<RemovePlayerData>());
        f.Host.LoadScene("Wipe");
        f.Host.Step(2);
        Assert.Equal(tokenKept, f.Host.Engine.Prefs.HasKey("Token"));
    }

    [Fact]
    public void TheFrameCounterSettlesAtTheFrameRate()
    {
        using var f = new Fixture(debug: true);
        f.Host.Engine.Scenes.Register("Fps", scene => scene.CreateObject("Fps").AddComponent<FPSDisplayScript>());
        f.Host.LoadScene("Fps");
        f.Host.Step(400);
        var fps = f.Host.Engine.Scenes.FindObjectOfType<FPSDisplayScript>()!;
        // The counter's value is read after 400 steps, time enough to settle; 1 / deltaTime must
        // then match 60 to one decimal.
        Assert.Equal(60f, 1f / fps.deltaTime, 1);
    }
}

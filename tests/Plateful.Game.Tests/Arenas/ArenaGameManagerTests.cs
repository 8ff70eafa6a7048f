/*
 * Exercises the helpers that ArenaGameManager gives its subclasses: claiming the single-manager
 * slot, putting level pictures on renderers, running a guarded upgrade pass, reading level gates
 * and holding routines back until Start. FixtureManager opens the protected helpers to the tests,
 * and Load puts it in a scene of its own and steps a frame. Tests that need game state run on a
 * KitchenHost, the others on a bare HeadlessHost. A failing upgrade pass logs instead of throwing,
 * so Errors has to be listening before the pass runs.
 */
using System.Collections;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The upgrade-pass helpers every kitchen's manager starts from, on a manager of no kitchen.</summary>
public class ArenaGameManagerTests
{
    /// <summary>
    /// Awake and Start are replaced without calling the base versions, so loading this manager
    /// claims no slot and runs no upgrade pass unless a test asks for it.
    /// </summary>
    private sealed class FixtureManager : ArenaGameManager
    {
        public string Group = "1-Levels-";
        /// <summary>
        /// Runs inside Awake, so before Start, which lets a test ask for routines while they still
        /// have to be kept.
        /// </summary>
        public Action<FixtureManager>? OnAwake;
        public readonly List<string> Ran = new();

        protected override string LevelGroup => Group;

        protected override void Awake() => OnAwake?.Invoke(this);

        protected override void Start() => StartPendingRoutines();

        /// <summary>
        /// Hands over a function that makes the routine, not a routine already made, so the manager
        /// decides when it begins.
        /// </summary>
        public void Keep(string name) => StartOrKeep(() => Record(name));

        public void Upgrade(Action<GlobalDataHandler> pass) => RunUpgradePass(pass);

        public bool Unlocked(int level) => IsLevelUnlocked(level);

        public bool Claim() => ClaimInstance<FixtureManager>();

        public bool Release() => ReleaseInstance<FixtureManager>();

        /// <summary>
        /// An iterator's body does not run until it is first advanced, so a name reaches Ran when
        /// the routine really starts and not when it is asked for.
        /// </summary>
        private IEnumerator Record(string name)
        {
            Ran.Add(name);
            yield break;
        }
    }

    /// <summary>
    /// The caller makes the manager and keeps the reference, so fields such as Group and OnAwake
    /// are set before the scene attaches it and Awake can use them.
    /// </summary>
    private static FixtureManager Load(HeadlessHost host, FixtureManager manager)
    {
        host.Engine.Scenes.Register("ManagerFixture", scene => scene.CreateObject("Manager").AddComponent(manager));
        host.LoadScene("ManagerFixture");
        host.Step();
        return manager;
    }

    private static Sprite Picture(string name) => new(new SpriteRecipe { Name = name, Width = 8, Height = 8, PixelsPerUnit = 100 });

    /// <summary>
    /// The list goes on filling after it is returned, so call this before the action under test and
    /// read the list afterwards.
    /// </summary>
    private static List<string> Errors(Engine engine)
    {
        var errors = new List<string>();
        engine.Log.Enabled = true;
        engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        return errors;
    }

    [Fact]
    public void ASecondManagerDestroysItselfWhileTheFirstLivesAndOnlyTheHolderFreesTheSlot()
    {
        using var host = new HeadlessHost();
        FixtureManager first = new(), second = new(), third = new();
        host.Engine.Scenes.Register("Managers", scene =>
        {
            scene.CreateObject("First").AddComponent(first);
            scene.CreateObject("Second").AddComponent(second);
            scene.CreateObject("Third").AddComponent(third);
        });
        host.LoadScene("Managers");
        host.Step();

        // Three managers are in the scene, yet none holds the slot, because the fixture's Awake
        // claims nothing; the claims below are the first.
        Assert.Null(Singleton<FixtureManager>.Instance);
        Assert.True(first.Claim());
        Assert.True(first.Claim()); // claiming again keeps it
        Assert.False(second.Claim());
        Assert.Same(first, Singleton<FixtureManager>.Instance);
        // The refused manager's object is checked only after a frame has passed, which gives its
        // destruction time to take effect.
        host.Step();
        Assert.True(second.SceneObject.IsDestroyed);

        Assert.False(third.Release()); // not the holder: the slot stays
        Assert.Same(first, Singleton<FixtureManager>.Instance);
        Assert.True(first.Release());
        Assert.Null(Singleton<FixtureManager>.Instance);

        // A holder whose object is gone gives way to the next manager.
        Assert.True(first.Claim());
        // Release is deliberately not called: losing the holder's object must be enough to let the
        // next manager in.
        host.Engine.Destroy(first.SceneObject);
        host.Step();
        Assert.True(third.Claim());
        Assert.Same(third, Singleton<FixtureManager>.Instance);
    }

    // The table as a builder makes it: levels 0 and 2 drawn, level 1's picture missing from the store, level 3 none.
    [Theory]
    [InlineData(0, "lv_0")]
    [InlineData(2, "lv_2")]
    [InlineData(1, null)] // a picture the store lacks is a null entry: the renderers show nothing
    [InlineData(4, "old")] // a level past the table throws before any renderer changes
    [InlineData(-1, "old")]
    public void ALevelsPictureGoesOnEveryRendererAndALevelPastTheTableChangesNone(int level, string? expected)
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        // Registered before the scene loads, because the builder looks the pictures up while the
        // scene is being built.
        e.Sprites.Register(Picture("lv_0"));
        e.Sprites.Register(Picture("lv_2"));
        var old = Picture("old");
        Sprite?[]? table = null;
        SpriteRenderer? one = null, other = null;
        e.Scenes.Register("Pictures", scene =>
        {
            table = new ArenaSceneBuilder(scene).LevelSprites("lv_");
            var root = scene.CreateObject("Root");
            one = root.CreateChild("One").AddComponent(new SpriteRenderer { Sprite = old });
            other = root.CreateChild("Other").AddComponent(new SpriteRenderer { Sprite = old });
        });
        host.LoadScene("Pictures");
        Assert.Equal(4, table!.Length);

        // The null in the middle must be skipped without keeping the renderer after it from its
        // picture. For level 4 the table, whose last index is 3, throws and both renderers keep
        // "old".
        var many = Record.Exception(() => ArenaGameManager.Apply([one, null, other], table, level));
        Assert.Equal(new[] { expected, expected }, new[] { one!.Sprite?.Name, other!.Sprite?.Name });
        // Resets both pictures; otherwise the next check would pass on what the list overload left
        // behind, even if the single overload did nothing.
        one.Sprite = other.Sprite = old;
        var single = Record.Exception(() => ArenaGameManager.Apply(one, table, level));
        Assert.Equal(expected, one.Sprite?.Name);
        var single2 = Record.Exception(() => ArenaGameManager.Apply((SpriteRenderer?)null, table, level));

        var past = level < 0 || level >= table.Length;
        Assert.Equal(past, many is IndexOutOfRangeException);
        Assert.Equal(past, single is IndexOutOfRangeException);
        Assert.Equal(past, single2 is IndexOutOfRangeException); // the table is read even with no renderer, so the pass still stops
    }

    [Fact]
    public void APassThatMeetsAMissingPictureStopsThereAndLogsAndWithNoGameStateItDoesNotRun()
    {
        using (var bare = new HeadlessHost())
        {
            var errors = Errors(bare.Engine);
            var ran = false;
            // Without game state the pass is never called, and the only trace is an error that
            // names the manager's type.
            Load(bare, new FixtureManager()).Upgrade(_ => ran = true);
            Assert.False(ran);
            Assert.Contains(errors, t => t.Contains("FixtureManager: no game state", StringComparison.Ordinal));
        }

        using var k = new KitchenHost();
        var log = Errors(k.Engine);
        var before = Picture("before");
        var first = new SpriteRenderer { Sprite = before };
        var second = new SpriteRenderer { Sprite = before };
        Sprite?[] table = [Picture("p0"), Picture("p1")];
        var reachedEnd = false;
        Load(k.Host, new FixtureManager()).Upgrade(_ =>
        {
            ArenaGameManager.Apply(first, table, 1);
            // The table has indexes 0 and 1, so index 2 throws here. What the pass already applied
            // stays (the first renderer shows p1), the rest is skipped, and the exception ends in
            // the log and does not reach the test.
            ArenaGameManager.Apply(second, table, 2);
            reachedEnd = true;
        });
        Assert.Equal("p1", first.Sprite?.Name);
        Assert.Same(before, second.Sprite);
        Assert.False(reachedEnd);
        Assert.Contains(log, t => t.Contains("FixtureManager: upgrade pass stopped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1-Levels-", 3, true)]
    [InlineData("1-Levels-", 9, false)]
    [InlineData("2-Levels-", 3, false)] // the gates are the manager's own arena's
    public void LevelGatesReadTheManagersOwnArena(string group, int level, bool open)
    {
        using var k = new KitchenHost();
        // The gate key is the group followed by the level, so only "1-Levels-" with 3 matches;
        // level 9 was not opened, and "2-Levels-3" is another arena's key.
        k.State.setMissionTypeLockStatus("1-Levels-3", true);
        var m = Load(k.Host, new FixtureManager { Group = group });
        // GateOpen is handed the state while IsLevelUnlocked finds it by itself; both must agree.
        Assert.Equal(open, m.GateOpen(k.State, level));
        Assert.Equal(open, m.Unlocked(level));
    }

    [Fact]
    public void RoutinesAskedForBeforeTheFirstFrameStartWithItOnceEachAndLaterOnesStartAtOnce()
    {
        using var host = new HeadlessHost();
        var m = Load(host, new FixtureManager
        {
            OnAwake = self =>
            {
                // Asked for twice on purpose: each request runs once, in the order given, and
                // equal ones are not merged.
                self.Keep("a");
                self.Keep("a");
                self.Keep("b");
            },
        });
        host.Step();
        Assert.Equal(["a", "a", "b"], m.Ran);
        // Start has already run, so this one is not kept; the two frames that follow also show
        // that the earlier routines do not run again.
        m.Keep("c");
        host.Step(2);
        Assert.Equal(["a", "a", "b", "c"], m.Ran);
    }
}

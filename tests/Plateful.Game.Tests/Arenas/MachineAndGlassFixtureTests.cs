/*
 * Checks the timing of the shared DrinkGlass cycle and of AutomaticMachineScript without loading
 * the real kitchen. GlassScene and MachineScene each register a tiny scene, load it and hand back
 * its host along with the objects under test; the calling test disposes the host. From there a
 * test advances simulated time to just before and just after a due moment and compares the state.
 */
using System.Collections;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The shared glass cycle and the fast-food automatic machine, each on a small scene of its own.</summary>
public class MachineAndGlassFixtureTests
{
    /// <summary>A glass whose fill is one wait of its fill time, on arena 1's rules.</summary>
    private sealed class FixtureGlass : DrinkGlass
    {
        public FixtureGlass()
            : base(Plateful.Game.Arenas.Arena01.Arena01Definition.DrinkRules)
        {
        }

        /// <summary>
        /// Backs Servable, so the base class and the tests look at the same flag.
        /// </summary>
        public bool Full;
        public int Level;

        protected override bool Servable { get => Full; set => Full = value; }

        protected override int MachineLevel => Level;

        /// <summary>
        /// Enabling starts the juice routine, so a glass that is hidden after serving and then
        /// shown again begins its refill from here.
        /// </summary>
        protected override void OnEnable() => StartRoutine(StartJuice());

        /// <summary>
        /// Returning true with a wait pauses the fill, and the next call resumes with the step kept
        /// by reference. At level 3 the first call empties the glass and waits 3 s; the second
        /// skips that block, marks it full and returns false to finish. When FillWait gives null,
        /// as with instant cook, the first call runs straight through to full.
        /// </summary>
        protected override bool FillStep(ref int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                count = 1;
                Full = false;
                step = 1;
                if (FillWait(glassFillTimer) is { } fill)
                {
                    wait = fill;
                    return true;
                }
            }
            Full = true;
            return false;
        }
    }

    private static (GameTestHost Host, FixtureGlass Glass) GlassScene(int level, IPreLevelBoosters? boosters = null)
    {
        var host = new GameTestHost(new GameTestOptions { GameScenes = false, Ports = p => { if (boosters is not null) p.Set(boosters); } });
        FixtureGlass? glass = null;
        host.Engine.Scenes.Register("Glass", scene =>
        {
            var obj = scene.CreateObject("Glass");
            // The level is set before the component is added, so it is in place when enabling
            // starts the fill.
            glass = new FixtureGlass { Level = level };
            obj.AddComponent(glass);
        });
        host.LoadScene("Glass");
        return (host, glass!);
    }

    /// <summary>
    /// This glass has no extra half second, so level 3 is due at 3 + 3 = 6 s and is checked at 5.9
    /// s and 6.1 s.
    /// </summary>
    [Theory]
    [InlineData(0, 9f)]
    [InlineData(3, 3f)]
    public void The_first_fill_waits_3_s_and_a_served_glass_is_away_a_quarter_second_then_refills_without_the_wait(int level, float fill)
    {
        var (host, glass) = GlassScene(level);
        using var _ = host;
        host.RunSeconds(3f + fill - 0.1f);
        Assert.False(glass.Full);
        host.RunSeconds(0.2f);
        Assert.True(glass.Full);
        Assert.Equal(fill, glass.glassFillTimer);

        glass.RefreshGlass();
        Assert.False(glass.Full);
        host.Step();
        Assert.False(glass.SceneObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(glass.SceneObject.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(glass.SceneObject.ActiveSelf);
        Assert.False(glass.IsRefreshing);
        // The glass came back about 0.25 s after serving, so a 3 s refill is due near 3.25 s; the
        // checks fall at about 3.2 s and 3.4 s.
        host.RunSeconds(fill - 0.1f);
        Assert.False(glass.Full);
        host.RunSeconds(0.2f);
        Assert.True(glass.Full);

        // A second cycle behaves like the first: the toggle was reset by the refill.
        glass.RefreshGlass();
        host.RunSeconds(0.35f);
        Assert.True(glass.SceneObject.ActiveSelf);
        Assert.False(glass.Full);
    }

    [Fact]
    public void A_machine_level_outside_0_to_3_leaves_the_fill_time()
    {
        // This 7 is a machine level, whereas the 7 s below is the fill time the glass keeps when
        // its level selects none.
        var (host, glass) = GlassScene(7);
        using var _ = host;
        host.RunSeconds(3f + 7f + 0.1f);
        Assert.True(glass.Full);
        Assert.Equal(7f, glass.glassFillTimer);
    }

    [Fact]
    public void Instant_cook_fills_the_glass_on_the_frame_its_fill_starts()
    {
        var (host, glass) = GlassScene(0, new FakeBoosters { IsInstaCook = true });
        using var _ = host;
        // Without the booster, level 0 would need 3 + 9 = 12 s; here just the opening wait
        // remains.
        host.RunSeconds(3.05f);
        Assert.True(glass.Full);
    }

    private sealed class Machine
    {
        public required GameTestHost Host;
        public required AutomaticMachineScript Script;
        public required SceneObject Omelette;
        public required SceneObject Chicken;

        public bool Running => Script.CharacterAnim!.GetBool("run");
        public bool BodyOn => Script.MachineAnim!.Enabled;
    }

    private static Machine MachineScene()
    {
        var host = new GameTestHost(new GameTestOptions { GameScenes = false });
        AutomaticMachineScript? script = null;
        SceneObject? omelette = null, chicken = null;
        host.Engine.Scenes.Register("Machine", scene =>
        {
            var root = scene.CreateObject("AutomaticMachine");
            Animator Anim(string name) => root.CreateChild(name).AddComponent<Animator>();
            script = root.AddComponent<AutomaticMachineScript>();
            script.CharacterAnim = Anim("Character");
            script.MachineAnim = Anim("Body");
            script.OmeletteStockAnim = Anim("OmeletteStock");
            script.ChickenStockAnim = Anim("ChickenStock");
            script.OmeletteMoveAnim = Anim("OmeletteMove");
            script.ChickenMoveAnim = Anim("ChickenMove");
            script.LeftGrillAnim = Anim("LeftGrill");
            script.RightGrillAnim = Anim("RightGrill");
            // The items sit under the move animators' objects, so hiding such an object hides its
            // item too. That is why the tests read ActiveInHierarchy and not the item's own flag.
            omelette = script.OmeletteMoveAnim.SceneObject.CreateChild("Omelette");
            chicken = script.ChickenMoveAnim.SceneObject.CreateChild("Chicken");
        });
        host.LoadScene("Machine");
        return new Machine { Host = host, Script = script!, Omelette = omelette!, Chicken = chicken! };
    }

    [Fact]
    public void The_opening_sequence_slides_in_the_scene_s_first_items_at_5_5_s_and_stops_at_8_s()
    {
        var m = MachineScene();
        using var _ = m.Host;
        Assert.False(m.Omelette.ActiveInHierarchy);
        Assert.False(m.BodyOn);
        m.Host.RunSeconds(5.4f);
        Assert.False(m.Omelette.ActiveInHierarchy);
        Assert.True(m.Running);
        m.Host.RunSeconds(0.2f);
        Assert.True(m.Omelette.ActiveInHierarchy);
        Assert.True(m.Chicken.ActiveInHierarchy);
        Assert.True(m.Script.LeftGrillAnim!.Enabled);
        m.Host.RunSeconds(2.5f);
        Assert.False(m.Running);
        Assert.False(m.BodyOn);
        Assert.False(m.Script.enableGlow01 || m.Script.enableGlow02);
    }

    [Fact]
    public void Each_item_taken_is_back_0_5_s_later_and_the_shared_character_runs_until_the_later_refill_ends()
    {
        var m = MachineScene();
        using var _ = m.Host;
        // Lets the opening sequence, which stops at 8 s, finish first, so that its animations are
        // not mistaken for a refill's.
        m.Host.RunSeconds(8.5f);

        // Taking an item means hiding it and then asking for its refill, in that order.
        m.Omelette.SetActive(false);
        m.Script.BakeOmelette();
        m.Host.RunSeconds(0.45f);
        Assert.False(m.Omelette.ActiveInHierarchy);
        Assert.True(m.Running);
        m.Host.RunSeconds(0.1f);
        Assert.True(m.Omelette.ActiveInHierarchy);

        // The chicken is taken 1 s after the omelette: the omelette refill ends first and leaves the character running.
        m.Host.RunSeconds(0.45f);
        m.Chicken.SetActive(false);
        m.Script.BakeChicken();
        // The omelette refill is now 3.1 s old and over, the chicken's 2.1 s old and still going.
        // One more second ends that as well, and only then may the shared character and body stop.
        m.Host.RunSeconds(2.1f);
        Assert.False(m.Script.enableGlow01);
        Assert.True(m.Script.enableGlow02);
        Assert.True(m.Running);
        Assert.True(m.BodyOn);
        Assert.False(m.Script.LeftGrillAnim!.Enabled);
        Assert.True(m.Chicken.ActiveInHierarchy);
        m.Host.RunSeconds(1f);
        Assert.False(m.Running);
        Assert.False(m.BodyOn);

        // Every later take refills again.
        m.Omelette.SetActive(false);
        m.Script.BakeOmelette();
        m.Host.RunSeconds(0.6f);
        Assert.True(m.Omelette.ActiveInHierarchy);
    }
}

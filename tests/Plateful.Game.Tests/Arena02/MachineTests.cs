/*
 * Checks how unlocked levels, upgrade rows, the automatic grill switch and the instant cook
 * booster shape the arena 2 kitchen and its machines. The tests set progress and upgrades on the
 * host first and then call Play, after which they read the manager's object and sprite lists or
 * press a machine and time it. The kitchen row at KitchenKey + 5 drives the ice-cream machine,
 * both its running time and the number of cup stands. Analytics and boosters are replaced through
 * the engine's ports, each before the moment the game needs them.
 */
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Game.Ports;

namespace Plateful.Game.Tests.Arena02;

public class MachineTests
{
    /// <summary>
    /// Each upgrade level shortens the run: 11.15 seconds at level 0 down to 4.15 at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 11.15f)]
    [InlineData(1, 8.15f)]
    [InlineData(2, 6.15f)]
    [InlineData(3, 4.15f)]
    public void The_ice_cream_machine_fills_every_free_cup_at_the_end_of_its_levels_run_and_ignores_presses_meanwhile(int level, float seconds)
    {
        using var k = new Arena02Host();
        k.UnlockTo(12);
        k.Upgrade(Arena02GameManager.KitchenKey + 5, level);
        k.Play(Arena02Host.Quiet(1, interval: 100f));
        var creams = Enumerable.Range(1, 3).Select(k.IceCream).ToList();
        var machine = k.Find("IceCreamMachine");
        Assert.True(machine.ActiveInHierarchy);
        var pressed = k.Engine.Time.TimeSinceStart;
        k.Press(machine);
        Assert.Equal(k.Manager.IceCreamMachineOnSprite[level], k.Manager.IceCreamMachineRenderer!.Sprite);
        // Stops 0.6 seconds short of the end and presses again. At level 0 that is 10.55 seconds
        // in; a press that restarted the run would push the fill to about 21.7 seconds and miss
        // the range below.
        k.Host.RunSeconds(seconds - 0.6f);
        k.Press(machine);
        Assert.All(creams, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.True(k.Host.RunUntil(() => creams[0].SceneObject.ActiveSelf, 2f));
        // The time counts from the first press, and the window is tight: at level 3 the fill must
        // fall between 4.13 and 4.2 seconds.
        Assert.InRange(k.Engine.Time.TimeSinceStart - pressed, seconds - 0.02f, seconds + 0.05f);
        // All three slots fill in one step, also the ones whose stand the machine's level does not show yet.
        Assert.All(creams, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.Equal(k.Manager.IceCreamMachineOffSprite[level], k.Manager.IceCreamMachineRenderer.Sprite);
        Assert.False(k.Find("IceCreamMachine").GetComponent<OnClickEnabled>()!.startIceCreamMachine);
    }

    [Theory]
    // ice-cream machine level, cup stands shown from level 6
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_cup_stands_stand_from_level_six_by_the_machines_level_before_the_machine_opens_on_twelve(int level, int stands)
    {
        using var k = new Arena02Host();
        k.UnlockTo(6);
        k.Upgrade(Arena02GameManager.KitchenKey + 5, level);
        k.Play(Arena02Host.Quiet(1, interval: 100f));
        Assert.False(k.Find("IceCreamMachine").ActiveSelf);
        // Levels 0 and 1 both give one stand, so the count is the machine's level but at least
        // one.
        Assert.Equal(stands, k.Manager.IceCreamCupsObject.Count(c => c!.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_level_four_open_the_fish_box_stands_unless_the_automatic_grill_is_on_and_the_rice_pot_always(bool automatic, bool shown)
    {
        using var k = new Arena02Host();
        k.UnlockTo(4);
        k.State.SetCurrentAutoMaticMachineBool(2, automatic);
        k.Play(Arena02Host.Quiet(1, interval: 100f));
        Assert.Equal(shown, k.Find("FishBox").ActiveSelf);
        // The rice pot gives the fish plates, the machine's fish included.
        Assert.True(k.Find("RicePot").ActiveSelf);
        // The pans and the automatic grill exclude each other: exactly one of the two areas is
        // active, depending on the switch.
        Assert.Equal(!automatic, k.Find("CookingArea").ActiveSelf);
        Assert.Equal(automatic, k.Find("AutomaticMachine").ActiveSelf);
        // Kitchen rows 3 and 4 at level 0 open one place of each kind.
        Assert.Equal(1, k.Manager.FoodTableTopLobster.Count(p => p!.ActiveSelf));
        Assert.Equal(1, k.Manager.FoodTableTopShrimps.Count(p => p!.ActiveSelf));
    }

    [Fact]
    public void Every_upgrade_row_at_level_three_opens_every_pot_place_and_warmer_and_dresses_the_kitchen_in_its_level_three_look()
    {
        using var k = new Arena02Host();
        k.UnlockTo(12);
        // Raises nine food rows and eight kitchen rows, so the lists below are checked with
        // nothing held back by a low upgrade.
        k.UpgradeAll(3);
        k.Play(Arena02Host.Quiet(1, interval: 100f));
        var m = k.Manager;
        Assert.All(m.LobsterPotsObject.Concat(m.ShrimpsPotObject).Concat(m.WarmersObject), o => Assert.True(o!.ActiveSelf));
        Assert.All(m.FoodTableTopLobster.Concat(m.FoodTableTopShrimps), o => Assert.True(o!.ActiveSelf));
        Assert.Equal(m.SoupPotUnderTableSprite[3], m.CurryUnderTable!.Sprite);
        Assert.Equal(m.CeleryPlateOnTableSprite[3], m.CeleryOnTable!.Sprite);
        // The juice machine has one object per look. The level 3 one must be on and the level 0
        // one off, or two machines would stand in the same kitchen.
        Assert.True(m.JuiceMachine[3]!.ActiveSelf);
        Assert.False(m.JuiceMachine[0]!.ActiveSelf);
        Assert.Equal(3, m.DrinkMachineUpgradeValue);
        Assert.Equal(3, m.CustomerLobsterupgrade);
    }

    [Fact]
    public void The_level_start_event_names_arena_two()
    {
        var events = new List<(int Arena, int Level)>();
        using var k = new Arena02Host();
        // The recorder has to be in place before Play, otherwise the start event could go to the
        // port that was there before.
        k.Engine.Ports.Set<IAnalytics>(new LevelStarts(events));
        k.Play(Arena02Host.Quiet(3, interval: 100f));
        k.Host.RunSeconds(2.5f);
        // Comparing the whole list also proves that the event was sent once, with the arena first
        // and the level second.
        Assert.Equal([(2, 3)], events);
    }

    /// <summary>
    /// Records level starts only; the other events have empty bodies because the interface requires
    /// them.
    /// </summary>
    private sealed class LevelStarts(List<(int, int)> events) : IAnalytics
    {
        public void FirebaseLogEvent_Level_Start(int arena, int level) => events.Add((arena, level));
        public void FirebaseLogEvent_Level_End(int arena, int level, bool completed) { }
        public void FirebaseLogEvent_Level_End_Continued(int arena, int level) { }
        public void FirebaseLogEvent_Rewarded_Video_Play(string location) { }
        public void FirebaseLogEvent_Tutorial_Start() { }
        public void FirebaseLogEvent_Tutorial_Complete() { }
    }
}

/// <summary>
/// Uses the kitchen at its base upgrades, where cooking a crab normally takes 9 seconds and a run
/// of the ice-cream machine 11.15, so an immediate result can be told from a normal one.
/// </summary>
public class InstantCookTests
{
    [Fact]
    public void With_instant_cook_a_crab_is_cooked_when_shown_the_cups_fill_at_the_press_and_a_served_glass_is_full_at_once()
    {
        using var k = new Arena02Host();
        k.UnlockTo(12);
        k.Play(Arena02Host.Quiet(1, interval: 100f, orders: "25,0"));
        // Set after Play, so the kitchen is already standing: the booster must take effect at the
        // moment of each press or refill.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("CrabBox");
        Assert.True(k.Pan(true, 1).canMove);
        Assert.Equal(k.Manager.LobsterCoocked[0], k.Pan(true, 1).myRenderer!.Sprite);

        k.Press("IceCreamMachine");
        Assert.True(k.IceCream(1).SceneObject.ActiveSelf);
        Assert.Equal(k.Manager.IceCreamMachineOffSprite[0], k.Manager.IceCreamMachineRenderer!.Sprite);
        // With no run to show, the dispenser's Barbecue renderers must all stay hidden.
        Assert.All(k.Find("IceCreamMachine/IceCreamBody-0").GetComponent<IceCreamDispencer>()!.Barbecue, r => Assert.False(r!.SceneObject.ActiveSelf));

        var glass = k.Glass(1);
        // The first fill gets up to 15 seconds, since it began with the level, before the booster
        // was on. Only the refill after serving is held to 0.4 seconds.
        Assert.True(k.Host.RunUntil(() => glass.CanMove, 15f));
        k.RunUntilSeated(1);
        k.Press(glass.SceneObject);
        // One step lets the serving take effect, so the glass is seen empty before it is seen full
        // again.
        k.Host.Step();
        Assert.False(glass.CanMove);
        Assert.True(k.Host.RunUntil(() => glass.CanMove, 0.4f));
    }
}

/*
 * Starts the arena 03 kitchen at chosen levels and upgrades and checks what its manager shows:
 * open stations, locks, machine looks and food pictures. The manager's lists run by station or by
 * upgrade level, so most checks compare a whole list or pick the entry at the tested level.
 * Unlocks and upgrades are made before the level starts, and the results are then read from
 * `Manager`. The last test also follows the pictures into a customer's order bubble.
 */
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena03;

public class ManagerTests
{
    [Fact]
    public void A_new_player_has_one_pot_one_place_and_none_of_the_later_stations()
    {
        using var k = new Arena03Host();
        k.Start(1);
        var m = k.Manager;
        // Comparing whole lists checks the closed stations too, along with their number and order.
        Assert.Equal([true, false, false, false], m.CookingPots.Select(p => p!.ActiveSelf));
        Assert.Equal([true, false, false, false], m.FoodPlacesObject.Select(p => p!.ActiveSelf));
        // Locks mirror the places: the first is open and has none, the other three are locked.
        Assert.Equal([false, true, true, true], m.FoodPlacesObjectLock.Select(p => p!.ActiveSelf));
        Assert.Equal([true, false, false, false], m.FoodOnTable.Select(p => p!.ActiveSelf));
        Assert.Equal([m.UnlockedStoveSprite, m.LockedStoveSprite, m.LockedStoveSprite, m.LockedStoveSprite], m.Stove.Select(s => s!.Sprite));
        Assert.All(new[] { m.RaitaBelowTableObject, m.ChickenBelowTableObject, m.EggsBelowTableObject, m.GulabJamunFrierObject },
            o => Assert.False(o!.ActiveSelf));
        // The first level has none of the later stations, so no hint routine may start.
        Assert.Equal(0, m.HintRoutinesStarted);
        Assert.Equal([true, false, false, false], m.LassiMachines.Select(o => o!.ActiveSelf));
    }

    // The frier shows one bowl at levels 0 and 1, then two and three; pots and places follow their rows.
    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    public void Kitchen_levels_open_pots_places_bowls_and_the_lassi_machines_look(int level, bool[] bowls)
    {
        using var k = new Arena03Host();
        k.UnlockTo(13);
        // The four kitchen rows go up together, so one level drives pots, places, bowls and the
        // lassi machine in a single run.
        for (var row = 0; row < 4; row++)
        {
            k.Upgrade(Arena03GameManager.KitchenKey + row, level);
        }
        k.Start(13);
        var m = k.Manager;
        Assert.Equal(bowls, m.GulabJamuns.Select(b => b!.ActiveSelf));
        // Level 0 already has one pot and one place, so level 2 must show three of each.
        Assert.Equal(level + 1, m.CookingPots.Count(p => p!.ActiveSelf));
        Assert.Equal(level + 1, m.FoodOnTable.Count(p => p!.ActiveSelf));
        // The machines are looks of one station: just the one matching the level is visible,
        // instead of one more per level as with the pots.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == level), m.LassiMachines.Select(o => o!.ActiveSelf));
        Assert.Equal((level, level), (m.LassiMachineUpgradeValue, m.GulabJamunMachineUpgradeValue));
        Assert.Same(m.MatkaSprite[level], m.MatkaOnTable!.Sprite);
        Assert.True(m.GulabJamunFrierObject!.ActiveSelf && m.EggsBelowTableObject!.ActiveSelf);
        // At level 13 three hint routines start, even though the host has marked the tutorials
        // done.
        Assert.Equal(3, m.HintRoutinesStarted);
    }

    // Every food row gives its pictures by level, to the kitchen, the plates and the order bubbles alike.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Food_levels_pick_the_kitchens_and_the_bubbles_pictures(int level)
    {
        using var k = new Arena03Host();
        k.UnlockTo(13);
        foreach (var row in new[] { 0, 1, 2, 4, 6, 8 })
        {
            k.Upgrade(Arena03GameManager.FoodKey + row, level);
        }
        // This order holds rice, raita and eggs, so one customer's bubble covers three foods.
        k.Play(Arena03Host.Quiet(14, orders: ["6,0"]));
        var m = k.Manager;
        Assert.Same(m.BiryaniSprite[level], m.BiryaniOnPlate[0]!.Sprite);
        Assert.Same(m.RaitaSprite[level], m.RaitaOnPlate[0]!.Sprite);
        Assert.Same(m.EggsSprite[level], m.EggsOnPlate[0]!.Sprite);
        Assert.Same(m.GlassLassiSprite[level], m.GlassLassiOnPlate[0]!.Sprite);
        Assert.Same(m.GulabJamunSprite[level], m.GulabJamunOnPlate[0]!.Sprite);
        Assert.Same(m.RiceBelowTableSprite[level], m.RiceBelowTable!.Sprite);
        // The checks above tell levels apart only if each level has a picture of its own.
        Assert.Distinct(m.BiryaniSprite.Select(s => s!.Name));

        k.RunUntilSeated(1);
        // Gives the bubble a moment to be filled after the customer sits.
        k.Host.RunSeconds(0.1f);
        // Keyed by object name; a second visible part with the same name in the bubble would make
        // `ToDictionary` throw.
        var icon = k.Seated()[0].SceneObject.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.SceneObject.Name is "Rice" or "Raita" or "Eggs").ToDictionary(r => r.SceneObject.Name, r => r.Sprite);
        // The bubble must use the very sprite the kitchen uses, not one that merely looks alike.
        Assert.Same(m.BiryaniSprite[level], icon["Rice"]);
        Assert.Same(m.RaitaSprite[level], icon["Raita"]);
        Assert.Same(m.EggsSprite[level], icon["Eggs"]);
    }
}

/*
 * Drives the interior upgrade panel through UpgradeHost and the touch points of the exterior
 * upgrade script through a bare scene. The panel tests store levels and end times in the game
 * state first, then open the panel and let time run, and finally read what the cards show and what
 * the state holds. Opening comes after the setup because the cards are to be judged on the stored
 * values. The touch point test builds its own objects and needs no upgrade data.
 */
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// The interior cards: without interior rows only their level; with rows their prices; a stored timed upgrade whose
// end has passed completes on its first tick, and one still running shows no timer while it has no duration.
public class InteriorUpgradeTests
{
    /// <summary>
    /// Finds the cards through the parent of the food upgrades object, where its siblings hang as
    /// well. The true includes inactive cards, which would otherwise be missing and shift the
    /// indexes used by the tests.
    /// </summary>
    private static List<ExteriorItemUpgrades> Cards(UpgradeHost u) =>
        u.Gui._foodUpgrades!.Transform.Parent!.SceneObject.GetComponentsInChildren<ExteriorItemUpgrades>(true).ToList();

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 14)]
    [InlineData(3, 14)]
    [InlineData(4, 13)]
    [InlineData(5, 15)]
    public void The_panel_holds_one_card_per_interior_entry_of_the_game_state_and_none_throws(int arena, int entries)
    {
        using var u = new UpgradeHost();
        // Starts collecting before the panel opens, so exceptions thrown while the cards are being
        // built are caught as well as those of the following second.
        var thrown = Plateful.Game.Tests.ArenaKitchens.KitchenPlay.ThrownHandlers(u.Engine);
        u.Open(arena, interior: true);
        u.Host.RunSeconds(1f);
        var cards = Cards(u);
        Assert.Equal(entries, cards.Count);
        // The cards must carry the numbers "0" up to entries - 1 in hierarchy order, so arena 1
        // gives "0" to "9". The other tests depend on this when they use a card's index as its
        // upgrade number.
        Assert.Equal(Enumerable.Range(0, entries).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            cards.Select(c => c.UpgradesNumberAsPerDynamicDB));
        Assert.Empty(thrown);
    }

    [Fact]
    public void Without_interior_rows_a_card_shows_its_level_but_no_price()
    {
        using var u = new UpgradeHost();
        u.State.setUpgradeStatus("1-InteriorUpgrades-2", 2, true);
        u.Open(1, interior: true);
        var card = Cards(u)[2];
        Assert.Equal(2, card.upgrade);
        Assert.True(UpgradeHost.Shows(card.UpgradesObjects[2]) && !UpgradeHost.Shows(card.UpgradesObjects[0]));
        // At level 2 the indicator at index 1 is filled and the one at index 2 is blank, so the
        // fill stops just below the level.
        Assert.Same(card.IndicatorbuttonFillSprite, card.IndicatorbuttonImage[1]!.Sprite);
        Assert.Same(card.IndicatorbuttonBlankSprite, card.IndicatorbuttonImage[2]!.Sprite);
        Assert.False(UpgradeHost.Shows(card.OnlyCoin) || UpgradeHost.Shows(card.Coin_Gem));
    }

    [Fact]
    public void With_rows_the_prices_show_and_a_passed_timed_upgrade_completes_on_its_first_tick()
    {
        using var u = new UpgradeHost();
        var rows = new UpgradeData(1, "InteriorUpgrades");
        for (int i = 0; i < 11; i++)
        {
            // The price texts hold one entry per level, picked by the current level. Row 1 has gem
            // prices but starts with "0", row 5 asks for gems from the start, and the other rows
            // have "null" in the first three places.
            rows.upgradeList.Add(new UpgradeClass("InteriorUpgrades", "Lamp " + i, "100,200,300,0", i switch { 1 => "0,2,4,0", 5 => "3,4,5,0", _ => "null,null,null,0" }, "5,10,15,0", "0,0,0,0", "0,0,0,0", "0,0,0,0"));
        }
        u.Game.Data.upgradeDataList.Add(rows);
        // Takes the time from the engine's clock, the one the host advances, so that "passed" and
        // "still running" do not depend on the machine's clock.
        var now = u.Engine.Clock.UtcNow;
        // Card 0 ended a minute ago, cards 3 and 5 end in an hour, and card 4 has no timer but
        // sits at level 3.
        u.State.setInteriorUpgradeStatus("1-InteriorUpgrades-0", now.AddMinutes(-1), true);
        u.State.setInteriorUpgradeStatus("1-InteriorUpgrades-3", now.AddHours(1), true);
        u.State.setUpgradeStatus("1-InteriorUpgrades-4", 3, true);
        u.State.setInteriorUpgradeStatus("1-InteriorUpgrades-5", now.AddHours(1), true);
        u.Open(1, interior: true);
        // Long enough for the cards to tick, which is when the passed upgrade is completed.
        u.Host.RunSeconds(1.5f);
        var cards = Cards(u);

        // The level was never stored for this key, so the 1 comes from the tick. The running flag
        // below must be cleared too, or the upgrade would still count as pending.
        Assert.Equal(1, u.State.setUpgradeStatus("1-InteriorUpgrades-0", 0, false));
        Assert.False(u.State.getInteriorUpgradeBoolStatus("1-InteriorUpgrades-0"));
        Assert.Equal("Lamp 0", cards[0].ItemNameText!.Value);
        Assert.True(UpgradeHost.Shows(cards[0].OnlyCoin));
        // The card has moved on to its next price: at level 1, "100,200,300,0" gives 200.
        Assert.Equal("200", cards[0].OnlyCoinNeedGoldText!.Value);

        Assert.True(UpgradeHost.Shows(cards[1].OnlyCoin)); // its gem price is "0" at level 0
        Assert.True(UpgradeHost.Shows(cards[3].UpgradeNow));
        Assert.False(UpgradeHost.Shows(cards[3].TimeBar));
        // The upgrade with an hour left must not be completed early, so its level stays 0.
        Assert.Equal(0, u.State.setUpgradeStatus("1-InteriorUpgrades-3", 0, false));
        // Level 3 is past the three real prices, so neither the button nor a price may show.
        Assert.False(UpgradeHost.Shows(cards[4].UpgradeButton) || UpgradeHost.Shows(cards[4].OnlyCoin) || UpgradeHost.Shows(cards[4].Coin_Gem));
        // With a gem price too, a running upgrade without a duration shows the finish box and still no time bar.
        Assert.True(UpgradeHost.Shows(cards[5].UpgradeNow));
        Assert.False(UpgradeHost.Shows(cards[5].TimeBar) || UpgradeHost.Shows(cards[5].Coin_Gem));
    }
}

/// <summary>
/// Covers the selection of touch points, where choosing one must undo the changes made to the one
/// chosen before.
/// </summary>
public class InteriorTouchPointTests
{
    [Fact]
    public void Choosing_a_second_touch_point_returns_the_first_to_its_size_and_height()
    {
        using var game = new Plateful.Testing.GameTestHost(new Plateful.Testing.GameTestOptions());
        game.Engine.Scenes.Register("Points", scene =>
        {
            var root = scene.CreateObject("Root");
            var points = root.AddComponent<Arena02ExteriorUpgradeScript>();
            var list = new List<Plateful.Platform.Transform?>();
            for (int i = 0; i < 2; i++)
            {
                var p = scene.CreateObject("Point" + i, root.Transform);
                p.AddComponent<Plateful.Platform.Button>();
                for (int c = 0; c < 4; c++)
                {
                    // Creates four children with the last one inactive. Selecting a point switches
                    // the child at index 3, so the script needs at least four of them in this
                    // order.
                    scene.CreateObject("Child" + c, p.Transform).SetActive(c != 3);
                }
                list.Add(p.Transform);
            }
            points.UIObjects = list.ToArray();
        });
        game.LoadScene("Points");
        var script = game.Engine.Scenes.Find("Root")!.GetComponent<Arena02ExteriorUpgradeScript>()!;
        var (a, b) = (script.UIObjects[0]!, script.UIObjects[1]!);
        script.OnTouchPointButton(a);
        // The chosen point grows to 1.4, moves down by 0.5 and shows its fourth child.
        Assert.Equal((1.4f, -0.5f, true), (a.LocalScale.X, a.LocalPosition.Y, a.GetChild(3).SceneObject.ActiveSelf));
        script.OnTouchPointButton(b);
        // The first point must return to exactly scale 1 and height 0, so a leftover offset would
        // fail here.
        Assert.Equal((1f, 0f, false), (a.LocalScale.X, a.LocalPosition.Y, a.GetChild(3).SceneObject.ActiveSelf));
        // The first point must accept a press again once another one is chosen, or the player
        // could not go back to it.
        Assert.True(a.SceneObject.GetComponent<Plateful.Platform.Button>()!.Interactable);
        Assert.Equal((1.4f, -0.5f), (b.LocalScale.X, b.LocalPosition.Y));
    }
}

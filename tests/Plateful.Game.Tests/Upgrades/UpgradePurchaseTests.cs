/*
 * Buys upgrades, the automatic machine and extra food in an open upgrade scene and compares stored
 * money, levels, XP, file writes and events before and after. Buy drives a card purchase as a
 * player would, through the popup and its button, and waits for the effect to end; the machine
 * offer, the switch and extra food are called on Gui or the card. The write count is taken after
 * Open, so that a difference counts the action alone. A refusal shows in Overlay.lessOnGold, true
 * for the store's gold panel and false for the gem panel.
 */
using System.Text.RegularExpressions;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// Buying the next level: the money check, the payment with the level and the XP in one write, the event, the
// level cap and a malformed row; the machine offer and switch; extra food.
public class UpgradePurchaseTests
{
    /// <summary>
    /// Stored keys join arena, group and list position counted from 0, so the pan, row 2 of the
    /// data, ends in 1.
    /// </summary>
    private const string EggPan = "1-KitchenUpgrades-1";

    /// <summary>Presses the card's popup's upgrade button and lets the effect finish.</summary>
    private static void Buy(UpgradeHost u, UpgradeCard card)
    {
        u.Gui.upgrdaes(card.IAmFoodItem ? "foodUpgrade" : "kitchenUpgrade");
        card.ShowUI(true);
        var popup = card.IAmFoodItem ? (UpgradePopupBase)FoodUpgradePopUP.instance! : KitchenUpgradePopup.instance!;
        // Holds for a purchase that will be refused as well: money is checked after the press, not
        // by disabling the button.
        Assert.True(popup.upgradeButton!.Interactable);
        popup.upgradeButton.OnClick.Invoke();
        u.Host.RunSeconds(2.5f);
    }

    /// <summary>
    /// The price is 120: exactly enough buys and leaves 0, one short buys nothing, and 500 leaves
    /// 380.
    /// </summary>
    [Theory]
    [InlineData(120, 1, 0)]
    [InlineData(119, 0, 119)]
    [InlineData(500, 1, 380)]
    public void The_egg_pan_is_bought_with_enough_gold_and_refused_without(int gold, int level, int goldAfter)
    {
        using var u = new UpgradeHost();
        u.State.setCurrentGold(gold);
        u.Open(1);
        var xp = u.State.getCurrentXP();
        var writes = u.Files.StateWrites;
        // Cleared first, so that only the refusal can have set it when gold is short.
        u.Overlay.lessOnGold = false;
        Buy(u, u.Card(false, "Egg Frying Pan"));

        Assert.Equal(level, u.State.setUpgradeStatus(EggPan, 0, false));
        Assert.Equal(goldAfter, u.State.getCurrentGold());
        Assert.Equal(10, u.State.getCurrentGem());
        bool bought = level == 1;
        Assert.Equal(bought ? xp + 20 : xp, u.State.getCurrentXP());
        // The event carries the display name, Turkey Pan, while the card is found by its row name.
        Assert.Equal(bought ? ["1:Turkey Pan"] : [], u.Events.Sent);
        // Gold, level and XP go to the file in a single write, so a stop between them can't leave
        // the player charged without the upgrade.
        Assert.Equal(bought ? 1 : 0, u.Files.StateWrites - writes);
        Assert.Equal(!bought, u.Overlay.lessOnGold); // short of gold: the store opens on its gold panel
        if (bought)
        {
            var file = File.ReadAllText(u.State.GameStateFilePath);
            Assert.Matches(new Regex("<key>gold</key>\\s*<integer>" + goldAfter + "</integer>"), file);
            var card = u.Card(false, "Egg Frying Pan");
            // At level 1 the card has moved on to the next step: from 7 to 5 seconds and from 2 to
            // 3, for 300 gold.
            Assert.Equal(("7 to 5 sec", "2 to 3", "300", "40 +XP"), (card.ValText_1!.Value, card.ValText_2!.Value, card.NeedGoldText!.Value, card.XpText!.Value));
            Assert.False(UpgradeHost.Shows(card.NeedGem));
            Assert.True(KitchenUpgradePopup.instance!.upgradeButton!.Interactable);
        }
    }

    /// <summary>
    /// The step from level 2 to 3 costs 600 gold and 3 gems. Gems alone short gives the gem panel;
    /// when both are short the gold panel wins.
    /// </summary>
    [Theory]
    [InlineData(600, 3, false)]
    [InlineData(599, 3, true)]
    [InlineData(600, 2, false)]
    [InlineData(599, 2, true)]
    public void Gold_and_gems_are_checked_together_and_the_gold_panel_wins_when_both_are_short(int gold, int gems, bool goldPanel)
    {
        using var u = new UpgradeHost();
        u.State.setUpgradeStatus("1-FoodUpgrades-2", 2, true);
        u.State.setCurrentGold(gold);
        u.State.setCurrentGems(gems);
        u.Open(1);
        // Set to the opposite of the expected panel, so a flag left untouched fails the test.
        u.Overlay.lessOnGold = !goldPanel;
        Buy(u, u.Card(true, "Bun"));
        bool enough = gold >= 600 && gems >= 3;
        Assert.Equal(enough ? 3 : 2, u.State.setUpgradeStatus("1-FoodUpgrades-2", 0, false));
        Assert.Equal(enough ? (gold - 600, gems - 3) : (gold, gems), (u.State.getCurrentGold(), u.State.getCurrentGem()));
        if (!enough)
        {
            Assert.Equal(goldPanel, u.Overlay.lessOnGold);
        }
    }

    [Fact]
    public void A_card_at_its_last_level_buys_nothing()
    {
        using var u = new UpgradeHost();
        u.State.setUpgradeStatus(EggPan, 3, true);
        u.Open(1);
        var card = u.Card(false, "Egg Frying Pan");
        Assert.False(UpgradeHost.Shows(card.UpgradeButton));
        card.coin = "700"; // the price the last bought level left on the card
        // Called directly, since the card at level 3 hides its button.
        card.clickUpgrade();
        u.Host.RunSeconds(2.5f);
        Assert.Equal((3, 500), (u.State.setUpgradeStatus(EggPan, 0, false), u.State.getCurrentGold()));
        Assert.Empty(u.Events.Sent);
    }

    [Fact]
    public void A_row_with_a_malformed_price_charges_nothing_and_leaves_the_buttons_usable()
    {
        using var u = new UpgradeHost();
        // The first price holds the letter O in place of a zero, so it isn't a number; the later
        // prices stay valid. Index 1 is the egg pan.
        u.Game.Data.upgradeDataList.Single(d => d is { arenaId: 1, upgradeType: "KitchenUpgrades" })!.upgradeList[1].requiredGold = "12O,300,700,0";
        u.Open(1);
        var writes = u.Files.StateWrites;
        Buy(u, u.Card(false, "Egg Frying Pan"));
        Assert.Equal((0, 500, 10), (u.State.setUpgradeStatus(EggPan, 0, false), u.State.getCurrentGold(), u.State.getCurrentGem()));
        Assert.Equal(writes, u.Files.StateWrites);
        Assert.Empty(u.Events.Sent);
        // A failed purchase must not leave either popup's button disabled, or the player could buy
        // nothing more from it.
        Assert.True(KitchenUpgradePopup.instance!.upgradeButton!.Interactable);
        Assert.True(FoodUpgradePopUP.instance!.upgradeButton!.Interactable);
    }

    /// <summary>
    /// Needing and taking are separate numbers: in arena 2, 15 gems are refused, yet 20 gems leave
    /// 10. Arena 1 accepts 10 and takes them all; arena 5 takes 20 and gives 150 XP instead of 100.
    /// </summary>
    [Theory]
    [InlineData(1, 10, true, 0, 100)]
    [InlineData(2, 15, false, 15, 0)]
    [InlineData(2, 20, true, 10, 100)]
    [InlineData(5, 20, true, 0, 150)]
    public void The_machine_offer_needs_and_takes_its_arenas_gems_and_stores_the_machine_with_them(int arena, int gems, bool bought, int gemsAfter, int xpAdded)
    {
        using var u = new UpgradeHost();
        u.State.setCurrentGems(gems);
        u.Open(arena);
        var xp = u.State.getCurrentXP();
        var writes = u.Files.StateWrites;
        u.Gui.ShowAutoMachineOffer();
        u.Gui.AutoMaticMachineOfferPurchased();
        Assert.Equal(gemsAfter, u.State.getCurrentGem());
        Assert.Equal(xp + xpAdded, u.State.getCurrentXP());
        Assert.Equal(bought, u.State.getCurrentAutoMaticMachineBool(arena));
        // The purchase is kept in two places, the preference named by UpgradeTables and the state
        // file, and a refusal must leave both unset.
        var pref = UpgradeTables.OfferPreference(arena)!;
        Assert.Equal(bought ? 1 : 0, u.Prefs.GetInt(pref));
        Assert.Equal(bought ? 1 : 0, u.Files.StateWrites - writes);
        var file = File.ReadAllText(u.State.GameStateFilePath);
        var key = "AutomaticMachineArena0" + arena;
        Assert.Equal(bought, Regex.IsMatch(file, "<key>" + key + "</key>\\s*<true\\s*/>"));
    }

    [Fact]
    public void The_switch_turns_the_seafood_machine_on_and_off_on_its_three_pot_cards()
    {
        // Set up front because no offer is bought in this test; the pot cards then show their
        // switch.
        using var u = new UpgradeHost(p => p.SetInt("AutoMachineEnable_02", 1));
        u.Open(2);
        u.Gui.upgrdaes("kitchenUpgrade");
        u.Host.Step();
        var pots = new[] { "Lobster Pot", "Shrimps Pot", "Fish Pot" }.Select(n => u.Card(false, n)).ToList();
        Assert.All(pots, c => Assert.True(UpgradeHost.Shows(c.toogleButton)));
        Assert.False(UpgradeHost.Shows(u.Card(false, "Juice Dispenser").toogleButton));
        var writes = u.Files.StateWrites;

        // The switch belongs to the arena, not to the card: the first pot turns the machine on for
        // all three, and the third pot turns it off below.
        pots[0].OnClickToogle();
        Assert.True(u.State.getCurrentAutoMaticMachineBool(2));
        Assert.Equal(1, u.Files.StateWrites - writes);
        Assert.All(pots, c =>
        {
            Assert.Same(u.Gui.AutomaticFoodMachine, c.foodItem!.Sprite);
            Assert.False(UpgradeHost.Shows(c.NeedGold) || UpgradeHost.Shows(c.UpgradeButton));
            // Child 0 of the switch is active while the machine is on, child 1 while it is off.
            Assert.True(c.toogleButton!.Transform.GetChild(0).SceneObject.ActiveSelf);
        });

        pots[2].OnClickToogle();
        Assert.False(u.State.getCurrentAutoMaticMachineBool(2));
        Assert.All(pots, c =>
        {
            Assert.NotSame(u.Gui.AutomaticFoodMachine, c.foodItem!.Sprite);
            Assert.True(UpgradeHost.Shows(c.NeedGold));
            Assert.True(c.toogleButton!.Transform.GetChild(1).SceneObject.ActiveSelf);
        });
        Assert.True(UpgradeHost.Shows(pots[0].UpgradeButton));
        Assert.False(UpgradeHost.Shows(pots[1].UpgradeButton)); // the shrimp pot opens with level 4
    }

    [Fact]
    public void Extra_food_is_unlocked_and_refilled_for_three_gems_each()
    {
        using var u = new UpgradeHost();
        u.State.setCurrentGems(2);
        u.Open(2);
        var cookies = u.Card(true, "Cookies");
        Assert.True(UpgradeHost.Shows(cookies.BerryEnabledButton));
        // Starts true, so the refusal, one gem short of three, has to turn it to the gem panel.
        u.Overlay.lessOnGold = true;
        cookies.UpgradeExtraFood();
        Assert.Equal((2, false, 0), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(2, false), u.State.setUpgradeStatus("2-MalibuSeaFoodUpgrades-8", 0, false)));
        Assert.False(u.Overlay.lessOnGold);
        Assert.True(UpgradeHost.Shows(cookies.BerryEnabledButton));

        u.State.setCurrentGems(9);
        // The stock is set in the state and on the card, which keeps its own number. Unlocking
        // adds none; two refills of 8 turn 5 into 21 and the 6 gems into 0.
        u.State.setCustomerExtraFoodAvalibality(2, 5, true);
        cookies.ExtraFoodNumber = 5;
        cookies.UpgradeExtraFood();
        Assert.Equal((6, true, 1), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(2, false), u.State.setUpgradeStatus("2-MalibuSeaFoodUpgrades-8", 0, false)));
        Assert.False(UpgradeHost.Shows(cookies.BerryEnabledButton));
        Assert.True(UpgradeHost.Shows(cookies.FillExtraFoodButton));

        cookies.GetMoreExtraFood();
        cookies.GetMoreExtraFood();
        Assert.Equal((0, 21), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(2, 0, false)));
        Assert.Equal("You have 21", cookies.FillExtraFoodNumberText!.Value);
        // With no gems left the refill is refused, and stock and gems stay.
        cookies.GetMoreExtraFood();
        Assert.Equal((0, 21), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(2, 0, false)));
    }

    // The fast-food Berry card sells its extra food like the other arenas' cards: an unlock control while it is
    // locked, then the refill.
    [Fact]
    public void The_fast_food_berry_card_has_its_unlock_and_refill_controls()
    {
        using var u = new UpgradeHost();
        u.State.setCurrentGems(7);
        u.Open(1);
        var berry = u.Card(true, "Berry");
        Assert.True(UpgradeHost.Shows(berry.BerryEnabledButton));
        Assert.False(UpgradeHost.Shows(berry.FillExtraFoodButton));

        // Pressed through the button's own event, so the wiring is tested as well as the method.
        // Unlock and refill cost 3 gems each: 7, then 4, then 1.
        berry.BerryEnabledButton!.OnClick.Invoke();
        Assert.Equal((4, true, 1), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(1, false), u.State.setUpgradeStatus("1-FoodUpgrades-9", 0, false)));
        Assert.False(UpgradeHost.Shows(berry.BerryEnabledButton));
        Assert.True(UpgradeHost.Shows(berry.FillExtraFoodButton));
        Assert.False(UpgradeHost.Shows(berry.lockedButton));

        berry.FillExtraFoodButton!.OnClick.Invoke();
        Assert.Equal((1, 8), (u.State.getCurrentGem(), u.State.setCustomerExtraFoodAvalibality(1, 0, false)));
        Assert.Equal("You have 8", berry.FillExtraFoodNumberText!.Value);
    }

    // Switching the fast-food machine on and off gives the two pan cards back their prices and their button.
    [Fact]
    public void The_fast_food_pan_cards_get_their_offer_back_when_the_machine_is_switched_off()
    {
        using var u = new UpgradeHost(p => p.SetInt("AutoMachineEnable_01", 1));
        u.Open(1);
        u.Gui.upgrdaes("kitchenUpgrade");
        u.Host.Step();
        var pans = new[] { "Egg Frying Pan", "Chicken Frying Pan" }.Select(n => u.Card(false, n)).ToList();
        // UpgradeButton is left out because the chicken pan is still locked; the button is checked
        // on the egg pan alone.
        bool Offers(UpgradeCard c) => UpgradeHost.Shows(c.UpgradeBox) && UpgradeHost.Shows(c.NeedGold) && UpgradeHost.Shows(c.Xp);
        Assert.All(pans, c => Assert.True(Offers(c)));
        Assert.True(UpgradeHost.Shows(pans[0].UpgradeButton));

        pans[0].OnClickToogle();
        // One press on the egg pan's switch takes the offer away from both pans, and the second
        // must restore it.
        Assert.All(pans, c => Assert.False(UpgradeHost.Shows(c.UpgradeBox)));
        pans[0].OnClickToogle();
        Assert.False(u.State.getCurrentAutoMaticMachineBool(1));
        Assert.All(pans, c =>
        {
            Assert.True(Offers(c));
            Assert.NotSame(u.Gui.AutomaticFoodMachine, c.foodItem!.Sprite);
        });
        Assert.True(UpgradeHost.Shows(pans[0].UpgradeButton));
    }
}

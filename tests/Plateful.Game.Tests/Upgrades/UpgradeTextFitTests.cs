/*
 * Opens the upgrade scenes through UpgradeHost and asks TextFitTests.Findings about the texts on
 * screen: first the tabs of arenas 1 to 5, the popups and the machine offer, then the kitchen
 * walk-through. Findings gathers misfits from screen to screen and each test asserts once at the
 * end, so a single run lists them together. The host is stepped or run on after many of the
 * actions, because the screens change over frames.
 */
using Plateful.Game.Tests.Layout;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Upgrades;

// Every text of the upgrade scenes, their popups and offers lies inside its box, laid out as the window lays it out.
public class UpgradeTextFitTests
{
    [Fact]
    public void Every_upgrade_screen_text_fits()
    {
        var findings = new TextFitTests.Findings();
        using var u = new UpgradeHost(p => p.SetInt("AutoMachineEnable_02", 1));
        // With true the call stores level 3 under this key; with false it hands back the stored
        // level.
        u.State.setUpgradeStatus("2-MalibuSeaKitchenUpgrades-0", 3, true);
        for (int arena = 1; arena <= 5; arena++)
        {
            u.Open(arena);
            findings.Check(u.Engine, $"arena {arena} food");
            u.Gui.upgrdaes("kitchenUpgrade");
            u.Host.RunSeconds(0.5f);
            findings.Check(u.Engine, $"arena {arena} kitchen");
            u.Gui.TestClick("_ExtUpgrades");
            u.Host.Step();
            findings.Check(u.Engine, $"arena {arena} interior");
            u.Gui.TestClick("_foodUpgrades");
        }
        // The loop leaves arena 5 open, and the cards looked up by name below are those of arena
        // 2.
        u.Open(2);
        u.Card(true, "Lobster").ShowUI(true);
        u.Host.RunSeconds(0.5f);
        findings.Check(u.Engine, "food popup");
        // Closed before the tab changes, so that the next measurement does not take in this popup
        // as well.
        FoodUpgradePopUP.instance!.HideButtonClicked();
        u.Gui.upgrdaes("kitchenUpgrade");
        u.Host.Step();
        u.Card(false, "Lobster Pot").ShowUI(true);
        u.Host.RunSeconds(0.5f);
        findings.Check(u.Engine, "kitchen popup");
        KitchenUpgradePopup.instance!.HideButtonClicked();
        u.Card(false, "Shrimps Pot").LockedButtonClicked(false);
        findings.Check(u.Engine, "unlock information");
        u.Gui.HideUnlockPopup();
        u.Gui.ShowAutoMachineOffer();
        findings.Check(u.Engine, "machine offer");
        u.Gui.AutoMaticMachineOfferCloseButtonClicked();
        Assert.True(findings.Lines.Count == 0, "Texts that do not fit:\n" + string.Join("\n", findings.Lines));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_walk_through_hints_and_arrows_hide_no_card_text_and_leave_the_button_asked_for_in_sight(int arena)
    {
        var findings = new TextFitTests.Findings();
        // A stored 0 means the walk-through is still to be done, so opening the arena starts it.
        using var u = new UpgradeHost(p => p.SetInt(GUIHandlerScript.KitchenTutorialKey, 0));
        u.Open(arena);
        u.Host.RunSeconds(0.5f);
        // Step 1 points at the tutorial card's upgrade button (the second card, the third in the bakery).
        var card = u.Cards(false)[arena == 3 ? 2 : 1];
        Check(findings, u, $"arena {arena} walk-through step 1", u.Gui.KitchenTut_01!, card.UpgradeButton!.SceneObject);
        u.Gui.upgradeTutBtn!.OnClick.Invoke();
        u.Host.RunSeconds(0.4f);
        // Step 2 is the purchase itself; step 3 shows up only some time after it, hence the longer
        // run that follows.
        KitchenUpgradePopup.instance!.upgradeButton!.OnClick.Invoke();
        u.Host.RunSeconds(2.5f);
        // Step 3 points at the food tab over the kitchen cards.
        Check(findings, u, $"arena {arena} walk-through step 3", u.Gui.KitchenTut_03!, u.Gui.KitchenTut_03!.Transform.Find("Target")!.SceneObject);
        Assert.True(findings.Lines.Count == 0, "Walk-through hints in the way:\n" + string.Join("\n", findings.Lines));
    }

    /// <summary>
    /// Takes the root of one walk-through step and the object the player is asked to press. The
    /// step must be active first, since a hidden one would prove nothing about what it covers.
    /// </summary>
    private static void Check(TextFitTests.Findings findings, UpgradeHost u, string screen, SceneObject step, SceneObject asked)
    {
        Assert.True(step.ActiveInHierarchy, screen + " is not showing");
        findings.Check(u.Engine, screen);
        var band = step.Transform.Find("HintBand")!.SceneObject;
        var pointer = step.Transform.Find("Pointer")!.SceneObject;
        findings.CheckCoversNoText(u.Engine, screen, band);
        findings.CheckCoversNoText(u.Engine, screen, pointer);
        // The band must leave both the button and the arrow free; the arrow is checked against
        // texts only.
        findings.CheckClear(screen, band, asked);
        findings.CheckClear(screen, band, pointer);
    }
}

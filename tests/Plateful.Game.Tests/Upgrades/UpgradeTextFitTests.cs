using Plateful.Game.Tests.Layout;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// Every text of the upgrade scenes, their popups and offers lies inside its box, laid out as the window lays it out.
public class UpgradeTextFitTests
{
    [Fact]
    public void Every_upgrade_screen_text_fits()
    {
        var findings = new TextFitTests.Findings();
        using var u = new UpgradeHost(p => p.SetInt("AutoMachineEnable_02", 1));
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
        u.Open(2);
        u.Card(true, "Lobster").ShowUI(true);
        u.Host.RunSeconds(0.5f);
        findings.Check(u.Engine, "food popup");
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
        // The walk-through's hints read on their own band, clear of the card or tab they point at.
        foreach (var (arena, step) in new[] { (1, "KitchenTut_01"), (3, "KitchenTut_01"), (1, "KitchenTut_03") })
        {
            u.Open(arena);
            var hint = step == "KitchenTut_01" ? u.Gui.KitchenTut_01! : u.Gui.KitchenTut_03!;
            hint.SetActive(true);
            u.Host.Step();
            findings.Check(u.Engine, $"arena {arena} walk-through {step}");
            findings.CheckClear($"arena {arena} walk-through {step}", hint.Transform.Find("HintBand")!.SceneObject, hint.Transform.Find("Target")!.SceneObject);
            hint.SetActive(false);
        }
        Assert.True(findings.Lines.Count == 0, "Texts that do not fit:\n" + string.Join("\n", findings.Lines));
    }
}

/*
 * Plays the whole path once: hub, level 1 in the real kitchen, the level-end popup, the upgrade
 * scene, the purchase and the kitchen again. Each scene change waits until the new scene is active
 * and the loading popup has gone, because the next step uses that scene's objects. The stored
 * upgrade level is what links the purchase to the pan's cooking time.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// A level won in the real fast-food kitchen, the egg pan bought from the level end, and the pan faster on return.
public class UpgradeEndToEndTests
{
    [Fact]
    public void A_won_level_leads_to_the_upgrades_and_the_bought_egg_pan_cooks_faster_in_the_kitchen()
    {
        // UpgradeHost registers its test kitchens before it runs the scenes action, so the real
        // kitchen is registered last.
        using var u = new UpgradeHost(
            p =>
            {
                foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
                {
                    p.SetInt(key, 1);
                }
            },
            engine => engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build));
        u.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot5");
        u.Host.RunSeconds(0.4f);
        LevelSelectPopup.instance!.PlayButton();
        u.Until(() => u.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "level 1");
        var result = (LevelCompletedPopup)PopupManager.Instance!.GetPopup(PopupType.LevelCompleted)!;
        Assert.True(new ScriptedPlayer(u.Host).PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);

        result.UpgradeClicked();
        u.Until(() => u.Scene == SceneNames.Upgrades(1) && !LoadingPopup.instance!.isVisible, 10f, "the fast-food upgrades");
        u.Host.RunSeconds(0.5f);
        u.Gui.upgrdaes("kitchenUpgrade");
        var pan = u.Card(false, "Egg Frying Pan");
        // Read after the level, so its winnings don't enter the sum; the pan's first price is 120.
        var gold = u.State.getCurrentGold();
        pan.ShowUI(true);
        u.Host.RunSeconds(0.4f);
        KitchenUpgradePopup.instance!.upgradeButton!.OnClick.Invoke();
        u.Host.RunSeconds(2.5f);
        Assert.Equal(1, u.State.setUpgradeStatus("1-KitchenUpgrades-1", 0, false));
        Assert.Equal(gold - 120, u.State.getCurrentGold());

        u.Gui.TestClick("_panelMenu");
        u.Until(() => u.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 10f, "the kitchen again");
        // Either blocker, while active, could take the press meant for the dispenser.
        u.Until(() => CustomerHandlerScript._instance?.GameplayBlocker is not { ActiveInHierarchy: true }
            && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f, "the goal banner to go");
        u.Host.PressAt(u.Host.ScreenPointOf(u.Host.Find(Arena01Host.Kitchen + "EggDispenser")));
        var omelette = u.Host.Find(Arena01Host.Kitchen + "AllfoodBurners/OmelettePot-1/Slot/Omelette").GetComponent<OmeletteChickenArena01script>()!;
        // Matches the 7 in the card's text for level 1, 7 to 5 sec.
        Assert.Equal(7f, omelette.perfectTimer);
    }
}

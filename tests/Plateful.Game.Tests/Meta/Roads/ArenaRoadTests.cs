using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Roads;

// A new arena's whole road from the hub: bought with the unlock popup, its first level won in the real kitchen,
// the counters the kitchen feeds moved, the upgrade scene reached from the level end, a purchase made there and
// the kitchen played again with it.
public class ArenaRoadTests
{
    public static TheoryData<int> Arenas => new() { 2, 3 };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void AnArenaBoughtOnTheHubIsWonUpgradedFromItsLevelEndAndPlayedAgain(int arena)
    {
        var definition = arena == 2 ? Arena02Definition.Definition : Arena03Definition.Definition;
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in (arena == 2 ? Arena02Host.TutorialKeys : Arena03Host.TutorialKeys)
                .Concat(["Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn", GUIHandlerScript.KitchenTutorialKey]))
            {
                p.SetInt(key, 1);
            }
        });
        m.State.setXpLevel(30);
        m.Engine.Scenes.Register(SceneNames.Kitchen(arena), definition.BuildKitchen!);
        var thrown = new List<string>();
        m.Engine.Log.Enabled = true;
        m.Engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal))
            {
                thrown.Add(text);
            }
        };
        m.State.setCurrentGold(20000);
        m.State.setCurrentGems(100);

        // The unlock popup over the hub buys the arena; its slot then opens its level select.
        var spentGems = m.State.getSpend20Gems();
        m.OpenArena(definition.Hub.Slot);
        var unlock = m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock);
        Assert.True(unlock.isShowing, "no unlock popup");
        unlock.UnlockClicked();
        m.Host.RunSeconds(0.5f);
        Assert.Equal(1, m.Prefs.GetInt(definition.Hub.UnlockFlag));
        var price = FoodCourtManager.instance!.arenaUnlockData!;
        Assert.Equal((20000 - price.Coins, 100 - price.Gems), (m.State.getCurrentGold(), m.State.getCurrentGem()));
        Assert.Equal(spentGems + price.Gems, m.State.getSpend20Gems()); // the gems achievement counts the unlock's gems
        m.OpenArena(definition.Hub.Slot);
        Assert.True(m.LevelSelect.isVisible, "no level select");
        Assert.Equal(arena.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Overlay.ArenaNum);

        // Seafood dishes raise the first-customer achievement; bakery cakes count into the baked-cake total.
        Func<int> counter = arena == 2 ? () => m.State.getServe1Customer() ? 1 : 0 : () => m.Prefs.GetInt(GlobalDataHandler.TotalCakeBaked);
        Assert.Equal(0, counter());
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == SceneNames.Kitchen(arena) && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Func<Func<bool>, float, bool> play = arena == 2 ? new SeafoodPlayer(m.Host).PlayUntil : new BakeryPlayer(m.Host).PlayUntil;
        Assert.True(play(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.True(counter() > 0, "the kitchen fed no counter");

        // The level end's Upgrade button opens this arena's upgrade scene; a kitchen card is bought there.
        result.UpgradeClicked();
        m.Until(() => m.Scene == SceneNames.Upgrades(arena) && !LoadingPopup.instance!.isVisible, 10f, "the upgrade scene");
        m.Host.RunSeconds(0.5f);
        var gui = GUIHandlerScript.instance!;
        gui.upgrdaes("kitchenUpgrade");
        var cards = gui.kitchenUpgrades!.GetComponentsInChildren<UpgradeCard>(true).Where(c => !c.SceneObject.IsDestroyed).ToList();
        Assert.NotEmpty(cards);
        var gold = m.State.getCurrentGold();
        cards[0].ShowUI(true);
        m.Host.RunSeconds(0.4f);
        KitchenUpgradePopup.instance!.upgradeButton!.OnClick.Invoke();
        m.Host.RunSeconds(2.5f);
        Assert.True(m.State.getCurrentGold() < gold, "nothing was paid");
        var records = definition.Hub.UnlockWrites!;
        var bought = Enumerable.Range(0, records.KitchenLast + 1).Where(i => m.State.setUpgradeStatus(records.KitchenGroup + i, 0, false) > 0).ToList();
        Assert.Equal([0], bought); // the drink machine, the first kitchen card

        // The arena's task for that machine is done when the task screen opens.
        string task = TaskManagerScript.TaskKey(arena, arena == 2 ? 3 : 2);
        Assert.False(m.State.setTaskDoneStatus(task, false, false));
        m.Overlay.TaskClicked();
        m.Host.RunSeconds(0.5f);
        Assert.True(m.State.setTaskDoneStatus(task, false, false), "the machine's task was not done");
        m.Overlay.TaskHide();
        m.Host.RunSeconds(0.5f);

        gui.TestClick("_panelMenu");
        m.Until(() => m.Scene == SceneNames.Kitchen(arena) && !LoadingPopup.instance!.isVisible, 10f, "the kitchen again");
        Assert.Equal(2, m.Overlay.LevelHitNumber);
        Assert.Equal(1, arena == 2 ? Arena02GameManager.instance!.DrinkMachineUpgradeValue : Arena03GameManager.instance!.LassiMachineUpgradeValue);
        Assert.True(play(() => result.isShowing, 150f), "level 2 did not end");
        Assert.True(result.isLevelCleared);
        Assert.Empty(thrown);
    }
}

/*
 * Plays the first two bakery levels from the hub with a scripted player and checks what they leave
 * behind. BakeryPlayer looks at the live kitchen afresh on each Act call, makes at most one press
 * and reports whether it pressed. Its checks run in priority order: serve, clear a burnt pot,
 * plate a cooked batch, add a topping, start rice, start the frier. The test drives it through
 * PlayUntil until the level-completed popup shows, then checks stars, locks, gold and the saved
 * state file.
 */
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders03 = Plateful.Game.Kitchen.LevelHandler.Orders03;

namespace Plateful.Game.Tests.Arena03;

/// <summary>
/// A scripted player in the bakery kitchen: it reads the seated customers' orders and presses the kitchen's
/// objects (the rice, the pots, the toppings, the plates, the glasses, the frier and its bowls) the way a player
/// taps them.
/// </summary>
public sealed class BakeryPlayer(HeadlessHost host) : KitchenPlayer(host)
{
    /// <summary>
    /// Ingredient ids per dish, where 0 is the biryani itself and the others index Toppings. Dishes
    /// absent here, such as lassi and gulab jamun, are not built on a plate, so the plate steps
    /// filter on these keys.
    /// </summary>
    private static readonly Dictionary<Orders03, int[]> Recipes = new()
    {
        [Orders03.BIRYANI] = [0],
        [Orders03.BIRYANI_RAITA] = [0, 1],
        [Orders03.BIRYANI_CHICKEN] = [0, 2],
        [Orders03.BIRYANI_EGGS] = [0, 3],
        [Orders03.BIRYANI_RAITA_CHICKEN] = [0, 1, 2],
        [Orders03.BIRYANI_RAITA_EGGS] = [0, 1, 3],
    };

    /// <summary>
    /// Indexed by ingredient id, so Toppings[2] is the chicken. Slot 0 keeps the indexes aligned
    /// and is not pressed, because biryani comes from a pot.
    /// </summary>
    private static readonly string[] Toppings = ["", "RaitaBelowTable/Raita", "ChickenBelowTable/Chicken", "EggsBelowTable/Eggs"];

    private SceneObject? Live(string path) => Host.Engine.Scenes.Find(path) is { ActiveInHierarchy: true } o ? o : null;

    /// <summary>
    /// Returns true straight after a press, so the next decision sees the kitchen that press
    /// produced. False means nothing was worth pressing.
    /// </summary>
    protected override bool Act()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null || handler.IsGameOver || Live(K) is null || Arena03GameManager.instance is not { } m)
        {
            return false;
        }
        // Duplicates stay in the list: two customers wanting the same dish give two entries, which
        // the rice count below relies on.
        var wanted = handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced).SelectMany(c => c.myOrder03).ToList();
        var kitchen = Live(K)!;
        var items = kitchen.GetComponentsInChildren<OnTriggerOtherObjectArena03>().ToList();
        foreach (var item in items)
        {
            // An emptied plate can still have CanMove set while its type is NONE, hence the
            // separate type test.
            if (item.CanMove && item.myType != Orders03.NONE && wanted.Contains(item.myType))
            {
                Press(item.SceneObject);
                return true;
            }
        }
        var pots = kitchen.GetComponentsInChildren<BiryaniScriptArena03>().ToList();
        var plates = m.Plates().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        if (pots.FirstOrDefault(p => p.isBurnt) is { } burnt)
        {
            Press(burnt.SceneObject);
            return true;
        }
        // A cooked batch stays in its pot when no plate can take it. Without the plate test this
        // branch would keep pressing that pot and starve the steps below.
        if (plates.Any(p => p.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.None) && pots.FirstOrDefault(p => p.CanMove) is { } cooked)
        {
            Press(cooked.SceneObject);
            return true;
        }
        // A biryani plate nobody wants yet takes the topping a wanted dish still lacks.
        foreach (var plate in plates.Where(p => p.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.Biryani && !wanted.Contains(p.myType)))
        {
            // Picks the first wanted recipe that contains everything already on the plate. A plate
            // holding [0, 1] with raita and eggs biryani wanted finds that dish, and the missing
            // id is 3, the eggs.
            var dish = wanted.Where(Recipes.ContainsKey).FirstOrDefault(d => plate.plateFoodItemsList.All(Recipes[d].Contains));
            var missing = dish == Orders03.NONE ? -1 : Recipes[dish].FirstOrDefault(id => !plate.plateFoodItemsList.Contains(id), -1);
            // Rejects both -1, nothing to add, and 0, which has no topping to press.
            if (missing > 0 && Live(K + Toppings[missing]) is { } topping)
            {
                Press(topping);
                return true;
            }
        }
        var biryanis = wanted.Count(Recipes.ContainsKey);
        // Batches in pots count as made. With three biryani dishes wanted, one plated and one
        // cooking, 3 > 2 starts another; a second pot cooking would stop it.
        var made = plates.Count(p => p.myMainFood == OnTriggerOtherObjectArena03.mainFoodInGroup.Biryani) + pots.Count;
        // A free pot is inactive itself under an active parent. An inactive parent marks a place
        // the kitchen's upgrade level has not opened.
        var freePot = kitchen.GetComponentsInChildren<BiryaniScriptArena03>(true).Any(p => !p.SceneObject.ActiveSelf && p.Transform.Parent!.SceneObject.ActiveInHierarchy);
        if (biryanis > made && freePot && Live(K + "RiceDispenser") is { } rice && rice.GetComponent<BoxCollider>()!.Enabled)
        {
            Press(rice);
            return true;
        }
        // Fries only when no bowl is waiting to be served and no batch is under way, since presses
        // during frying are ignored.
        if (wanted.Contains(Orders03.GULAB_JAMUN) && !items.Any(i => i.JamunBool) && Live(K + "GulabJamunFrier/Frier") is { } frier
            && !frier.GetComponent<OnClickEnabledArena03>()!.startCornDispencer)
        {
            Press(frier);
            return true;
        }
        return false;
    }
}

public class PlayerTests
{
    [Fact]
    public void A_scripted_player_wins_the_first_two_bakery_levels_from_the_hub_and_the_results_are_stored()
    {
        using var m = MetaHost.AtHub(p =>
        {
            p.SetInt("bakeryUnlocked", 1);
            p.SetInt("Foodburn", 1);
        });
        m.State.setMissionTypeLockStatus("3-Levels-1", true);
        m.Engine.Scenes.Register(Arena03Scene.Name, Arena03Scene.Build);
        // Collected from before the first level, so the final empty check covers both levels.
        var thrown = KitchenPlay.ThrownHandlers(m.Engine);
        var gold = m.State.getCurrentGold();
        KitchenPlay.PlayFirstLevelFromHub(m, 2, Arena03Scene.Name);
        Assert.Equal(3, m.Engine.Ports.Get<ICurrentLevel>().Arena);
        var player = new BakeryPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);

        // Level 1 walks the player through the biryani and lassi tutorials as it plays.
        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.Equal(3, LevelHandler.Ins!.DishCount);
        Assert.Equal(1, m.Prefs.GetInt(Arena03TutorialHandler.PREF_BIRYANI_TUT, 0));
        Assert.Equal(1, m.Prefs.GetInt(Arena03TutorialHandler.PREF_LASSI_TUT, 0));
        Assert.InRange(m.State.setLevelStatus("3-Levels-1", 0, false), 1, 3);
        Assert.False(m.State.setMissionTypeLockStatus("3-Levels-2", false));
        Assert.True(m.State.getCurrentGold() > gold);

        result.ContinueClicked();
        // Both levels share one scene name, so the hit number is what tells level 2 from level 1.
        m.Until(() => m.Scene == Arena03Scene.Name && m.Overlay.LevelHitNumber == 2 && !LoadingPopup.instance!.isVisible, 8f, "level 2 did not start");
        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 2 did not end");
        Assert.True(result.isLevelCleared);
        Assert.InRange(m.State.setLevelStatus("3-Levels-2", 0, false), 1, 3);
        Assert.False(m.State.setMissionTypeLockStatus("3-Levels-3", false));

        // Stored in the game-state file, as the next run reads it.
        Dictionary<string, object>? table = null;
        // Reads the file from disk, which proves the result was written and not just held in
        // memory.
        Assert.True(PListManager.ParsePListFile(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName), ref table));
        Assert.InRange(GameStateKey.ReadInt(GameStateKey.Level(table!, "3-Levels-2")["Stars"]), 1, 3);
        Assert.Empty(thrown);
    }
}

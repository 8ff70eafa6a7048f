/*
 * Plays the first two arena 2 levels from the hub to the stored results, using a scripted player
 * that taps kitchen objects. Each call of Act reads the current orders and kitchen afresh, makes
 * at most one press and returns whether it made one. It tries the most urgent work first: serve,
 * clear burnt food, plate cooked food, then put out plates and start cooking. The test drives it
 * through PlayUntil until the result popup shows, then checks tutorial flags, stars, gold, level
 * locks and the state file on disk.
 */
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders02 = Plateful.Game.Kitchen.LevelHandler.Orders02;

namespace Plateful.Game.Tests.Arena02;

/// <summary>
/// A scripted player in the seafood kitchen: it reads the seated customers' orders and presses the kitchen's
/// objects (pots, boxes, pans, warmers, plates, glasses, cups) the way a player taps them.
/// </summary>
public sealed class SeafoodPlayer(HeadlessHost host) : KitchenPlayer(host)
{
    /// <summary>
    /// Relies on the order of the enum: the crab dishes must stay one unbroken run from LOBSTER to
    /// LOBSTER_CELERY_SAUCE_LEMON, and a value inserted between them would count as a crab dish.
    /// The fish check below works the same way.
    /// </summary>
    private static bool IsCrabDish(Orders02 o) => o is >= Orders02.LOBSTER and <= Orders02.LOBSTER_CELERY_SAUCE_LEMON;

    private static bool IsFishDish(Orders02 o) => o is >= Orders02.SHRIMPS and <= Orders02.SHRIMPS_CELERY_SAUCE_LEMON;

    protected override bool Act()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null || handler.IsGameOver || Arena02GameManager.instance is not { } m || Host.Engine.Scenes.Find(K) is not { } kitchen)
        {
            return false;
        }
        // Duplicates are kept on purpose, because the count matters later: two customers who each
        // want a plain crab give two entries.
        var wanted = handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced).SelectMany(c => c.myOrder02).ToList();
        var items = kitchen.GetComponentsInChildren<OnTriggerOtherObject>().ToList();
        foreach (var item in items)
        {
            // An item is served only when its present type matches an order exactly, so a plate
            // that no customer wants as it stands is left alone.
            if (item.CanMove && item.myType != Orders02.NONE && wanted.Contains(item.myType))
            {
                Press(item.SceneObject);
                return true;
            }
        }
        var cooking = kitchen.GetComponentsInChildren<LobsterCookingScript>().ToList();
        // Burnt food comes before new cooking because it blocks its pan until it is thrown away.
        if (cooking.FirstOrDefault(c => c.isBurnt) is { } burnt)
        {
            Press(burnt.SceneObject);
            return true;
        }
        // Crab is handled before fish, so fish gets its turn in calls where crab needs no press.
        foreach (var crab in new[] { true, false })
        {
            var plates = (crab ? m.FoodOnTableLobster : m.FoodOnTableShrimps).Select(p => p!.GetComponent<OnTriggerOtherObject>()!).ToList();
            var freePlate = plates.Any(p => p.SceneObject.ActiveInHierarchy && p.myMainFood == OnTriggerOtherObject.mainFoodInGroup.none);
            var mine = cooking.Where(c => c.LobsterBool == crab).ToList();
            // Without a free plate the cooked item is not pressed, and the code goes on to see
            // whether the pot can put one out.
            if (freePlate && mine.FirstOrDefault(c => c.canMove && !c.isBurnt) is { } ready)
            {
                Press(ready.SceneObject);
                return true;
            }
            var dishes = wanted.Count(o => crab ? IsCrabDish(o) : IsFishDish(o));
            // Counts filled plates plus items still cooking or waiting. With two crab dishes
            // wanted, one filled plate and one crab in a pan, made is 2 and no further crab is
            // started.
            var made = plates.Count(p => p.SceneObject.ActiveInHierarchy && p.myMainFood != OnTriggerOtherObject.mainFoodInGroup.none) + mine.Count;
            if (dishes > made)
            {
                var pot = Host.Engine.Scenes.Find(K + (crab ? "CurryPot" : "RicePot"));
                var openPlace = (crab ? m.FoodTableTopLobster : m.FoodTableTopShrimps)
                    .Any(p => p is { ActiveInHierarchy: true } && p.Transform.GetChild(0).SceneObject is { ActiveSelf: false });
                // A place is open when it is active but its first child, the plate, is hidden. The
                // plate is put out before the box is pressed, so that the food has somewhere to go
                // once cooked.
                if (!freePlate && openPlace && pot is { ActiveInHierarchy: true })
                {
                    Press(pot);
                    return true;
                }
                var box = Host.Engine.Scenes.Find(K + (crab ? "CrabBox" : "FishBox"));
                var pans = crab ? m.LobsterPotsObject : m.ShrimpsPotObject;
                // The same test for pans: the pan is active and its first child, the food, is
                // hidden. With all pans busy the box is not pressed.
                if (box is { ActiveInHierarchy: true } && pans.Any(p => p is { ActiveInHierarchy: true } && p.Transform.GetChild(0).SceneObject is { ActiveSelf: false }))
                {
                    Press(box);
                    return true;
                }
            }
        }
        return false;
    }
}

public class PlayerTests
{
    [Fact]
    public void A_scripted_player_follows_the_first_tutorials_and_wins_seafood_levels_one_and_two_from_the_hub_and_the_results_are_stored()
    {
        using var m = MetaHost.AtHub(p =>
        {
            // A first visit: the crab and coconut tutorials of level 1 are still to come.
            var firstLevelTutorials = new[] { Arena02TutorialHandler.PREF_CRAB_TUT, Arena02TutorialHandler.PREF_COCONUT_TUT };
            // Marks the other tutorials as seen, so that only the crab and coconut ones can run
            // during level 1.
            foreach (var key in Arena02Host.TutorialKeys.Except(firstLevelTutorials).Concat(["Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn"]))
            {
                p.SetInt(key, 1);
            }
            p.SetInt(Arena02Definition.Definition.Hub.UnlockFlag, 1);
        });
        m.Engine.Scenes.Register(Arena02Scene.Name, Arena02Scene.Build);
        m.State.setMissionTypeLockStatus("2-Levels-1", true);
        var thrown = KitchenPlay.ThrownHandlers(m.Engine);
        var gold = m.State.getCurrentGold();
        KitchenPlay.PlayFirstLevelFromHub(m, Arena02Definition.Definition.Hub.Slot, Arena02Scene.Name);
        Assert.NotNull(Arena02GameManager.instance);
        // One player serves both levels, as it keeps no state of its own between calls.
        var player = new SeafoodPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);

        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.Equal(3, LevelHandler.Ins!.DishCount);
        Assert.Equal(1, m.Prefs.GetInt(Arena02TutorialHandler.PREF_CRAB_TUT, 0));
        Assert.Equal(1, m.Prefs.GetInt(Arena02TutorialHandler.PREF_COCONUT_TUT, 0));
        Assert.InRange(m.State.setLevelStatus("2-Levels-1", 0, false), 1, 3);
        // Winning level 1 must leave level 2 no longer locked; the call is made for its return
        // value.
        Assert.False(m.State.setMissionTypeLockStatus("2-Levels-2", false));
        Assert.True(m.State.getCurrentGold() > gold);

        result.ContinueClicked();
        // Waits for level 2 to be really running. The same popup object signals the end of both
        // levels, so playing on too early could take level 1's result for level 2's.
        m.Until(() => m.Scene == Arena02Scene.Name && m.Overlay.LevelHitNumber == 2 && !LoadingPopup.instance!.isVisible, 8f, "level 2 did not start");
        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 2 did not end");
        Assert.True(result.isLevelCleared);
        Assert.False(m.State.setMissionTypeLockStatus("2-Levels-3", false));

        // Reads the state file back from disk, which shows that the stars were written out and not
        // just held in memory.
        Dictionary<string, object>? table = null;
        Assert.True(PListManager.ParsePListFile(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName), ref table));
        Assert.InRange(GameStateKey.ReadInt(GameStateKey.Level(table!, "2-Levels-2")["Stars"]), 1, 3);
        Assert.Empty(thrown);
    }
}

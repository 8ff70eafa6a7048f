/*
 * Plays the first two levels of arena 1 from the hub to their results, and checks that stars, gold
 * and the next level's unlock are granted and that the stars reach the game-state file.
 * ScriptedPlayer makes the decisions: each call of Act looks at orders, plates and pans as they
 * stand, makes at most one press and returns whether it did. It carries no plan from one call to
 * the next. The test lets it play until the results popup shows, continues to level 2 and does the
 * same again.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Tests.Arena01;

/// <summary>
/// A scripted player in the real game: it reads the seated customers' orders and presses the kitchen's objects
/// (dispensers, pans, plates, glasses) the way a player taps them.
/// </summary>
public sealed class ScriptedPlayer(HeadlessHost host) : KitchenPlayer(host)
{
    private SceneObject? Live(string path) => Host.Engine.Scenes.Find(path);

    private static IEnumerable<T> All<T>(string root, HeadlessHost h) where T : class =>
        h.Engine.Scenes.Find(root)?.GetComponentsInChildren<T>() ?? [];

    /// <summary>
    /// The order of the checks is a priority: serve, bin what is burnt, plate what is cooked, and
    /// only then start a new bun or egg. Serving first frees a place for the later steps. False
    /// means there is nothing useful to press now, for example while the omelettes are still
    /// cooking.
    /// </summary>
    protected override bool Act()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null || handler.IsGameOver || Live(K) is null)
        {
            return false;
        }
        // Holds one entry per ordered dish with duplicates kept, so two customers who want the
        // same dish count as two omelettes below.
        var wanted = handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced).SelectMany(c => c.myOrder01).ToList();
        var items = All<OnTriggerOtherObjectArena01>(K, Host).ToList();
        // A ready dish somebody wants: serve it.
        foreach (var item in items)
        {
            if (item.CanMove && item.myType != Orders01.NONE && wanted.Contains(item.myType))
            {
                Press(item.SceneObject);
                return true;
            }
        }
        var pans = All<OmeletteChickenArena01script>(K + "AllfoodBurners", Host).Where(p => p.Omelette_Bool).ToList();
        var freePlates = items.Count(i => i.OmeletteBool && i.myMainFood == OnTriggerOtherObjectArena01.mainFoodInGroup.none);
        // A burnt omelette goes in the bin; a cooked one onto a free bun plate.
        if (pans.FirstOrDefault(p => p.isBurnt) is { } burnt)
        {
            Press(burnt.SceneObject);
            return true;
        }
        if (freePlates > 0 && pans.FirstOrDefault(p => p.canMove) is { } cooked)
        {
            Press(cooked.SceneObject);
            return true;
        }
        // The pattern groups as the range from BUN_OMELETTE to BUN_OMELETTE_TAMOTO, or
        // BUN_OMELETTE_LETTUCE_TOMATO, since "and" binds tighter than "or". The range depends on
        // the order of the enum's values.
        var omelettes = wanted.Count(o => o is >= Orders01.BUN_OMELETTE and <= Orders01.BUN_OMELETTE_TAMOTO or Orders01.BUN_OMELETTE_LETTUCE_TOMATO);
        // Omelettes on plates and in pans both count, cooked or not. With three wanted, one plated
        // and one in a pan, one is still to be made.
        var made = items.Count(i => i.OmeletteBool && i.myMainFood != OnTriggerOtherObjectArena01.mainFoodInGroup.none) + pans.Count;
        if (omelettes > made)
        {
            // A bun comes before an egg when no plate waits; if the places are full too, the code
            // falls through and starts the egg anyway.
            if (freePlates == 0 && Live(K + "BunDispenser") is { } bun && KitchenPlacesFree(true))
            {
                Press(bun);
                return true;
            }
            // An idle pan's omelette is an inactive object, so the search has to include inactive
            // ones; the active parent shows that the pan itself is in the kitchen.
            if (Live(K + "EggDispenser") is { } egg && Host.Engine.Scenes.Find(K + "AllfoodBurners") is { } burners
                && burners.GetComponentsInChildren<OmeletteChickenArena01script>(true).Any(p => p.Omelette_Bool && !p.SceneObject.ActiveSelf && p.Transform.Parent!.SceneObject.ActiveInHierarchy))
            {
                Press(egg);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A place is free when it is shown, its first child is hidden and its Availability agrees.
    /// Without a manager the answer is false.
    /// </summary>
    private bool KitchenPlacesFree(bool bun) =>
        Arena01GameManager.instance is { } m
        && (bun ? m.BunTabletop : m.BreadTableTop).Any(p => p is { ActiveInHierarchy: true } && p.Transform.GetChild(0).SceneObject is { ActiveSelf: false }
            && p.GetComponent<Availability>() is { available: true });
}

public class PlayerTests
{
    [Fact]
    public void AScriptedPlayerWinsLevelsOneAndTwoFromTheTitleScreenAndTheResultsAreStored()
    {
        using var m = MetaHost.AtHub(p =>
        {
            // These flags are set to 1, the value the kitchen stores for a hint already shown,
            // because the scripted player presses no tutorial buttons.
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        });
        m.Engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build);
        // Taken before play starts, as it is asserted empty only after both levels.
        var thrown = KitchenPlay.ThrownHandlers(m.Engine);
        var gold = m.State.getCurrentGold();
        KitchenPlay.PlayFirstLevelFromHub(m, 5, Arena01Scene.Name);
        var player = new ScriptedPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);

        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.NotNull(Arena01GameManager.instance);
        Assert.Equal(3, LevelHandler.Ins!.DishCount);
        Assert.True(player.Presses > 5);
        Assert.InRange(m.State.setLevelStatus("1-Levels-1", 0, false), 1, 3);
        Assert.False(m.State.setMissionTypeLockStatus("1-Levels-2", false));
        Assert.True(m.State.getCurrentGold() > gold);

        result.ContinueClicked();
        // Both levels share one scene name, so the level number and the hidden loading popup are
        // needed to tell that level 2 has begun.
        m.Until(() => m.Scene == Arena01Scene.Name && m.Overlay.LevelHitNumber == 2 && !LoadingPopup.instance!.isVisible, 8f, "level 2 did not start");
        Assert.False(result.isShowing);
        // The popup object is the same as for level 1; it was seen hidden just above, so showing
        // now means level 2 has ended.
        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 2 did not end");
        Assert.True(result.isLevelCleared);
        Assert.InRange(m.State.setLevelStatus("1-Levels-2", 0, false), 1, 3);
        Assert.False(m.State.setMissionTypeLockStatus("1-Levels-3", false));

        // Stored in the game-state file, as the next run reads it.
        Dictionary<string, object>? table = null;
        Assert.True(PListManager.ParsePListFile(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName), ref table));
        Assert.InRange(GameStateKey.ReadInt(GameStateKey.Level(table!, "1-Levels-2")["Stars"]), 1, 3);
        Assert.Empty(thrown);
    }
}

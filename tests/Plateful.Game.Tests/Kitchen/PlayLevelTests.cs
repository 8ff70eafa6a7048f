/*
 * Plays fast-food levels in the test kitchen host, filling plates directly instead of cooking. The
 * first test steps the game and serves waiting customers until the result view shows, then
 * compares counters, stored progress, popups, HUD and the saved file. The second offers a seated
 * customer plates that do not match the order and checks that nothing changes.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>A short fast-food level played to a win by serving every order from the test kitchen's plates.</summary>
public class PlayLevelTests
{
    [Fact]
    public void Serving_every_order_wins_the_level_and_stores_the_result()
    {
        using var k = new KitchenHost();
        var popups = new List<(int Type, object?[]? Data)>();
        // The recorder is set before the level starts, so the asserts at the end can tell which
        // popups were raised during play.
        k.Engine.Ports.Set<IPopups>(new RecordingPopups((type, data) =>
        {
            popups.Add((type, data));
            return false;
        }));
        // The three order strings hold four non-zero entries, which agrees with the target of four
        // dishes and the three customers counted at the end.
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 4, LimitType.Customers, 3f, ConstraintType.None, 3f, "2,0", "5,4,0", "2,0"));
        // Gold and XP are read before the first serving, so the checks below measure only what
        // this level earned.
        var gold = k.State.getCurrentGold();
        var xp = k.State.getCurrentXP();
        var plates = new Dictionary<Orders01, TestPlate> { [Orders01.BUN_OMELETTE] = k.Plate(1), [Orders01.BUN_OMELETTE_TAMOTO] = k.Plate(3), [Orders01.COCONUT_WATER] = k.Plate(5) };
        void Refill()
        {
            k.Plate(1).SetIngredients(0);
            k.Plate(3).SetIngredients(2, 0);
            k.Plate(5).SetOrder((int)Orders01.COCONUT_WATER);
        }
        Refill();
        // The ids went in as 2, 0, and the plate must still count as the omelette with tomato.
        Assert.Equal(Orders01.BUN_OMELETTE_TAMOTO, (Orders01)k.Plate(3).myType);
        var served = 0;
        // The condition does the serving as well as the waiting: each call serves whoever is
        // ready, then reports whether the result is up.
        var done = k.Host.RunUntil(() =>
        {
            // ToList fixes the set of waiting customers before serving changes their state, and
            // the count test leaves out empty orders because the first entry is read next.
            foreach (var c in k.Customers.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced && c.myOrder01.Count > 0).ToList())
            {
                // Only the first open order is tried, so a customer with two dishes needs more
                // than one pass. A dish missing from the dictionary would throw here.
                if (plates[c.myOrder01[0]].Serve())
                {
                    served++;
                    Refill();
                }
            }
            return k.Hud.ResultView!.IsShown;
        }, 90f);
        Assert.True(done, "the result did not show");
        Assert.Equal(4, served);
        Assert.Equal(4, k.Level.DishCount);
        Assert.Equal(3, k.Customers.CustomerSurved);
        Assert.Equal(3, k.Customers.CustomerOut);
        Assert.False(k.Customers.IsCustomerMissed);
        // Bun omelette 15 twice, coconut water 5, bun omelette with tomato 17.
        Assert.Equal(52, k.Level.CoinCount);
        Assert.Equal(gold + 52, k.State.getCurrentGold());
        // Coconut water gives 1 XP, which leaves 2 for each of the three omelette plates: 1 + 3 *
        // 2 = 7.
        Assert.Equal(xp + 7, k.State.getCurrentXP());
        Assert.Equal(7, k.Level.XPCount);
        // With false as the last argument this returns the stored 3 and not the 0 passed in, so it
        // serves as a read.
        Assert.Equal(3, k.State.setLevelStatus("1-Levels-2", 0, false));
        Assert.False(k.State.setMissionTypeLockStatus("1-Levels-3", false));
        Assert.DoesNotContain(popups, p => p.Type == CustomerHandlerScript.LevelContinuePopup);
        // Single also fails if the completed popup was raised twice or not at all.
        Assert.Equal(true, popups.Single(p => p.Type == CustomerHandlerScript.LevelCompletedPopup).Data![0]);
        Assert.True(k.Hud.ResultView!.ShownCleared);
        Assert.Equal("4", k.Hud.TargetTxt!.Value);
        Assert.Equal(1f, k.Hud.TargetBarFill);
        // The saved file holds the result too.
        var saved = new Dictionary<string, object>();
        Assert.True(PListManager.ParsePListFile(Path.Combine(k.Engine.Folders.PersistentDataPath, GlobalDataHandler.gameStateFileName), ref saved!));
        Assert.Equal(gold + 52, Convert.ToInt32(saved["gold"]));
    }

    [Fact]
    public void A_plate_that_nobody_wants_stays_where_it_is()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 4, LimitType.Customers, 1f, ConstraintType.None, 3f, "2,0"));
        // Someone must be seated first, or a refused plate would prove nothing about the order.
        k.RunUntilSeated(1, 20f);
        // Plate 4 takes the bread dishes, where ids 0 and 2 make none, so its type stays 0. The
        // next filling is a real dish, but not the one ordered; both must be refused.
        k.Plate(4).SetIngredients(0, 2);
        Assert.Equal(0, k.Plate(4).myType);
        Assert.False(k.Plate(4).Serve());
        k.Plate(4).SetIngredients(0, 1);
        Assert.Equal(Orders01.BREAD_CHICKEN_SCALLION, (Orders01)k.Plate(4).myType);
        Assert.False(k.Plate(4).Serve());
        Assert.True(k.Plate(4).CanMove);
        Assert.Single(k.Seated()[0].myOrder01);
    }
}

/*
 * Plays the parlour by script to show that a level can be won through drags and presses alone.
 * PlayUntil asks Act for one move at a time; Act clears a spoilt scoop first and otherwise hands
 * the seated customers' orders to Toward, which does the next missing step for one order. No plan
 * is kept between moves: each choice is read afresh from the scene, so a refused move is simply
 * tried again. The test at the end sets up a small level and lets the player win it.
 */
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders05 = Plateful.Game.Kitchen.LevelHandler.Orders05;

namespace Plateful.Game.Tests.Arena05;

/// <summary>
/// A scripted player of the ice-cream parlour: it reads the seated customers' orders and drags what they need the
/// way a player does (cups from the stack, scoops from the tubs' pans, toppings from their dispensers, the dessert
/// or the drink onto its customer), and throws spoilt scoops into the bin.
/// </summary>
public sealed class ParlourPlayer(Arena05Host k)
{
    /// <summary>
    /// Raised before the drag or press is made, so it counts attempts, refused ones included.
    /// </summary>
    public int Moves { get; private set; }

    /// <summary>Plays until the condition holds; false when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        // The limit is in the engine's simulated time, not real time.
        var end = k.Engine.Time.TimeSinceStart + seconds;
        while (k.Engine.Time.TimeSinceStart < end)
        {
            if (done())
            {
                return true;
            }
            // With nothing to do, time must be moved on by hand; otherwise the loop would look at
            // the same scene at the same instant without end.
            if (!Act())
            {
                k.Host.RunSeconds(0.2f);
            }
        }
        // Asked once more because the last move may have met the condition just as the time ran
        // out.
        return done();
    }

    private static bool Live(Behaviour b) => b.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// A lazy query that looks at the table again at each use, so a cup added by a press is seen by
    /// the next call. Hidden plates and those that cannot be dragged now are left out.
    /// </summary>
    private IEnumerable<OnTriggerOtherObjectArena05> Plates =>
        k.Manager.FoodOnTable.Select(p => p!.GetComponent<OnTriggerOtherObjectArena05>()!).Where(p => Live(p) && p.canMove);

    private bool Move(SceneObject item, SceneObject target)
    {
        Moves++;
        k.DragOnto(item, target);
        // Gives the drop time to take effect before the scene is read for the next move. The
        // result is true even when the target refused the item.
        k.Host.RunSeconds(0.3f);
        return true;
    }

    /// <summary>One move towards the customers' orders; false when there was nothing to do.</summary>
    public bool Act()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null || handler.IsGameOver)
        {
            return false;
        }
        var root = k.Engine.Scenes.Find(Arena05Host.Kitchen.TrimEnd('/'))!;
        // Takes the first spoilt scoop and returns. This comes before the orders because a spoilt
        // scoop still occupies its pan: Toward would neither use it nor press the tub for another.
        foreach (var spoilt in root.GetComponentsInChildren<IceCreamScriptArena05>().Where(s => s.isBurnt && s.canMove))
        {
            return Move(spoilt.SceneObject, k.Find("dustbin_main"));
        }
        foreach (var customer in handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced && !c.HasLeft))
        {
            // Loops over a copy, so a change to the customer's own list during a move cannot break
            // the enumeration.
            foreach (var order in customer.myOrder05.ToList())
            {
                if (Toward(customer, order))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool Toward(CustomerScript customer, Orders05 order)
    {
        // Tea is settled before the flavour sum below, which fits dessert orders only. With no
        // full cup ready the result is false and Act goes on to the next order.
        if (order == Orders05.ICETEA)
        {
            var cup = k.Engine.Scenes.FindObjectsOfType<OnTriggerOtherObjectArena05>().FirstOrDefault(c => c.JuiceBool && Live(c) && c.canMove);
            return cup is not null && Move(cup.SceneObject, customer.SceneObject);
        }
        if (Plates.FirstOrDefault(p => p.myType == order) is { } ready)
        {
            return Move(ready.SceneObject, customer.SceneObject);
        }
        // Desserts come in blocks of eight per flavour, starting at 1: order 8 gives 7 / 8 = 0
        // (caramel), order 9 gives 8 / 8 = 1 (cherry) and order 17 gives 2 (dates).
        var flavour = ((int)order - 1) / 8;
        var name = order.ToString();
        var toppings = new List<int>();
        // The toppings are read from the enum member's name, so these strings must match its
        // spelling exactly. CARAMEL_CHOCOLATECANDY_SYRUB, for instance, gives 3 and 4.
        if (name.Contains("CHOCOLATECANDY", StringComparison.Ordinal)) toppings.Add(3);
        if (name.Contains("SYRUB", StringComparison.Ordinal)) toppings.Add(4);
        if (name.Contains("CACTUSCANDY", StringComparison.Ordinal)) toppings.Add(5);

        // A plate on its way: the flavour's scoop and some of the toppings, none extra.
        var started = Plates.FirstOrDefault(p => p.plateFoodItemsList.Count > 0 && p.plateFoodItemsList[0] == flavour
            && p.plateFoodItemsList.Skip(1).All(toppings.Contains));
        if (started is not null)
        {
            // First throws when nothing is missing; that cannot be met as long as a complete plate
            // has the order's type and was served above. A cherry plate holding 1 and 3 for an
            // order with 3 and 4 gets 4, the sauce.
            var missing = toppings.First(t => !started.plateFoodItemsList.Contains(t));
            var piece = missing switch { 3 => "candySeving", 4 => "sauceIceServing", _ => "CactusCandyOnPlateObject/cactusServing" };
            return Move(k.Find(piece), started.SceneObject);
        }
        var empty = Plates.FirstOrDefault(p => p.plateFoodItemsList.Count == 0);
        if (empty is null)
        {
            Moves++;
            k.Press("PlateStack");
            // False when the stack gave no empty cup, which lets Act try another order instead of
            // pressing here again.
            return Plates.Any(p => p.plateFoodItemsList.Count == 0);
        }
        var pans = flavour switch { 0 => k.Manager.CaramelIcePans, 1 => k.Manager.CherryIcePans, _ => k.Manager.DatesIcePans };
        var scoops = pans.Where(p => p!.ActiveInHierarchy).Select(p => p!.Transform.GetChild(0).SceneObject).ToList();
        if (scoops.FirstOrDefault(s => s.ActiveSelf && s.GetComponent<IceCreamScriptArena05>() is { canMove: true, isBurnt: false }) is { } scoop)
        {
            return Move(scoop, empty.SceneObject);
        }
        // The tub is pressed only when none of the flavour's open pans holds a scoop. While one is
        // still setting the method returns false, and the player waits.
        if (!scoops.Any(s => s.ActiveSelf))
        {
            Moves++;
            k.Press(Arena05Scene.Flavours[flavour] switch { "caramel" => "CaramelIceCreamOnTable", "cherry" => "CherryIceCreamOnTable", _ => "DatesIceCreamOnTable" });
            return true;
        }
        return false;
    }
}

public class PlayerTests
{
    [Fact]
    public void A_scripted_player_serves_every_customer_of_a_fixture_level_by_dragging_and_wins_it()
    {
        using var k = new Arena05Host();
        k.UnlockTo(6);
        k.KitchenRow(1, 3);
        k.KitchenRow(4, 3);
        k.KitchenRow(0, 3);
        k.Open(Arena05Host.LikesLevel(1, "1,0", "25,0", "14,0"));
        var player = new ParlourPlayer(k);
        // The status call is polled for its return value, where 3 is taken as won; 150 s of game
        // time is the limit.
        Assert.True(player.PlayUntil(() => k.State.setLevelStatus("5-Levels-1", 0, false) == 3, 150f), "the level was not won");
        Assert.Equal(3, k.Level.LikeCount);
        Assert.Equal(0, k.Level.CoinCount);
        Assert.Equal(0, k.Level.DishCount);
        // Winning also has to leave the next level not locked.
        Assert.False(k.State.setMissionTypeLockStatus("5-Levels-2", false));
    }
}

/*
 * Plays the pizzeria one press at a time: Act reads the live kitchen and the orders of customers
 * at the table, presses at most one object, and returns whether it pressed one. Choices go in a
 * fixed order: a baked pizza, other ready food, the next step of a pizza under way, fries, then a
 * new pizza. Only _plan lasts between calls.
 */
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Tests.Careless;

/// <summary>
/// A plain player of the pizzeria, for the careless runs: it serves what is ready and wanted (a baked pizza, fries,
/// juice), starts the fries, and builds a cheese pizza (with sauce when asked) and sends it to the oven.
/// </summary>
public sealed class PizzaPlayer(HeadlessHost host) : KitchenPlayer(host)
{
    /// <summary>
    /// Steps left for the pizza being built, pressed one per call in queue order. The base is
    /// pressed directly when the plan is made, so it is not queued.
    /// </summary>
    private readonly Queue<string> _plan = new();

    private SceneObject? Live(string path) => Host.Engine.Scenes.Find(path) is { ActiveInHierarchy: true } o ? o : null;

    protected override bool Act()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null || handler.IsGameOver || Live(K) is not { } kitchen)
        {
            return false;
        }
        var wanted = handler.mainCustomerPool.Where(c => c.CustomerOnTable && c.orderPlaced).SelectMany(c => c.myOrder04).ToList();
        foreach (var pizza in kitchen.GetComponentsInChildren<PIzzaScriptArena04>().Where(p => p.IsCoocked && wanted.Contains(p.myType)))
        {
            Press(pizza.SceneObject);
            return true;
        }
        var items = kitchen.GetComponentsInChildren<OnTriggerOtherObjectArena04>().ToList();
        if (items.FirstOrDefault(i => i.CanMove && i.myType != Orders04.NONE && wanted.Contains(i.myType) && (i.IsCoocked || !i.IsPlate)) is { } ready)
        {
            Press(ready.SceneObject);
            return true;
        }
        if (_plan.Count > 0)
        {
            // A step whose object is missing or inactive drops the whole plan, and the same call
            // goes on to fries or a new pizza.
            if (Live(K + _plan.Dequeue()) is { } next)
            {
                Press(next);
                return true;
            }
            _plan.Clear();
        }
        if (wanted.Contains((Orders04)65) && !items.Any(i => i.SceneObject.Name.StartsWith("Patoto", StringComparison.Ordinal)) && Live(K + "PatotoMachine") is { } fries)
        {
            Press(fries);
            return true;
        }
        var pizzas = wanted.Where(o => (int)o is > 0 and < 65).ToList();
        var baking = kitchen.GetComponentsInChildren<PIzzaScriptArena04>().Count();
        var onPlates = items.Count(i => i.IsPlate && i.myMainFood != OnTriggerOtherObjectArena04.mainFoodInGroup.none);
        // Pizzas baking or plated count against the orders: with two wanted and one baking, 2 > 1
        // starts another; once that one is plated, 2 > 2 does not.
        if (pizzas.Count > baking + onPlates)
        {
            var dish = pizzas[0];
            // Orders 1 to 32 take the square base, 33 to 64 the round one.
            var round = (int)dish >= 33;
            _plan.Enqueue("CheeseOnTable/CheeseServing");
            if (dish.ToString().Contains("SAUCE", StringComparison.Ordinal))
            {
                _plan.Enqueue("TomatoPureeOnTableObj/SauceServingSpoon");
            }
            _plan.Enqueue((round ? "RoundPizzaTableTop-1/FoodGroupRound-1" : "SquarePizzaTableTop-1/FoodGroupSquare-1"));
            if (Live(K + (round ? "RoundPizzaBaseCrustOnTableObj/RoundPizzaBaseOnTable" : "SquarePizzaBaseOnTable")) is { } pizzaBase)
            {
                Press(pizzaBase);
                return true;
            }
            // Without a base to press, the steps just queued must go, or the next call would start
            // with the cheese.
            _plan.Clear();
        }
        return false;
    }
}

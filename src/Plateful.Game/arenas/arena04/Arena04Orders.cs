/*
 * Lets the shared kitchen handle pizzeria orders as plain integers by casting them to Orders04 and
 * back. Values 1 to 64 are pizzas, whose visible toppings come from a table built once out of the
 * enum names, while 65 and 66 use templates of their own. Renaming an enum member therefore
 * changes what its order bubble shows.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>The pizzeria's orders (<see cref="Orders04"/>) in the shared kitchen.</summary>
public sealed class Arena04Orders : IArenaOrders
{
    /// <summary>
    /// Must stay above PizzaChildren, whose initializer reads it. The order matters too: index plus
    /// 2 is the child number in the bubble, as 0 and 1 are not toppings from this list.
    /// </summary>
    private static readonly string[] PizzaToppings = ["SAUCE", "PEPPERONI", "CAPSICUM", "OLIVES", "ONIONS"];

    /// <summary>The topping children each pizza order value (1 to 64) switches on.</summary>
    private static readonly int[][] PizzaChildren = BuildPizzaChildren();

    public void Add(CustomerScript customer, int value) => customer.myOrder04.Add((Orders04)value);

    public void Clear(CustomerScript customer) => customer.myOrder04.Clear();

    public Template?[] IconTemplates(CustomerHandlerScript handler) => handler.FoodLevel4;

    public bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        template = 0;
        firstChildParts = null;
        childParts = null;
        // Values 1 to 32 share template 0 and 33 to 64 share template 1. No first child parts are
        // returned for a pizza.
        if (value is >= 1 and <= 64)
        {
            template = value <= 32 ? 0 : 1;
            childParts = PizzaChildren[value];
            return true;
        }
        if (value is 65 or 66)
        {
            template = value == 65 ? 2 : 3;
            return true;
        }
        // Value 0, negatives and anything above 66 have no icon; the out values stay at template 0
        // and null.
        return false;
    }

    /// <summary>The pizzeria has no instant serve.</summary>
    public IEnumerator? InstantServe(CustomerScript customer) => null;

    /// <summary>
    /// The omelette flag plays no part in this kitchen.
    /// </summary>
    public int Identify(List<int> ingredients, bool omelette, bool squarePizza) => (int)FoodManagerAssistance.foodType04(ingredients, squarePizza);

    /// <summary>A pizza from the hand-held plate is served without pay.</summary>
    public bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price)
    {
        var dish = (Orders04)order;
        landing = null;
        price = -1;
        customer = handler.GetMostAngryCustomer(dish)?.GetComponent<CustomerScript>();
        // With nobody waiting for the dish, the caller gets false, no landing spot and a price of
        // -1.
        if (customer is null)
        {
            return false;
        }
        // The landing spot is read while the order is still on the board, before the next line
        // removes it.
        landing = customer.GetFoodTrans(dish);
        customer.RemoveOrder04FromBoard(dish);
        return true;
    }

    // A pizza's name split at '_': every part after the first switches on its topping child (sauce 2 ... onions 6).
    private static int[][] BuildPizzaChildren()
    {
        // One slot more than there are pizzas, so an order value is its own index and slot 0 stays
        // empty.
        var table = new int[65][];
        table[0] = [];
        for (var v = 1; v <= 64; v++)
        {
            var parts = ((Orders04)v).ToString().Split('_');
            var list = new List<int>();
            for (var i = 1; i < parts.Length; i++)
            {
                // A part that is not a listed topping gives -1 and is skipped. The parts SAUCE and
                // OLIVES give indexes 0 and 3, hence children 2 and 5.
                var k = Array.IndexOf(PizzaToppings, parts[i]);
                if (k >= 0)
                {
                    list.Add(k + 2);
                }
            }
            table[v] = list.ToArray();
        }
        return table;
    }
}

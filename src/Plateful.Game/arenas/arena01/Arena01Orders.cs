/*
 * Lets the shared kitchen handle fast-food orders as plain numbers, casting them to Orders01 and
 * passing the work to the customer, the customer handler or FoodManagerAssistance. It keeps no
 * state of its own, so the orders live on the customers.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;
using static Plateful.Game.Kitchen.OrderIcons;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The fast-food orders (<see cref="Orders01"/>) in the shared kitchen.</summary>
public sealed class Arena01Orders : IArenaOrders
{
    public void Add(CustomerScript customer, int value) => customer.myOrder01.Add((Orders01)value);

    public void Clear(CustomerScript customer) => customer.myOrder01.Clear();

    public Template?[] IconTemplates(CustomerHandlerScript handler) => handler.FoodLevel1;

    /// <summary>
    /// Several orders share a template and differ in firstChildParts: 2, 3, 4 and 7 use template 0,
    /// while 1 and 6 use template 1. An unknown value also yields template 0, so the returned bool
    /// must be checked.
    /// </summary>
    public bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        firstChildParts = null;
        childParts = null;
        switch (value)
        {
            case 1: template = 1; return true;
            case 2: template = 0; return true;
            case 3: template = 0; firstChildParts = P0; return true;
            case 4: template = 0; firstChildParts = P1; return true;
            case 5: template = 2; return true;
            case 6: template = 1; firstChildParts = P0; return true;
            case 7: template = 0; firstChildParts = P01; return true;
            case 8: template = 3; return true;
            default: template = 0; return false;
        }
    }

    public IEnumerator? InstantServe(CustomerScript customer) => customer.InstantServe01();

    /// <summary>
    /// The squarePizza flag has no bearing on these dishes and is ignored.
    /// </summary>
    public int Identify(List<int> ingredients, bool omelette, bool squarePizza) => (int)FoodManagerAssistance.foodType01(ingredients, omelette);

    public bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price)
    {
        var dish = (Orders01)order;
        landing = null;
        price = 0;
        customer = handler.GetMostAngryCustomer(dish)?.GetComponent<CustomerScript>();
        // With no matching customer the caller gets false, a null landing and price 0.
        if (customer is null)
        {
            return false;
        }
        price = FoodManagerAssistance.currentGoldSpent01(dish, doubleCoins);
        // The landing place is asked for while the order is still on the board; the removal
        // follows.
        landing = customer.GetFoodTrans(dish);
        customer.RemoveOrder01FromBoard(dish, -1);
        return true;
    }
}

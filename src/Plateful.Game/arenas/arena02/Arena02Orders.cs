/*
 * Maps the shared kitchen's numeric orders onto the seafood customers and their dishes. The int
 * values are cast straight to and from Orders02, so they must keep that enum's numbers. The
 * customer, the customer handler and FoodManagerAssistance do the work; this class holds no state.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;
using static Plateful.Game.Kitchen.OrderIcons;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>The seafood orders (<see cref="Orders02"/>) in the shared kitchen.</summary>
public sealed class Arena02Orders : IArenaOrders
{
    public void Add(CustomerScript customer, int value) => customer.myOrder02.Add((Orders02)value);

    public void Clear(CustomerScript customer) => customer.myOrder02.Clear();

    public Template?[] IconTemplates(CustomerHandlerScript handler) => handler.FoodLevel2;

    /// <summary>
    /// Dishes that share a template differ by the child parts asked for: 1 is template 0 as it
    /// stands, 3 is template 0 with P0, 7 is template 0 with P01. An unlisted value returns false,
    /// and its template 0 then means nothing.
    /// </summary>
    public bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        firstChildParts = null;
        childParts = null;
        switch (value)
        {
            case 1: template = 0; return true;
            case 3: template = 0; firstChildParts = P0; return true;
            case 7: template = 0; firstChildParts = P01; return true;
            case 9: template = 1; return true;
            case 10: template = 1; firstChildParts = P0; return true;
            case 25: template = 3; return true;
            case 26: template = 4; return true;
            default: template = 0; return false;
        }
    }

    public IEnumerator? InstantServe(CustomerScript customer) => customer.InstantServe02();

    public int Identify(List<int> ingredients, bool omelette, bool squarePizza) => (int)FoodManagerAssistance.foodType(ingredients);

    public bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price)
    {
        var dish = (Orders02)order;
        landing = null;
        price = 0;
        customer = handler.GetMostAngryCustomer(dish)?.GetComponent<CustomerScript>();
        if (customer is null)
        {
            return false;
        }
        price = FoodManagerAssistance.currentGoldSpent02(dish, doubleCoins);
        // Price and landing are taken while the order is still on the board; the next call removes
        // it.
        landing = customer.GetFoodTrans(dish);
        customer.RemoveOrder02FromBoard(dish, -1);
        return true;
    }
}

/*
 * Translates the shared kitchen's arena-neutral order calls, which pass dishes as plain ints, into
 * this arena's Orders03 values and the customer's myOrder03 list. The class keeps no state: each
 * call works on the customer, handler or ingredients passed in. An int from Identify can go
 * straight into Add or ServeToMostAngry, as they cast to and from the same enum.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;
using static Plateful.Game.Kitchen.OrderIcons;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>The bakery and biryani orders (<see cref="Orders03"/>) in the shared kitchen.</summary>
public sealed class Arena03Orders : IArenaOrders
{
    public void Add(CustomerScript customer, int value) => customer.myOrder03.Add((Orders03)value);

    public void Clear(CustomerScript customer) => customer.myOrder03.Clear();

    public Template?[] IconTemplates(CustomerHandlerScript handler) => handler.FoodLevel3;

    /// <summary>
    /// Values 1 to 6 share template 0 and differ only in childParts: 5 gives template 0 with C12,
    /// while 1 leaves the parts null. The last two cross over: 7 takes template 2 and 8 takes
    /// template 1. An unknown value also sets template 0, so only the false result tells it from
    /// value 1.
    /// </summary>
    public bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        firstChildParts = null;
        childParts = null;
        switch (value)
        {
            case 1: template = 0; return true;
            case 2: template = 0; childParts = C1; return true;
            case 3: template = 0; childParts = C2; return true;
            case 4: template = 0; childParts = C3; return true;
            case 5: template = 0; childParts = C12; return true;
            case 6: template = 0; childParts = C13; return true;
            case 7: template = 2; return true;
            case 8: template = 1; return true;
            default: template = 0; return false;
        }
    }

    public IEnumerator? InstantServe(CustomerScript customer) => customer.InstantServe03();

    /// <summary>
    /// Only the ingredients decide the dish here; both flags are ignored.
    /// </summary>
    public int Identify(List<int> ingredients, bool omelette, bool squarePizza) => (int)FoodManagerAssistance.foodType03(ingredients);

    /// <summary>
    /// True means a customer was found and the removal was called, not that landing is set.
    /// </summary>
    public bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price)
    {
        var dish = (Orders03)order;
        landing = null;
        price = 0;
        customer = handler.GetMostAngryCustomer(dish)?.GetComponent<CustomerScript>();
        if (customer is null)
        {
            return false;
        }
        price = FoodManagerAssistance.currentGoldSpent03(dish, doubleCoins);
        landing = customer.GetFoodTrans(dish);
        // Removal comes after the landing lookup, which needs the dish still on the customer's
        // order.
        customer.RemoveOrder03FromBoard(dish, -1);
        return true;
    }
}

using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;
using static Plateful.Game.Kitchen.OrderIcons;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>The ice-cream parlour's orders (<see cref="Orders05"/>) in the shared kitchen.</summary>
public sealed class Arena05Orders : IArenaOrders
{
    // The toppings of an ice cream by its offset in its block of eight (cactus part 0, chocolate 1, syrup 2).
    private static readonly int[][] IceCreamParts = [None, P1, P0, P2, P01, P12, P02, P012];

    public void Add(CustomerScript customer, int value) => customer.myOrder05.Add((Orders05)value);

    public void Clear(CustomerScript customer) => customer.myOrder05.Clear();

    public Template?[] IconTemplates(CustomerHandlerScript handler) => handler.FoodLevel5;

    public bool TryGetIcon(int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        template = 0;
        firstChildParts = null;
        childParts = null;
        if (value is >= 1 and <= 24)
        {
            template = (value - 1) / 8;
            firstChildParts = IceCreamParts[(value - 1) % 8];
            return true;
        }
        if (value is 25 or 26)
        {
            template = value == 25 ? 3 : 4;
            return true;
        }
        return false;
    }

    /// <summary>The parlour has no instant serve.</summary>
    public IEnumerator? InstantServe(CustomerScript customer) => null;

    public int Identify(List<int> ingredients, bool omelette, bool squarePizza) => (int)FoodManagerAssistance.foodType05(ingredients);

    /// <summary>The parlour's customers take nothing from a hand-held plate.</summary>
    public bool ServeToMostAngry(CustomerHandlerScript handler, int order, bool doubleCoins, out CustomerScript? customer, out Transform? landing, out int price)
    {
        customer = null;
        landing = null;
        price = -1;
        return false;
    }
}

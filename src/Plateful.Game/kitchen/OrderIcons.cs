namespace Plateful.Game.Kitchen;

/// <summary>
/// Which icon template each order value uses in its arena, and which optional parts of the template it switches on:
/// parts of the icon's first child, or direct children of the icon.
/// </summary>
public static class OrderIcons
{
    private static readonly int[] None = Array.Empty<int>();
    private static readonly int[] P0 = [0];
    private static readonly int[] P1 = [1];
    private static readonly int[] P2 = [2];
    private static readonly int[] P01 = [0, 1];
    private static readonly int[] P12 = [1, 2];
    private static readonly int[] P02 = [0, 2];
    private static readonly int[] P012 = [0, 1, 2];
    private static readonly int[] C1 = [1];
    private static readonly int[] C2 = [2];
    private static readonly int[] C3 = [3];
    private static readonly int[] C12 = [1, 2];
    private static readonly int[] C13 = [1, 3];

    // Arena 5: the toppings of an ice cream by its offset in its block of eight (cactus part 0, chocolate 1, syrup 2).
    private static readonly int[][] IceCreamParts = [None, P1, P0, P2, P01, P12, P02, P012];

    private static readonly string[] PizzaToppings = ["SAUCE", "PEPPERONI", "CAPSICUM", "OLIVES", "ONIONS"];
    private static readonly int[][] PizzaChildren = BuildPizzaChildren();

    /// <summary>The icon of an order value; false when the arena's table makes none for it.</summary>
    public static bool TryGetIcon(int arena, int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        template = 0;
        firstChildParts = null;
        childParts = null;
        switch (arena)
        {
            case 1:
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
                    default: return false;
                }
            case 2:
                switch (value)
                {
                    case 1: template = 0; return true;
                    case 3: template = 0; firstChildParts = P0; return true;
                    case 7: template = 0; firstChildParts = P01; return true;
                    case 9: template = 1; return true;
                    case 10: template = 1; firstChildParts = P0; return true;
                    case 25: template = 3; return true;
                    case 26: template = 4; return true;
                    default: return false;
                }
            case 3:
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
                    default: return false;
                }
            case 4:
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
                return false;
            case 5:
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
            default:
                return false;
        }
    }

    // A pizza's name split at '_': every part after the first switches on its topping child (sauce 2 ... onions 6).
    private static int[][] BuildPizzaChildren()
    {
        var table = new int[65][];
        table[0] = None;
        for (var v = 1; v <= 64; v++)
        {
            var parts = ((LevelHandler.Orders04)v).ToString().Split('_');
            var list = new List<int>();
            for (var i = 1; i < parts.Length; i++)
            {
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

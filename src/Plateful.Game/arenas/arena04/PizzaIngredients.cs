using Plateful.Game.State;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// A pizza's parts as a plate and an oven pizza both look them up, by ingredient id: -1 the base, 0 cheese, 1 sauce,
/// 2 pepperoni, 3 capsicum, 4 olives, 5 onions.
/// </summary>
public static class PizzaIngredients
{
    /// <summary>The food upgrade levels of the parts (the rows of the pizzeria's food upgrades each one reads).</summary>
    public static void ReadLevels(GlobalDataHandler? state, out int pizzaBase, out int cheese, out int tomato, out int pepperoni,
        out int capsicum, out int olives, out int onions)
    {
        int Level(int row) => state?.setUpgradeStatus(GameStateKey.Row(Arena04GameManager.FoodKey, row), 0, false) ?? 0;
        pizzaBase = Level(2);
        cheese = Level(3);
        pepperoni = Level(4);
        onions = Level(5);
        tomato = Level(6);
        olives = Level(8);
        capsicum = Level(9);
    }

    /// <summary>Of seven values given in the parts' order (base, cheese, sauce, pepperoni, capsicum, olives, onions), the one of <paramref name="id"/>; else <paramref name="none"/>.</summary>
    public static T Of<T>(int id, T pizzaBase, T cheese, T sauce, T pepperoni, T capsicum, T olives, T onions, T none) => id switch
    {
        -1 => pizzaBase,
        0 => cheese,
        1 => sauce,
        2 => pepperoni,
        3 => capsicum,
        4 => olives,
        5 => onions,
        _ => none,
    };
}

/*
 * Drives the pizzeria and the parlour through their own test hosts and reads the sprites of one
 * customer's order icon. Each test stores food levels with Food, starts a level with a single
 * order, seats the customer and steps two frames before it looks. The order number comes from the
 * arena's Orders enum, formatted with the invariant culture because the level text is parsed data.
 * The levels must be stored before the level starts.
 */
using System.Globalization;
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.Arena04;
using Plateful.Game.Tests.Arena05;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

// The pizzeria's and the parlour's order bubbles show each part of a dish at the player's upgrade level, and the
// pizzeria's extra-food tray shows its pictures by the extra food's level.
public class UpgradedBubbleTests
{
    private static string? SpriteOf(Transform icon, string path) =>
        icon.Find(path)?.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name;

    /// <summary>
    /// Icons are clones of a template, hence the suffix. A missing icon throws with the template's
    /// name, which tells more than a failed null check later on.
    /// </summary>
    private static Transform Icon(CustomerScript customer, string template) =>
        customer.plateOfEatableOrder!.Transform.Find(template + "(Clone)") ?? throw new InvalidOperationException("no " + template + " icon");

    [Fact]
    public void A_pizza_bubble_shows_its_crust_cheese_and_toppings_at_their_levels()
    {
        using var k = new Arena04Host();
        k.UnlockTo(7);
        k.Food(2, 2);   // square crust
        k.Food(3, 1);   // cheese
        k.Food(5, 3);   // onions
        // Pepperoni has a level but is not in the order, so its part must stay hidden: the order
        // decides what is visible, the level only how it looks.
        k.Food(4, 2);   // pepperoni, not ordered
        k.Food(10, 2);  // the extra food
        k.Play(((int)LevelHandler.Orders04.PIZZACHEESE_ONIONS).ToString(CultureInfo.InvariantCulture) + ",0");
        k.RunUntilSeated(1);
        k.Host.Step(2);
        var pizza = Icon(k.Seated().Single(), "SquarePizza");

        Assert.Equal("a04_dough_square_baked_2", SpriteOf(pizza, "CustomerPizzaBase"));
        Assert.Equal("a04_cheese_square_baked_1", SpriteOf(pizza, "CustomerCheese"));
        Assert.Equal("a04_onions_baked_3", SpriteOf(pizza, "CustomerOnions"));
        Assert.True(pizza.Find("CustomerOnions")!.SceneObject.ActiveSelf);
        Assert.False(pizza.Find("CustomerPepperoni")!.SceneObject.ActiveSelf);

        var berries = k.Manager.ExtraFoodBerrySpriteRenderer;
        Assert.Equal(8, berries.Length);
        // The extra food was stored at level 2, so all eight berry renderers must share the very
        // sprite object at index 2, not just one of the same name.
        Assert.All(berries, r => Assert.Same(k.Manager.ExtraFoodBerrySprite[2], r!.Sprite));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_dessert_bubble_shows_its_scoop_plate_and_topping_at_their_levels(int level)
    {
        using var k = new Arena05Host();
        k.Food(1, level);          // caramel
        k.Food(2, 3 - level);      // plate
        // Level 0 gives caramel 0, plate 3 and syrup 1; level 3 gives 3, 0 and 0. Across the two
        // runs no two parts always agree, so a mixed-up level shows.
        k.Food(3, (level + 1) % 4); // syrup
        k.Open(2, ((int)LevelHandler.Orders05.CARAMEL_SYRUB).ToString(CultureInfo.InvariantCulture) + ",0");
        k.RunUntilSeated(1);
        k.Host.Step(2);
        // Single also checks that exactly one customer is at the table.
        var customer = k.Customers.mainCustomerPool.Single(c => c.CustomerOnTable);
        var dessert = Icon(customer, "CaramelIceCream");

        Assert.Equal($"a05_caramel_held_{level}", SpriteOf(dessert, "CustomerCaramelIceCream"));
        Assert.Equal($"a05_cup_{3 - level}", SpriteOf(dessert, "Plate"));
        Assert.Equal($"a05_syrup_onplate_{(level + 1) % 4}", SpriteOf(dessert, "Toppings/Syrub"));
        Assert.True(dessert.Find("Toppings/Syrub")!.SceneObject.ActiveSelf);
        Assert.False(dessert.Find("Toppings/CactusCandy")!.SceneObject.ActiveSelf);
    }
}

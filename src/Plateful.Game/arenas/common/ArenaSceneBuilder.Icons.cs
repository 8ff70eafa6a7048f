using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// The order-bubble icons of the five arenas. The kitchens find the seafood and bakery icons by their names, and
// the level switches their optional parts on by child number.
public partial class ArenaSceneBuilder
{
    public const float IconScale = 0.72f;
    private const int IconOrder = 12;

    private void BuildIconTemplates(CustomerHandlerScript handler)
    {
        handler.CheckPref = new Template("Check", root =>
        {
            root.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("kitchen_check"), SortingOrder = IconOrder + 4 });
            var pop = root.AddComponent<Shell.CheckScript>();
            pop.vibrato = 5;
            pop.elasticity = 1f;
        });
        handler.FoodLevel1 =
        [
            WithToppings("BunOmelette", "kitchen_dish_burger", ("Lettuce", "kitchen_dish_lettuce"), ("Tomato", "kitchen_dish_tomato")),
            WithToppings("BreadChicken", "kitchen_dish_sandwich", ("Scallion", "kitchen_dish_scallion")),
            SpriteTemplate("CoconutWater", "kitchen_dish_coconut", IconScale, IconOrder),
            SpriteTemplate("Corn", "kitchen_dish_corn", IconScale, IconOrder),
        ];
        handler.FoodLevel2 =
        [
            WithToppings("Crab", "kitchen_dish_crab", ("Celery", "kitchen_dish_celery"), ("Sauce", "kitchen_dish_sauce")),
            WithToppings("Fish", "kitchen_dish_fish", ("Lemon", "kitchen_dish_lemon")),
            null,
            SpriteTemplate("Coconut", "kitchen_dish_juice", IconScale, IconOrder),
            SpriteTemplate("Barbecue", "kitchen_dish_icecream", IconScale, IconOrder),
        ];
        handler.FoodLevel3 =
        [
            SpriteTemplate("Biryani", "kitchen_dish_biryani", IconScale, IconOrder,
                ("Rice", "kitchen_dish_biryani", false), ("Raita", "kitchen_dish_raita", false),
                ("Chicken", "kitchen_dish_chicken", false), ("Eggs", "kitchen_dish_eggs", false)),
            SpriteTemplate("GulabJamun", "kitchen_dish_jamun", IconScale, IconOrder),
            SpriteTemplate("Lassi", "kitchen_dish_lassi", IconScale, IconOrder),
        ];
        handler.FoodLevel4 =
        [
            Pizza("SquarePizza", "kitchen_dish_pizza_square"),
            Pizza("RoundPizza", "kitchen_dish_pizza_round"),
            SpriteTemplate("Juice", "kitchen_dish_cup", IconScale, IconOrder),
            SpriteTemplate("Potato", "kitchen_dish_fries", IconScale, IconOrder),
        ];
        handler.FoodLevel5 =
        [
            IceCream("CaramelIceCream", "kitchen_dish_cup_caramel"),
            IceCream("CherryIceCream", "kitchen_dish_cup_cherry"),
            IceCream("DatesIceCream", "kitchen_dish_cup_dates"),
            SpriteTemplate("IceTea", "kitchen_dish_icetea", IconScale, IconOrder),
            SpriteTemplate("CamelMilk", "kitchen_dish_camelmilk", IconScale, IconOrder),
        ];
    }

    /// <summary>An icon whose first child holds its optional toppings (hidden until an order asks for them).</summary>
    private Template WithToppings(string name, string sprite, params (string Name, string Sprite)[] toppings) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf(sprite), SortingOrder = IconOrder });
            var holder = root.CreateChild("Toppings");
            foreach (var (n, s) in toppings)
            {
                var part = holder.CreateChild(n);
                part.AddComponent(new SpriteRenderer { Sprite = SpriteOf(s), SortingOrder = IconOrder + 1 });
                part.SetActive(false);
            }
        });

    // Pizza icons: children 0 and 1 are the crust's fixed parts, 2 to 6 the toppings sauce, pepperoni, capsicum, olives, onions.
    private Template Pizza(string name, string sprite) =>
        SpriteTemplate(name, sprite, IconScale, IconOrder,
            ("Crust", sprite, false), ("Cheese", sprite, false),
            ("Sauce", "kitchen_top_sauce", false), ("Pepperoni", "kitchen_top_pepperoni", false),
            ("Capsicum", "kitchen_top_capsicum", false), ("Olives", "kitchen_top_olives", false), ("Onions", "kitchen_top_onions", false));

    // Ice-cream icons: the first child's parts are cactus candy, chocolate candy and syrup.
    private Template IceCream(string name, string sprite) =>
        WithToppings(name, sprite, ("CactusCandy", "kitchen_top_cactus"), ("ChocolateCandy", "kitchen_top_chocolate"), ("Syrup", "kitchen_top_syrup"));
}

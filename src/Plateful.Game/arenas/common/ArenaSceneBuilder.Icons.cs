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
            var pop = root.AddComponent<Kitchen.CheckScript>();
            pop.vibrato = 5;
            pop.elasticity = 1f;
        });
        handler.FoodLevel1 =
        [
            FastFoodBurgerIcon(),
            FastFoodSandwichIcon(),
            FastFoodSingleIcon("CoconutWater", "CustomerDrink", "a1_icon_drink_0"),
            FastFoodSingleIcon("Corn", "CustomerCorn", "a1_icon_corn_0"),
        ];
        handler.FoodLevel2 =
        [
            WithToppings("Crab", "kitchen_dish_crab", upgraded: true, ("Celery", "kitchen_dish_celery"), ("Sauce", "kitchen_dish_sauce")),
            WithToppings("Fish", "kitchen_dish_fish", upgraded: true, ("Lemon", "kitchen_dish_lemon")),
            null,
            WithToppings("Coconut", "kitchen_dish_coconut", upgraded: true),
            WithToppings("Barbecue", "kitchen_dish_icecream", upgraded: true),
        ];
        handler.FoodLevel3 =
        [
            BakeryBiryaniIcon(),
            BakerySingleIcon("GulabJamun", "JamunBowl", "a03_jamun_0"),
            BakerySingleIcon("Lassi", "LassiGlass", "a03_lassi_0"),
        ];
        handler.FoodLevel4 =
        [
            Pizza("SquarePizza", square: true),
            Pizza("RoundPizza", square: false),
            UpgradedSingleIcon("Juice", "CustomerDrink", "a04_glass_full_0", 0.92f),
            UpgradedSingleIcon("Potato", "CustomerPotato", "a04_fries_0", 0.68f),
        ];
        handler.FoodLevel5 =
        [
            IceCream("CaramelIceCream", "CustomerCaramelIceCream", "a05_caramel_held_0"),
            IceCream("CherryIceCream", "CustomerCherryIceCream", "a05_cherry_held_0"),
            IceCream("DatesIceCream", "CustomerDatesIceCream", "a05_dates_held_0"),
            UpgradedSingleIcon("IceTea", "CustomerDrink", "a05_tea_cup_full_0", 0.62f),
            UpgradedSingleIcon("CamelMilk", "CustomerCamelMilk", "a05_camel_cup_0", 0.66f),
        ];
    }

    /// <summary>An icon whose first child holds its optional toppings (hidden until an order asks for them).</summary>
    private Template WithToppings(string name, string sprite, params (string Name, string Sprite)[] toppings) =>
        WithToppings(name, sprite, false, toppings);

    /// <summary>The same; an <paramref name="upgraded"/> icon takes its upgraded look from the kitchen's manager by its copy's name ("Crab(Clone)").</summary>
    private Template WithToppings(string name, string sprite, bool upgraded, params (string Name, string Sprite)[] toppings) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            var look = root.AddComponent(new SpriteRenderer { Sprite = SpriteOf(sprite), SortingOrder = IconOrder });
            if (upgraded)
            {
                root.AddComponent<CustomerFoodUpGrade>().myRendrer = look;
            }
            var holder = root.CreateChild("Toppings");
            foreach (var (n, s) in toppings)
            {
                var part = holder.CreateChild(n);
                part.AddComponent(new SpriteRenderer { Sprite = SpriteOf(s), SortingOrder = IconOrder + 1 });
                part.SetActive(false);
            }
        });

    // Pizza icons, the baked pizza in small: children 0 and 1 are the crust and the cheese, always shown, 2 to 6 the
    // toppings sauce, pepperoni, capsicum, olives and onions an order switches on. Each part takes its upgraded
    // look from the pizzeria's manager by its name ("CustomerPizzaBase", "CustomerRoundCheese", ...).
    private const float PizzaPartScale = 0.62f;

    private Template Pizza(string name, bool square) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            root.AddComponent(new SpriteRenderer { SortingOrder = IconOrder });
            string shape = square ? "square" : "round", prefix = square ? "Customer" : "CustomerRound";
            PizzaPart(root, square ? "CustomerPizzaBase" : "CustomerRoundPizzaBase", $"a04_dough_{shape}_baked_0", IconOrder + 1, true);
            PizzaPart(root, prefix + "Cheese", $"a04_cheese_{shape}_baked_0", IconOrder + 3, true);
            PizzaPart(root, prefix + "Sauce", $"a04_sauce_{shape}_baked_0", IconOrder + 2, false);
            PizzaPart(root, prefix + "Pepperoni", "a04_pepperoni_baked_0", IconOrder + 4, false);
            PizzaPart(root, prefix + "Capsicum", "a04_capsicum_baked_0", IconOrder + 4, false);
            PizzaPart(root, prefix + "Olives", "a04_olives_baked_0", IconOrder + 4, false);
            PizzaPart(root, prefix + "Onions", "a04_onions_baked_0", IconOrder + 4, false);
        });

    private void PizzaPart(SceneObject root, string name, string sprite, int order, bool shown)
    {
        var part = IconPart(root, name, sprite, order);
        part.Transform.LocalScale = new Vector3(PizzaPartScale, PizzaPartScale, 1f);
        part.SetActive(shown);
    }

    // Ice-cream icons, the served dessert in small: the first child's parts are the cactus candy, the chocolate
    // candy and the syrup an order asks for, over the scoop on its plate. Every part takes its upgraded look from
    // the parlour's manager by its name.
    private const float DessertPartScale = 0.5f;

    private Template IceCream(string name, string scoopName, string scoopSprite) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            root.AddComponent(new SpriteRenderer { SortingOrder = IconOrder });
            var toppings = root.CreateChild("Toppings");
            toppings.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
            foreach (var (n, s) in new[] { ("CactusCandy", "a05_cactus_onplate_0"), ("ChocolateCandy", "a05_candy_onplate_0"), ("Syrub", "a05_syrup_onplate_0") })
            {
                var part = IconPart(toppings, n, s, IconOrder + 3);
                part.Transform.LocalScale = new Vector3(DessertPartScale, DessertPartScale, 1f);
                part.SetActive(false);
            }
            IconPart(root, "Plate", "a05_cup_0", IconOrder).Transform.LocalScale = new Vector3(DessertPartScale, DessertPartScale, 1f);
            var scoop = IconPart(root, scoopName, scoopSprite, IconOrder + 1);
            scoop.Transform.LocalScale = new Vector3(DessertPartScale, DessertPartScale, 1f);
            scoop.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        });

    // A one-part icon whose part takes its upgraded look from the kitchen's manager by its name.
    private Template UpgradedSingleIcon(string name, string part, string sprite, float partScale) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            root.AddComponent(new SpriteRenderer { SortingOrder = IconOrder });
            IconPart(root, part, sprite, IconOrder).Transform.LocalScale = new Vector3(partScale, partScale, 1f);
        });

    // Fast-food icons are stacked from component sprites named after their components, each of which takes its
    // upgraded look from the kitchen's manager (CustomerFoodUpGrade). The first child holds the optional toppings.
    private Template FastFoodBurgerIcon() =>
        new("BunOmelette", root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            var toppings = root.CreateChild("Toppings");
            IconPart(toppings, "Lettuce", "a1_icon_lettuce_0", IconOrder + 3).SetActive(false);
            var tomato = IconPart(toppings, "Tomato", "a1_icon_tomato_0", IconOrder + 4);
            IconPart(tomato, "Tomato_Back", "a1_icon_tomatoback_0", IconOrder + 2);
            tomato.SetActive(false);
            IconPart(root, "Bun_Back", "a1_icon_bunback_0", IconOrder);
            IconPart(root, "CustomerOmelette", "a1_icon_omelette_0", IconOrder + 1);
            IconPart(root, "Bun", "a1_icon_bun_0", IconOrder + 5);
        });

    private Template FastFoodSandwichIcon() =>
        new("BreadChicken", root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            var toppings = root.CreateChild("Toppings");
            var scallion = IconPart(toppings, "Scallion", "a1_icon_scallion_0", IconOrder + 2);
            // More scallion pieces for the higher scallion levels (shown by the icon's upgrade).
            PlainPart(scallion, "Tomato", "a1_icon_scallion_more_0", IconOrder + 3).SetActive(false);
            PlainPart(scallion, "Cheese", "a1_icon_scallion_more_1", IconOrder + 3).SetActive(false);
            scallion.SetActive(false);
            IconPart(root, "Bread", "a1_icon_bread_0", IconOrder);
            IconPart(root, "CustomerChicken", "a1_icon_chicken_0", IconOrder + 1);
        });

    private Template FastFoodSingleIcon(string name, string part, string sprite) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            IconPart(root, part, sprite, IconOrder);
        });

    // Bakery icons: a plate of biryani whose children 1 to 3 are the raita, chicken and eggs an order asks for, a
    // bowl of gulab jamun and a glass of lassi; each part takes its upgraded look from the kitchen's manager.
    private Template BakeryBiryaniIcon() =>
        new("Biryani", root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("a03_plate"), SortingOrder = IconOrder });
            IconPart(root, "Rice", "a03_biryani_0", IconOrder + 1).Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
            IconPart(root, "Raita", "a03_raita_0", IconOrder + 2).Transform.LocalPosition = new Vector3(-0.28f, 0.02f, 0f);
            IconPart(root, "Chicken", "a03_chicken_0", IconOrder + 3).Transform.LocalPosition = new Vector3(0.16f, 0.16f, 0f);
            IconPart(root, "Eggs", "a03_eggs_0", IconOrder + 3).Transform.LocalPosition = new Vector3(0.16f, 0.14f, 0f);
            for (var i = 1; i < root.Transform.ChildCount; i++)
            {
                root.Transform.GetChild(i).SceneObject.SetActive(false);
            }
        });

    private Template BakerySingleIcon(string name, string part, string sprite) =>
        new(name, root =>
        {
            root.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            IconPart(root, part, sprite, IconOrder);
        });

    private SceneObject IconPart(SceneObject parent, string name, string sprite, int order)
    {
        var part = PlainPart(parent, name, sprite, order);
        part.AddComponent<CustomerFoodUpGrade>().myRendrer = part.GetComponent<SpriteRenderer>();
        return part;
    }

    private SceneObject PlainPart(SceneObject parent, string name, string sprite, int order)
    {
        var part = parent.CreateChild(name);
        part.AddComponent(new SpriteRenderer { Sprite = SpriteOf(sprite), SortingOrder = order });
        return part;
    }
}

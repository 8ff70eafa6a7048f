/*
 * Checks that each part of a dish in a customer's order bubble carries the sprite of the right
 * upgrade level. The levels arrive in two ways: the KitchenHost tests add an Arena01GameManager by
 * hand through AddManager, while the FastFoodKitchen test writes upgrade rows into the game state
 * and lets the kitchen carry them to the icons. Each test plays a level with a fixed order, runs
 * until a customer is seated, steps two frames and reads sprite names back through SpriteOf. The
 * two theories set their levels before the customer sits; the remaining test adds its manager
 * afterwards and calls UpdateIcon itself.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The order bubbles show each component of a dish at the player's upgrade level.</summary>
public class OrderIconUpgradeTests
{
    // Four distinct sprites per component, so the one shown names its level.
    private static Sprite?[] Levels(Engine engine, string component) =>
        Enumerable.Range(0, 4).Select(l => engine.Sprites.Get($"a1_icon_{component}_{l}")).ToArray<Sprite?>();

    /// <summary>
    /// Fills the sprite arrays first and runs setLevels last, so the callback meets a manager whose
    /// arrays are complete. Index 0 to 3 of each array is the sprite for that upgrade level.
    /// </summary>
    private static Arena01GameManager AddManager(KitchenHost k, Action<Arena01GameManager> setLevels)
    {
        var manager = OrderIconFixture.AddManager(k);
        var e = k.Engine;
        manager.CustomerBun = Levels(e, "bun");
        manager.CustomerBunBack = Levels(e, "bunback");
        manager.CustomerOmelette = Levels(e, "omelette");
        manager.CustomerLettuce = Levels(e, "lettuce");
        manager.CustomerTomato = Levels(e, "tomato");
        manager.CustomerTomatoBack = Levels(e, "tomatoback");
        manager.CustomerBread = Levels(e, "bread");
        manager.CustomerChicken = Levels(e, "chicken");
        manager.CustomerScallion = Levels(e, "scallion");
        manager.CustomerDrinkCups = Levels(e, "drink");
        manager.CustomerCorn = Levels(e, "corn");
        setLevels(manager);
        return manager;
    }

    /// <summary>
    /// Gives null when the child, its renderer or its sprite is missing, so an absent part fails
    /// the name comparison instead of throwing.
    /// </summary>
    private static string? SpriteOf(Transform icon, string path) =>
        icon.Find(path)?.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name;

    /// <summary>
    /// These are the valid indexes of the four-sprite arrays; the tests derive other levels with 3
    /// - x or a remainder by 4 to stay inside them.
    /// </summary>
    public static TheoryData<int> UpgradeLevels => new() { 0, 1, 2, 3 };

    /// <summary>
    /// Parts get different levels so that an icon reading another part's field is caught. With bun
    /// = 0 the omelette and drink are at 1, the scallion at 2, lettuce and bread at 3, and tomato
    /// and chicken at 0. Parts that share a level are still told apart by the component in the
    /// sprite name.
    /// </summary>
    [Theory]
    [MemberData(nameof(UpgradeLevels))]
    public void Every_component_of_a_bubble_shows_its_own_upgrade_level(int bun)
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 1, ConstraintType.None, 2f, "7,6,5,0"));
        var omelette = (bun + 1) % 4;
        var scallion = (bun + 2) % 4;
        // The manager is created in the active scene, so this has to follow Play, and it precedes
        // the seating so that the levels are there when the bubble appears.
        AddManager(k, m =>
        {
            m.CustomerBunUpgrade = bun;
            m.customerOmeletteupgrade = omelette;
            m.customerLettuceUpgrade = 3 - bun;
            m.customerTomatoupgrade = bun;
            m.CustomerBreadUpgrade = 3 - bun;
            m.customerChickenUpgrade = bun;
            m.customerScallionupgrade = scallion;
            m.customerDrinkcupUpgrade = omelette;
        });
        k.RunUntilSeated(1, 12f);
        k.Host.Step(2);
        var row = k.Seated()[0].plateOfEatableOrder!.Transform;
        var burger = row.Find("BunOmelette(Clone)")!;
        Assert.Equal($"a1_icon_bun_{bun}", SpriteOf(burger, "Bun"));
        Assert.Equal($"a1_icon_bunback_{bun}", SpriteOf(burger, "Bun_Back"));
        Assert.Equal($"a1_icon_omelette_{omelette}", SpriteOf(burger, "CustomerOmelette"));
        Assert.Equal($"a1_icon_lettuce_{3 - bun}", SpriteOf(burger, "Toppings/Lettuce"));
        Assert.Equal($"a1_icon_tomato_{bun}", SpriteOf(burger, "Toppings/Tomato"));
        Assert.Equal($"a1_icon_tomatoback_{bun}", SpriteOf(burger, "Toppings/Tomato/Tomato_Back"));
        var sandwich = row.Find("BreadChicken(Clone)")!;
        Assert.Equal($"a1_icon_bread_{3 - bun}", SpriteOf(sandwich, "Bread"));
        Assert.Equal($"a1_icon_chicken_{bun}", SpriteOf(sandwich, "CustomerChicken"));
        Assert.Equal($"a1_icon_scallion_{scallion}", SpriteOf(sandwich, "Toppings/Scallion"));
        // More scallion pieces from level 2, more again at 3; the extra pieces keep their own look.
        Assert.Equal(scallion >= 2, sandwich.Find("Toppings/Scallion/Tomato")!.SceneObject.ActiveSelf);
        // Level 2 turns on the Tomato child alone and level 3 turns on both. Both children exist
        // at every level and are merely inactive below their threshold, which is why Find can be
        // used without a null case.
        Assert.Equal(scallion >= 3, sandwich.Find("Toppings/Scallion/Cheese")!.SceneObject.ActiveSelf);
        Assert.Equal("a1_icon_scallion_more_0", SpriteOf(sandwich, "Toppings/Scallion/Tomato"));
        Assert.Equal($"a1_icon_drink_{omelette}", SpriteOf(row.Find("CoconutWater(Clone)")!, "CustomerDrink"));
    }

    [Fact]
    public void Without_the_fast_food_manager_or_outside_its_arena_an_icon_keeps_its_scene_sprite()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 1, ConstraintType.None, 2f, "8,0"));
        k.RunUntilSeated(1, 12f);
        k.Host.Step(2);
        var corn = k.Seated()[0].plateOfEatableOrder!.Transform.Find("Corn(Clone)")!;
        Assert.Equal("a1_icon_corn_0", SpriteOf(corn, "CustomerCorn"));

        // A manager that holds no levels yet gives the level-0 look; another arena's text changes nothing.
        AddManager(k, m => { });
        // The component is fetched so that UpdateIcon can be called directly, without seating
        // another customer.
        var part = corn.Find("CustomerCorn")!.SceneObject.GetComponent<CustomerFoodUpGrade>()!;
        var renderer = corn.Find("CustomerCorn")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // The level-2 sprite serves as a marker: if it stays, UpdateIcon left the renderer alone,
        // and if it turns into level 0, UpdateIcon wrote to it.
        renderer.Sprite = k.Engine.Sprites.Get("a1_icon_corn_2");
        k.Engine.Ports.Set<ICurrentLevel>(new CurrentLevel(6, 1));
        part.UpdateIcon();
        Assert.Equal("a1_icon_corn_2", renderer.Sprite?.Name);
        // Only the arena changes back here; the manager is the same, so the return to corn_0 shows
        // that the arena decides whether the icon is touched.
        k.Engine.Ports.Set<ICurrentLevel>(new CurrentLevel(1, 1));
        part.UpdateIcon();
        Assert.Equal("a1_icon_corn_0", renderer.Sprite?.Name);
    }

    [Theory]
    [MemberData(nameof(UpgradeLevels))]
    public void In_the_kitchen_the_bubbles_follow_the_stored_food_upgrades(int level)
    {
        // No manager or sprite array is set up by hand here, so the levels must travel from the
        // stored rows through the kitchen's own scene. The rows are written before Play for that
        // reason.
        using var f = new FastFoodKitchen();
        // Bun, omelette, lettuce and tomato at this level; the drink cup one higher (wrapping at 3).
        foreach (var upgradeRow in new[] { 2, 3, 5, 6 })
        {
            f.State.setUpgradeStatus("1-FoodUpgrades-" + upgradeRow, level, true);
        }
        // At level 3 this row gets (3 + 1) % 4 = 0, so the drink's level differs from the burger's
        // in every case.
        f.State.setUpgradeStatus("1-FoodUpgrades-0", (level + 1) % 4, true);
        f.Play(2, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 1, ConstraintType.None, 2f, "7,5,0"));
        f.K.RunUntilSeated(1, 15f);
        f.Host.Step(2);
        var row = f.K.Seated()[0].plateOfEatableOrder!.Transform;
        var burger = row.Find("BunOmelette(Clone)")!;
        Assert.Equal($"a1_icon_bun_{level}", SpriteOf(burger, "Bun"));
        Assert.Equal($"a1_icon_omelette_{level}", SpriteOf(burger, "CustomerOmelette"));
        Assert.Equal($"a1_icon_lettuce_{level}", SpriteOf(burger, "Toppings/Lettuce"));
        Assert.Equal($"a1_icon_tomato_{level}", SpriteOf(burger, "Toppings/Tomato"));
        Assert.Equal($"a1_icon_drink_{(level + 1) % 4}", SpriteOf(row.Find("CoconutWater(Clone)")!, "CustomerDrink"));
    }
}

/// <summary>Puts a fast-food manager into the running test kitchen, to hold the order-icon sprites.</summary>
internal static class OrderIconFixture
{
    /// <summary>
    /// Needs a loaded scene, since the object goes into the active one. The manager comes back
    /// without sprites or levels; the caller assigns them.
    /// </summary>
    public static Arena01GameManager AddManager(KitchenHost k)
    {
        var obj = k.Engine.Scenes.ActiveScene!.CreateObject("Arena01GameManager");
        return obj.AddComponent<Arena01GameManager>();
    }
}

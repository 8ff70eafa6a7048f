namespace Plateful.Game.Upgrades;

/// <summary>
/// The names the player sees for the upgrade data's item names, many of which come from an older theme of the
/// restaurants. Whole-name and case-sensitive; a name not in the map (or null) gives the empty text. Each map is
/// applied once, so swapped pairs stay swapped ("Bread" shows as "Bun" and "Bun" as "Bread").
/// </summary>
public static class FoodKitchenUpgradeRename
{
    private static readonly Dictionary<string, string> Food = new(StringComparer.Ordinal)
    {
        ["Cappuccino"] = "Lassi",
        ["Fish"] = "Rice",
        ["Doughnut"] = "Gulab Jamun",
        ["Sauce"] = "Radish",
        ["Chicken"] = "Sausage",
        ["Ice Cream"] = "Barbeque",
        ["Corn"] = "Egg",
        ["Cookies"] = "Fruit",
        ["Scallion"] = "Turkey Leave",
        ["Grape Juice"] = "Coconut",
        ["Tomato"] = "Lettuce Leave",
        ["Lemon"] = "Tomato",
        ["Lobster"] = "Crab",
        ["Candy"] = "Chicken",
        ["Bread"] = "Bun",
        ["Lettuce Leaves"] = "HotDog Sauce",
        ["Shrimps"] = "Fish",
        ["Cake Base"] = "Biryani",
        ["Berrys"] = "Fruit",
        ["Bun"] = "Bread",
        ["Carrot"] = "Coconut",
        ["Bone Candy"] = "Eggs",
        ["Eggs"] = "Turkey",
        ["Coconut water Cup"] = "Juice",
        ["Straw Berries"] = "Raita",
        ["Celery"] = "Carrot",
    };

    private static readonly Dictionary<string, string> Kitchen = new(StringComparer.Ordinal)
    {
        ["Doughnut Machine"] = "Gulab Jamun Pot",
        ["Cappuccino Dispenser"] = "Lassi Pot",
        ["Chicken Frying Pan"] = "Hotdog Pan",
        ["Tabletop"] = "Fish Plate",
        ["Egg Frying Pan"] = "Turkey Pan",
        ["Lobster Pot"] = "Crab Pan",
        ["Plate"] = "Plate",
        ["IceCream Dispencer"] = "Barbeque",
        ["Oven"] = "Biryani Pot",
        ["Bun Tabletop"] = "Turkey Plate",
        ["Coconut Machine"] = "Juicer",
        ["Shrimps Pot"] = "Fish Pan",
        ["Warmers"] = "Food Warmer",
        ["Juice Dispenser"] = "Coconut Machine",
        ["Table Top"] = "Table Top",
        ["Boiler"] = "Egg Pot",
        ["Fish Pot"] = "Crab Plate",
        ["Food Warmer"] = "Food Warmer",
        ["Chicken Tabletop"] = "HotDog Plate",
    };

    public static int FoodCount => Food.Count;
    public static int KitchenCount => Kitchen.Count;

    public static string RenameItemFoodTheme1(string? name) =>
        name is not null && Food.TryGetValue(name, out var shown) ? shown : "";

    /// <summary>The kitchen map; its callers log "gulab jamun pot" when it gives the empty text.</summary>
    public static string RenameItemKitchenTheme1(string? name) =>
        name is not null && Kitchen.TryGetValue(name, out var shown) ? shown : "";
}

/*
 * Counts what the kitchens serve, burn and use, and records which task goals were met, with one
 * entry for each in the game state table. The named methods are thin wrappers: reads go through
 * Strict or Flag, increments through Add, replaced totals through Store and one-way flags through
 * Raise, and these three writers save the state at once. Unlike Feed, they refresh no achievement,
 * and nothing here compares a count with its target. The cake total is the exception: it lives in
 * the preferences and doesn't touch the table.
 */
namespace Plateful.Game.State;

// The per-arena task goals and the statistics the kitchens count. Every getter reads its entry strictly: the
// seed game state holds them all.
public partial class GlobalDataHandler
{
    /// <summary>
    /// There is no fallback of 0 as in Counter, so a new key needs an entry in the seed state
    /// before its getter or Add is used.
    /// </summary>
    private int Strict(string key) => GameStateKey.ReadInt(gameStateTable[key]);

    private void Add(string key, int by = 1)
    {
        // Reads, adds and writes back, so 11 becomes 12 with the default step. Neither a ceiling
        // nor a floor is applied: counting goes on past the target in a key's name, and a negative
        // step would lower the total.
        gameStateTable[key] = GameStateKey.Number(Strict(key) + by);
        // Saves on each call, which matters for things counted many times in a level, such as
        // "1000Ingredients".
        SaveGameState();
    }

    /// <summary>
    /// Overwrites without reading the old value, so a lower number replaces a higher one: 5 over 30
    /// leaves 5. Unlike Add, it doesn't need the entry to exist beforehand.
    /// </summary>
    private void Store(string key, int value)
    {
        gameStateTable[key] = GameStateKey.Number(value);
        SaveGameState();
    }

    /// <summary>
    /// Only ever sets true; the flags raised here go back to false through resetFlags in
    /// resetAchievement. Raising one twice changes nothing but costs another save.
    /// </summary>
    private void Raise(string key)
    {
        gameStateTable[key] = GameStateKey.True;
        SaveGameState();
    }

    /// <summary>
    /// Names a preference and not an entry of gameStateTable, so SaveGameState and the reset lists
    /// don't cover it.
    /// </summary>
    public const string TotalCakeBaked = "TotalCakeBaked";

    // Task goals, arena 1.
    public int getServed12BreadOmlette() => Strict("Server12BunOmelette");
    /// <summary>
    /// The key's wording differs from the method's. Stored progress is found by the key alone, so
    /// changing the string would cut the count off from its saved value, while renaming the method
    /// would not.
    /// </summary>
    public void setServed12BreadOmlette() => Add("Server12BunOmelette");
    /// <summary>
    /// The FromServer setters take num as the new total, not as an amount to add.
    /// </summary>
    public void setServed12BreadOmletteFromServer(int num) => Store("Server12BunOmelette", num);
    public int getServed40CupsCoconutWater() => Strict("40CupsofCoconutWater");
    public void setServed40CupsCoconutWater() => Add("40CupsofCoconutWater");
    public int getServed30Chicken() => Strict("Server30Chicken");
    public void setServed30Chicken() => Add("Server30Chicken");
    public void setServed30ChickenFromServer(int num) => Store("Server30Chicken", num);
    public bool getFullTableMeal() => Flag("FullTableWithMeal");
    public void setFullTableMeal() => Raise("FullTableWithMeal");

    // Arena 2.
    public bool getDontLoseSingleClientArena02() => Flag("DontLoseSingleClientArena02");
    public void setDontLoseSingleClientArena02() => Raise("DontLoseSingleClientArena02");
    public bool getFishOnWarmer5SecondsArena02() => Flag("FishOnWarmer5Seconds");
    public void setFishOnWarmer5SecondsArena02() => Raise("FishOnWarmer5Seconds");
    public int getServed100IcecreamsCups() => Strict("100IcecreamsCups");
    public void setServed100IcecreamsCups() => Add("100IcecreamsCups");
    public int getServed1000Ingredients() => Strict("1000Ingredients");
    public void setServed1000Ingredients() => Add("1000Ingredients");
    public bool getFillWholeTabletopArena02() => Flag("FillWholeTabletop");
    public void setFillWholeTabletopArena02() => Raise("FillWholeTabletop");

    // Arena 3.
    public bool getDontLoseSingleClientArena03() => Flag("DontLoseSingleClient");
    /// <summary>
    /// The key suffixes don't follow the arenas evenly: "DontLoseSingleClient" without a suffix
    /// belongs to arena 3, while "FillWholeTabletop" without one belongs to arena 2. Check the
    /// getter before reusing a key.
    /// </summary>
    public void setDontLoseSingleClientArena03() => Raise("DontLoseSingleClient");
    public int getBake10CakesArena03() => Strict("Bake10Cakes");
    /// <summary>
    /// Separate from the TotalCakeBaked preference: this call doesn't move that total, and
    /// setCakeServed doesn't move this goal.
    /// </summary>
    public void setBake10CakesArena03() => Add("Bake10Cakes");
    public int get1KGOfCoffeGroundsArena03() => Strict("1KGOfCoffeGrounds");
    /// <summary>
    /// Counts calls, not weight: each one adds 1, so code that compares the count with a goal has
    /// to know how much one call stands for.
    /// </summary>
    public void set1KGOfCoffeGroundsArena03() => Add("1KGOfCoffeGrounds");
    public int getServe400Doughnuts() => Strict("Serve400Doughnuts");
    public void setServe400Doughnuts() => Add("Serve400Doughnuts");
    public bool getFillWholeTabletopArena03() => Flag("FillWholeTabletop03");
    public void setFillWholeTabletopArena03() => Raise("FillWholeTabletop03");

    // Arena 4: the callers stop at the caps of the potato, pizza and onion counts, so these stop one above.
    public bool getRepeatLevel() => Flag("RepeatLevel");
    public void setRepeatLevel() => Raise("RepeatLevel");
    public int getServe100BowlPotatoFries() => Strict("Serve100BowlPotatoFries");
    public void setServe100BowlPotatoFries() => Add("Serve100BowlPotatoFries");
    public int getMake200Pizzas() => Strict("Make200Pizzas");
    public void setMake200Pizzas() => Add("Make200Pizzas");
    public int getServe150PizzasOnions() => Strict("Serve150PizzasOnions");
    public void setServe150PizzasOnions() => Add("Serve150PizzasOnions");

    // Arena 5.
    public int getServe500Clients() => Strict("Serve500Clients");
    public void setServe500Clients() => Add("Serve500Clients");
    public int getServe10PyramidCakes() => Strict("Serve10PyramidCakes");
    public void setServe10PyramidCakes() => Add("Serve10PyramidCakes");
    public int getServe100CamelMilk() => Strict("Serve100CamelMilk");
    public void setServe100CamelMilk() => Add("Serve100CamelMilk");

    // Statistics and flags nothing reads.
    public bool getWholeTabletop() => Flag("WholeTabletopwithmeals");
    public void setWholeTabletop() => Raise("WholeTabletopwithmeals");
    public bool getAngryCustomer() => Flag("NoCustomerAngry");
    public void setAngryCustomer() => Raise("NoCustomerAngry");
    public int getServedMousTachedGuy() => Strict("GuysWithMoustached");
    public void setServedMousTachedGuy() => Add("GuysWithMoustached");
    public void setServedMousTachedGuyFromServer(int num) => Store("GuysWithMoustached", num);
    public int getServedLobster() => Strict("LobsterServed");
    public void setServedLobster() => Add("LobsterServed");
    public void setServedLobsterFromServer(int num) => Store("LobsterServed", num);
    public int getTipEarned() => Strict("TipEarned");
    /// <summary>
    /// Adds num, while setEarn1000GoldInTips keeps the tip total for achievement 5 under another
    /// key. Neither calls the other, so a tip meant for both has to be passed to both.
    /// </summary>
    public void setTipEarned(int num) => Add("TipEarned", num);
    public void setTipEarnedFromServer(int num) => Store("TipEarned", num);
    public int getUnHappyCustomer() => Strict("UnHappyCustomer");
    public void setUnHappyCustomer() => Add("UnHappyCustomer");
    public void setUnHappyCustomerFromServer(int num) => Store("UnHappyCustomer", num);
    public int getBurnedCake() => Strict("CakeBurned");
    /// <summary>
    /// Kept apart from "Burn100dishes", so a burned cake moves achievement 9 only if
    /// setBurn100dishes is called as well.
    /// </summary>
    public void setBurnedCake() => Add("CakeBurned");
    public void setBurnedCakeFromServer(int num) => Store("CakeBurned", num);
    public int getExtraFoodServed() => Strict("TotalExtraFoodServed");
    public void setExtraFoodServed() => Add("TotalExtraFoodServed");
    public void setExtraFoodServedFromServer(int num) => Store("TotalExtraFoodServed", num);
    public int getPizzaServed() => Strict("TotalPizzaBaked");
    /// <summary>
    /// Independent of the arena 4 goal "Make200Pizzas"; a pizza that should count for both needs
    /// both calls.
    /// </summary>
    public void setPizzaServed() => Add("TotalPizzaBaked");
    public void setPizzaServedFromServer(int num) => Store("TotalPizzaBaked", num);
    public int getOnDustBinFood() => Strict("FoodOnDustBin");
    public void setOnDustBinFood() => Add("FoodOnDustBin");
    public void setOnDustBinFoodFromServer(int num) => Store("FoodOnDustBin", num);
    public int getIceTeaServed() => Strict("TotalIceTeaServed");
    public void setIceTeaServed() => Add("TotalIceTeaServed");
    public void setIceTeaServedFromServer(int num) => Store("TotalIceTeaServed", num);
    public int getCaramelCreamUsed() => Strict("CaramelCreamUsed");
    public void setCaramelCreamUsed() => Add("CaramelCreamUsed");
    public void setCaramelCreamUsedFromServer(int num) => Store("CaramelCreamUsed", num);
    public int getTotalIceUsed() => Strict("IceInKg");
    public void setTotalIceUsed() => Add("IceInKg");
    public void setTotalIceUsedFromServer(int num) => Store("IceInKg", num);

    /// <summary>Every dish served in arena 3, kept in the preferences (no save of the game state).</summary>
    public int getCakeServed() => Prefs.GetInt(TotalCakeBaked, 0);
    /// <summary>
    /// An absent preference reads as 0, so the first call stores 1.
    /// </summary>
    public void setCakeServed() => Prefs.SetInt(TotalCakeBaked, getCakeServed() + 1);
    /// <summary>
    /// Replaces the total, so a smaller num lowers it: 3 over 20 leaves 3, and the next
    /// setCakeServed gives 4.
    /// </summary>
    public void setCakeServedFromServer(int num) => Prefs.SetInt(TotalCakeBaked, num);

    /// <summary>The integer task goals and statistics the debug reset sets back to 0.</summary>
    internal static readonly string[] taskCounters =
    [
        "TipEarned", "100IcecreamsCups", "1000Ingredients", "UnHappyCustomer", "CakeBurned", "Bake10Cakes",
        "1KGOfCoffeGrounds", "Serve400Doughnuts", "TotalExtraFoodServed", "TotalPizzaBaked", "FoodOnDustBin",
        "Serve100BowlPotatoFries", "Make200Pizzas", "Serve150PizzasOnions", "TotalIceTeaServed", "CaramelCreamUsed",
        "IceInKg", "Serve500Clients", "Serve10PyramidCakes", "Serve100CamelMilk",
    ];
}

using Plateful.Platform;
using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The kitchen's static helpers: the dish a plate's ingredients make in each arena, the coins a served dish earns
/// from the food-upgrade levels, the XP it adds and the patience it gives back. Intermediate results are kept in
/// the static fields, so the functions are for the main thread only.
/// </summary>
public static class FoodManagerAssistance
{
    // The numbers are kept in one object per engine: a number kept alone would be boxed on every serve that sets it.
    private sealed class Numbers
    {
        public int LevelNumber, Bonus, Xp, totalcoinsSpent, upgrade;
    }

    private static readonly EngineLocal<Numbers> numbersSlot = new(() => new Numbers());

    public static int LevelNumber { get => numbersSlot.Value.LevelNumber; set => numbersSlot.Value.LevelNumber = value; }
    public static string[] parts { get => partsSlot.Value; set => partsSlot.Value = value; }
    private static readonly EngineLocal<string[]> partsSlot = new(Array.Empty<string>());
    public static string[] orderList03 { get => orderList03Slot.Value; set => orderList03Slot.Value = value; }
    private static readonly EngineLocal<string[]> orderList03Slot = new(Array.Empty<string>());
    public static int Bonus { get => numbersSlot.Value.Bonus; set => numbersSlot.Value.Bonus = value; }
    public static int Xp { get => numbersSlot.Value.Xp; set => numbersSlot.Value.Xp = value; }
    public static int totalcoinsSpent { get => numbersSlot.Value.totalcoinsSpent; set => numbersSlot.Value.totalcoinsSpent = value; }
    public static int upgrade { get => numbersSlot.Value.upgrade; set => numbersSlot.Value.upgrade = value; }

    /// <summary>
    /// The food-upgrade group text of an arena, as used in the game-state keys: its definition's, read through the
    /// game state's engine; "" for a number no arena has, or with no game state.
    /// </summary>
    public static string FoodGroup(int arena) =>
        GlobalDataHandler.instance is { IsAttached: true } state ? state.Ports.Arena(arena)?.FoodGroup ?? "" : "";

    // ------------------------------------------------------------------ plate identification

    /// <summary>Fast food: a bun plate (omelette) or a bread plate (chicken).</summary>
    public static Orders01 foodType01(List<int> plateFoodItemsList, bool OmeletteBool)
    {
        var l = plateFoodItemsList;
        switch (l.Count)
        {
            case 1 when l[0] == 0:
                return OmeletteBool ? Orders01.BUN_OMELETTE : Orders01.BREAD_CHICKEN;
            case 2 when l[0] == 0 && l[1] == 1:
                return OmeletteBool ? Orders01.BUN_OMELETTE_LETTUCE : Orders01.BREAD_CHICKEN_SCALLION;
            case 2 when l[0] == 0 && l[1] == 2:
                return OmeletteBool ? Orders01.BUN_OMELETTE_TAMOTO : Orders01.NONE;
            case 3 when l[0] == 0 && (l[2] == 1 || l[2] == 2):
                return OmeletteBool ? Orders01.BUN_OMELETTE_LETTUCE_TOMATO : Orders01.NONE;
            default:
                return Orders01.NONE;
        }
    }

    /// <summary>Seafood: a main (0 lobster, 1 shrimps, 2 fish) and toppings 3 celery, 4 sauce, 5 lemon.</summary>
    public static Orders02 foodType(List<int> plateFoodItemsList) => (Orders02)MainAndToppings(plateFoodItemsList, 2, 3, 1, 6, 4, 5, 7);

    /// <summary>Ice cream: a flavour (0 caramel, 1 cherry, 2 dates) and toppings 3 chocolate candy, 4 syrup, 5 cactus candy.</summary>
    public static Orders05 foodType05(List<int> plateFoodItemsList) => (Orders05)MainAndToppings(plateFoodItemsList, 1, 3, 2, 5, 4, 6, 7);

    // The seafood and ice-cream tables share one shape: the base 1 + 8 m of the main m, plus the offset of the toppings.
    private static int MainAndToppings(List<int> l, int only3, int only4, int only5, int with34, int with35, int with45, int all)
    {
        if (l.Count == 0 || l[0] < 0 || l[0] > 2)
        {
            return 0;
        }
        var b = 1 + 8 * l[0];
        switch (l.Count)
        {
            case 1:
                return b;
            case 2:
                return l[1] switch { 3 => b + only3, 4 => b + only4, 5 => b + only5, _ => 0 };
            case 3:
                if (l[1] == 3 && l[2] == 4) return b + with34;
                if (l[1] == 3 && l[2] == 5) return b + with35;
                if (l[1] == 4 && l[2] == 5) return b + with45;
                return 0;
            case 4:
                return b + all;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Bakery: biryani (0) with raita (1), chicken (2) or eggs (3). A plate is the dish whose ingredients it holds
    /// exactly; toppings can go on a plate in any order and without biryani, and such plates make no dish.
    /// </summary>
    public static Orders03 foodType03(List<int> plateFoodItemsList)
    {
        var l = plateFoodItemsList;
        if (l.Count == 0 || l[0] != 0)
        {
            return Orders03.NONE;
        }
        switch (l.Count)
        {
            case 1:
                return Orders03.BIRYANI;
            case 2:
                return l[1] switch { 1 => Orders03.BIRYANI_RAITA, 2 => Orders03.BIRYANI_CHICKEN, 3 => Orders03.BIRYANI_EGGS, _ => Orders03.NONE };
            case 3 when l[1] == 1 && l[2] == 2:
                return Orders03.BIRYANI_RAITA_CHICKEN;
            case 3 when l[1] == 1 && l[2] == 3:
                return Orders03.BIRYANI_RAITA_EGGS;
            default:
                return Orders03.NONE;
        }
    }

    /// <summary>Pizza: the cheese base (0) then toppings 1 sauce, 2 pepperoni, 3 capsicum, 4 olives, 5 onions, each once, ascending.</summary>
    public static Orders04 foodType04(List<int> plateFoodItemsList, bool SquarePizzaBool)
    {
        var l = plateFoodItemsList;
        if (l.Count == 0 || l[0] != 0)
        {
            return Orders04.NONE;
        }
        int s = 0, p = 0, cap = 0, oli = 0, oni = 0;
        for (var i = 1; i < l.Count; i++)
        {
            var id = l[i];
            if (id <= l[i - 1] || id > 5)
            {
                return Orders04.NONE;
            }
            switch (id)
            {
                case 1: s = 1; break;
                case 2: p = 1; break;
                case 3: cap = 1; break;
                case 4: oli = 1; break;
                case 5: oni = 1; break;
            }
        }
        var g = (cap, oli, oni) switch
        {
            (0, 0, 0) => 0,
            (1, 0, 0) => 1,
            (0, 1, 0) => 2,
            (0, 0, 1) => 3,
            (1, 1, 0) => 4,
            (1, 0, 1) => 5,
            (0, 1, 1) => 6,
            _ => 7,
        };
        var round = 33 + s + 2 * p + 4 * g;
        return (Orders04)(SquarePizzaBool ? round - 32 : round);
    }

    // ------------------------------------------------------------------ prices

    // Food-upgrade rows of each dish's components, by order value.
    private static readonly int[][] Rows01 =
    {
        Array.Empty<int>(), [3, 5], [2, 4], [2, 4, 6], [2, 4, 7], [1], [3, 5, 8], [2, 4, 6, 7], [9],
    };

    // Every lobster and shrimp dish a plate can make is priced from its components: lobster row 2, shrimps rows 5
    // and 7, celery 6, sauce 3, lemon 4. Fish has no row and no plate makes it.
    private static readonly int[][] Rows02 =
    {
        Array.Empty<int>(),
        [2], [2, 4], [2, 6], [2, 3], [2, 4, 6], [2, 4, 3], [2, 6, 3], [2, 6, 3, 4],
        [5, 7], [5, 4, 7], [5, 6, 7], [5, 3, 7], [5, 4, 6, 7], [5, 4, 3, 7], [5, 6, 3, 7], [5, 6, 3, 4, 7],
        [], [], [], [], [], [], [], [],
        [1], [8],
    };

    private static readonly int[][] Rows03 =
    {
        Array.Empty<int>(), [3], [3, 5], [3, 7], [3, 9], [3, 5, 7], [3, 5, 9], [1], [2],
    };

    public static int currentGoldSpent01(Orders01 order, bool doubleCoins) => Price(1, RowsOf(Rows01, (int)order), doubleCoins, order);

    public static int currentGoldSpent02(Orders02 order, bool doubleCoins) => Price(2, RowsOf(Rows02, (int)order), doubleCoins, order);

    public static int currentGoldSpent03(Orders03 order, bool doubleCoins) => Price(3, RowsOf(Rows03, (int)order), doubleCoins, order);

    // The rows of the pizzeria's and the parlour's dishes, worked out once per dish (they follow from the dish alone).
    private static readonly EngineLocal<Dictionary<int, int[]>> rows04Slot = new(() => new Dictionary<int, int[]>());
    private static readonly EngineLocal<Dictionary<int, int[]>> rows05Slot = new(() => new Dictionary<int, int[]>());

    /// <summary>Pizzeria (never doubled): juice row 1, potato row 2; a pizza its crust (8 round, 3 square), cheese 4 and a row per topping.</summary>
    public static int currentGoldSpent04(Orders04 order)
    {
        var known = rows04Slot.Value;
        if (!known.TryGetValue((int)order, out var rows))
        {
            known[(int)order] = rows = Rows04(order);
        }
        return Price(4, rows, false, order);
    }

    private static int[] Rows04(Orders04 order)
    {
        var name = order.ToString();
        int[] rows;
        if (order == Orders04.JUICE)
        {
            rows = [1];
        }
        else if (order == Orders04.POTATO)
        {
            rows = [2];
        }
        else if (order != Orders04.NONE && Enum.IsDefined(order))
        {
            orderList03 = name.Split('_');
            var list = new List<int> { orderList03[0].Contains("ROUND", StringComparison.Ordinal) ? 8 : 3, 4 };
            for (var i = 1; i < orderList03.Length; i++)
            {
                switch (orderList03[i])
                {
                    case "SAUCE": list.Add(7); break;
                    case "PEPPERONI": list.Add(5); break;
                    case "ONIONS": list.Add(6); break;
                    case "OLIVES": list.Add(9); break;
                    case "CAPSICUM": list.Add(10); break;
                }
            }
            rows = list.ToArray();
        }
        else
        {
            rows = Array.Empty<int>();
        }
        return rows;
    }

    /// <summary>Ice-cream parlour (never doubled): ice tea row 1, camel milk row 9; an ice cream row 3, its flavour's row and one per topping.</summary>
    public static int currentGoldSpent05(Orders05 order)
    {
        var known = rows05Slot.Value;
        if (!known.TryGetValue((int)order, out var rows))
        {
            known[(int)order] = rows = Rows05(order);
        }
        return Price(5, rows, false, order);
    }

    private static int[] Rows05(Orders05 order)
    {
        var v = (int)order;
        int[] rows;
        if (order == Orders05.ICETEA)
        {
            rows = [1];
        }
        else if (order == Orders05.CAMELMILK)
        {
            rows = [9];
        }
        else if (v is >= 1 and <= 24)
        {
            var flavour = (v - 1) / 8;
            var offset = (v - 1) % 8;
            var list = new List<int> { 3, flavour switch { 0 => 2, 1 => 6, _ => 8 } };
            // Offsets: +1 chocolate, +2 cactus, +3 syrup, +4 chocolate cactus, +5 chocolate syrup, +6 cactus syrup, +7 all.
            if (offset is 1 or 4 or 5 or 7) list.Add(5);
            if (offset is 2 or 4 or 6 or 7) list.Add(7);
            if (offset is 3 or 5 or 6 or 7) list.Add(4);
            rows = list.ToArray();
        }
        else
        {
            rows = Array.Empty<int>();
        }
        return rows;
    }

    private static int[] RowsOf(int[][] table, int value) => value >= 0 && value < table.Length ? table[value] : Array.Empty<int>();

    // The dish is named (as its enum value's name) only in the report of a price that cannot be read.
    private static int Price<TDish>(int arena, int[] rows, bool doubles, TDish dish) where TDish : struct, Enum
    {
        if (TryQuickPrice(arena, rows, doubles, out var quick))
        {
            return quick;
        }
        upgrade = 0;
        totalcoinsSpent = 0;
        var arenaText = arena.ToString(CultureInfo.InvariantCulture);
        var group = FoodGroup(arena);
        foreach (var r in rows)
        {
            if (!getCurrentLevelValuesForUpgrades(r.ToString(CultureInfo.InvariantCulture), arenaText, group, out var row, out var problem))
            {
                throw new PriceLookupException($"No price for {dish} in arena {arena}: {problem}");
            }
            upgrade = upgradeValue(arenaText, (r - 1).ToString(CultureInfo.InvariantCulture));
            var entries = row!.pricePerPortion.Split(',');
            if (upgrade <= 3 && upgrade >= entries.Length)
            {
                throw new PriceLookupException(
                    $"No price for {dish} in arena {arena}: food-upgrade row {r} lists {entries.Length} prices, none for level {upgrade}");
            }
            var text = gerStringValuesByParts(row.pricePerPortion, upgrade);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price))
            {
                throw new PriceLookupException($"No price for {dish} in arena {arena}: food-upgrade row {r} has the price '{text}' for level {upgrade}");
            }
            totalcoinsSpent += price;
        }
        if (doubles)
        {
            totalcoinsSpent *= 2;
        }
        return totalcoinsSpent;
    }

    // What the price of a serve needs from its keys, worked out once per arena, group and row: the split game-state
    // key of each row's upgrade level and the group's name as the static data writes it.
    private sealed class PriceKeys
    {
        public readonly Dictionary<(int Arena, string Group, int Row), GameStateKey.Parts> Levels = new();
        public readonly Dictionary<string, string> Groups = new(StringComparer.Ordinal);
    }

    private static readonly EngineLocal<PriceKeys> priceKeysSlot = new(() => new PriceKeys());

    /// <summary>
    /// The price as <see cref="Price"/> works it out, read without making any text or array: taken on every serve.
    /// False wherever anything is missing or out of the ordinary (no bridge or game state, a row or level the data
    /// lacks, a price that does not read as a number), so that the full road reports it as before.
    /// </summary>
    private static bool TryQuickPrice(int arena, int[] rows, bool doubles, out int price)
    {
        price = 0;
        var bridge = Upgrades.DBAccessBridge.instanceDB;
        var data = DataHandler.Instance;
        var state = GlobalDataHandler.instance;
        if (bridge is null || data is null || state is null)
        {
            return false;
        }
        var group = FoodGroup(arena);
        var keys = priceKeysSlot.Value;
        if (!keys.Groups.TryGetValue(group, out var type))
        {
            keys.Groups[group] = type = group.Replace("-", "", StringComparison.Ordinal);
        }
        var total = 0;
        var level = 0;
        UpgradeClass? last = null;
        foreach (var r in rows)
        {
            if (!data.TryGetUpgrade(arena, type, r, out var row) || row?.pricePerPortion is not { } field)
            {
                return false;
            }
            if (!keys.Levels.TryGetValue((arena, group, r), out var key))
            {
                var text = arena.ToString(CultureInfo.InvariantCulture) + group + (r - 1).ToString(CultureInfo.InvariantCulture);
                try
                {
                    key = GameStateKey.Split(text);
                }
                catch (Exception ex) when (ex is FormatException or OverflowException)
                {
                    return false;
                }
                keys.Levels[(arena, group, r)] = key;
            }
            try
            {
                level = state.readUpgradeStatus(key);
            }
            catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or ArgumentOutOfRangeException or FormatException or OverflowException or NullReferenceException)
            {
                return false;
            }
            if (!TryPriceAt(field, level, out var p))
            {
                return false;
            }
            total += p;
            last = row;
        }
        if (doubles)
        {
            total *= 2;
        }
        if (last is not null)
        {
            // What the full road leaves behind: the bridge's current row is the last row read.
            bridge.currentUpgradeModel = last;
            bridge.lastProblem = null;
        }
        upgrade = rows.Length > 0 ? level : 0;
        totalcoinsSpent = total;
        price = total;
        return true;
    }

    /// <summary>The price of one upgrade level in a comma-separated field, as the full road reads it; false where it would throw.</summary>
    private static bool TryPriceAt(string field, int level, out int price)
    {
        price = 0;
        if (level < 0)
        {
            return false;
        }
        var span = field.AsSpan();
        var count = span.Count(',') + 1;
        if (level <= 3 && level >= count)
        {
            return false;
        }
        if (level > 3)
        {
            price = level;
            return true;
        }
        for (var i = 0; i < level; i++)
        {
            span = span[(span.IndexOf(',') + 1)..];
        }
        var end = span.IndexOf(',');
        return int.TryParse(end < 0 ? span : span[..end], NumberStyles.Integer, CultureInfo.InvariantCulture, out price);
    }

    /// <summary>
    /// The food-upgrade row <paramref name="upgradeNumber"/> (1-based) of an arena, loaded through the upgrade data
    /// bridge (it becomes the bridge's current row), or false with the reason when there is no bridge or the static
    /// data has no such arena, group or row.
    /// </summary>
    public static bool getCurrentLevelValuesForUpgrades(string upgradeNumber, string arenaNum, string upgradeType, out UpgradeClass? row, out string? problem)
    {
        row = null;
        var bridge = Upgrades.DBAccessBridge.instanceDB;
        if (bridge is null)
        {
            problem = "the upgrade data bridge is missing";
            return false;
        }
        if (!bridge.getCurrentLevelValuesForUpgrades(upgradeNumber, arenaNum, upgradeType))
        {
            problem = bridge.lastProblem;
            return false;
        }
        row = bridge.currentUpgradeModel;
        problem = null;
        return row is not null;
    }

    /// <summary>The stored upgrade level of the arena's food item at index <paramref name="rowIndex"/> (0-based).</summary>
    public static int upgradeValue(string arenaNum, string rowIndex)
    {
        var state = GlobalDataHandler.instance ?? throw new PriceLookupException("No game state to read the upgrade levels from");
        var arena = int.Parse(arenaNum, CultureInfo.InvariantCulture);
        upgrade = state.setUpgradeStatus(arenaNum + FoodGroup(arena) + rowIndex, 0, false);
        return upgrade;
    }

    /// <summary>The entry of one upgrade level in a comma-separated field; a level above 3 is returned as its own number.</summary>
    public static string gerStringValuesByParts(string val, int upgradeNum)
    {
        if (upgradeNum > 3)
        {
            return upgradeNum.ToString(CultureInfo.InvariantCulture);
        }
        parts = val.Split(',');
        return parts[upgradeNum];
    }

    // ------------------------------------------------------------------ XP and patience

    public static float getXpArena01(Orders01 order) => SetXp(order is Orders01.CORN or Orders01.COCONUT_WATER ? 1 : 2);

    public static float getXpArena02(Orders02 order) => SetXp(order is Orders02.JUICE or Orders02.ICECREAM ? 1 : 2);

    public static float getXpArena03(Orders03 order) => SetXp(order is Orders03.LASSI or Orders03.GULAB_JAMUN ? 2 : 3);

    public static float getXpArena04(Orders04 order) => SetXp(order is Orders04.JUICE or Orders04.POTATO ? 1 : 2);

    public static float getXpArena05(Orders05 order) => SetXp(order is Orders05.ICETEA or Orders05.CAMELMILK ? 1 : 2);

    private static float SetXp(int xp)
    {
        Xp = xp;
        return xp;
    }

    /// <summary>The patience given back per served item while items remain: 6 s off the waited time.</summary>
    public static float getWaitTimeArena01(float WaitingTime) => -6f;
    public static float getWaitTimeArena02(float WaitingTime) => -6f;
    public static float getWaitTimeArena03(float WaitingTime) => -6f;
    public static float getWaitTimeArena04(float WaitingTime) => -6f;
    public static float getWaitTimeArena05(float WaitingTime) => -6f;

    // ------------------------------------------------------------------ speed bonus (kept; nothing awards it)

    public static float getBonusArena01(float waitingTime, Orders01 order) => SetBonus(waitingTime, (int)order);
    public static float getBonusArena02(float waitingTime, Orders02 order) => SetBonus(waitingTime, (int)order);
    public static float getBonusArena03(float waitingTime, Orders03 order) => SetBonus(waitingTime, (int)order);
    public static float getBonusArena04(float waitingTime, Orders04 order) => SetBonus(waitingTime, (int)order);
    public static float getBonusArena05(float waitingTime, Orders05 order) => SetBonus(waitingTime, (int)order);

    private static float SetBonus(float t, int order)
    {
        var bonus = t < 6f ? 6 : t > 6f && t < 10f ? 4 : t > 10f && t < 20f ? 3 : 0;
        if (order == 5 && bonus > 0)
        {
            bonus -= 1;
        }
        Bonus = bonus;
        return bonus;
    }

    /// <summary>A level's band: 0 up to level 15, 1 up to 30, 2 above.</summary>
    public static int levelNum(int level)
    {
        LevelNumber = level <= 15 ? 0 : level <= 30 ? 1 : 2;
        return LevelNumber;
    }
}

/// <summary>A dish could not be priced from the static upgrade data or the stored levels.</summary>
public sealed class PriceLookupException : InvalidOperationException
{
    public PriceLookupException(string message) : base(message)
    {
    }
}

/*
 * Checks two kinds of lookup on plain values, with no kitchen started: the dish a set of
 * ingredient ids makes in each arena, and the icon template and parts that belong to an order
 * number. The theory rows write ids as spaced text, which L turns into the list the food methods
 * take. Arenas 1 and 4 also need a flag, because the same ids mean another dish on another base.
 * The icon rows go through IconOf, which asks the arena catalog for the definition and then its
 * order table.
 */
using Plateful.Game.Kitchen;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>The dish each arena's plate makes from its sorted ingredient ids.</summary>
public class PlateIdentificationTests
{
    /// <summary>
    /// The empty case is handled apart because splitting an empty string gives one empty piece, on
    /// which int.Parse would throw. Ids keep the order and the repeats of the text, so a row such
    /// as "0 3 2" or "0 1 1" reaches the food method exactly as written.
    /// </summary>
    private static List<int> L(string ids) => ids.Length == 0 ? new List<int>() : ids.Split(' ').Select(int.Parse).ToList();

    /// <summary>
    /// The flag decides what the ids stand for: 0 is omelette on a bun but chicken on bread, and 1
    /// is lettuce or scallion. Id 2 is tomato on a bun and makes no dish on bread. Without id 0, or
    /// with the extra id 3, the result is NONE.
    /// </summary>
    [Theory]
    [InlineData("", true, Orders01.NONE)]
    [InlineData("0", true, Orders01.BUN_OMELETTE)]
    [InlineData("0", false, Orders01.BREAD_CHICKEN)]
    [InlineData("0 1", true, Orders01.BUN_OMELETTE_LETTUCE)]
    [InlineData("0 1", false, Orders01.BREAD_CHICKEN_SCALLION)]
    [InlineData("0 2", true, Orders01.BUN_OMELETTE_TAMOTO)]
    [InlineData("0 2", false, Orders01.NONE)]
    [InlineData("0 1 2", true, Orders01.BUN_OMELETTE_LETTUCE_TOMATO)]
    [InlineData("0 1 2", false, Orders01.NONE)]
    [InlineData("1 2", true, Orders01.NONE)]
    [InlineData("1", false, Orders01.NONE)]
    [InlineData("0 1 2 3", true, Orders01.NONE)]
    public void Fast_food(string ids, bool bun, Orders01 expected) => Assert.Equal(expected, FoodManagerAssistance.foodType01(L(ids), bun));

    /// <summary>
    /// Ids 0, 1 and 2 are the bases and 3, 4 and 5 are celery, sauce and lemon. A dish needs one
    /// base and no repeated topping, so "1 2", "3 4" and "0 3 3" give NONE. The enum names do not
    /// follow id order: "0 3 5" is LOBSTER_LEMON_CELERY.
    /// </summary>
    [Theory]
    [InlineData("", Orders02.NONE)]
    [InlineData("0", Orders02.LOBSTER)]
    [InlineData("1", Orders02.SHRIMPS)]
    [InlineData("2", Orders02.FISH)]
    [InlineData("0 3", Orders02.LOBSTER_CELERY)]
    [InlineData("0 4", Orders02.LOBSTER_SAUCE)]
    [InlineData("0 5", Orders02.LOBSTER_LEMON)]
    [InlineData("0 3 4", Orders02.LOBSTER_CELERY_SAUCE)]
    [InlineData("0 3 5", Orders02.LOBSTER_LEMON_CELERY)]
    [InlineData("0 4 5", Orders02.LOBSTER_LEMON_SAUCE)]
    [InlineData("1 5", Orders02.SHRIMPS_LEMON)]
    [InlineData("1 3 4 5", Orders02.SHRIMPS_CELERY_SAUCE_LEMON)]
    [InlineData("2 3 4", Orders02.FISH_CELERY_SAUCE)]
    [InlineData("0 3 3", Orders02.NONE)]
    [InlineData("3", Orders02.NONE)]
    [InlineData("3 4", Orders02.NONE)]
    [InlineData("1 2", Orders02.NONE)]
    [InlineData("0 3 4 5 5", Orders02.NONE)]
    public void Seafood(string ids, Orders02 expected) => Assert.Equal(expected, FoodManagerAssistance.foodType(L(ids)));

    // Toppings can go on a bakery plate without biryani and in any combination: a plate is the dish that lists
    // exactly its ingredients, or none (chicken with eggs, or toppings alone, make no dish).
    [Theory]
    [InlineData("", Orders03.NONE)]
    [InlineData("0", Orders03.BIRYANI)]
    [InlineData("0 1", Orders03.BIRYANI_RAITA)]
    [InlineData("0 2", Orders03.BIRYANI_CHICKEN)]
    [InlineData("0 3", Orders03.BIRYANI_EGGS)]
    [InlineData("0 1 2", Orders03.BIRYANI_RAITA_CHICKEN)]
    [InlineData("0 1 3", Orders03.BIRYANI_RAITA_EGGS)]
    [InlineData("0 2 3", Orders03.NONE)]
    [InlineData("1 2", Orders03.NONE)]
    [InlineData("1 2 3", Orders03.NONE)]
    [InlineData("2", Orders03.NONE)]
    [InlineData("0 1 2 3", Orders03.NONE)]
    public void Bakery(string ids, Orders03 expected) => Assert.Equal(expected, FoodManagerAssistance.foodType03(L(ids)));

    /// <summary>
    /// The list has to start with 0 and rise without repeats: "0 2 3 5" is a pizza, while "0 3 2"
    /// and "0 1 1" are NONE. The two rows cast from numbers are the same toppings in both shapes,
    /// 59 round and 27 square, 32 apart, which is also the number of topping sets one shape can
    /// have.
    /// </summary>
    [Theory]
    [InlineData("0", true, Orders04.PIZZACHEESE)]
    [InlineData("0", false, Orders04.ROUNDPIZZACHEESE)]
    [InlineData("0 2 3 5", false, Orders04.ROUNDPIZZACHEESE_PEPPERONI_CAPSICUM_ONIONS)]
    [InlineData("0 2 3 5", true, Orders04.PIZZACHEESE_PEPPERONI_CAPSICUM_ONIONS)]
    [InlineData("0 2 4 5", false, (Orders04)59)]
    [InlineData("0 2 4 5", true, (Orders04)27)]
    [InlineData("0 1 2 3 4 5", false, Orders04.ROUNDPIZZACHEESE_SAUCE_PEPPERONI_CAPSICUM_OLIVES_ONIONS)]
    [InlineData("0 1 2 3 4 5", true, Orders04.PIZZACHEESE_SAUCE_PEPPERONI_CAPSICUM_OLIVES_ONIONS)]
    [InlineData("1 2", true, Orders04.NONE)]
    [InlineData("0 1 1", true, Orders04.NONE)]
    [InlineData("0 3 2", true, Orders04.NONE)]
    [InlineData("0 6", true, Orders04.NONE)]
    [InlineData("", true, Orders04.NONE)]
    public void Pizzeria(string ids, bool square, Orders04 expected) => Assert.Equal(expected, FoodManagerAssistance.foodType04(L(ids), square));

    /// <summary>Every topping set of both shapes names exactly its toppings.</summary>
    [Fact]
    public void Every_pizza_topping_set_names_its_toppings()
    {
        // Position t here belongs to ingredient id t + 1, and the order must match the order of
        // the words in the enum names.
        string[] words = ["SAUCE", "PEPPERONI", "CAPSICUM", "OLIVES", "ONIONS"];
        // Five toppings give 2^5 = 32 sets, one bit each. Mask 22 (binary 10110) sets t = 1, 2 and
        // 4, so the ids are 0 2 3 5 and the name ends in PEPPERONI_CAPSICUM_ONIONS. Mask 0 is the
        // plain cheese pizza.
        for (var mask = 0; mask < 32; mask++)
        {
            // Id 0 is the cheese base, without which no pizza is recognised; adding toppings by
            // rising t keeps the list sorted as the lookup requires.
            var ids = new List<int> { 0 };
            var names = new List<string>();
            for (var t = 0; t < 5; t++)
            {
                if ((mask & (1 << t)) != 0)
                {
                    ids.Add(t + 1);
                    names.Add(words[t]);
                }
            }
            foreach (var square in new[] { true, false })
            {
                // A number without an enum member would print as digits, so comparing the text
                // also catches a result that has no name.
                var name = FoodManagerAssistance.foodType04(ids, square).ToString();
                Assert.Equal(string.Join("_", new[] { square ? "PIZZACHEESE" : "ROUNDPIZZACHEESE" }.Concat(names)), name);
            }
        }
    }

    /// <summary>
    /// Ids 0, 1 and 2 are the flavours, 3, 4 and 5 the toppings. Names put the cactus candy before
    /// the syrup although its id is higher, so "2 4 5" is DATES_CACTUSCANDY_SYRUB. A topping alone
    /// or a repeated one gives NONE.
    /// </summary>
    [Theory]
    [InlineData("", Orders05.NONE)]
    [InlineData("0", Orders05.CARAMEL)]
    [InlineData("1 3", Orders05.CHERRY_CHOCOLATECANDY)]
    [InlineData("0 4", Orders05.CARAMEL_SYRUB)]
    [InlineData("0 5", Orders05.CARAMEL_CACTUSCANDY)]
    [InlineData("1 3 4", Orders05.CHERRY_CHOCOLATECANDY_SYRUB)]
    [InlineData("1 3 5", Orders05.CHERRY_CHOCOLATECANDY_CACTUSCANDY)]
    [InlineData("2 4 5", Orders05.DATES_CACTUSCANDY_SYRUB)]
    [InlineData("2 3 4 5", Orders05.DATES_CHOCOLATECANDY_CACTUSCANDY_SYRUB)]
    [InlineData("3", Orders05.NONE)]
    [InlineData("0 3 3", Orders05.NONE)]
    public void Ice_cream(string ids, Orders05 expected) => Assert.Equal(expected, FoodManagerAssistance.foodType05(L(ids)));

    /// <summary>
    /// A null in a row means that no parts are expected in that list. Arena 4 with value 66 has
    /// neither list, so its template is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, new[] { 1 }, null)]
    [InlineData(1, 6, 1, new[] { 0 }, null)]
    [InlineData(2, 7, 0, new[] { 0, 1 }, null)]
    [InlineData(3, 6, 0, null, new[] { 1, 3 })]
    [InlineData(4, 44, 1, null, new[] { 2, 3, 5 })]
    [InlineData(4, 66, 3, null, null)]
    [InlineData(5, 14, 1, new[] { 1, 2 }, null)]
    [InlineData(5, 8, 0, new[] { 0, 1, 2 }, null)]
    public void Order_icons_use_their_template_and_parts(int arena, int value, int template, int[]? firstChildParts, int[]? childParts)
    {
        Assert.True(IconOf(arena, value, out var t, out var first, out var children));
        Assert.Equal(template, t);
        Assert.Equal(firstChildParts ?? [], first ?? []);
        Assert.Equal(childParts ?? [], children ?? []);
    }

    /// <summary>
    /// Being below a valid number is not enough: arena 2 has an icon for 7 but none for 4. In arena
    /// 4 the value 67 is just past 66, which has one. Arena 6 fails earlier, as the catalog has no
    /// such arena.
    /// </summary>
    [Theory]
    [InlineData(2, 17)]
    [InlineData(2, 4)]
    [InlineData(1, 0)]
    [InlineData(4, 67)]
    [InlineData(5, 27)]
    [InlineData(6, 1)]
    public void Values_outside_an_icon_table_make_no_icon(int arena, int value) => Assert.False(IconOf(arena, value, out _, out _, out _));

    // Each arena's icon table is its definition's; a number no arena has makes no icon.
    private static bool IconOf(int arena, int value, out int template, out int[]? firstChildParts, out int[]? childParts)
    {
        // The out values need a value here because the && below skips TryGetIcon when the arena is
        // unknown.
        template = 0;
        firstChildParts = null;
        childParts = null;
        return ArenaList.Catalog().Get(arena) is { } a && a.Orders.TryGetIcon(value, out template, out firstChildParts, out childParts);
    }
}

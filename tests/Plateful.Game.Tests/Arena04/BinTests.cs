/*
 * Checks how the pizzeria's bin prices a thrown item and how its cap and loss badge behave over
 * time. Each test opens its own kitchen through Arena04Host and then calls the bin's methods
 * directly instead of pressing a plate. Food levels are stored before the kitchen opens, and the
 * timed tests run the host for set spans, so each check falls on a known side of the cap closing.
 */
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Tests.State;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Tests.Arena04;

public class BinTests
{
    // What a thrown item is worth by its food-upgrade levels (row, level): the base 7 (8 from level 2, by its shape's
    // crust), cheese and each topping 2 (3), fries and a glass 3 (4).
    [Theory]
    [InlineData(Orders04.PIZZACHEESE_SAUCE_PEPPERONI, new int[0], true, new int[0], 13)]
    [InlineData(Orders04.ROUNDPIZZACHEESE_SAUCE_PEPPERONI, new int[0], false, new[] { 7, 2 }, 14)]
    [InlineData(Orders04.ROUNDPIZZACHEESE_SAUCE_PEPPERONI, new int[0], false, new[] { 2, 3 }, 13)]
    [InlineData(Orders04.PIZZACHEESE_SAUCE_PEPPERONI_CAPSICUM_OLIVES_ONIONS, new int[0], true, new[] { 2, 3, 3, 2, 9, 3 }, 22)]
    [InlineData(Orders04.JUICE, new int[0], true, new[] { 0, 2 }, 4)]
    [InlineData(Orders04.POTATO, new int[0], true, new int[0], 3)]
    [InlineData(Orders04.NONE, new[] { 1, 5 }, true, new int[0], 11)]
    [InlineData(Orders04.NONE, new[] { 0 }, false, new int[0], 7)]
    public void A_thrown_item_is_valued_by_its_parts_and_their_levels(Orders04 order, int[] ingredients, bool square, int[] levels, int value)
    {
        using var k = new Arena04Host();
        // The array holds row and level pairs, so its length must be even. With 2, 3, 3, 2, 9, 3
        // the square crust is worth 8, two of its six other parts 3 each and the remaining four 2
        // each: 22.
        for (var i = 0; i < levels.Length; i += 2)
        {
            k.Food(levels[i], levels[i + 1]);
        }
        k.OpenWithoutLevels();
        Assert.Equal(value, DustBinArena04.Ins!.CurrentGoldLossByOrder(order, ingredients, square));
    }

    [Fact]
    public void The_bin_shows_the_loss_and_takes_no_gold()
    {
        using var k = new Arena04Host();
        k.UnlockTo(12);
        k.OpenWithoutLevels();
        var gold = k.State.getCurrentGold();
        var bin = DustBinArena04.Ins!;
        // An order and an ingredient list are both passed, yet the parts count once: 7 + 2 + 2 + 2
        // = 13.
        bin.OpenAndCloseDustBin(1f, Orders04.PIZZACHEESE_SAUCE_PEPPERONI, [0, 1, 2], true);
        Assert.Same(bin.openDustbinCapSprite, bin.spt!.Sprite);
        k.Host.RunSeconds(1.1f);
        Assert.Same(bin.closeDustbinCapSprite, bin.spt.Sprite);
        Assert.True(bin.dustBin!.ActiveSelf);
        Assert.Equal("-13", bin.dustBinText!.Text);
        k.Host.RunSeconds(2f);
        Assert.False(bin.dustBin.ActiveSelf);
        Assert.Equal(gold, k.State.getCurrentGold());
        Assert.Equal((0, 0), (k.Level.CoinCount, k.Level.DishCount));
    }

    // The second throw's wait is dropped when the first closes, so only one badge shows; both items are counted.
    [Fact]
    public void Two_throws_half_a_second_apart_show_one_badge_and_count_twice()
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels();
        var bin = DustBinArena04.Ins!;
        bin.OpenAndCloseDustBin(1f, Orders04.POTATO, [], true);
        k.Host.RunSeconds(0.5f);
        bin.OpenAndCloseDustBin(1f, Orders04.PIZZACHEESE, [0], true);
        k.Host.RunSeconds(0.6f);
        Assert.Equal("-3", bin.dustBinText!.Text);
        // This ends 2.6 s after the first throw, past the 1.5 s at which the second would have
        // closed; its own badge would read 7 + 2, so -9.
        k.Host.RunSeconds(1.5f);
        Assert.Equal("-3", bin.dustBinText.Text);
        Assert.Equal(2, k.Counters.Count("setOnDustBinFood"));
    }
}

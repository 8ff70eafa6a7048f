/*
 * Measures each booster by its effect on customers, dishes, buttons and prices. SeatTwo unlocks
 * the boosters and seats a calm and an impatient customer, so that a booster for one customer can
 * be told from a booster for all. Boosters are used either directly through the BoosterManager or
 * by pressing the HUD buttons, and the host then runs for a moment so that the effect can play
 * out. The popup comparer at the end lets a test compare recorded popup calls by content.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>What each booster does to the customers at the tables and to the kitchen, and what it costs.</summary>
public class BoosterEffectTests
{
    /// <summary>Two customers seated in a fast-food level, the second far less patient; every booster unlocked.</summary>
    private static (CustomerScript Calm, CustomerScript Impatient) SeatTwo(KitchenHost k)
    {
        for (var level = 1; level <= 20; level++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 2f, ConstraintType.None, 1f, "2,5,0", "2,0"));
        k.RunUntilSeated(2, 20f);
        var seated = k.Seated();
        seated[0].myWaitingTime = 10f;
        seated[1].myWaitingTime = 25f;
        // Brings the waiting bar in line with the time just set; the length of a refill depends on
        // that bar.
        seated[0].Expressions();
        seated[1].Expressions();
        return (seated[0], seated[1]);
    }

    private static BoosterManager Boosters => BoosterManager.Ins!;

    /// <summary>
    /// The expected outcome per booster: who is affected, and whether dishes are served or waiting
    /// time is refilled.
    /// </summary>
    public enum Effect { AllServed, MostImpatientServed, AllRefilled, MostImpatientRefilled }

    [Theory]
    [InlineData(BoosterType.SuperChef, Effect.AllServed)]
    [InlineData(BoosterType.WonderDish, Effect.MostImpatientServed)]
    [InlineData(BoosterType.IceCream, Effect.AllRefilled)]
    [InlineData(BoosterType.Candy, Effect.MostImpatientRefilled)]
    public void Each_in_level_booster_acts_on_its_customers_and_costs_one(BoosterType type, Effect effect)
    {
        using var k = new KitchenHost();
        var (calm, impatient) = SeatTwo(k);
        // Candy starts at 0, so it needs stock before it can be used like the others.
        Boosters.SetBoosterCount(BoosterType.Candy, 2);
        var before = Boosters.GetBoosterCount(type);
        var calmDishes = calm.myOrder01.Count;
        var dishes = calmDishes + impatient.myOrder01.Count;

        Assert.True(Boosters.UseBooster(type));
        k.Host.RunSeconds(0.3f);

        Assert.Equal(before - 1, Boosters.GetBoosterCount(type));
        var served = effect is Effect.AllServed or Effect.MostImpatientServed;
        // For the two refilling boosters an empty list is passed in, so this checks only the
        // serving ones.
        Assert.Empty(served ? impatient.myOrder01 : []);
        Assert.Equal(effect == Effect.AllServed ? 0 : calmDishes, calm.myOrder01.Count);
        // With two dishes for the calm customer and one for the other, serving everyone gives 3,
        // serving the impatient one gives 1 and a refill gives 0.
        Assert.Equal(effect switch { Effect.AllServed => dishes, Effect.MostImpatientServed => dishes - calmDishes, _ => 0 }, k.Level.DishCount);
        if (!served)
        {
            // The refills run over (1 - bar) x 1.5 s: the impatient customer's takes about a second.
            k.Host.RunSeconds(1.2f);
            Assert.InRange(impatient.myWaitingTime, 0f, 0.5f);
            // The calm customer started at 10, so a time below 9 can only come from a refill,
            // which candy must not give him.
            Assert.Equal(effect == Effect.AllRefilled, calm.myWaitingTime < 9f);
        }
    }

    [Theory]
    [InlineData(BoosterType.SuperChef)]
    [InlineData(BoosterType.WonderDish)]
    [InlineData(BoosterType.IceCream)]
    [InlineData(BoosterType.Candy)]
    public void With_nobody_at_a_table_or_none_left_a_booster_does_nothing_and_costs_nothing(BoosterType type)
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        // One candy in stock means that the first refusal is due to the empty tables and not to
        // the count.
        Boosters.SetBoosterCount(BoosterType.Candy, 1);
        Assert.False(Boosters.UseBooster(type));
        Assert.Equal(type == BoosterType.Candy ? 1 : 3, Boosters.GetBoosterCount(type));

        k.RunUntilSeated(1, 10f);
        // Now a customer is seated but the stock is empty, so the other reason to refuse is tested
        // alone.
        Boosters.SetBoosterCount(type, 0);
        Assert.False(Boosters.UseBooster(type));
        Assert.Equal(0, Boosters.GetBoosterCount(type));
        Assert.Single(k.Seated()[0].myOrder01);
    }

    [Fact]
    public void The_hud_buttons_use_a_booster_rest_a_moment_and_with_none_left_offer_to_buy_except_candy()
    {
        using var k = new KitchenHost();
        var opened = new List<(int Type, object?[]? Data)>();
        // Records the popup calls, so the test sees what would have opened.
        k.Engine.Ports.Set<IPopups>(new RecordingPopups((type, data) => { opened.Add((type, data)); return true; }));
        var (calm, impatient) = SeatTwo(k);
        var wonder = k.Host.Find("Level/GameplayHUD/InLevelBoosters/WonderDish").GetComponent<BoosterButtonInGameplay>()!;
        var candy = k.Host.Find("Level/GameplayHUD/InLevelBoosters/Candy").GetComponent<BoosterButtonInGameplay>()!;
        Assert.Equal("3", wonder.countTxt!.Value);

        k.Host.Press("Level/GameplayHUD/InLevelBoosters/WonderDish");
        Assert.Equal("2", wonder.countTxt.Value);
        // The button is locked right after use and is free again within 1.1 seconds.
        Assert.False(wonder.button!.Interactable);
        k.Host.RunSeconds(1.1f);
        Assert.True(wonder.button.Interactable);
        Assert.Empty(impatient.myOrder01);

        Boosters.SetBoosterCount(BoosterType.WonderDish, 0);
        // The count was changed behind the button's back, so its display has to be refreshed by
        // hand.
        wonder.SetCount();
        Assert.True(wonder.addObj!.ActiveSelf);
        Assert.False(wonder.countObj!.ActiveSelf);
        wonder.ButtonClick();
        // Candy is at 0 too, as a new player has none, yet it must add no second popup call.
        candy.ButtonClick();
        Assert.Equal([((int)PopupType.BuyBooster, new object?[] { (int)BoosterType.WonderDish, true })],
            opened.Select(o => (o.Type, o.Data)).ToList(), new PopupCallComparer());
        Assert.NotEmpty(calm.myOrder01);
    }

    [Fact]
    public void The_pre_level_boosters_reach_the_pricing_the_stations_and_the_hud_badges()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        // The price without the booster is the base for the doubled price checked below.
        var plain = FoodManagerAssistance.currentGoldSpent01(Orders01.BUN_OMELETTE, doubleCoins: false);
        Boosters.IsDoubleCoins = true;
        Boosters.IsInstaCook = true;
        var inForce = k.Engine.Ports.Get<IPreLevelBoosters>();
        // The kitchen reads the flags through this port, and it has to be the same object on which
        // they are set.
        Assert.Same(Boosters, inForce);
        Assert.Equal(2 * plain, FoodManagerAssistance.currentGoldSpent01(Orders01.BUN_OMELETTE, inForce.IsDoubleCoins));
        Assert.False(inForce.IsBurnProof);
        Assert.True(inForce.IsInstaCook);
        k.Hud.SetBoosterIcon();
        // The badges stand in the order double coins, burn proof, insta-cook.
        Assert.Equal([true, false, true], k.Hud.BoosterIconsList.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void Using_any_booster_ends_the_candy_walk_through_and_lets_the_customers_come_again()
    {
        using var k = new KitchenHost();
        for (var level = 1; level <= 20; level++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 3f, ConstraintType.None, 1f, "2,0", "2,0", "2,0"));
        // Set before anyone arrives, so the first customer is seated with the walk-through already
        // running.
        CandyTutorial.Ins!.IsTutorialRunning = true;
        k.RunUntilSeated(1, 10f);
        var tutorialCustomer = k.Seated()[0];
        Assert.True(tutorialCustomer.stopCustomerWatingTime);
        // Six seconds pass without a second customer, which shows that arrivals are held back.
        k.Host.RunSeconds(6f);
        Assert.Single(k.Seated());

        Boosters.SetBoosterCount(BoosterType.Candy, 1);
        k.Host.Press("Level/GameplayHUD/InLevelBoosters/Candy");
        Assert.False(CandyTutorial.Ins.IsTutorialRunning);
        // The preference stores that the candy walk-through is done.
        Assert.Equal(1, k.Engine.Prefs.GetInt("booster_candy_tutorial"));
        Assert.False(tutorialCustomer.stopCustomerWatingTime);
        k.RunUntilSeated(2, 10f);
    }

    private sealed class PopupCallComparer : IEqualityComparer<(int Type, object?[]? Data)>
    {
        /// <summary>
        /// Tuples would compare the data arrays by reference, so they are compared element by
        /// element, with null counted as empty. Boxed ints and bools compare by value.
        /// </summary>
        public bool Equals((int Type, object?[]? Data) a, (int Type, object?[]? Data) b) =>
            a.Type == b.Type && (a.Data ?? []).SequenceEqual(b.Data ?? []);

        /// <summary>
        /// The type alone is enough, because equal calls have equal types.
        /// </summary>
        public int GetHashCode((int Type, object?[]? Data) obj) => obj.Type;
    }
}

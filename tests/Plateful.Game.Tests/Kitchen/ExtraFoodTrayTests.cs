/*
 * Checks the tray of extra food through the stored game state and through the tray component of
 * the loaded kitchen. Each test writes stock, availability or level locks first and then calls
 * PlayWithTray, because the tray takes them up when its scene loads. Afterwards it uses, picks or
 * refills items and compares the pictures shown with the stock in the state. The state's set
 * methods serve for both directions: a last argument of true stores, and false only reads.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>The extra-food tray: its unlock level per arena, its stock kept across levels, items used, the gem refill.</summary>
public class ExtraFoodTrayTests
{
    /// <summary>
    /// The single step after loading lets the tray set itself up. Every call loads the scene anew,
    /// so a tray from an earlier call must be replaced by the one returned here.
    /// </summary>
    private static ExtraFoodOnTableScript PlayWithTray(KitchenHost k, int arena)
    {
        k.Play(arena, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        k.Host.Step();
        return k.Host.Find("Level/Kitchen/ExtraFoodTray").GetComponent<ExtraFoodOnTableScript>()!;
    }

    /// <summary>
    /// The tray's first eight children are the item pictures, which is why more than eight items in
    /// stock cannot all be seen.
    /// </summary>
    private static int PicturesShown(ExtraFoodOnTableScript tray) =>
        Enumerable.Range(0, 8).Count(i => tray.Transform.GetChild(i).SceneObject.ActiveSelf);

    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 18)]
    [InlineData(3, 15)]
    public void The_tray_stays_empty_and_offers_nothing_until_its_level_is_unlocked(int arena, int unlockLevel)
    {
        using var k = new KitchenHost();
        Assert.Equal(unlockLevel, k.Engine.Ports.Arena(arena)!.ExtraFoodTrayUnlockLevel);
        // Six items are in stock from the start, so an empty tray below the unlock level is due to
        // the lock and not to a lack of items.
        k.State.setCustomerExtraFoodAvalibality(arena, 6, true);
        for (var level = 1; level < unlockLevel; level++)
        {
            k.State.setMissionTypeLockStatus(arena + "-Levels-" + level, true);
        }
        var tray = PlayWithTray(k, arena);
        Assert.False(tray.IsUnlocked);
        Assert.Equal(0, PicturesShown(tray));
        Assert.False(tray.RefilllMenu!.ActiveSelf);

        k.State.setMissionTypeLockStatus(arena + "-Levels-" + unlockLevel, true);
        tray = PlayWithTray(k, arena);
        Assert.True(tray.IsUnlocked);
        Assert.Equal(6, PicturesShown(tray));
        // The test never stores this flag itself; playing with the unlocked tray has to set it.
        Assert.True(k.State.setCustomerExtraFoodAvalibality(arena, false));
    }

    [Fact]
    public void Stock_beyond_the_pictures_is_used_first_and_the_stock_is_kept_for_the_next_level()
    {
        using var k = new KitchenHost();
        k.State.setCustomerExtraFoodAvalibality(1, true);
        k.State.setCustomerExtraFoodAvalibality(1, 11, true);
        var tray = PlayWithTray(k, 1);
        Assert.Equal(8, PicturesShown(tray));
        Assert.Equal(11, tray.CurrentExtraFoodOnTray.Count);
        // Of 11 items, 11 - 8 = 3 have no picture. They stand at the front of the list as the
        // shared placeholder, so the first three uses leave all eight pictures in place.
        Assert.All(tray.CurrentExtraFoodOnTray.Take(3), e => Assert.Same(tray.placeholder, e));

        for (var i = 0; i < 3; i++)
        {
            tray.RemoveExtraFoodOnTable();
        }
        Assert.Equal(8, PicturesShown(tray));
        // Picking up only hides the picture, and putting down brings it back. The stock falls when
        // RemoveExtraFoodOnTable is called.
        tray.OnPickDown(true);
        Assert.Equal(0, tray.pickedBerryNumber);
        Assert.False(tray.Transform.GetChild(0).SceneObject.ActiveSelf);
        tray.OnPickDown(false);
        Assert.True(tray.Transform.GetChild(0).SceneObject.ActiveSelf);
        tray.OnPickDown(true);
        tray.RemoveExtraFoodOnTable();
        Assert.Equal(7, PicturesShown(tray));
        Assert.Equal(7, k.State.setCustomerExtraFoodAvalibality(1, 0, false));

        tray = PlayWithTray(k, 1);
        Assert.Equal(7, tray.totalBerries);
        Assert.Equal(7, PicturesShown(tray));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void An_empty_tray_refills_eight_items_for_three_gems(int gems, bool refilled)
    {
        using var k = new KitchenHost();
        var storeOpened = 0;
        // Opening the store for gold adds 100 and otherwise 1, so a total of 1 proves both a
        // single opening and that it was not the gold one.
        k.Engine.Ports.Set<IOverlay>(new RecordingOverlay(gold => storeOpened += gold ? 100 : 1));
        k.State.setCustomerExtraFoodAvalibality(1, true);
        k.State.setCustomerExtraFoodAvalibality(1, 1, true);
        var tray = PlayWithTray(k, 1);
        tray.RemoveExtraFoodOnTable();
        // Using past the end leaves the stock at 0, never below: the tray can still be refilled.
        tray.RemoveExtraFoodOnTable();
        Assert.Equal(0, k.State.setCustomerExtraFoodAvalibality(1, 0, false));
        Assert.True(tray.RefilllMenu!.ActiveSelf);

        k.State.setCurrentGems(gems);
        k.Host.RunSeconds(5.5f); // past the goal banner, which holds back input
        k.Host.Press("Level/Kitchen/ExtraFoodTray/RefillMenu");
        Assert.Equal(refilled ? 0 : gems, k.State.getCurrentGem());
        Assert.Equal(refilled ? 0 : 1, storeOpened);
        Assert.Equal(refilled ? 8 : 0, PicturesShown(tray));
        Assert.Equal(!refilled, tray.RefilllMenu.ActiveSelf);
        Assert.Equal(refilled ? 8 : 0, k.State.setCustomerExtraFoodAvalibality(1, 0, false));
        // Filling again must cost nothing: the refilled tray is already full, and with 2 gems the
        // price of 3 still cannot be paid.
        tray.ExtraFoodFillOnTable();
        Assert.Equal(refilled ? 0 : gems, k.State.getCurrentGem());
    }

    [Fact]
    public void A_stock_stored_below_zero_counts_as_an_empty_tray_that_can_be_refilled()
    {
        using var k = new KitchenHost();
        k.State.setCustomerExtraFoodAvalibality(1, true);
        k.State.setCustomerExtraFoodAvalibality(1, -3, true);
        var tray = PlayWithTray(k, 1);
        Assert.Equal(0, tray.totalBerries);
        Assert.True(tray.RefilllMenu!.ActiveSelf);
        k.State.setCurrentGems(5);
        tray.ExtraFoodFillOnTable();
        // The refill gives the full eight items; counted on from the stored -3 it would give only
        // five.
        Assert.Equal(8, tray.totalBerries);
    }
}

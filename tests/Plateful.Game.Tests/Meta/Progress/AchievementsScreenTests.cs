/*
 * Checks the achievement rows, their claims and their order inside a hub scene that each test
 * builds with MetaHost.AtHub() and disposes at its end. Counts enter through gameStateTable or a
 * state setter, a refresh call turns them into a row's state and text, and the assertions read the
 * row back through Manager and Row. State 0 is in progress, 1 is claimable and 2 is claimed; the
 * claimed mark is a preference under the row's own key, such as A7. A count written straight to
 * the table does not show in its row until a refresh runs.
 */
using System.Numerics;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class AchievementsScreenTests
{
    /// <summary>
    /// Read afresh on each use, so it follows the hub the running test has built; it must not be
    /// used before MetaHost.AtHub().
    /// </summary>
    private static AchievementsManager Manager => AchievementsManager.instance!;

    private static AchievementItem Row(string id) => Manager.achievementItemsList[id];

    // A second manager with lists of its own: its rows come from its lists, in their order, and the shared table
    // of the stored manager is left alone.
    [Fact]
    public void RowsAreGeneratedFromTheManagersLists()
    {
        using var m = MetaHost.AtHub();
        var obj = m.Engine.Scenes.ActiveScene!.CreateObject("OtherManager");
        // The object stays inactive until its lists and content parent are set, so the manager
        // wakes to complete data when it is activated below.
        obj.SetActive(false);
        var other = obj.AddComponent<AchievementsManager>();
        other.contentParent = UiFactory.Rect(obj, "Content", Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        // A child that is there beforehand: the check of the content's children further down lists
        // only the two new rows, so generating them must also clear this one out.
        UiFactory.Rect(other.contentParent.SceneObject, "Leftover", Vector2.Zero, Vector2.Zero, Vector2.One);
        other.achievementItem = Manager.achievementItem;
        other.IdList = ["9", "4"];
        other.titleTextList = ["Bad Hand", "Novice"];
        other.achievementsDescriptionList = ["Burn", "Serve"];
        other.achievementTarget = [10, 1];
        // Each vector holds gems, gold and XP in that order. Fractions are cut, not rounded: 2.9
        // gems become 2.
        other.achievementRewards =
        [
            new AchievementClass { rewards = new Vector3(2.9f, 150f, 10f) },
            new AchievementClass { rewards = new Vector3(0f, 0f, 5f), boosterType = BoosterType.BurnProof, boosterCount = 2 },
        ];
        obj.SetActive(true);
        m.Host.Step();
        Assert.Same(Manager, AchievementsManager.instance);
        Assert.Equal(2, other.AchievementCount);
        // Keys are "A" plus the id, and 9 stays ahead of 4 because the list's order counts, not
        // the number.
        Assert.Equal(["A9", "A4"], other.achievementItemsList.Keys);
        var content = other.contentParent.Transform;
        Assert.Equal(["A9", "A4"], Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.Name));
        var burn = other.achievementItemsList["A9"];
        Assert.Equal((2, 150, 10, "0/10", "Bad Hand"), (burn.RewardGem, burn.RewardCoin, burn.RewardXp, burn.achievementStatusText!.Value, burn.TitleTxt!.Value));
        var novice = other.achievementItemsList["A4"];
        // A reward of zero hides its part: this row has no gems and no gold, so only the XP and
        // the booster show.
        Assert.Equal((false, false, true, true), (novice.GemObj!.ActiveSelf, novice.CoinObj!.ActiveSelf, novice.XpObj!.ActiveSelf, novice.BoosterObj!.ActiveSelf));
        Assert.False(burn.BoosterObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true, false, false, true)]
    [InlineData(1, false, true, false, true)]
    [InlineData(2, false, false, true, false)]
    public void ARowShowsItsState(int state, bool progress, bool claim, bool claimed, bool rewards)
    {
        using var m = MetaHost.AtHub();
        var row = Row("A1");
        row.SetValues(state, 5);
        Assert.Equal((progress, claim, claimed, rewards), (row.ProgressBar!.ActiveSelf, row.ClaimButton!.ActiveSelf, row.Claimed!.ActiveSelf, row.Rewards!.ActiveSelf));
        // The text is the value passed in over the row's own target, here 21, and is written in
        // each of the three states.
        Assert.Equal("5/21", row.achievementStatusText!.Value);
        row.SetValues(7, 6); // any other state keeps the parts as they were
        Assert.Equal((progress, claim, claimed, rewards), (row.ProgressBar.ActiveSelf, row.ClaimButton.ActiveSelf, row.Claimed.ActiveSelf, row.Rewards.ActiveSelf));
    }

    [Fact]
    public void EveryRowsTargetIsTheBoundItsReachedTestUses()
    {
        using var m = MetaHost.AtHub();
        // Exactly the target is enough: 10 of 10 makes the row claimable. The one drinks count
        // feeds two rows, so 200 meets A11 while A12 still waits for 1000.
        m.State.gameStateTable["Burn100dishes"] = 10;
        m.State.gameStateTable["SellDrinks"] = 200;
        m.State.SetAchivievementNewValues();
        Assert.Equal((1, "10/10"), (Row("A9").currentState, Row("A9").achievementStatusText!.Value));
        Assert.Equal((1, "200/200"), (Row("A11").currentState, Row("A11").achievementStatusText!.Value));
        Assert.Equal((0, "200/1000"), (Row("A12").currentState, Row("A12").achievementStatusText!.Value));
        Assert.Equal(18, Manager.achievementItemsList.Count);
        // Compares the bound the row displays with the one Target gives for the same id, for ids 1
        // to 18; if the two drift apart, a row could read as full without being claimable.
        Assert.All(Enumerable.Range(1, 18), id => Assert.Equal(AchievementsManager.Target(id), Row("A" + id).TargetValue));
    }

    [Fact]
    public void AClaimPaysOnceAndTheIndicatorGoesOutWhenNothingIsLeft()
    {
        using var m = MetaHost.AtHub();
        var indicator = m.Host.Find(ArenaHubScene.CanvasName + "/RightButtons/AchievementsButton/Indicator");
        Assert.False(indicator.ActiveSelf);
        m.State.setSpend20Gems(25); // achievement 7 (2 gems, 200 gold, 20 XP)
        m.State.gameStateTable["Burn100dishes"] = 10; // achievement 9 (100 gold, 20 XP, two burn-proof boosters)
        // The burn count went straight into the table, so row 9 has to be evaluated here before
        // the indicator is refreshed.
        m.State.setValuesOnceSetAchivievement(9);
        Manager.UpdateIndicator();
        Assert.True(indicator.ActiveSelf);

        // Balances are taken after the setup and just before the claims, so the differences below
        // come from the claims alone.
        int gold = m.State.getCurrentGold(), gems = m.State.getCurrentGem(), xp = m.State.getCurrentXP();
        var boosters = BoosterManager.Ins!;
        int burnProof = boosters.GetBoosterCount(BoosterType.BurnProof), doubleCoins = boosters.GetBoosterCount(BoosterType.DoubleCoins);
        Row("A7").ClaimButtonClicked();
        // The second click must find the row already claimed: gold rises by 200 in total, not by
        // 400.
        Row("A7").ClaimButtonClicked();
        Assert.Equal((gold + 200, gems + 2, xp + 20), (m.State.getCurrentGold(), m.State.getCurrentGem(), m.State.getCurrentXP()));
        Assert.Equal(1, m.Prefs.GetInt("A7"));
        Assert.Equal((true, false), (Row("A7").Claimed!.ActiveSelf, Row("A7").ClaimButton!.ActiveSelf));
        // Row 9 is still claimable, so one claim alone must not put the indicator out.
        Assert.True(indicator.ActiveSelf);
        Row("A9").ClaimButtonClicked();
        // The double-coins count is checked as well, to show that the reward goes to the row's own
        // booster type and no other.
        Assert.Equal((burnProof + 2, doubleCoins), (boosters.GetBoosterCount(BoosterType.BurnProof), boosters.GetBoosterCount(BoosterType.DoubleCoins)));
        Assert.False(indicator.ActiveSelf);
        // The gem count still meets its bound, but the stored mark wins: evaluating the row again
        // gives 2, not 1, so it cannot become claimable a second time.
        m.State.setValuesOnceSetAchivievement(7);
        Assert.Equal(2, Row("A7").currentState);
    }

    [Fact]
    public void ClaimableRowsComeFirstAndClaimedOnesLast()
    {
        using var m = MetaHost.AtHub();
        var obj = m.Engine.Scenes.ActiveScene!.CreateObject("List");
        obj.SetActive(false);
        // Rows 0 and 3 are claimable, row 1 is in progress and row 2 is claimed. The expected
        // order puts row 3 before row 0, so of two claimable rows the later one comes first.
        var states = new[] { 1, 0, 2, 1 };
        for (int i = 0; i < states.Length; i++)
        {
            obj.CreateChild("Row" + i).AddComponent<AchievementItem>().currentState = states[i];
        }
        obj.AddComponent<AchievementRearranger>();
        obj.SetActive(true);
        // The sorting is delayed: after 0.02 s the children are still in their first order, and a
        // further 0.1 s is enough for it to have run.
        m.Host.RunSeconds(0.02f);
        Assert.Equal("Row0", obj.Transform.GetChild(0).SceneObject.Name);
        m.Host.RunSeconds(0.1f);
        Assert.Equal(["Row3", "Row0", "Row1", "Row2"], Enumerable.Range(0, 4).Select(i => obj.Transform.GetChild(i).SceneObject.Name));
    }

    [Fact]
    public void ShowingTheScreenBringsEveryRowUpToDate()
    {
        using var m = MetaHost.AtHub();
        m.State.gameStateTable["UseRepairMachine10Times"] = 4;
        // The new count is in the table but the row still shows the old one; opening the screen is
        // what refreshes it.
        Assert.Equal("0/10", Row("A10").achievementStatusText!.Value);
        FoodCourtManager.instance!.AchievementsClicked();
        m.Host.RunSeconds(0.5f);
        Assert.True(m.Popup<AchievementsPopup>(PopupType.Achievements).isShowing);
        Assert.Equal("4/10", Row("A10").achievementStatusText!.Value);
    }

    // The third achievement is met by any of three counts, each with its own bound: its row shows the count that
    // met it against that count's bound, and once claimed the bakery's count against the bakery's bound.
    [Theory]
    [InlineData("FullyUpgratedNum01", 34, "34/33")]
    [InlineData("FullyUpgratedNum02", 42, "42/42")]
    [InlineData("FullyUpgratedNum03", 45, "45/45")]
    public void The_third_achievements_row_shows_the_bound_of_the_count_that_met_it(string counter, int count, string shown)
    {
        using var m = MetaHost.AtHub();
        // The count is shown uncapped, so 34 against a bound of 33 reads "34/33".
        m.State.gameStateTable[counter] = count;
        m.State.setValuesOnceSetAchivievement(3);
        Assert.Equal(shown, Row("A3").achievementStatusText!.Value);
        // With the mark set, the row turns to the bakery's count whichever counter met the
        // achievement: 12 of 42 is shown even where another counter still stands at 34 or 45.
        m.Prefs.SetInt("A3", 1);
        m.State.gameStateTable["FullyUpgratedNum02"] = 12;
        m.State.setValuesOnceSetAchivievement(3);
        Assert.Equal("12/42", Row("A3").achievementStatusText!.Value);
    }

    // The restaurant flag and the days-in-a-row count of the game state.
    [Fact]
    public void The_fully_upgraded_flag_and_the_days_in_a_row_count_are_kept_in_the_game_state()
    {
        using var m = MetaHost.AtHub();
        Assert.False(m.State.getFullyUpgradeARestaurant());
        m.State.setFullyUpgradeARestaurant();
        // The setter adds to the stored count instead of replacing it: 3 and then 2 give 5.
        m.State.setPlayGame10daysInARow(3);
        m.State.setPlayGame10daysInARow(2);
        Assert.True(m.State.getFullyUpgradeARestaurant());
        Assert.Equal(5, m.State.getPlayGame10daysInARow());
    }

    // Each row shows a picture of what it counts, one of a set, not one trophy for all.
    [Fact]
    public void EveryRowShowsItsOwnPicture()
    {
        using var m = MetaHost.AtHub();
        FoodCourtManager.instance!.AchievementsClicked();
        m.Host.RunSeconds(0.5f);
        // Maps each row's key to the name of the sprite on its Crown child. A missing sprite gives
        // null, which then fails the comparison instead of throwing here.
        var pictures = Manager.achievementItemsList.ToDictionary(r => r.Key, r => r.Value.SceneObject.Transform.Find("Crown")!.SceneObject.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(18, pictures.Count);
        // Dropping the leading "A" of the key leaves the id that ends the picture's name, so A9
        // needs the prefix followed by 9.
        Assert.All(pictures, p => Assert.Equal(AchievementPicture.Prefix + p.Key[1..], p.Value));
        Assert.Equal("meta_ach_9", pictures["A9"]); // burning
    }
}

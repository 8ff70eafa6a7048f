/*
 * Tests for what the player sees and gets from buying: tier price texts, store purchases,
 * restores, free rewards for a video and the ad block. Most tests build a headless game at the hub
 * with AdsAndStore.AtHub, act through the purchase class, a popup or a button press, then run
 * frames until the result shows. Pump and Until wait for a condition, while Settle and RunSeconds
 * only let time pass, which is what a check that nothing happened needs. Balances are read before
 * the action and compared by difference. Iap and Ads carry static state, so tests set the flags
 * and prices they depend on.
 */
using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;
using static Plateful.Game.Tests.Services.AdsAndStore;

namespace Plateful.Game.Tests.Services;

public class PriceTextTests
{
    /// <summary>
    /// The expected texts keep the dollar sign and the decimal point whatever the current culture
    /// is, so a price built with culture-sensitive formatting would fail here.
    /// </summary>
    [Theory]
    [InlineData(PriceTier.Tier1, "$0.99")]
    [InlineData(PriceTier.Tier2, "$1.99")]
    [InlineData(PriceTier.Tier5, "$4.99")]
    [InlineData(PriceTier.Tier12, "$11.99")]
    [InlineData(PriceTier.Tier50, "$49.99")]
    public void Tier_prices_read_the_same_under_a_comma_decimal_culture(PriceTier tier, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture itself is read-only; its clone can be changed, and the shared
            // instance stays as it was.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            // Proves that the swapped culture really writes a decimal comma. Without this check
            // the price assertion could pass simply because the swap had no effect.
            Assert.Equal("4,99", 4.99f.ToString(CultureInfo.CurrentCulture));
            Assert.Equal(text, new PurchaseClass { PriceTier = tier }.TierPriceText());
        }
        finally
        {
            // Runs even when an assertion throws, so the comma culture can't leak into code that
            // runs later in the same context.
            CultureInfo.CurrentCulture = before;
        }
    }
}

public class StoreAndPurchaseTests
{
    /// <summary>
    /// Every id gets the same consumable type, plateful.removeads included, so what a test sees
    /// paid out depends on the id alone.
    /// </summary>
    private static StoreProduct Product(string id) => new(id, StoreProductType.Consumable, "", true);

    /// <summary>
    /// The unknown product must still come back as Complete while paying nothing. Its row gives 0 +
    /// 0 &gt; 0, which is false, so ItemPurchased has to stay false; the sack row gives 7000 + 0
    /// &gt; 0, so there it must turn true.
    /// </summary>
    [Theory]
    [InlineData("plateful.coins.sack", 7000, 0)]
    [InlineData("plateful.gems.pouch", 0, 150)]
    [InlineData("plateful.bundle.mixed", 10000, 100)]
    [InlineData("plateful.offer.starter", 5000, 50)]
    [InlineData("plateful.unknown", 0, 0)]
    public void A_processed_purchase_pays_its_product(string product, int coins, int gems)
    {
        using var m = AdsAndStore.AtHub();
        int gold = m.State.getCurrentGold(), gem = m.State.getCurrentGem();
        // The flag is static, so it is cleared first; a value left by an earlier purchase would
        // otherwise hide a payout that fails to set it.
        Iap.ItemPurchased = false;
        var result = Iap.ProcessPurchase(new PurchaseEventArgs(Product(product), "T1", false));
        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.Equal(gold + coins, m.State.getCurrentGold());
        Assert.Equal(gem + gems, m.State.getCurrentGem());
        Assert.Equal(coins + gems > 0, Iap.ItemPurchased);
    }

    [Fact]
    public void Remove_ads_is_silent_while_restoring_and_announced_after_a_buy()
    {
        using var m = AdsAndStore.AtHub();
        // The silent half of the test rests on this starting state: a purchase processed while the
        // flag is set removes the ads without a popup.
        Assert.True(Iap.isRestorePurchases);
        Iap.ProcessPurchase(new PurchaseEventArgs(Product("plateful.removeads"), "T1", true));
        Assert.True(Ads.IsAdsRemoved);
        Assert.Equal("remove_ads", m.Prefs.GetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE));
        Assert.False(Showing(PopupType.Common));

        // Ads are already removed by now, so IsAdsRemoved can't show that this purchase arrived;
        // the popup is the sign to wait for.
        Iap.PurchaseProduct("plateful.removeads");
        m.Pump(() => Showing(PopupType.Common), "the announcement");
        Assert.Equal("No Ads", PopupLayout.TitleOf(m.Popup<Popup>(PopupType.Common)).Value);
    }

    [Fact]
    public void A_bought_product_unknown_to_the_catalogue_is_confirmed_once_and_not_delivered_again()
    {
        var dir = Path.Combine(Path.GetTempPath(), "plateful-iap-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The journal must exist before the game starts on this directory. It holds a purchase
            // with no confirmation, followed by a malformed line that must not stop the first from
            // being handled.
            File.WriteAllText(Path.Combine(dir, LocalPurchaseService.FileName),
                "{\"event\":\"purchased\",\"product\":\"plateful.retired\",\"transaction\":\"T9\"}\nnot json\n");
            using (var m = AdsAndStore.AtHub(dataDir: dir))
            {
                m.Pump(() => m.Lines(LocalPurchaseService.FileName, "confirmed") == 1, "the confirmation");
            }
            Meta.TestKitchen.Reset();
            using (var again = AdsAndStore.AtHub(dataDir: dir))
            {
                // A second delivery would add another "confirmed" line. There is no event to wait
                // for when nothing should happen, so the game is given time before the count is
                // checked.
                again.Settle();
                Assert.Equal(1, again.Lines(LocalPurchaseService.FileName, "confirmed"));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Restoring_reports_what_it_found()
    {
        using var m = AdsAndStore.AtHub();
        // Closes the popup before returning, or the next call's wait would be met at once by the
        // old answer.
        string Restore()
        {
            Iap.RestorePurchases();
            m.Pump(() => Showing(PopupType.Common), "the restore's answer");
            var title = PopupLayout.TitleOf(m.Popup<Popup>(PopupType.Common)).Value;
            m.CloseAll();
            return title;
        }
        // The order matters: with nothing owned the answer is "Error", after the purchase it is
        // "Success", and with the store told to fail it is "Failed" even though the product is
        // owned.
        Assert.Equal("Error", Restore());
        Iap.PurchaseProduct("plateful.removeads");
        m.Pump(() => Ads.IsAdsRemoved && Showing(PopupType.Common), "the purchase");
        // Clears the purchase's own announcement, whose title Restore would otherwise read as its
        // answer.
        m.CloseAll();
        Assert.Equal("Success", Restore());
        m.Store().RestoreSucceeds = false;
        Assert.Equal("Failed", Restore());
    }

    [Theory]
    [InlineData(PurchaseOutcome.UserCancel)]
    [InlineData(PurchaseOutcome.Failure)]
    [InlineData(PurchaseOutcome.Pending)]
    public void A_purchase_that_does_not_go_through_grants_nothing(PurchaseOutcome outcome)
    {
        using var m = AdsAndStore.AtHub();
        m.Store().NextOutcome = outcome;
        int gem = m.State.getCurrentGem();
        Iap.PurchaseProduct("plateful.gems.pouch");
        // A pending purchase is journalled as "pending", a cancelled or failed one as "failed".
        // Waiting for that line makes sure the outcome has arrived before the unchanged balance is
        // taken as proof.
        m.Pump(() => m.Lines(LocalPurchaseService.FileName, outcome == PurchaseOutcome.Pending ? "pending" : "failed") == 1, "the outcome");
        m.Settle();
        Assert.Equal(gem, m.State.getCurrentGem());
    }

    [Fact]
    public void A_tile_without_a_catalogue_record_shows_no_price_and_the_others_are_still_filled()
    {
        using var m = AdsAndStore.AtHub();
        var store = m.Popup<StorePopup>(PopupType.Store);
        // Changed before Show, which fills in the prices. The broken tile comes first, so the
        // price on the next one proves that filling goes on past it.
        store.StoreElementList[0].IAPId = 999;
        m.Engine.Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { 0 });
        Assert.Equal("", store.StoreElementList[0].PriceTxt!.Value);
        Assert.Equal("$4.99", store.StoreElementList[1].PriceTxt!.Value);
    }

    [Fact]
    public void From_the_hub_a_player_buys_gems_and_closing_after_a_buy_offers_nothing()
    {
        using var m = AdsAndStore.AtHub();
        int gem = m.State.getCurrentGem();
        m.Host.Press(ArenaHubScene.CanvasName + "/LeftButtons/StoreButton");
        m.Host.RunSeconds(0.4f);
        var store = m.Popup<StorePopup>(PopupType.Store);
        Assert.True(store.storePanels[0].ActiveSelf);
        m.Game.Press(store.contents!.Find("GemsTab")!.SceneObject);
        Assert.True(store.storePanels[1].ActiveSelf);
        m.Game.Press(store.storePanels[1].Transform.Find("Tile6/BuyButton")!.SceneObject);
        m.Pump(() => m.State.getCurrentGem() == gem + 150, "the gems");
        Assert.True(DynamicUIScript.instance!.GemMove!.ActiveSelf);
        store.Hide(true);
        m.Host.RunSeconds(0.4f);
        // The opposite of closing the store without buying, which brings up a video offer.
        Assert.False(Showing(PopupType.VideoGems) || Showing(PopupType.VideoCoins));
    }

    [Fact]
    public void Closing_the_gems_store_without_buying_offers_free_gems_for_a_video_and_they_are_paid_once()
    {
        using var m = AdsAndStore.AtHub();
        int gem = m.State.getCurrentGem();
        // The value passed selects the panel: 0 is coins, 1 is gems.
        m.Engine.Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { 1 });
        m.Host.RunSeconds(0.4f);
        m.Popup<StorePopup>(PopupType.Store).Hide(true);
        m.Host.RunSeconds(0.4f);
        Assert.True(Showing(PopupType.VideoGems));
        m.Game.Press(m.Popup<Popup>(PopupType.VideoGems).contents!.Find("WatchButton")!.SceneObject);
        m.Pump(() => Showing(PopupType.ClaimGems), "the claim popup");
        Assert.False(Showing(PopupType.VideoGems));
        Assert.Equal("+2", m.Popup<ClaimGemsPopup>(PopupType.ClaimGems).gemCount!.Value);
        m.Host.RunSeconds(0.4f);
        m.Game.Press(m.Popup<Popup>(PopupType.ClaimGems).contents!.Find("ClaimButton")!.SceneObject);
        // Leaves time for the whole claim to play out, so the exact +2 below would also expose a
        // second payment.
        m.Host.RunSeconds(3f);
        Assert.Equal(gem + 2, m.State.getCurrentGem());
        Assert.Equal(0, AdsManagerScript.FreeRewardId);
    }

    [Fact]
    public void Free_coins_from_the_hub_are_paid_even_when_their_fly_is_cut_short()
    {
        using var m = AdsAndStore.AtHub();
        Assert.Equal("350 COINS", m.Engine.Scenes.Find(ArenaHubScene.CanvasName + "/LeftButtons/FreeCoinsButton/Label")!.GetComponent<Text>()!.Value);
        int gold = m.State.getCurrentGold();
        m.Host.Press(ArenaHubScene.CanvasName + "/LeftButtons/FreeCoinsButton");
        m.Host.RunSeconds(0.4f);
        Assert.True(m.Popup<VideoCoinsPopup>(PopupType.VideoCoins).freeCoins!.ActiveSelf);
        m.Popup<VideoCoinsPopup>(PopupType.VideoCoins).WatchClicked();
        m.Pump(() => Showing(PopupType.ClaimCoins), "the claim popup");
        Assert.Equal("+350", m.Popup<ClaimCoinsPopup>(PopupType.ClaimCoins).coinCount!.Value);
        m.Popup<ClaimCoinsPopup>(PopupType.ClaimCoins).ClaimClicked();
        m.Host.Step();
        // Switching the coin animation off midway must pay the full 350 at once: the balance is
        // checked with no further frame run.
        DynamicUIScript.instance!.CoinMove!.SetActive(false);
        Assert.Equal(gold + 350, m.State.getCurrentGold());
        // The next fly (a purchase's) pays nothing more.
        Ads.UpdateFreeRewards();
        Assert.Equal(gold + 350, m.State.getCurrentGold());
    }

    /// <summary>
    /// A left of -1 marks a balance that is too small, not a real remainder. The price is 5000
    /// coins or 40 gems, so 6000 coins leave 1000 and 39 gems are one short.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, 0)]
    [InlineData(0, 4999, -1)]
    [InlineData(0, 6000, 1000)]
    [InlineData(1, 40, 0)]
    [InlineData(1, 39, -1)]
    [InlineData(1, 100, 60)]
    public void The_ad_block_is_bought_with_exact_short_and_surplus_balances(int costType, int balance, int left)
    {
        using var m = AdsAndStore.AtHub();
        Ads.AdBlockCostType = costType;
        Ads.AdBlockCost = costType == 0 ? 5000 : 40;
        if (costType == 0) m.State.setCurrentGold(balance); else m.State.setCurrentGems(balance);
        m.Engine.Ports.Get<IPopups>().Show(PopupType.AdBlock, null);
        var popup = m.Popup<AdBlockPopup>(PopupType.AdBlock);
        Assert.Equal(costType == 1, popup.adBlockGemBtn!.ActiveSelf);
        popup.BuyClicked();
        int now = costType == 0 ? m.State.getCurrentGold() : m.State.getCurrentGem();
        if (left < 0)
        {
            Assert.Equal(balance, now);
            Assert.False(Ads.IsAdsRemoved);
            Assert.True(Showing(PopupType.Store));
            // The cost type doubles as the panel index, so a player short of gems (1) must land on
            // the gems panel.
            Assert.True(m.Popup<StorePopup>(PopupType.Store).storePanels[costType].ActiveSelf);
            return;
        }
        Assert.Equal(left, now);
        Assert.True(Ads.IsAdsRemoved);
        Assert.Equal("ad_block", m.Prefs.GetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE));
        Assert.Equal("7 days\nto go", FoodCourtManager.instance!.AdBlockDayTxt!.Value);
    }

    [Fact]
    public void An_ad_block_bought_in_a_kitchen_is_recorded_and_shown_by_the_next_hub_until_it_expires()
    {
        using var m = AdsAndStore.AtHub();
        m.State.setCurrentGold(6000);
        m.Engine.Scenes.LoadSceneAsync(SceneNames.Kitchen(1));
        m.Until(() => m.Scene == SceneNames.Kitchen(1), 5f, "the kitchen");
        // No handler exists in the kitchen, so the purchase has to be recorded in the preferences
        // for the next hub to find.
        Assert.Null(AdBlockHandler.Ins);
        m.Engine.Ports.Get<IPopups>().Show(PopupType.AdBlock, null);
        m.Popup<AdBlockPopup>(PopupType.AdBlock).BuyClicked();
        Assert.Equal(1000, m.State.getCurrentGold());
        Assert.Equal(7, m.Prefs.GetInt(AdBlockHandler.PREF_AD_BLOCK_DURATION));

        // Seven days are 168 hours; after 30 of them 138 remain, or 5.75 days, which the label
        // shows as 6.
        m.Clock.Advance(TimeSpan.FromHours(30));
        m.Engine.Scenes.LoadSceneAsync(SceneNames.ArenaHub);
        m.Until(() => m.Scene == SceneNames.ArenaHub && FoodCourtManager.instance is not null, 5f, "the hub");
        m.Host.Step(2);
        Assert.Equal("6 days\nto go", FoodCourtManager.instance!.AdBlockDayTxt!.Value);

        // 30 + 140 = 170 hours, two past the end of the block.
        m.Clock.Advance(TimeSpan.FromHours(140));
        m.Engine.Scenes.LoadSceneAsync(SceneNames.ArenaHub);
        // The hub is reloaded over itself, so the scene name can't tell old from new; running on
        // first keeps the wait below from accepting the outgoing manager.
        m.Host.RunSeconds(1f);
        m.Until(() => FoodCourtManager.instance is not null, 5f, "the hub again");
        m.Host.Step(2);
        Assert.Equal("Ad Block", FoodCourtManager.instance!.AdBlockDayTxt!.Value);
        Assert.False(Ads.IsAdsRemoved);
        Assert.Equal("none", m.Prefs.GetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE));
    }

    [Fact]
    public void Short_of_gems_in_a_kitchen_the_store_opens_on_gems_and_closing_it_gives_the_level_its_clock_back()
    {
        using var m = AdsAndStore.AtHub();
        m.Engine.Scenes.LoadSceneAsync(SceneNames.Kitchen(1));
        m.Until(() => m.Scene == SceneNames.Kitchen(1), 5f, "the kitchen");
        // Set by hand because the scene was loaded directly. The running clock gives the later
        // checks a value to stop and restore.
        GameSceneManager.loadedSceneType = LoadedSceneType.Gameplay;
        m.Engine.Time.TimeScale = 1f;
        Assert.True(m.Engine.Ports.Get<IOverlay>().LessOnMoney(false));
        var store = m.Popup<StorePopup>(PopupType.Store);
        Assert.True(store.storePanels[1].ActiveSelf);
        Assert.Equal(0f, m.Engine.Time.TimeScale);
        store.Hide(true);
        m.Host.RunSeconds(0.4f);
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        // Unlike at the hub, closing the gems store unbought during a level must not offer a
        // video.
        Assert.False(Showing(PopupType.VideoGems));
    }
}

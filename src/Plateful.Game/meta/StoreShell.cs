/*
 * Builds eight money popups under the registry's root and registers them, then publishes the store
 * port through which booster code reaches the store. Build is the way in; it calls one builder per
 * popup, and these share the helpers for tiles, booster rows, video offers and price buttons.
 * Product tiles are made from catalogue numbers, and their labels come from the matching catalogue
 * record. The builders lay out objects, wire clicks to the popups' methods and hand over
 * references; choosing what is visible is left to the popups. Several pieces share one spot on
 * purpose, so their starting active state matters.
 */
using System.Numerics;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The money popups in the shell's popup registry: the store with its coin, gem and booster panels, the special
/// offers, the free-reward video offers and claims, and the two ad-removal offers. Built once, with the registry,
/// so a kitchen short of gold reaches the store too.
/// </summary>
public static class StoreShell
{
    /// <summary>
    /// Used as an anchor, this measures positions from the middle of the parent; edge and corner
    /// pieces pass their own anchors.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The tiles of the coins and gems panels and of the special offers, by catalogue number.</summary>
    public static readonly int[] CoinTiles = [1, 2, 3, 4, 9];
    public static readonly int[] GemTiles = [5, 6, 7, 8, 12];
    public static readonly int[] OfferTiles = [10, 11];
    /// <summary>
    /// This number is also the last entry of CoinTiles, so the same product has a tile in the store
    /// and another in the ad-removal popup.
    /// </summary>
    public const int RemoveAdsTile = 9;

    /// <summary>The booster rows of the store's third panel.</summary>
    public static readonly BoosterType[] StoreBoosters =
        [BoosterType.DoubleCoins, BoosterType.BurnProof, BoosterType.InstaCook, BoosterType.SuperChef, BoosterType.WonderDish, BoosterType.IceCream];

    /// <summary>Builds the store's popups into <paramref name="popups"/>, the registry the shell has just built.</summary>
    public static void Build(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        // Store stands for the whole set, as all eight are registered together. Without a root, or
        // on a repeated call, the method returns quietly and leaves the port as it was.
        if (popups.Root is not { } root || popups.Has(PopupType.Store))
        {
            return;
        }
        popups.Register(PopupType.Store, BuildStore(root));
        popups.Register(PopupType.SpecialOffers, BuildOffers(root));
        popups.Register(PopupType.VideoCoins, BuildVideoCoins(root));
        popups.Register(PopupType.VideoGems, BuildVideoGems(root));
        popups.Register(PopupType.ClaimCoins, BuildClaimCoins(root));
        popups.Register(PopupType.ClaimGems, BuildClaimGems(root));
        popups.Register(PopupType.AdBlock, BuildAdBlock(root));
        popups.Register(PopupType.RemoveAds, BuildRemoveAds(root));
        // StoreAccess holds no popup: it looks up StorePopup.Ins on each call. Ins is set when the
        // store is showing, so the port can be published now and answers false until then.
        root.Engine.Ports.Set<IStore>(new StoreAccess());
    }

    private static Sprite? Art(SceneObject o, string name) => PopupLayout.Sprite(o.Engine.Sprites, name);

    private static StorePopup BuildStore(SceneObject root)
    {
        var p = PopupLayout.Create<StorePopup>(root, "StorePopup", "Store", new Vector2(1080, 560));
        p.canAndroidBackClosePopup = true;
        var panel = p.contents!.SceneObject;
        string[] tabs = ["Coins", "Gems", "Boosters"];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The click handler needs its own copy of the index. A for loop has one shared
            // variable, so without the copy each tab would ask for panel 3 after the loop, and
            // SetStorePanel would then hide all three panels.
            int index = i;
            var tab = PopupLayout.ActionButton(p, tabs[i] + "Tab", "button_normal", tabs[i], new Vector2(-250 + 250 * i, 190), () => p.SetStorePanel(index), new Vector2(220, 64));
            // The popup tints and scales tabs by position, so they must be added in panel order.
            // The handler's button object has to carry an Image, or a null would enter the list.
            p.storeTabs.Add(tab.SceneObject.GetComponent<Image>()!);
        }
        var coins = Panel(panel, "CoinsPanel");
        var gems = Panel(panel, "GemsPanel");
        var boosters = Panel(panel, "BoostersPanel");
        // The order sets the panel numbers: 0 coins, 1 gems, 2 boosters. It must match the tab
        // names above and the numbers callers pass to SetStorePanel.
        p.storePanels.AddRange([coins, gems, boosters]);
        var catalogue = IAPData.Catalogue();
        // Tiles from both panels go into one StoreElementList, which the popup refills at each
        // showing, whichever panel is open.
        AddTiles(coins, CoinTiles, catalogue, p.StoreElementList, new Vector2(190, 300));
        AddTiles(gems, GemTiles, catalogue, p.StoreElementList, new Vector2(190, 300));
        for (int i = 0; i < StoreBoosters.Length; i++)
        {
            // Three cards to a row, using remainder for the column and whole division for the row:
            // card 4 lands at (0, -90). Cards of 320 by 160 leave gaps of 15. A seventh card would
            // be centred at y = -265, below the panel's lower edge at -200.
            var position = new Vector2(-335 + 335 * (i % 3), 85 - 175 * (i / 3));
            p.BoosterButtonList.Add(BoosterRow(boosters, StoreBoosters[i], position));
        }
        return p;
    }

    private static SceneObject Panel(SceneObject parent, string name)
    {
        // The panels cover the same area, so they all start inactive; SetStorePanel opens one when
        // the store is showing.
        var obj = UiFactory.Rect(parent, name, Center, new Vector2(0, -50), new Vector2(1020, 400)).SceneObject;
        obj.SetActive(false);
        return obj;
    }

    private static void AddTiles(SceneObject panel, int[] ids, IAPData catalogue, List<IAPStoreElement> into, Vector2 size)
    {
        float step = size.X + 12;
        // Centres the row on 0 for any number of tiles. Five tiles of width 190 have a step of 202
        // and start at -404, so they reach from -499 to 499 inside a panel 1020 wide. Two would
        // sit at -101 and 101.
        float first = -(ids.Length - 1) * step / 2f;
        for (int i = 0; i < ids.Length; i++)
        {
            into.Add(Tile(panel, ids[i], catalogue.ForTile(ids[i]), new Vector2(first + step * i, 0), size));
        }
    }

    /// <summary>A product tile: its picture, what it gives and a price button that buys it.</summary>
    public static IAPStoreElement Tile(SceneObject parent, int iapId, PurchaseClass? record, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Image(parent, "Tile" + iapId, Art(parent, "shell_card"), Center, position, size).SceneObject;
        var tile = card.AddComponent<IAPStoreElement>();
        tile.IAPId = iapId;
        // The single payouts are matched first, and any other record falls through to the mixed
        // label: 500 coins and 20 gems read "500 Coins" over "+ 20 Gems". A number without a
        // record still gets a tile, with the store icon and no text.
        var (icon, label) = record switch
        {
            { PayoutType: PayoutType.Coins } r => ("coin", r.Coins + "\nCoins"),
            { PayoutType: PayoutType.Gems } r => ("gem", r.Gems + "\nGems"),
            { PayoutType: PayoutType.RemoveAds } => ("meta_icon_noads", "Remove\nAds"),
            { } r => ("meta_icon_offer", r.Coins + " Coins\n+ " + r.Gems + " Gems"),
            null => ("meta_icon_store", ""),
        };
        // Icon and label hang from the top edge and the button from the bottom, so a taller card
        // gains space between them. At height 300 the icon's centre is at 150 - 80 = 70.
        float top = size.Y / 2f;
        UiFactory.Image(card, "Icon", Art(card, icon), Center, new Vector2(0, top - 80), new Vector2(100, 100)).RaycastTarget = false;
        var text = UiFactory.Text(card, "Amount", label, Center, new Vector2(0, top - 175), new Vector2(size.X - 16, 70), 24f, PopupLayout.Ink);
        text.Bold = true;
        var buy = UiFactory.Button(card, "BuyButton", Art(card, "button_green"), new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(size.X - 30, 62), "", 26f, () =>
        {
            card.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            tile.BuyButton();
        });
        // The price starts empty. Store and offer tiles pass through IAPStoreElement.Fill at each
        // showing, so a new tile must also be added to its popup's list.
        tile.PriceTxt = ShellUi.Headline(buy.SceneObject, "Price", "", Center, new Vector2(0, 2), new Vector2(size.X - 40, 50), 26f);
        return tile;
    }

    private static BoosterButtonInStore BoosterRow(SceneObject parent, BoosterType type, Vector2 position)
    {
        var card = UiFactory.Image(parent, "Booster" + type, Art(parent, "shell_card"), Center, position, new Vector2(320, 160)).SceneObject;
        var row = card.AddComponent<BoosterButtonInStore>();
        // StorePopup.GetBooster finds a row by this type and takes the first match, so each type
        // should have one row.
        row.boosterType = type;
        UiFactory.Image(card, "Icon", BoosterShell.Art(card.Engine, BoosterShell.IconName(type)), new Vector2(0f, 0.5f), new Vector2(64, 14), new Vector2(96, 96)).RaycastTarget = false;
        row.msgTxt = UiFactory.Text(card, "Message", "", new Vector2(0f, 0.5f), new Vector2(205, 40), new Vector2(200, 40), 22f, PopupLayout.Ink);
        row.msgTxt.Bold = true;
        row.buyCountObj = UiFactory.Image(card, "CountBadge", Art(card, "booster_count_badge"), new Vector2(0f, 0.5f), new Vector2(100, 50), new Vector2(34, 34)).SceneObject;
        // Switched off as a tap target, like the other decorative pictures, so that it does not
        // take a tap meant for a button.
        row.buyCountObj.GetComponent<Image>()!.RaycastTarget = false;
        row.infoButtonObj = UiFactory.Button(card, "InfoButton", Art(card, "button_normal"), new Vector2(0f, 0f), new Vector2(64, 34), new Vector2(96, 48), "Info", 20f, () =>
        {
            card.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            row.InfoButtonClicked();
        }).SceneObject;
        row.buyButtonObj = UiFactory.Button(card, "BuyButton", Art(card, "button_green"), new Vector2(1f, 0f), new Vector2(-100, 40), new Vector2(170, 58), "", 20f, () =>
        {
            card.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            row.BuyButtonClicked();
        }).SceneObject;
        // Fixed text that the row gets no reference to, so a change to the booster price or pack
        // size needs an edit here as well.
        ShellUi.Headline(row.buyButtonObj, "Label", "3 for 25", Center, new Vector2(-16, 2), new Vector2(120, 40), 22f);
        UiFactory.Image(row.buyButtonObj, "Gem", Art(card, "gem"), new Vector2(1f, 0.5f), new Vector2(-26, 0), new Vector2(34, 34)).RaycastTarget = false;
        row.freeButtonObj = UiFactory.Button(card, "FreeButton", Art(card, "button_green"), new Vector2(1f, 0f), new Vector2(-100, 40), new Vector2(170, 58), "Free", 24f, () =>
        {
            card.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            row.FreeButtonClicked();
        }).SceneObject;
        // Buy, Free and the lock share one place at the lower right. Free and the lock start
        // hidden, which leaves Buy as the one showing.
        row.freeButtonObj.SetActive(false);
        row.lockedButtonObj = UiFactory.Image(card, "Locked", Art(card, "meta_slot_lock"), new Vector2(1f, 0f), new Vector2(-100, 40), new Vector2(56, 56)).SceneObject;
        row.lockedButtonObj.SetActive(false);
        return row;
    }

    private static SpecialOffersPopup BuildOffers(SceneObject root)
    {
        var p = PopupLayout.Create<SpecialOffersPopup>(root, "SpecialOffersPopup", "Special Offers", new Vector2(720, 520));
        p.canAndroidBackClosePopup = true;
        var catalogue = IAPData.Catalogue();
        for (int i = 0; i < OfferTiles.Length; i++)
        {
            // Two cards of width 270 at -150 and 150 leave a gap of 30. The sums suit two offers:
            // a third would be centred at 450, outside the popup's half width of 360.
            p.StoreElementList.Add(Tile(p.contents!.SceneObject, OfferTiles[i], catalogue.ForTile(OfferTiles[i]), new Vector2(-150 + 300 * i, -30), new Vector2(270, 340)));
        }
        return p;
    }

    private static VideoCoinsPopup BuildVideoCoins(SceneObject root)
    {
        var p = PopupLayout.Create<VideoCoinsPopup>(root, "VideoCoinsPopup", "Free Coins", new Vector2(600, 420));
        p.canAndroidBackClosePopup = true;
        // Offer puts each group in the same place, so just one of these three should be active at
        // a time; the popup keeps all three to switch between them. The single Watch button serves
        // whichever is shown.
        p.freeCoins = Offer(p, "FreeCoins", "coin", "Watch a video\nfor free coins!");
        p.x2Coins = Offer(p, "X2Coins", "coin", "Watch a video to\ndouble your coins!");
        p.more50PerCoins = Offer(p, "More50PerCoins", "coin", "Watch a video for\n50% more coins!");
        PopupLayout.ActionButton(p, "WatchButton", "button_green", "Watch", new Vector2(0, -125), p.WatchClicked);
        return p;
    }

    private static VideoGemsPopup BuildVideoGems(SceneObject root)
    {
        var p = PopupLayout.Create<VideoGemsPopup>(root, "VideoGemsPopup", "Free Gems", new Vector2(600, 420));
        p.canAndroidBackClosePopup = true;
        // The returned group is not kept, because with one offer there is nothing to switch.
        Offer(p, "FreeGems", "gem", "Watch a video\nfor free gems!");
        PopupLayout.ActionButton(p, "WatchButton", "button_green", "Watch", new Vector2(0, -125), p.WatchClicked);
        return p;
    }

    private static SceneObject Offer(Popup p, string name, string icon, string text)
    {
        var group = UiFactory.Rect(p.contents!.SceneObject, name, Center, new Vector2(0, 30), new Vector2(520, 200)).SceneObject;
        UiFactory.Image(group, "Icon", Art(group, icon), new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(110, 110)).RaycastTarget = false;
        var body = UiFactory.Text(group, "Text", text, Center, new Vector2(70, 0), new Vector2(360, 120), 30f, PopupLayout.Ink);
        body.Bold = true;
        return group;
    }

    private static ClaimCoinsPopup BuildClaimCoins(SceneObject root)
    {
        // No close button is made, so the Claim button is the way out that this builder provides.
        // The gems version below follows the same plan.
        var p = PopupLayout.Create<ClaimCoinsPopup>(root, "ClaimCoinsPopup", "Well Done!", new Vector2(560, 420), closeButton: false);
        UiFactory.Image(p.contents!.SceneObject, "Icon", Art(root, "coin"), Center, new Vector2(0, 60), new Vector2(130, 130)).RaycastTarget = false;
        p.coinCount = PopupLayout.Body(p, "Count", "+0", new Vector2(0, -40), new Vector2(400, 60), 44f);
        p.coinCount.Bold = true;
        PopupLayout.ActionButton(p, "ClaimButton", "button_green", "Claim", new Vector2(0, -130), p.ClaimClicked);
        return p;
    }

    private static ClaimGemsPopup BuildClaimGems(SceneObject root)
    {
        var p = PopupLayout.Create<ClaimGemsPopup>(root, "ClaimGemsPopup", "Well Done!", new Vector2(560, 420), closeButton: false);
        UiFactory.Image(p.contents!.SceneObject, "Icon", Art(root, "gem"), Center, new Vector2(0, 60), new Vector2(130, 130)).RaycastTarget = false;
        p.gemCount = PopupLayout.Body(p, "Count", "+0", new Vector2(0, -40), new Vector2(400, 60), 44f);
        p.gemCount.Bold = true;
        PopupLayout.ActionButton(p, "ClaimButton", "button_green", "Claim", new Vector2(0, -130), p.ClaimClicked);
        return p;
    }

    private static AdBlockPopup BuildAdBlock(SceneObject root)
    {
        var p = PopupLayout.Create<AdBlockPopup>(root, "AdBlockPopup", "Ad Block", new Vector2(600, 440));
        p.canAndroidBackClosePopup = true;
        UiFactory.Image(p.contents!.SceneObject, "Icon", Art(root, "meta_icon_noads"), Center, new Vector2(0, 75), new Vector2(110, 110)).RaycastTarget = false;
        p.descriptionTxt = PopupLayout.Body(p, "Description", "Remove ads for 7 days", new Vector2(0, -25), new Vector2(500, 60), 32f);
        p.descriptionTxt.Bold = true;
        (p.adBlockCoinBtn, p.coinTxt) = PriceButton(p, "CoinButton", "coin");
        (p.adBlockGemBtn, p.gemTxt) = PriceButton(p, "GemButton", "gem");
        // Both price buttons stand at (0, -125), so one must be hidden; the popup starts with the
        // coin price showing.
        p.adBlockGemBtn.SetActive(false);
        return p;
    }

    private static (SceneObject, Text) PriceButton(AdBlockPopup p, string name, string icon)
    {
        // Both currencies call the same BuyClicked, which is not told which button was pressed.
        // The caption is empty because the icon and the price text are added on top.
        var button = PopupLayout.ActionButton(p, name, "button_green", "", new Vector2(0, -125), p.BuyClicked, new Vector2(240, 84)).SceneObject;
        UiFactory.Image(button, "Icon", Art(button, icon), new Vector2(0f, 0.5f), new Vector2(42, 2), new Vector2(50, 50)).RaycastTarget = false;
        var text = ShellUi.Headline(button, "Price", "0", Center, new Vector2(24, 2), new Vector2(150, 56), 32f);
        return (button, text);
    }

    private static RemoveAdsPopup BuildRemoveAds(SceneObject root)
    {
        var p = PopupLayout.Create<RemoveAdsPopup>(root, "RemoveAdsPopup", "No Ads", new Vector2(600, 500));
        p.canAndroidBackClosePopup = true;
        PopupLayout.Body(p, "Description", "Remove all ads for good!\nFree videos stay available.", new Vector2(0, 150), new Vector2(520, 80), 26f);
        // The tile is kept in the popup's StoreElement field and is not part of the store's own
        // tile list.
        p.StoreElement = Tile(p.contents!.SceneObject, RemoveAdsTile, IAPData.Catalogue().ForTile(RemoveAdsTile), new Vector2(0, -60), new Vector2(220, 280));
        return p;
    }
}

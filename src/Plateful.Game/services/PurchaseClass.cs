using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>What a product grants.</summary>
public enum PayoutType
{
    Coins = 1,
    Gems = 2,
    CoinsAndGems = 3,
    RemoveAds = 4,
    SpecialOffer = 5,
}

/// <summary>A product's price tier: its value is the price in whole dollars.</summary>
public enum PriceTier
{
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
    Tier4 = 4,
    Tier5 = 5,
    Tier6 = 6,
    Tier10 = 10,
    Tier12 = 12,
    Tier20 = 20,
    Tier25 = 25,
    Tier50 = 50,
}

/// <summary>One product of the in-app catalogue.</summary>
public sealed class PurchaseClass
{
    public string ProductId = "";
    public PayoutType PayoutType;
    public int IAPId;
    public int Coins;
    public int Gems;
    public bool RemoveAds;
    public PriceTier PriceTier;
    public StoreProductType ProductType;

    /// <summary>The price before the store answers: "$" and the tier less one cent, as the invariant culture writes it.</summary>
    public string TierPriceText() =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", "$", (float)(int)PriceTier - 0.01f);
}

/// <summary>The catalogue asset: the product lists (only the Android one is read, on every platform).</summary>
public sealed class IAPData
{
    public List<PurchaseClass> ProductList_Android = new();
    public List<PurchaseClass> ProductList_iOS = new();

    /// <summary>The game's products.</summary>
    public static IAPData Catalogue()
    {
        var list = new List<PurchaseClass>
        {
            Product(1, "plateful.coins.pouch", PayoutType.Coins, 2500, 0, PriceTier.Tier2),
            Product(2, "plateful.coins.sack", PayoutType.Coins, 7000, 0, PriceTier.Tier5),
            Product(3, "plateful.coins.chest", PayoutType.Coins, 16000, 0, PriceTier.Tier10),
            Product(4, "plateful.coins.vault", PayoutType.Coins, 40000, 0, PriceTier.Tier20),
            Product(5, "plateful.gems.handful", PayoutType.Gems, 0, 50, PriceTier.Tier2),
            Product(6, "plateful.gems.pouch", PayoutType.Gems, 0, 150, PriceTier.Tier5),
            Product(7, "plateful.gems.chest", PayoutType.Gems, 0, 350, PriceTier.Tier10),
            Product(8, "plateful.gems.vault", PayoutType.Gems, 0, 900, PriceTier.Tier20),
            Product(9, "plateful.removeads", PayoutType.RemoveAds, 0, 0, PriceTier.Tier3, StoreProductType.NonConsumable),
            Product(10, "plateful.offer.starter", PayoutType.SpecialOffer, 5000, 50, PriceTier.Tier3),
            Product(11, "plateful.offer.chef", PayoutType.SpecialOffer, 20000, 200, PriceTier.Tier10),
            Product(12, "plateful.bundle.mixed", PayoutType.CoinsAndGems, 10000, 100, PriceTier.Tier6),
        };
        return new IAPData { ProductList_Android = list, ProductList_iOS = list.ToList() };
    }

    /// <summary>The catalogue's record for a tile's number, or none.</summary>
    public PurchaseClass? ForTile(int iapId) => ProductList_Android.FirstOrDefault(p => p.IAPId == iapId);

    private static PurchaseClass Product(int iapId, string id, PayoutType payout, int coins, int gems, PriceTier tier,
        StoreProductType type = StoreProductType.Consumable) => new()
    {
        IAPId = iapId,
        ProductId = id,
        PayoutType = payout,
        Coins = coins,
        Gems = gems,
        RemoveAds = payout == PayoutType.RemoveAds,
        PriceTier = tier,
        ProductType = type,
    };

    /// <summary>A product's name in the store's confirm dialog.</summary>
    public static string Title(PurchaseClass p) => p.PayoutType switch
    {
        PayoutType.Coins => string.Format(CultureInfo.InvariantCulture, "{0} Coins", p.Coins),
        PayoutType.Gems => string.Format(CultureInfo.InvariantCulture, "{0} Gems", p.Gems),
        PayoutType.RemoveAds => "Remove Ads",
        _ => string.Format(CultureInfo.InvariantCulture, "{0} Coins + {1} Gems", p.Coins, p.Gems),
    };
}

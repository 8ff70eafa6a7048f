using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>One product tile: its catalogue number (set in the scene), the product id it buys and its price text.</summary>
public class IAPStoreElement : Behaviour
{
    public string ProductId = "";
    public int IAPId;
    public Text? PriceTxt;

    public void SetElement(string productId, string price)
    {
        ProductId = productId ?? "";
        if (PriceTxt is not null)
        {
            PriceTxt.Value = price ?? "";
        }
    }

    public void BuyButton()
    {
        if (ProductId.Length == 0)
        {
            Log.Warning("Tile " + IAPId + " has no product to buy");
            return;
        }
        IAPManager.Ins?.PurchaseProduct(ProductId);
    }

    /// <summary>Fills a tile from the catalogue; a tile with no record shows no price and buys nothing.</summary>
    public static void Fill(IAPStoreElement tile)
    {
        var iap = IAPManager.Ins;
        var record = iap?.LocalProductList.FirstOrDefault(p => p.IAPId == tile.IAPId);
        if (iap is null || record is null)
        {
            tile.Log.Warning("No catalogue record for store tile " + tile.IAPId);
            tile.SetElement("", "");
            return;
        }
        tile.SetElement(record.ProductId, iap.PriceOf(record));
    }
}

using System.Globalization;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// The game's connection to the in-app purchase service: registers the catalogue, buys a product by its id,
/// restores earlier purchases and grants what a processed purchase pays. <see cref="Ins"/> is the newest one; it
/// survives scene loads.
/// </summary>
public class IAPManager : Behaviour, IPurchases, IStoreListener
{
    public static IAPManager? Ins { get => Singleton<IAPManager>.Instance; set => Singleton<IAPManager>.Instance = value; }

    public bool isRestorePurchases;
    public bool isProcessPurchaseCalled;
    public bool ItemPurchased;
    public IStoreController? storeController;
    public IStoreController? extensionProvider;
    public IAPData InAppData = IAPData.Catalogue();

    private IPurchaseService? _service;
    private bool _initializing;

    public List<PurchaseClass> LocalProductList => InAppData.ProductList_Android;

    public IReadOnlyList<StoreProduct> ProductList => storeController?.Products ?? Array.Empty<StoreProduct>();

    public bool IsInitialized() => storeController is not null && extensionProvider is not null;

    protected override void Awake()
    {
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        Ports.Set<IPurchases>(this);
        _service = Engine.Services.Purchases;
    }

    protected override void Start()
    {
        isRestorePurchases = true;
        isProcessPurchaseCalled = false;
        Invoke(Initialize, 1.5f);
    }

    protected override void OnDestroy()
    {
        Singleton<IAPManager>.Release(this);
        Ports.Remove<IPurchases>(this);
    }

    public void Initialize()
    {
        if (IsInitialized() || _initializing || _service is null)
        {
            return;
        }
        _initializing = true;
        var products = LocalProductList
            .Select(p => new ProductDefinition(p.ProductId, p.ProductType, (int)p.PriceTier - 0.01m, IAPData.Title(p)))
            .ToArray();
        _service.Initialize(this, products);
    }

    /// <summary>A tile's price: the tier's text, or the store's own once it is ready and knows the product.</summary>
    public string PriceOf(PurchaseClass record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (IsInitialized() && storeController!.WithId(record.ProductId) is { } product && product.LocalizedPriceString.Length > 0)
        {
            return product.LocalizedPriceString;
        }
        return record.TierPriceText();
    }

    public void PurchaseProduct(string productId)
    {
        isRestorePurchases = false;
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            Common("Error", "Purchase error. Please try again later");
            Initialize();
            return;
        }
        var product = storeController!.WithId(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            Log.Info("BuyProductID: FAIL. Product is either not found or is not available for purchase");
            Common("Failed", "Product is either not found or is not available for purchase");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
        storeController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Common("Failed", "Failed to restore purchases. Please try again later");
            Initialize();
            return;
        }
        if (_service is not { SupportsRestore: true })
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + (_service?.Platform ?? "none"));
            return;
        }
        Log.Info("RestorePurchases started ...");
        isRestorePurchases = true;
        isProcessPurchaseCalled = false;
        storeController!.RestoreTransactions(result =>
        {
            Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
            if (!result)
            {
                Common("Failed", "Failed to restore purchases. Please try again later");
            }
            else if (isProcessPurchaseCalled)
            {
                Common("Success", "All your previous purchases has been restored successfully");
            }
            else
            {
                Common("Error", "No previous purchase has been found\nPlease make sure to use the same account that you used for purchase");
            }
        });
    }

    // ------------------------------------------------------------------ the store's calls (on the main thread)

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        _initializing = false;
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    public void OnInitialized(IStoreController controller)
    {
        _initializing = false;
        storeController = controller;
        extensionProvider = controller;
    }

    /// <summary>
    /// Grants a purchase and answers Complete only once the grant is written to disk: the game state holding the
    /// coins or gems (and the transaction id, so a purchase delivered again is granted once), the preferences holding
    /// the ad removal. A grant that cannot be kept yet (the game state is not loaded, a write fails) answers Pending:
    /// the store delivers it again at the next start, or it is confirmed here once the game state has loaded.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        isProcessPurchaseCalled = true;
        var record = LocalProductList.FirstOrDefault(p => p.ProductId == args.Product.Id);
        if (record is null)
        {
            // Confirmed without a grant, so the store does not hand it over again at every start.
            Log.Error("ProcessPurchase: the product '" + args.Product.Id + "' is not in the catalogue; completed without a grant");
            return PurchaseProcessingResult.Complete;
        }
        var state = GlobalDataHandler.instance;
        bool paysCurrency = record.PayoutType is PayoutType.Coins or PayoutType.Gems or PayoutType.CoinsAndGems or PayoutType.SpecialOffer
            && record.Coins + record.Gems > 0;
        if (paysCurrency && state is not { IsReadyForGrants: true })
        {
            // Delivered before the player's game state has loaded and a new player is seeded (a purchase from an
            // earlier run, on the title screen): granted then.
            if (!_waiting.Any(w => w.TransactionId == args.TransactionId))
                _waiting.Add(args);
            return PurchaseProcessingResult.Pending;
        }
        if (paysCurrency && !args.Restored && state!.HasGrantedPurchase(args.TransactionId))
        {
            // Granted and saved before; only its confirmation was lost.
            Log.Info("ProcessPurchase: '" + args.TransactionId + "' was granted already; confirmed without a second grant");
            return PurchaseProcessingResult.Complete;
        }
        switch (record.PayoutType)
        {
            case PayoutType.Coins:
                AddGold(state, record.Coins);
                break;
            case PayoutType.Gems:
                AddGems(state, record.Gems);
                BuyBoosterPopup.Ins?.UpdatePopup();
                break;
            case PayoutType.CoinsAndGems:
            case PayoutType.SpecialOffer:
                AddGold(state, record.Coins);
                AddGems(state, record.Gems);
                break;
            case PayoutType.RemoveAds:
                var ads = AdsManagerScript.instance;
                if (ads is not null)
                {
                    ads.IsAdsRemoved = true;
                    ads.HideBanner();
                }
                else
                {
                    Prefs.SetInt(AdsManagerScript.PrefAdsRemoved, 1);
                }
                Prefs.SetString(AdsManagerScript.PREF_AD_REMOVAL_PURCHASE_TYPE, "remove_ads");
                if (!isRestorePurchases)
                {
                    Common("No Ads", "Ads have been removed successfully.");
                    Ports.Get<IAnalytics>().FirebaseLogEvent("ad_removed");
                }
                break;
            default:
                Ports.Get<IOverlay>().UpdateUpperMenu();
                return PurchaseProcessingResult.Complete;
        }
        ItemPurchased = true;
        Ports.Get<IOverlay>().UpdateUpperMenu();
        FlyCurrency(record);
        return KeepGrant(state, paysCurrency, args) ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    // Purchases delivered before the game state loaded, granted and confirmed once it has.
    private readonly List<PurchaseEventArgs> _waiting = new();

    protected override void Update()
    {
        if (_waiting.Count == 0 || storeController is null || GlobalDataHandler.instance is not { IsReadyForGrants: true })
        {
            return;
        }
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var args in waiting)
        {
            bool restoring = isRestorePurchases;
            isRestorePurchases = true; // granted quietly, as at a start
            PurchaseProcessingResult result;
            try
            {
                result = ProcessPurchase(args);
            }
            finally
            {
                isRestorePurchases = restoring;
            }
            if (result == PurchaseProcessingResult.Complete)
            {
                storeController.ConfirmPendingPurchase(args.Product, args.TransactionId);
            }
        }
    }

    /// <summary>Writes what the grant changed to disk now; true when all of it is kept.</summary>
    private bool KeepGrant(GlobalDataHandler? state, bool paysCurrency, PurchaseEventArgs args)
    {
        bool kept = true;
        if (paysCurrency)
        {
            if (!args.Restored)
            {
                state!.MarkPurchaseGranted(args.TransactionId);
            }
            kept = state!.WriteGameStateNow();
        }
        Prefs.Save();
        kept &= !Prefs.IsDirty;
        if (!kept)
        {
            Log.Warning("ProcessPurchase: the grant of '" + args.TransactionId + "' could not be written yet; the store delivers it again at the next start");
        }
        return kept;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, reason));
    }

    private static void AddGold(GlobalDataHandler? state, int amount)
    {
        if (state is { IsGameStateLoaded: true } && amount != 0)
        {
            state.AddGold(amount);
        }
    }

    private static void AddGems(GlobalDataHandler? state, int amount)
    {
        if (state is { IsGameStateLoaded: true } && amount != 0)
        {
            state.AddGems(amount);
        }
    }

    // The bought coins and gems fly to the top menu (the money is already paid; the fly pays nothing).
    private void FlyCurrency(PurchaseClass record)
    {
        if (isRestorePurchases || DynamicUIScript.instance is not { } overlay)
        {
            return;
        }
        if (record.Coins > 0 && overlay.CoinMove?.GetComponent<CoinMove>() is { } coins)
        {
            overlay.CoinMove.SetActive(true);
            coins.CollectCoins(true);
        }
        if (record.Gems > 0 && overlay.GemMove?.GetComponent<GemMove>() is { } gems)
        {
            overlay.GemMove.SetActive(true);
            gems.CollectGems(true);
        }
    }

    private void Common(string title, string text) => Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { title, text });
}

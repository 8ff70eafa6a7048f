namespace Plateful.Platform;

public enum StoreProductType { Consumable, NonConsumable, Subscription }

/// <summary>A product the app registers with the store: its id, its type, the price it lists it at and its title.</summary>
public sealed record ProductDefinition(string Id, StoreProductType Type, decimal ListPrice, string Title = "");

/// <summary>A product as the store knows it, with the price text in the player's currency.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, StoreProductType type, string localizedPriceString, bool availableToPurchase)
    {
        Id = id;
        Type = type;
        LocalizedPriceString = localizedPriceString;
        AvailableToPurchase = availableToPurchase;
    }

    public string Id { get; }
    public StoreProductType Type { get; }
    public string LocalizedPriceString { get; }
    public bool AvailableToPurchase { get; }
}

/// <summary>A purchase the store hands the app to grant: a new one, one delivered again at start-up, or a restored one.</summary>
public sealed record PurchaseEventArgs(StoreProduct Product, string TransactionId, bool Restored);

/// <summary>Complete: granted, the store may forget it. Pending: the store delivers it again at the next start.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>The app's side of the store. The store calls it on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
    void OnInitialized(IStoreController controller);
}

/// <summary>The store once it is ready: its products, buying one, restoring earlier purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Asks the store for the player's earlier non-consumable purchases; each comes back through
    /// <see cref="IStoreListener.ProcessPurchase"/>, then <paramref name="done"/> runs on the main thread with whether the
    /// store could be asked.</summary>
    void RestoreTransactions(Action<bool> done);

    /// <summary>Completes a purchase the app answered <see cref="PurchaseProcessingResult.Pending"/> for, once its grant
    /// is kept; until then the store delivers it again at every start.</summary>
    void ConfirmPendingPurchase(StoreProduct product, string transactionId);
}

/// <summary>The in-app purchase service.</summary>
public interface IPurchaseService
{
    /// <summary>The platform's name, as the app logs it.</summary>
    string Platform { get; }

    /// <summary>Whether this store restores earlier purchases on request.</summary>
    bool SupportsRestore { get; }

    /// <summary>Registers the products; the listener hears <see cref="IStoreListener.OnInitialized"/> or the failure.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

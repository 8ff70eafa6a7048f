using System.Globalization;
using System.Text.Json;

namespace Plateful.Platform;

/// <summary>How the next purchase ends when no confirm dialog is drawn, or when its Buy is pressed.</summary>
public enum PurchaseOutcome { Success, UserCancel, Failure, Pending }

/// <summary>
/// The local stand-in for the app store. Its catalogue is what the app registers, priced in dollars from each
/// product's list price. Buying shows <see cref="ShowConfirm"/> on the main thread when set (the window build: a
/// small dialog with the product, its price, Buy and Cancel); otherwise it ends as <see cref="NextOutcome"/> says.
/// The listener is always called on the main thread. Every request and outcome is a line of "purchases.jsonl" in
/// the data folder, which is also the ledger: a purchase the app did not confirm is delivered again at the next
/// start, and a restore hands back every non-consumable bought before.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    public const string FileName = "purchases.jsonl";

    /// <summary>Past this size the ledger is still read whole (a purchase not yet confirmed is never dropped), but the log says it is unusually large.</summary>
    public const long MaxLedgerBytes = 4 * 1024 * 1024;

    /// <summary>The longest ledger line read; a longer one is not this stand-in's and is passed over.</summary>
    public const int MaxLineBytes = 4096;

    private readonly Engine _engine;
    private readonly JsonLinesFile _file;

    public LocalPurchaseService(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _file = new JsonLinesFile(System.IO.Path.Combine(engine.Folders.PersistentDataPath, FileName), engine.Log);
    }

    public string FilePath => _file.Path;

    public string Platform => "LocalStore";

    public bool SupportsRestore => true;

    /// <summary>The next initialisations fail with this reason; null lets them succeed.</summary>
    public InitializationFailureReason? InitializeFailure { get; set; }

    public PurchaseOutcome NextOutcome { get; set; } = PurchaseOutcome.Success;

    /// <summary>Whether the next restores reach the store.</summary>
    public bool RestoreSucceeds { get; set; } = true;

    /// <summary>Shows the confirm dialog for a product and its price; its task ends true for Buy, false for Cancel.</summary>
    public Func<string, string, Task<bool>>? ShowConfirm { get; set; }

    /// <summary>Draws the confirm dialog in the engine's persistent scene.</summary>
    public void UseConfirmDialog() => ShowConfirm = (product, price) => PurchaseConfirmDialog.Show(_engine, product, price);

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(products);
        var failure = InitializeFailure;
        var list = products.ToArray();
        Record("initialize", null, null, null);
        Task.Run(() =>
        {
            if (failure is { } reason)
            {
                Record("initialize_failed", null, null, reason.ToString());
                Post(() => listener.OnInitializeFailed(reason));
                return;
            }
            var controller = new Controller(this, listener, list);
            var unfinished = ReadLedger().Unfinished;
            Record("initialized", null, null, null);
            Post(() =>
            {
                listener.OnInitialized(controller);
                foreach (var (product, transaction) in unfinished)
                {
                    if (controller.WithId(product) is { } known)
                    {
                        controller.Deliver(known, transaction, restored: false);
                    }
                    else
                    {
                        // A product no longer offered still goes to the app, which decides what to do with it.
                        controller.Deliver(new StoreProduct(product, StoreProductType.Consumable, "", false), transaction, restored: false);
                    }
                }
            });
        });
    }

    internal static string PriceText(decimal price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);

    internal void Post(Action action) => _engine.MainThread.Post(action);

    // The time for whoever reads the ledger, and a random part that no other run or process repeats.
    internal string NewTransaction() =>
        "T" + _engine.Clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N");

    internal void Record(string what, string? product, string? transaction, string? detail, StoreProductType? type = null)
    {
        var time = _engine.Clock.UtcNow;
        _file.Append(w =>
        {
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("event", what);
            if (product is not null)
            {
                w.WriteString("product", product);
            }
            if (type is { } t)
            {
                w.WriteString("type", t.ToString());
            }
            if (transaction is not null)
            {
                w.WriteString("transaction", transaction);
            }
            if (detail is not null)
            {
                w.WriteString("detail", detail);
            }
        });
    }

    /// <summary>What the ledger says: purchases bought but not confirmed (in the order bought), and the non-consumables owned.</summary>
    internal (List<(string Product, string Transaction)> Unfinished, List<string> Owned) ReadLedger()
    {
        // Keyed by transaction, so each line costs the same however long the ledger is.
        var open = new Dictionary<string, (long Order, string Product)>(StringComparer.Ordinal);
        var seen = new HashSet<(string, string)>();
        var owned = new List<string>();
        var ownedSet = new HashSet<string>(StringComparer.Ordinal);
        long order = 0;
        foreach (var line in ReadLines())
        {
            if (!TryParse(line, out var what, out var product, out var transaction, out var type))
            {
                continue;
            }
            switch (what)
            {
                case "purchased" or "pending" when product is not null && transaction is not null:
                    if (seen.Add((product, transaction)) && !open.ContainsKey(transaction))
                    {
                        open[transaction] = (order++, product);
                    }
                    if (what == "purchased" && type == nameof(StoreProductType.NonConsumable) && ownedSet.Add(product))
                    {
                        owned.Add(product);
                    }
                    break;
                case "confirmed" when transaction is not null:
                    open.Remove(transaction);
                    break;
            }
        }
        var unfinished = open.OrderBy(p => p.Value.Order).Select(p => (p.Value.Product, p.Key)).ToList();
        return (unfinished, owned);
    }

    /// <summary>The ledger's lines, read as a stream; a line longer than <see cref="MaxLineBytes"/> is passed over unread.</summary>
    private IEnumerable<string> ReadLines()
    {
        FileStream? file = null;
        try
        {
            var info = new FileInfo(_file.Path);
            if (!info.Exists)
            {
                yield break;
            }
            if (info.Length > MaxLedgerBytes)
            {
                _engine.Log.Warning($"{_file.Path} is larger than {MaxLedgerBytes} bytes; it is read whole so that no unconfirmed purchase is lost");
            }
            file = new FileStream(_file.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 64 * 1024);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Warning($"Could not read {_file.Path}: {ex.Message}; purchases not yet confirmed come back when it can be read");
            file?.Dispose();
            yield break;
        }
        using (file)
        {
            var line = new byte[MaxLineBytes];
            int length = 0;
            bool tooLong = false;
            var buffer = new byte[64 * 1024];
            while (true)
            {
                int read;
                try
                {
                    read = file.Read(buffer, 0, buffer.Length);
                }
                catch (IOException ex)
                {
                    _engine.Log.Warning($"Could not read {_file.Path} to its end: {ex.Message}");
                    yield break;
                }
                if (read == 0)
                {
                    break;
                }
                for (int i = 0; i < read; i++)
                {
                    byte b = buffer[i];
                    if (b == (byte)'\n')
                    {
                        if (!tooLong && length > 0)
                        {
                            yield return System.Text.Encoding.UTF8.GetString(line, 0, length);
                        }
                        length = 0;
                        tooLong = false;
                    }
                    else if (length < MaxLineBytes)
                    {
                        line[length++] = b;
                    }
                    else
                    {
                        tooLong = true;
                    }
                }
            }
            if (!tooLong && length > 0)
            {
                yield return System.Text.Encoding.UTF8.GetString(line, 0, length);
            }
        }
    }

    /// <summary>Reads one ledger line; false for anything that is not one of its objects.</summary>
    public static bool TryParse(string line, out string? what, out string? product, out string? transaction, out string? type)
    {
        what = product = transaction = type = null;
        if (string.IsNullOrWhiteSpace(line) || line.Length > MaxLineBytes)
        {
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(line, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            what = Text(doc.RootElement, "event");
            product = Text(doc.RootElement, "product");
            transaction = Text(doc.RootElement, "transaction");
            type = Text(doc.RootElement, "type");
            return what is not null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // Broken JSON, or text the reader cannot hold (a lone surrogate).
            what = product = transaction = type = null;
            return false;
        }
    }

    private static string? Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private sealed class Controller : IStoreController
    {
        private readonly LocalPurchaseService _service;
        private readonly IStoreListener _listener;
        private readonly StoreProduct[] _products;
        private readonly Dictionary<string, string> _titles;
        private bool _busy;

        public Controller(LocalPurchaseService service, IStoreListener listener, ProductDefinition[] definitions)
        {
            _service = service;
            _listener = listener;
            _products = definitions.Select(d => new StoreProduct(d.Id, d.Type, PriceText(d.ListPrice), true)).ToArray();
            _titles = definitions.GroupBy(d => d.Id).ToDictionary(g => g.Key, g => string.IsNullOrEmpty(g.First().Title) ? g.Key : g.First().Title);
        }

        public IReadOnlyList<StoreProduct> Products => _products;

        public StoreProduct? WithId(string id) => _products.FirstOrDefault(p => p.Id == id);

        public void InitiatePurchase(StoreProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            _service.Record("purchase_requested", product.Id, null, null, product.Type);
            if (_busy)
            {
                _service.Post(() => Fail(product, PurchaseFailureReason.ExistingPurchasePending));
                return;
            }
            _busy = true;
            var confirm = _service.ShowConfirm;
            if (confirm is null)
            {
                var outcome = _service.NextOutcome;
                Task.Run(() => _service.Post(() => Finish(product, outcome)));
                return;
            }
            _service.Post(() =>
            {
                Task<bool> shown;
                try
                {
                    shown = confirm(_titles.GetValueOrDefault(product.Id, product.Id), product.LocalizedPriceString);
                }
                catch (Exception ex)
                {
                    _service._engine.Log.Error("The purchase dialog failed", ex);
                    Finish(product, PurchaseOutcome.Failure);
                    return;
                }
                shown.ContinueWith(t => _service.Post(() =>
                    Finish(product, t.IsCompletedSuccessfully && t.Result ? _service.NextOutcome : PurchaseOutcome.UserCancel)), TaskScheduler.Default);
            });
        }

        public void RestoreTransactions(Action<bool> done)
        {
            ArgumentNullException.ThrowIfNull(done);
            _service.Record("restore_requested", null, null, null);
            bool reachable = _service.RestoreSucceeds;
            Task.Run(() =>
            {
                var owned = reachable ? _service.ReadLedger().Owned : new List<string>();
                _service.Post(() =>
                {
                    foreach (var id in owned)
                    {
                        if (WithId(id) is { } product)
                        {
                            Deliver(product, _service.NewTransaction(), restored: true);
                        }
                    }
                    _service.Record(reachable ? "restore_done" : "restore_failed", null, null, owned.Count.ToString(CultureInfo.InvariantCulture));
                    done(reachable);
                });
            });
        }

        public void ConfirmPendingPurchase(StoreProduct product, string transactionId)
        {
            ArgumentNullException.ThrowIfNull(product);
            ArgumentException.ThrowIfNullOrEmpty(transactionId);
            _service.Record("confirmed", product.Id, transactionId, null, product.Type);
        }

        private void Finish(StoreProduct product, PurchaseOutcome outcome)
        {
            _busy = false;
            switch (outcome)
            {
                case PurchaseOutcome.Success:
                    var transaction = _service.NewTransaction();
                    _service.Record("purchased", product.Id, transaction, product.LocalizedPriceString, product.Type);
                    Deliver(product, transaction, restored: false);
                    break;
                case PurchaseOutcome.Pending:
                    // Deferred: it reaches the app when the store starts next time.
                    _service.Record("pending", product.Id, _service.NewTransaction(), null, product.Type);
                    break;
                case PurchaseOutcome.UserCancel:
                    Fail(product, PurchaseFailureReason.UserCancelled);
                    break;
                default:
                    Fail(product, PurchaseFailureReason.PaymentDeclined);
                    break;
            }
        }

        private void Fail(StoreProduct product, PurchaseFailureReason reason)
        {
            _service.Record("failed", product.Id, null, reason.ToString(), product.Type);
            _listener.OnPurchaseFailed(product, reason);
        }

        internal void Deliver(StoreProduct product, string transaction, bool restored)
        {
            PurchaseProcessingResult result;
            try
            {
                result = _listener.ProcessPurchase(new PurchaseEventArgs(product, transaction, restored));
            }
            catch (Exception ex)
            {
                _service._engine.Log.Error("ProcessPurchase failed for " + product.Id, ex);
                return;
            }
            if (result == PurchaseProcessingResult.Complete)
            {
                _service.Record("confirmed", product.Id, transaction, restored ? "restored" : null, product.Type);
            }
        }
    }
}

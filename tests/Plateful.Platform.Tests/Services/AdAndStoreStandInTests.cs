/*
 * Drives the local ad and purchase services through headless hosts. Answers may come from other
 * threads or later steps, so tests wait in Pump, which steps a host until a condition holds.
 * LoadedRewarded and Started bring an ad or a store to its ready state, and Listener logs what the
 * store reports. Purchases outlive a host through a ledger file in its data folder, which the
 * tests share between hosts or write by hand.
 */
namespace Plateful.Platform.Tests;

/// <summary>The ad network's and the app store's local stand-ins, driven through their interfaces.</summary>
public class AdAndStoreStandInTests
{
    /// <summary>
    /// Checks the condition before each step, so one that already holds costs no step. After 4000
    /// rounds the test fails and names what it was waiting for.
    /// </summary>
    private static void Pump(HeadlessHost host, Func<bool> until, string what)
    {
        for (int i = 0; i < 4000; i++)
        {
            if (until())
            {
                return;
            }
            host.Step();
            // Stepping moves only the host; the pause gives background threads real time to
            // deliver their answers.
            Thread.Sleep(1);
        }
        Assert.Fail("timed out waiting for " + what);
    }

    /// <summary>
    /// Copies under the lock that the callbacks take on the same list, since going through a list
    /// while another thread adds to it can throw.
    /// </summary>
    private static List<T> Snapshot<T>(List<T> list)
    {
        lock (list)
        {
            return list.ToList();
        }
    }

    /// <summary>
    /// Handlers are attached before Load, so the loaded event cannot be missed. The ad is returned
    /// only once it is ready to show.
    /// </summary>
    private static IFullScreenAd LoadedRewarded(HeadlessHost host, List<string> heard, List<int> threads)
    {
        var ads = (LocalAdService)host.Engine.Services.Ads;
        var ad = ads.CreateRewarded("unit");
        void Hear(string what)
        {
            // The callbacks arrive off the main thread, so each list is written under its own
            // lock.
            lock (heard)
            {
                heard.Add(what);
            }
            lock (threads)
            {
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }
        ad.Loaded += () => Hear("loaded");
        ad.EarnedReward += () => Hear("earned");
        ad.Closed += () => Hear("closed");
        ad.Load(new AdRequest());
        Pump(host, () => ad.IsLoaded, "the load");
        return ad;
    }

    [Fact]
    public void A_rewarded_card_skipped_early_pays_nothing_and_one_watched_to_its_end_pays_off_the_main_thread()
    {
        using var host = new HeadlessHost();
        var ads = (LocalAdService)host.Engine.Services.Ads;
        ads.ShowCards = true;
        var heard = new List<string>();
        var threads = new List<int>();
        // The test's own thread steps the host and so counts as the main thread.
        int main = Environment.CurrentManagedThreadId;

        var skipped = LoadedRewarded(host, heard, threads);
        skipped.Show("FreeCoins");
        host.Step();
        // Pressed after a single step, long before RewardedSeconds have passed.
        host.Press("AdCard/Panel/CloseButton");
        Pump(host, () => Snapshot(heard).Contains("closed"), "the close");
        // Checked only after the close was heard. In the watched run below the reward comes before
        // the close, so none is still due at this point.
        Assert.DoesNotContain("earned", Snapshot(heard));

        // Starts the second ad with an empty log. The thread list is kept, so the check at the end
        // covers the callbacks of both ads.
        lock (heard)
        {
            heard.Clear();
        }
        var watched = LoadedRewarded(host, heard, threads);
        watched.Show("FreeCoins");
        host.Engine.Time.TimeScale = 0f; // the card counts in real time
        // The margin of 0.2 s takes the count past its end, so the reward is earned before the
        // card is closed.
        host.RunSeconds(ads.RewardedSeconds + 0.2f);
        host.Press("AdCard/Panel/CloseButton");
        Pump(host, () => Snapshot(heard).Contains("closed"), "the close");
        Assert.Equal(["loaded", "earned", "closed"], Snapshot(heard));
        Assert.DoesNotContain(main, Snapshot(threads));
        // Showing uses an ad up; it has to be loaded again before the next show.
        Assert.False(watched.IsLoaded);
    }

    [Fact]
    public void An_interstitial_card_can_be_closed_only_after_its_countdown_and_no_fill_fails_the_load()
    {
        using var host = new HeadlessHost();
        var ads = (LocalAdService)host.Engine.Services.Ads;
        ads.ShowCards = true;
        var ad = ads.CreateInterstitial("unit");
        ad.Load(new AdRequest());
        Pump(host, () => ad.IsLoaded, "the load");
        ad.Show();
        host.Step();
        // The button exists from the start but is inactive. It is reached through the panel's
        // transform so that its flag can be read in either state.
        Assert.False(host.Engine.Scenes.Find("AdCard/Panel")!.Transform.Find("CloseButton")!.SceneObject.ActiveSelf);
        host.RunSeconds(ads.InterstitialSeconds + 0.2f);
        Assert.True(host.Engine.Scenes.Find("AdCard/Panel")!.Transform.Find("CloseButton")!.SceneObject.ActiveSelf);

        // Set before the second ad loads, so that this load finds no ad and reports through
        // FailedToLoad.
        ads.Fill = AdFill.Never;
        string? failure = null;
        var empty = ads.CreateInterstitial("unit");
        empty.FailedToLoad += m => failure = m;
        empty.Load(new AdRequest());
        Pump(host, () => failure is not null, "the failed load");
        Assert.False(empty.IsLoaded);
    }

    private sealed class Listener : IStoreListener
    {
        /// <summary>
        /// Null until the store has started, which is what Started waits for.
        /// </summary>
        public IStoreController? Controller;
        public List<string> Heard { get; } = new();
        /// <summary>
        /// Complete closes a purchase; Pending leaves it open, and the store delivers it again at
        /// its next start.
        /// </summary>
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Complete;
        public void OnInitializeFailed(InitializationFailureReason reason) => Heard.Add("init failed " + reason);
        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            Heard.Add((args.Restored ? "restored " : "bought ") + args.Product.Id);
            return Answer;
        }
        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add("failed " + reason);
        public void OnInitialized(IStoreController controller) => Controller = controller;
    }

    /// <summary>
    /// One product of each kind, because a restore returns only the non-consumable. The coins also
    /// have a title, which the confirm dialog shows.
    /// </summary>
    private static readonly ProductDefinition[] products =
    [
        new("coins", StoreProductType.Consumable, 1.99m, "2500 Coins"),
        new("noads", StoreProductType.NonConsumable, 2.99m),
    ];

    private static Listener Started(HeadlessHost host)
    {
        var listener = new Listener();
        host.Engine.Services.Purchases.Initialize(listener, products);
        Pump(host, () => listener.Controller is not null, "the store");
        return listener;
    }

    [Fact]
    public void The_confirm_dialog_buys_or_cancels_and_prices_are_in_dollars()
    {
        using var host = new HeadlessHost();
        ((LocalPurchaseService)host.Engine.Services.Purchases).UseConfirmDialog();
        var listener = Started(host);
        Assert.Equal("$1.99", listener.Controller!.WithId("coins")!.LocalizedPriceString);
        listener.Controller.InitiatePurchase(listener.Controller.WithId("coins")!);
        // The dialog is not up when InitiatePurchase returns, so its button is waited for before
        // anything is pressed.
        Pump(host, () => host.Engine.Scenes.Find("PurchaseConfirmDialog/Panel/CancelButton") is not null, "the dialog");
        Assert.Equal("2500 Coins", host.Engine.Scenes.Find("PurchaseConfirmDialog/Panel/Product")!.GetComponent<Text>()!.Value);
        host.Press("PurchaseConfirmDialog/Panel/CancelButton");
        // Waits for the count and not the text, so a wrong outcome shows in the final comparison
        // instead of as a timeout.
        Pump(host, () => listener.Heard.Count == 1, "the cancel");
        listener.Controller.InitiatePurchase(listener.Controller.WithId("coins")!);
        Pump(host, () => host.Engine.Scenes.Find("PurchaseConfirmDialog/Panel/BuyButton") is not null, "the dialog");
        host.Press("PurchaseConfirmDialog/Panel/BuyButton");
        Pump(host, () => listener.Heard.Count == 2, "the purchase");
        Assert.Equal(["failed UserCancelled", "bought coins"], listener.Heard);
    }

    [Fact]
    public void A_purchase_left_pending_comes_back_at_the_next_start_and_a_restore_returns_the_non_consumables()
    {
        using var first = new HeadlessHost();
        var dir = first.Engine.Folders.PersistentDataPath;
        var listener = Started(first);
        listener.Answer = PurchaseProcessingResult.Pending;
        listener.Controller!.InitiatePurchase(listener.Controller.WithId("noads")!);
        Pump(first, () => listener.Heard.Count == 1, "the purchase");

        // The first host is still alive here, as both are disposed at the end of the method. The
        // open purchase therefore passes through the data folder alone, not through a shutdown.
        using var second = new HeadlessHost(new HostOptions { DataDir = dir });
        var again = Started(second);
        // This listener keeps the default answer, Complete, so the delivery closes the purchase
        // for good.
        Pump(second, () => again.Heard.Count == 1, "the delivery again");
        Assert.Equal("bought noads", again.Heard[0]);
        // Null means no answer yet, so either true or false ends the wait.
        bool? reached = null;
        again.Controller!.RestoreTransactions(r => reached = r);
        Pump(second, () => reached is not null, "the restore");
        Assert.Equal(["bought noads", "restored noads"], again.Heard);

        using var third = new HeadlessHost(new HostOptions { DataDir = dir });
        var last = Started(third);
        // The absence of a delivery cannot be waited for, so thirty steps with pauses give a wrong
        // one the chance to arrive. Nothing is due: the purchase was confirmed, and no restore was
        // asked for.
        for (int i = 0; i < 30; i++)
        {
            third.Step();
            Thread.Sleep(1);
        }
        Assert.Empty(last.Heard);
    }

    [Fact]
    public void A_long_ledger_is_read_in_one_pass_and_past_its_read_limit_still_hands_back_what_was_not_confirmed()
    {
        using var first = new HeadlessHost();
        var dir = first.Engine.Folders.PersistentDataPath;
        var ledger = new System.Text.StringBuilder();
        // Writes one ledger entry as a JSON object on a line of its own; only event, product and
        // transaction vary.
        static string Line(string what, string product, string transaction) =>
            $"{{\"time\":\"2026-03-01T12:00:00.0000000Z\",\"event\":\"{what}\",\"product\":\"{product}\",\"type\":\"Consumable\",\"transaction\":\"{transaction}\"}}\n";
        ledger.Append(Line("purchased", "coins", "early-open"));
        // Each purchase is confirmed at once, so these 54,000 lines leave nothing open. They only
        // make the reader keep track of many transactions.
        for (int i = 0; i < 27_000; i++)
        {
            ledger.Append(Line("purchased", "coins", "T" + i)).Append(Line("confirmed", "coins", "T" + i));
        }
        ledger.Append(new string('x', 100_000)).Append('\n'); // a line no ledger writes, passed over
        // The text is plain ASCII, so its length in characters equals its size in bytes. The
        // padding goes past the limit, which puts "late-open" beyond it, and opens no purchase of
        // its own.
        while (ledger.Length <= LocalPurchaseService.MaxLedgerBytes)
        {
            ledger.Append(Line("restore_requested", "coins", "R"));
        }
        ledger.Append(Line("purchased", "coins", "late-open"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, LocalPurchaseService.FileName), ledger.ToString());

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Called directly, so that the watch times the read alone and not the start of the store.
        var (unfinished, _) = ((LocalPurchaseService)first.Engine.Services.Purchases).ReadLedger();
        watch.Stop();
        // Only the two purchases without a confirmation remain, in the order of the ledger, one
        // from each side of the limit.
        Assert.Equal([("coins", "early-open"), ("coins", "late-open")], unfinished);
        // A generous bound: the old read, quadratic, took 11 s over this ledger on a quiet machine.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(8), $"reading took {watch.Elapsed.TotalSeconds:0.0} s");

        // A normal start must also hand both open purchases to the listener.
        var listener = Started(first);
        Pump(first, () => listener.Heard.Count == 2, "both deliveries");
        Assert.Contains(first.Engine.Log.Recent, m => m.Message.Contains("read whole"));
    }

    [Fact]
    public void Transaction_ids_differ_between_two_stores_started_in_the_same_second()
    {
        var ids = new HashSet<string>();
        for (int run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second store starts after the first is
            // gone.
            using var host = new HeadlessHost();
            var store = (LocalPurchaseService)host.Engine.Services.Purchases;
            for (int i = 0; i < 50; i++)
            {
                // Add returns false for an id already in the set, which covers repeats within one
                // store as well as between the two.
                Assert.True(ids.Add(store.NewTransaction()));
            }
        }
        Assert.Equal(100, ids.Count);
    }

    [Fact]
    public void Bad_ledger_lines_are_skipped_never_thrown()
    {
        const string line = "{\"time\":\"2026-03-01T12:00:00.0000000Z\",\"event\":\"purchased\",\"product\":\"noads\",\"type\":\"NonConsumable\",\"transaction\":\"T1\"}";
        // The unchanged line must parse first, so that the mutations below start from a good one.
        Assert.True(LocalPurchaseService.TryParse(line, out var what, out var product, out var transaction, out var type));
        Assert.Equal(("purchased", "noads", "T1", "NonConsumable"), (what, product, transaction, type));
        // The last argument accepts no exception, so any throw fails the test. The result is
        // ignored, because a changed line may still be a valid one.
        Fuzzing.Mutations.Run(19, [line], ["{", "}", "[", "]", "\"", ",", ":", "null", "1e999", "\\u", "\\uD800", "[[[[[[[["],
            input => LocalPurchaseService.TryParse(input, out _, out _, out _, out _), _ => false);
    }
}

/*
 * Runs the candy storage's popups: the store, the offer to take fewer candies, and the notice that
 * the storage is full. The store collects a whole batch when it fits and otherwise opens one of
 * the other two, depending on the room left. The popups share no fields; counts, limits and the
 * wait live in BoosterManager. A collection sets the new count, calls CollectCandies and then
 * CandyUpdatedSuccessfully, in that order, so whoever reacts to the update reads finished values.
 * The store redraws itself on the manager's events while it is showing.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// The hub's candy store: the candies held against the storage, the next storage and its price in gems, and
/// either the collect button (5 free candies every 4 hours) or the countdown to the next collection.
/// </summary>
public class CandyBoosterPopup : Popup
{
    /// <summary>The last store shown; kept after it closes.</summary>
    public static CandyBoosterPopup? Ins { get => Singleton<CandyBoosterPopup>.Instance; set => Singleton<CandyBoosterPopup>.Instance = value; }

    public Button? collectBtn;
    public Text? ownCountTxt;
    public Text? currentLimitTxt;
    public Text? upgradedLimitTxt;
    public Text? upgradeCostTxt;
    public Text? timerTxt;
    public SceneObject? collectObj;
    public SceneObject? timerObj;

    /// <summary>
    /// The handlers are kept as fields so that subscribing and unsubscribing use the same
    /// delegates.
    /// </summary>
    private readonly Action<string> _time;
    private readonly Action _update;
    /// <summary>
    /// Guards against a second subscription when the popup is shown again without being hidden,
    /// which would run each handler twice per event.
    /// </summary>
    private bool _subscribed;

    public CandyBoosterPopup()
    {
        _time = CandyCollectTimeHandler;
        _update = CandyUpdateHandler;
    }

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        // Set on showing, so the candy walk-through can press the collect button through Ins once
        // the store has opened.
        Ins = this;
        if (!_subscribed)
        {
            BoosterManager.CandyCollectTime += _time;
            BoosterManager.CandyUpdate += _update;
            _subscribed = true;
        }
        // Draws at once, since the events bring news only at the next tick or change.
        InitPopup();
    }

    public override void OnHiding()
    {
        base.OnHiding();
        Unsubscribe();
    }

    /// <summary>
    /// The events are static and would keep a destroyed popup referenced and called, so this covers
    /// destruction without a hide. After a normal hide, the flag makes it do nothing.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        BoosterManager.CandyCollectTime -= _time;
        BoosterManager.CandyUpdate -= _update;
        _subscribed = false;
    }

    /// <summary>
    /// Reads everything afresh from the manager, so it serves both the first drawing and each later
    /// update. Without a manager the popup keeps what it showed.
    /// </summary>
    public void InitPopup()
    {
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        var capacity = manager.GetCandyStorageLimit();
        SetText(ownCountTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", manager.GetBoosterCount(BoosterType.Candy), capacity));
        SetText(currentLimitTxt, capacity.ToString(CultureInfo.InvariantCulture));
        // The next storage is shown as one more batch: with 5 candies per collection, a storage of
        // 5 is followed by 10.
        SetText(upgradedLimitTxt, (capacity + BoosterManager.CANDIES_PER_COLLECT).ToString(CultureInfo.InvariantCulture));
        SetText(upgradeCostTxt, manager.GetCandyStorageUpgradeCost().ToString(CultureInfo.InvariantCulture));
        // The "c" format gives hours, minutes and seconds: 3661 seconds become 01:01:01.
        SetText(timerTxt, TimeSpan.FromSeconds(Math.Round(manager.CandyCollectRemainingTime, 3)).ToString("c", CultureInfo.InvariantCulture));
        // Both are hidden first and one is then shown, so the result does not depend on what was
        // visible before.
        collectObj?.SetActive(false);
        timerObj?.SetActive(false);
        if (collectBtn is not null) collectBtn.Interactable = manager.IsCandyCollectable;
        (manager.IsCandyCollectable ? collectObj : timerObj)?.SetActive(true);
    }

    /// <summary>
    /// "Collect" is a signal from the manager as well as a text: it swaps the countdown for the
    /// button, so the word must match the sender's. The way back to the countdown goes through
    /// InitPopup.
    /// </summary>
    public void CandyCollectTimeHandler(string text)
    {
        if (text == "Collect")
        {
            if (collectBtn is not null) collectBtn.Interactable = true;
            collectObj?.SetActive(true);
            timerObj?.SetActive(false);
        }
        SetText(timerTxt, text);
    }

    public void CandyUpdateHandler() => InitPopup();

    public void UpgradeButtonClicked()
    {
        if (BoosterManager.Ins is not { } manager || GlobalDataHandler.instance is not { } state)
        {
            return;
        }
        var price = manager.GetCandyStorageUpgradeCost();
        var gems = state.getCurrentGem();
        // Having exactly the price is enough. With fewer gems the store opens and nothing has been
        // changed yet.
        if (gems < price)
        {
            Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { 1 });
            return;
        }
        state.setCurrentGems(gems - price);
        Ports.Get<IOverlay>().UpdateUpperMenu();
        // The limit is stored as a step number, not as a number of candies, so an upgrade adds 1.
        // The price was read before this, so the player pays for the step being bought.
        manager.SetCandyStorageLimitNo(manager.GetCandyStorageLimitNo() + 1);
        manager.CandyUpdatedSuccessfully();
    }

    public void CollectButtonClicked()
    {
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        var count = manager.GetBoosterCount(BoosterType.Candy);
        var room = manager.GetCandyStorageLimit() - count;
        // With a storage of 10, holding 5 leaves room for a batch of 5; holding 7 leaves 3 and
        // opens the smaller offer; holding 10 or more leaves nothing and opens the full notice.
        if (room < BoosterManager.CANDIES_PER_COLLECT)
        {
            Ports.Get<IPopups>().Show(room <= 0 ? PopupType.CandyStorageFull : PopupType.CollectLessCandy, null);
            return;
        }
        manager.SetBoosterCount(BoosterType.Candy, count + BoosterManager.CANDIES_PER_COLLECT);
        manager.CollectCandies();
        manager.CandyUpdatedSuccessfully();
    }

    /// <summary>
    /// Lets a layout leave out any of the texts.
    /// </summary>
    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}

/// <summary>Offers to fill the candy storage up when fewer than 5 candies fit.</summary>
public class CollectLessCandyPopup : Popup
{
    /// <summary>The candies that still fit, fixed when the popup opens.</summary>
    public int collectible;

    public Text? progressTxt;
    public Text? youCanStoreTxt;
    public Text? collectNowTxt;
    public Text? collectCountTxt;
    public Image? progressBar;

    // One payment per opening: a second press of the same offer would collect past the storage.
    private bool _offerOpen;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (BoosterManager.Ins is not { } manager)
        {
            return;
        }
        var count = manager.GetBoosterCount(BoosterType.Candy);
        var capacity = manager.GetCandyStorageLimit();
        // May be 0 or below if the storage is full; CollectButtonClicked then gives nothing.
        collectible = capacity - count;
        _offerOpen = true;
        if (progressTxt is not null) progressTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, capacity);
        if (youCanStoreTxt is not null) youCanStoreTxt.Value = string.Format(CultureInfo.InvariantCulture, "You can store {0} candy at a time.", capacity);
        if (collectNowTxt is not null) collectNowTxt.Value = string.Format(CultureInfo.InvariantCulture, "Collect {0} candy now", collectible);
        if (collectCountTxt is not null) collectCountTxt.Value = collectible.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division: 7 of 10 fills 0.7. A capacity of 0 gives an empty bar
        // instead of a division by zero, and an overfull storage stops at 1.
        if (progressBar is not null) progressBar.FillAmount = capacity <= 0 ? 0f : Math.Clamp(count / (float)capacity, 0f, 1f);
    }

    public void CollectButtonClicked()
    {
        if (!_offerOpen || BoosterManager.Ins is not { } manager)
        {
            return;
        }
        // Closed before anything is given, so a press that finds the storage full also uses up the
        // offer.
        _offerOpen = false;
        // What still fits now, never more than was offered, and nothing when the storage is already full.
        var count = manager.GetBoosterCount(BoosterType.Candy);
        // If 3 were offered at 7 of 10 and the count has since risen to 9, this gives 1.
        var give = Math.Min(collectible, manager.GetCandyStorageLimit() - count);
        if (give <= 0)
        {
            Log.Warning("The candy storage is full: nothing to collect.");
            return;
        }
        manager.SetBoosterCount(BoosterType.Candy, count + give);
        manager.CollectCandies();
        manager.CandyUpdatedSuccessfully();
    }
}

/// <summary>Says that the candy storage is full.</summary>
public class CandyStorageFullPopup : Popup
{
}
